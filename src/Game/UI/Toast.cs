using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;

namespace Pairfall.Game.UI;

/// <summary>
/// A short message in a pill near the bottom of the screen, over everything, that fades by itself: the
/// answer of a button that cannot do what it shows yet ("Unlocks at level 5").
/// </summary>
public sealed class Toast : MonoSingleton<Toast>
{
    public const int SORT_ORDER = 1100;
    public const float SHOW_SECONDS = 1.8f;
    private const float FADE_SECONDS = 0.25f;

    private CanvasGroup _group = null!;
    private TextLabel _label = null!;
    private RectTransform _pill = null!;

    /// <summary>The message on screen now, or null.</summary>
    public string? Shown { get; private set; }

    /// <summary>Builds the toast's canvas in the scene (once, with the screens).</summary>
    public static Toast Create(Scene scene)
    {
        var canvas = Ui.CreateCanvas(scene, "Toast", SORT_ORDER);
        var toast = canvas.GameObject.AddComponent<Toast>();
        toast.Build(canvas.RectTransform);
        return toast;
    }

    /// <summary>Shows the message (replacing one on screen); logged too, so it is seen without a window.</summary>
    public static void Show(string message, float seconds = SHOW_SECONDS)
    {
        Log.Info($"Toast: {message}");
        InstanceOrNull?.ShowNow(message, seconds);
    }

    private void Build(RectTransform root)
    {
        _pill = Ui.CreateRect("Pill", root, Vector2.Zero);
        _pill.Place(new Vector2(0.5f, 0f), new Vector2(860f, 130f), new Vector2(0f, 360f));
        _group = _pill.GameObject.AddComponent<CanvasGroup>();
        var back = Ui.CreateImage("Back", _pill, Vector2.Zero, SpriteLibrary.Get(UiSprites.Pill), Look.Ink with { A = 0.9f });
        back.RaycastTarget = false;
        back.RectTransform.Stretch();
        _label = Widgets.Title(_pill, "Message", "", 54f);
        _label.RectTransform.Stretch();
        _label.RectTransform.OffsetMin = new Vector2(40f, 8f);
        _label.RectTransform.OffsetMax = new Vector2(-40f, -4f);
        _label.AutoSize = true;
        _label.MinFontSize = 30f;
        _group.Alpha = 0f;
        _group.Interactable = false;
        _group.BlocksRaycasts = false;
        _pill.GameObject.SetActive(false);
    }

    private void ShowNow(string message, float seconds)
    {
        Shown = message;
        _label.Text = message;
        _pill.GameObject.SetActive(true);
        Tween.KillTweensOf(_group);
        _group.TweenAlpha(1f, FADE_SECONDS).SetUnscaled();
        Scene.Delayed.Cancel(DELAY_ID);
        Scene.Delayed.Schedule(seconds, Hide, DELAY_ID);
    }

    private const string DELAY_ID = "Toast.Hide";

    private void Hide()
    {
        Tween.KillTweensOf(_group);
        _group.TweenAlpha(0f, FADE_SECONDS).SetUnscaled().OnComplete(() =>
        {
            _pill.GameObject.SetActive(false);
            Shown = null;
        });
    }
}
