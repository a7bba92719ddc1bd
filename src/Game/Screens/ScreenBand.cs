using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.UI;
using Pairfall.Game.Level;

namespace Pairfall.Game.Screens;

/// <summary>
/// A full-width band at the top of a screen, laid out in canvas units from the top edge (the heads-up bar,
/// the tray). Its place on screen follows from the layout, not from the panels' slide or scale at this
/// moment, so the play area is measured the same whenever it is measured.
/// </summary>
public sealed class ScreenBand : IPlayAreaCover
{
    private readonly Func<Canvas?> _canvas;
    private readonly Func<bool> _shown;

    public ScreenBand(Func<Canvas?> canvas, Func<bool> shown)
    {
        _canvas = canvas;
        _shown = shown;
    }

    /// <summary>Distance of the band's top and bottom edges below the top of the canvas, in canvas units.</summary>
    public float TopDepth { get; private set; }

    public float BottomDepth { get; private set; }

    /// <summary>Widens the band so it holds a rectangle anchored at the top of its parent (at rest).</summary>
    public void Include(RectTransform rect)
    {
        float height = rect.SizeDelta.Y;
        float top = -rect.AnchoredPosition.Y - (1f - rect.Pivot.Y) * height;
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
        float top = screen.Height - TopDepth * scale;
        float bottom = screen.Height - BottomDepth * scale;
        return new Rect(0f, bottom, screen.Width, MathF.Max(0f, top - bottom));
    }
}
