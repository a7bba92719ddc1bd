using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// A full-screen transition (the frozen-screen frost): <see cref="Show"/> plays the factor up to 1 over
/// <see cref="Duration"/>, <see cref="Hide"/> plays it back to 0; <see cref="Play"/> is the switch that
/// lets it run. It draws its sprite over the whole rectangle, stronger as the factor grows.
/// </summary>
public sealed class TransitionEffect : Graphic
{
    private float _factor;
    private float _target;
    private float _shownEdge = 0.5f;

    public TransitionEffect() => RaycastTarget = false;

    /// <summary>Seconds from 0 to 1 (or back), on the unscaled clock.</summary>
    public float Duration { get; set; } = 0.5f;

    /// <summary>While on, the factor moves towards its target each frame.</summary>
    public bool Play { get; set; }

    /// <summary>0 (no effect) to 1 (full effect).</summary>
    public float Factor
    {
        get => _factor;
        set => _factor = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The picture of the effect, drawn stretched; plain colour when null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>
    /// How far in from each edge, as a share of the picture, it has anything to show (0.5: all of it). The clear
    /// middle beyond is not drawn: a full-screen blend is costly under software OpenGL, and frost creeping in
    /// from the edges leaves most of the screen clear.
    /// </summary>
    public float ShownEdge
    {
        get => _shownEdge;
        set => _shownEdge = Math.Clamp(value, 0f, 0.5f);
    }

    /// <summary>
    /// When above 0: the frame is this wide on every side, in the rectangle's own units, whatever its shape, and
    /// shows the picture's outer <see cref="ShownEdge"/> in it. At 0 the frame is that share of the rectangle.
    /// </summary>
    public float EdgeWidth { get; set; }

    public void Show()
    {
        _target = 1f;
        Play = true;
    }

    public void Hide()
    {
        _target = 0f;
        Play = true;
    }

    /// <summary>Stopped at factor 0.</summary>
    public void ResetEffect()
    {
        Play = false;
        _factor = 0f;
        _target = 0f;
    }

    protected internal override void Update()
    {
        if (!Play) return;
        float step = Duration <= 0f ? 1f : Scene.Clock.UnscaledDeltaTime / Duration;
        _factor = _factor < _target ? MathF.Min(_target, _factor + step) : MathF.Max(_target, _factor - step);
        if (_factor == _target) Play = false;
    }

    protected override void OnPopulate(UiDrawList list, in UiDrawContext context, Matrix3x2 toScreen, Color color)
    {
        if (_factor <= 0f) return;
        // Eased so the frost creeps in from the edges rather than fading in flat.
        float k = _factor * _factor * (3f - 2f * _factor);
        var faded = color with { A = color.A * k };
        var rect = RectTransform.Rect;
        int texture = Sprite?.Id ?? 0;
        if (_shownEdge >= 0.5f)
        {
            list.AddRect(context, toScreen, rect, new Rect(0, 0, 1, 1), texture, faded);
            return;
        }
        // The frame around the clear middle: eight pieces, each showing its own part of the picture.
        Span<float> at = [0f, _shownEdge, 1f - _shownEdge, 1f];
        float across = EdgeWidth > 0f ? Math.Min(EdgeWidth, rect.Width * 0.5f) : rect.Width * _shownEdge;
        float down = EdgeWidth > 0f ? Math.Min(EdgeWidth, rect.Height * 0.5f) : rect.Height * _shownEdge;
        Span<float> xs = [rect.XMin, rect.XMin + across, rect.XMax - across, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + down, rect.YMax - down, rect.YMax];
        ImageGeometry.Grid(list, context, toScreen, xs, ys, at, at, texture, fillCenter: false, faded);
    }
}
