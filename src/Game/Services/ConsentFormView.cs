using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Services;

/// <summary>
/// The game's own privacy-consent form, over the splash: what the adverts would use, the two answers, and a
/// link to the privacy policy. Either answer settles the question; the choice is the player's to keep.
/// </summary>
public sealed class ConsentFormView : Component
{
    public const int SORT_ORDER = 5200;
    public const string TITLE = "Your privacy";
    public const string TEXT =
        "Pairfall is free because it shows adverts. With your consent, advertising partners may use data from this "
        + "device, such as an advertising id, to choose adverts that suit you. Without it you still see adverts, "
        + "only less personal ones.";

    private Action<bool> _onAnswer = static _ => { };

    public Canvas Canvas = null!;
    public Button ConsentButton = null!;
    public Button DeclineButton = null!;
    public Button PolicyButton = null!;

    /// <summary>The form showing in the scene, if any.</summary>
    public static ConsentFormView? Showing { get; private set; }

    /// <summary>Shows the form; the callback hears the answer once, on the game's thread, as the form closes.</summary>
    public static ConsentFormView Show(Scene scene, Action<bool> onAnswer)
    {
        Widgets.EnsureSprites();
        var canvas = Ui.CreateCanvas(scene, "ConsentForm", SORT_ORDER);
        var view = canvas.GameObject.AddComponent<ConsentFormView>();
        view.Canvas = canvas;
        view._onAnswer = onAnswer;
        view.Layout(canvas.RectTransform);
        Showing = view;
        return view;
    }

    private void Layout(RectTransform root)
    {
        var dim = Ui.CreateImage("Dim", root, Vector2.Zero, null, Look.Ink with { A = 0.82f });
        dim.RectTransform.Stretch();
        var size = new Vector2(900f, 1220f);
        var face = Widgets.Panel(root, "Panel", size);
        var panel = (RectTransform)face.Transform.Parent!;
        panel.Place(new Vector2(0.5f, 0.5f), size, new Vector2(0f, -20f));
        var body = face.RectTransform;
        Widgets.Ribbon(body, TITLE, 600f, Look.RibbonMenu);
        var icon = Widgets.Icon(body, "icon_heart", 150f);
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -110f));
        var text = Widgets.Label(body, "Text", TEXT, 42f, Look.Ink, new Vector2(800f, 380f));
        text.Wrap = true;
        text.AutoSize = true;
        text.MinFontSize = 30f;
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(800f, 380f), new Vector2(0f, -270f));

        ConsentButton = Widgets.TextButton(body, "Consent", "Consent", Look.Green, new Vector2(620f, 140f), "icon_check", 60f);
        ConsentButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(620f, 140f), new Vector2(0f, 370f));
        ConsentButton.OnClick.AddListener(() => Answer(true));
        DeclineButton = Widgets.TextButton(body, "DoNotConsent", "Do not consent", Look.Grey, new Vector2(620f, 130f), null, 54f);
        DeclineButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(620f, 130f), new Vector2(0f, 215f));
        DeclineButton.OnClick.AddListener(() => Answer(false));
        PolicyButton = Widgets.TextButton(body, "PrivacyPolicy", "Privacy policy", Look.Blue, new Vector2(460f, 100f), null, 44f);
        PolicyButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(460f, 100f), new Vector2(0f, 70f));
        PolicyButton.OnClick.AddListener(() => PolicyController.InstanceOrNull?.ShowPolicy());

        panel.LocalScale = new Vector3(0.9f);
        panel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>The player's answer: the form closes and the answer goes to whoever showed it.</summary>
    public void Answer(bool consent)
    {
        if (Showing != this) return;
        Showing = null;
        Canvas.Enabled = false;
        GameObject.Destroy();
        _onAnswer(consent);
    }

    protected override void OnDestroy()
    {
        if (Showing == this) Showing = null;
    }
}
