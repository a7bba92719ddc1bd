/*
 * Asks the player to confirm a sandbox purchase and passes the answer to the caller's callback.
 * Show builds a new view and records it in the static Showing, which doubles as the marker that
 * the view is still unanswered. Buttons, the back key, a newer Show and destruction all check that
 * marker, so one view reports one answer. Code that closes the view must clear the marker before
 * it invokes the callback.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Shop;

/// <summary>
/// The sandbox store's confirmation: what would be bought and for what price, and a plain word that this is a
/// test purchase and no money is charged. The back key cancels.
/// </summary>
public sealed class SandboxPurchaseView : Component
{
    public const int SORT_ORDER = 3000;
    public const string NOTICE = "This is a test purchase. No money is charged.";

    private Action<bool> _onAnswer = static _ => { };

    public Canvas Canvas = null!;
    public Button ConfirmButton = null!;
    public Button CancelButton = null!;
    public TextLabel TitleText = null!;

    /// <summary>The confirmation showing, if any.</summary>
    public static SandboxPurchaseView? Showing { get; private set; }

    public static SandboxPurchaseView Show(Scene scene, string title, string priceText, Action<bool> onAnswer)
    {
        // Cancels an earlier confirmation first, so its caller gets false before the new view
        // replaces it in Showing.
        Showing?.Answer(false);
        Widgets.EnsureSprites();
        var canvas = Ui.CreateCanvas(scene, "SandboxPurchase", SORT_ORDER);
        var view = canvas.GameObject.AddComponent<SandboxPurchaseView>();
        view.Canvas = canvas;
        view._onAnswer = onAnswer;
        view.Layout(canvas.RectTransform, title, priceText);
        // Set once the layout is complete; until then Answer and the back key do nothing for this
        // view.
        Showing = view;
        return view;
    }

    private void Layout(RectTransform root, string title, string priceText)
    {
        var dim = Ui.CreateImage("Dim", root, Vector2.Zero, null, Look.Ink with { A = 0.7f });
        dim.RectTransform.Stretch();
        var size = new Vector2(860f, 780f);
        var face = Widgets.Panel(root, "Panel", size);
        // The parent of the returned face is the whole panel, so placing and scaling it moves
        // frame and contents together.
        var panel = (RectTransform)face.Transform.Parent!;
        panel.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var body = face.RectTransform;
        Widgets.Ribbon(body, "Test purchase", 600f, Look.RibbonShop);
        var bag = Widgets.Icon(body, "icon_shop", 150f);
        bag.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -110f));
        TitleText = Widgets.Label(body, "Product", title + "  " + priceText, 54f, Look.Ink, new Vector2(760f, 80f));
        // Title and price share one line, so long product names shrink from size 54, down to 34 at
        // the least.
        TitleText.AutoSize = true;
        TitleText.MinFontSize = 34f;
        TitleText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(760f, 80f), new Vector2(0f, -285f));
        var notice = Widgets.Label(body, "Notice", NOTICE, 44f, Look.RedDark, new Vector2(720f, 130f));
        notice.Wrap = true;
        notice.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(720f, 130f), new Vector2(0f, -380f));
        ConfirmButton = Widgets.TextButton(body, "Confirm", "Buy (test)", Look.Green, new Vector2(360f, 140f), null, 54f);
        ConfirmButton.DefaultFocus = true;
        ConfirmButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(360f, 140f), new Vector2(190f, 80f));
        ConfirmButton.OnClick.AddListener(() => Answer(true));
        CancelButton = Widgets.TextButton(body, "Cancel", "Cancel", Look.Grey, new Vector2(320f, 140f), null, 54f);
        CancelButton.Rect().Place(new Vector2(0.5f, 0f), new Vector2(320f, 140f), new Vector2(-190f, 80f));
        CancelButton.OnClick.AddListener(() => Answer(false));
        panel.LocalScale = new Vector3(0.9f);
        // Grows from 0.9 to full size in a quarter of a second, slightly overshooting; unscaled
        // time keeps it moving while game time is slowed or stopped.
        panel.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
    }

    protected override void Update()
    {
        if (Showing == this && Scene.Input.BackPressed) Answer(false);
    }

    /// <summary>Closes the confirmation; the store hears the answer once.</summary>
    public void Answer(bool confirmed)
    {
        // A second click, or a back press after a click, stops here because the first answer has
        // already cleared Showing.
        if (Showing != this) return;
        // Cleared before the destroy and the callback: OnDestroy then sends no extra false, and a
        // callback that opens another confirmation keeps its new Showing.
        Showing = null;
        // Hides the view at once, whenever the destroy itself takes effect.
        Canvas.Enabled = false;
        GameObject.Destroy();
        _onAnswer(confirmed);
    }

    // Taken away without an answer (the scene closing): the store hears "cancelled".
    protected override void OnDestroy()
    {
        // After a normal Answer the marker is already gone, so this returns and the callback is
        // not run twice.
        if (Showing != this) return;
        Showing = null;
        _onAnswer(false);
    }
}
