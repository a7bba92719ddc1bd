using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Icons;

namespace Pairfall.Game.UI;

/// <summary>
/// A full-screen overlay with one line of text that takes every tap while it is up: "LOADING..." before an
/// interstitial, a short notice that hides by itself. Made in the current scene on first use.
/// </summary>
public sealed class BusyOverlay : MonoSingleton<BusyOverlay>
{
    /// <summary>Above the popups and their shield, below the adverts.</summary>
    public const int SORT_ORDER = 3900;

    private const string HIDE_ID = "BusyOverlay.Hide";

    private Canvas _canvas = null!;
    private TextLabel _text = null!;

    /// <summary>True while the overlay is up.</summary>
    public static bool IsShowing => InstanceOrNull is { _canvas.Enabled: true };

    /// <summary>The text showing, or "" when hidden.</summary>
    public static string Text => IsShowing ? InstanceOrNull!._text.Text : "";

    public static void Show(string text)
    {
        var overlay = Ensure();
        if (overlay is null) return;
        overlay.Scene.Delayed.Cancel(HIDE_ID);
        overlay._text.Text = text;
        overlay._canvas.Enabled = true;
    }

    public static void Hide()
    {
        if (InstanceOrNull is not { } overlay) return;
        overlay.Scene.Delayed.Cancel(HIDE_ID);
        overlay._canvas.Enabled = false;
    }

    /// <summary>Shows the text and hides it after that many real seconds.</summary>
    public static void ShowFor(string text, float seconds)
    {
        Show(text);
        if (InstanceOrNull is { } overlay) overlay.Scene.Delayed.Schedule(seconds, Hide, HIDE_ID);
    }

    private static BusyOverlay? Ensure()
    {
        if (InstanceOrNull is { } existing) return existing;
        if (!Scene.HasCurrent) return null;
        Widgets.EnsureSprites();
        var canvas = Ui.CreateCanvas(Scene.Current, "BusyOverlay", SORT_ORDER);
        var overlay = canvas.GameObject.AddComponent<BusyOverlay>();
        overlay._canvas = canvas;
        var dim = Ui.CreateImage("Dim", canvas.RectTransform, Vector2.Zero, Widgets.SpriteOf(ScreenSprites.Dim), Look.Ink with { A = 0.7f });
        dim.RectTransform.Stretch();
        dim.RaycastTarget = true;
        var pill = Ui.CreateImage("Pill", canvas.RectTransform, new Vector2(820f, 220f), Widgets.SpriteOf(UiSprites.Panel), Look.PanelFace);
        pill.RaycastTarget = false;
        overlay._text = Widgets.Label(pill.RectTransform, "Text", "", 56f, Look.Ink, new Vector2(760f, 180f));
        overlay._text.Wrap = true;
        overlay._text.AutoSize = true;
        overlay._text.MinFontSize = 30f;
        overlay._text.RectTransform.Stretch(20f);
        canvas.Enabled = false;
        return overlay;
    }
}
