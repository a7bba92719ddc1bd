using System.Numerics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>
/// Slides a panel by its anchors: a box shifted by one whole parent width or height in the given direction
/// is off screen, and the panel tweens between that box and its resting one.
/// </summary>
public static class Slide
{
    public static Vector2 Offset(SlideDirection direction) => direction switch
    {
        SlideDirection.Left => new Vector2(-1f, 0f),
        SlideDirection.Right => new Vector2(1f, 0f),
        SlideDirection.Top => new Vector2(0f, 1f),
        _ => new Vector2(0f, -1f),
    };

    /// <summary>From the shifted box to the resting box.</summary>
    public static void In(RectTransform rect, Vector2 min, Vector2 max, SlideDirection direction, float seconds, Ease ease)
    {
        var offset = Offset(direction);
        Tween.KillTweensOf(rect);
        rect.AnchorMin = min + offset;
        rect.AnchorMax = max + offset;
        rect.TweenAnchorMin(min, seconds).SetEase(ease).SetUnscaled();
        rect.TweenAnchorMax(max, seconds).SetEase(ease).SetUnscaled();
    }

    /// <summary>From the resting box to the shifted box.</summary>
    public static void Out(RectTransform rect, Vector2 min, Vector2 max, SlideDirection direction, float seconds, Ease ease)
    {
        var offset = Offset(direction);
        Tween.KillTweensOf(rect);
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.TweenAnchorMin(min + offset, seconds).SetEase(ease).SetUnscaled();
        rect.TweenAnchorMax(max + offset, seconds).SetEase(ease).SetUnscaled();
    }

    /// <summary>Puts the panel at its shifted box at once.</summary>
    public static void Hidden(RectTransform rect, Vector2 min, Vector2 max, SlideDirection direction)
    {
        var offset = Offset(direction);
        Tween.KillTweensOf(rect);
        rect.AnchorMin = min + offset;
        rect.AnchorMax = max + offset;
    }
}
