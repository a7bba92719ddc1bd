using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>
/// One-line tweens of UI values: fades, fills, anchored moves, anchor boxes and sizes. Each tween's target
/// is the widget itself, so <c>Tween.KillTweensOf(widget)</c> stops them.
/// </summary>
public static class UiTweens
{
    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Tween.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, to, seconds);

    public static Tween TweenFade(this Graphic graphic, float to, float seconds) =>
        Tween.To(graphic, static g => g.Alpha, static (g, v) => g.Alpha = v, to, seconds);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.To(graphic, static g => g.Color, static (g, v) => g.Color = v, to, seconds);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tween.To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, to, seconds);

    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 to, float seconds) =>
        Tween.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, to, seconds);

    public static Tween TweenAnchorMin(this RectTransform rect, Vector2 to, float seconds) =>
        Tween.To(rect, static r => r.AnchorMin, static (r, v) => r.AnchorMin = v, to, seconds);

    public static Tween TweenAnchorMax(this RectTransform rect, Vector2 to, float seconds) =>
        Tween.To(rect, static r => r.AnchorMax, static (r, v) => r.AnchorMax = v, to, seconds);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 to, float seconds) =>
        Tween.To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, to, seconds);

    /// <summary>Stops every tween of the widget: its own (fades, fills, moves) and its transform's.</summary>
    public static void KillUiTweens(this RectTransform rect)
    {
        Tween.KillTweensOf(rect);
        rect.KillTweens();
    }
}
