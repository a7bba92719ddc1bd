using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.UI;
using Pairfall.Game.Level;

namespace Pairfall.Game.Screens;

/// <summary>
/// A full-width band along the top or the bottom edge of a screen, laid out in canvas units from that edge
/// (the heads-up bar, the tray, the bottom row of buttons). Its place on screen follows from the layout, not
/// from the panels' slide or scale at this moment, so the play area is measured the same whenever it is
/// measured.
/// </summary>
public sealed class ScreenBand : IPlayAreaCover
{
    private readonly Func<Canvas?> _canvas;
    private readonly Func<bool> _shown;

    public ScreenBand(Func<Canvas?> canvas, Func<bool> shown, bool alongBottom = false)
    {
        _canvas = canvas;
        _shown = shown;
        AlongBottom = alongBottom;
    }

    /// <summary>True for a band measured up from the bottom edge (its rectangles are anchored there).</summary>
    public bool AlongBottom { get; }

    /// <summary>Distance of the band's near and far edges from its screen edge, in canvas units (top: near = top edge).</summary>
    public float TopDepth { get; private set; }

    public float BottomDepth { get; private set; }

    /// <summary>Widens the band so it holds a rectangle anchored at its edge of the parent (at rest).</summary>
    public void Include(RectTransform rect)
    {
        float height = rect.SizeDelta.Y;
        float top = AlongBottom
            ? rect.AnchoredPosition.Y - rect.Pivot.Y * height
            : -rect.AnchoredPosition.Y - (1f - rect.Pivot.Y) * height;
        if (BottomDepth <= TopDepth)
        {
            TopDepth = top;
            BottomDepth = top + height;
            return;
        }
        TopDepth = MathF.Min(TopDepth, top);
        BottomDepth = MathF.Max(BottomDepth, top + height);
    }

    public bool TryGetScreenRect(ScreenInfo screen, out Rect rect)
    {
        rect = ScreenRect(screen);
        return _shown() && rect.Height > 0f;
    }

    /// <summary>The band in screen pixels (origin bottom-left) on this screen.</summary>
    public Rect ScreenRect(ScreenInfo screen)
    {
        var pixels = new Vector2(screen.Width, screen.Height);
        var canvas = _canvas();
        float scale = canvas is null
            ? Canvas.ComputeScaleFactor(pixels, Canvas.DefaultReferenceResolution, CanvasScaleMode.Expand, 0.5f)
            : Canvas.ComputeScaleFactor(pixels, canvas.ReferenceResolution, canvas.ScaleMode, canvas.Match);
        if (AlongBottom) return new Rect(0f, TopDepth * scale, screen.Width, MathF.Max(0f, (BottomDepth - TopDepth) * scale));
        float top = screen.Height - TopDepth * scale;
        float bottom = screen.Height - BottomDepth * scale;
        return new Rect(0f, bottom, screen.Width, MathF.Max(0f, top - bottom));
    }
}
