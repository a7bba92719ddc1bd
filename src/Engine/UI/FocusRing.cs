/*
 * Draws the focus frame as four bar images on a canvas of its own, sorted far above ordinary
 * screens. Create builds the canvas and bars and hands over the focus system; after that
 * LateUpdate polls that system, hides or shows the bars, and lays them around the framed
 * rectangle. The rectangle arrives in screen pixels and is converted to canvas units before
 * placing.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>The visible keyboard focus: a gently pulsing frame drawn above every screen around the focused button (or the highlight of the zone that holds the focus).</summary>
public sealed class FocusRing : Component
{
    public const int SORT_ORDER = 30000;
    public const float THICKNESS = 10f;
    public const float MARGIN = 10f;

    public static readonly Color RingColor = new(1f, 0.84f, 0.2f);

    private readonly Image[] _bars = new Image[4];
    /// <summary>
    /// Set by Create after AddComponent returns, so Awake or OnEnable code here could not use it
    /// yet.
    /// </summary>
    private UiFocusSystem _focus = null!;
    private Canvas _canvas = null!;
    private float _time;

    internal static FocusRing Create(Scene scene, UiFocusSystem focus)
    {
        var canvas = Ui.CreateCanvas(scene, "FocusRing", SORT_ORDER);
        var ring = canvas.GameObject.AddComponent<FocusRing>();
        ring._focus = focus;
        ring._canvas = canvas;
        for (int i = 0; i < 4; i++)
        {
            var bar = Ui.CreateImage("Edge" + i, canvas.RectTransform, Vector2.Zero, null, RingColor);
            // This canvas is hit-tested first, so bars that took the pointer would block widgets
            // beneath them.
            bar.RaycastTarget = false;
            // Zero anchors and pivot make AnchoredPosition the bar's minimum corner, measured from
            // the canvas's own minimum corner, as Place expects.
            bar.RectTransform.AnchorMin = bar.RectTransform.AnchorMax = Vector2.Zero;
            bar.RectTransform.Pivot = Vector2.Zero;
            ring._bars[i] = bar;
        }
        return ring;
    }

    protected internal override void LateUpdate()
    {
        var target = _focus.Focused;
        // A zone holding the focus wins outright: if its bounds are null the ring hides rather
        // than falling back to the button.
        Rect? framed = _focus.ZoneHolds ? _focus.Zone?.HighlightBounds
            : target is not null && !target.IsDestroyed ? ((RectTransform)target.Transform).ScreenBounds : null;
        bool show = framed is not null && _focus.KeyboardUsed;
        for (int i = 0; i < 4; i++) _bars[i].Enabled = show;
        if (!show) return;
        _time += Scene.Clock.UnscaledDeltaTime;
        var bounds = framed!.Value;
        float s = _canvas.ScaleFactor;
        float m = MARGIN, t = THICKNESS;
        // At scale 0.5, X 100 and width 200 become 200 and 400 units; the margin then gives a
        // start of 190 and a width of 420.
        var min = new Vector2(bounds.X / s - m, bounds.Y / s - m);
        var size = new Vector2(bounds.Width / s + 2 * m, bounds.Height / s + 2 * m);
        Place(_bars[0], min, new Vector2(size.X, t));
        Place(_bars[1], new Vector2(min.X, min.Y + size.Y - t), new Vector2(size.X, t));
        Place(_bars[2], min, new Vector2(t, size.Y));
        Place(_bars[3], new Vector2(min.X + size.X - t, min.Y), new Vector2(t, size.Y));
        // Swings between 0.5 and 1, about once a second; _time stands still while the ring is
        // hidden.
        float alpha = 0.75f + 0.25f * MathF.Sin(_time * 6f);
        for (int i = 0; i < 4; i++) _bars[i].Alpha = alpha;
    }

    private static void Place(Image bar, Vector2 at, Vector2 size)
    {
        bar.RectTransform.AnchoredPosition = at;
        bar.RectTransform.SizeDelta = size;
    }
}
