using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Tweens;

namespace Pairfall.Engine.UI.Tweens;

/// <summary>
/// Tweens of UI values, as thin layers over <see cref="Tween.To{T}(T, Func{T, float}, Action{T, float}, float, float)"/>.
/// The widget is the target (a rectangle's tweens are its transform's), so killing or asking by target
/// finds them.
/// </summary>
public static class UiTweens
{
    /// <summary>Fades an image, a text or any graphic to an alpha.</summary>
    public static Tween TweenFade(this Graphic graphic, float alpha, float duration) =>
        Tween.To(graphic, static g => g.Alpha, static (g, v) => g.Alpha = v, alpha, duration);

    public static Tween TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, alpha, duration);

    public static Tween TweenColor(this Graphic graphic, Color color, float duration) =>
        Tween.To(graphic, static g => g.Color, static (g, v) => g.Color = v, color, duration);

    public static Tween TweenFillAmount(this Image image, float amount, float duration) =>
        Tween.To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, amount, duration);

    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 position, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, position, duration);

    /// <summary>Moves along x only; y stays free for other tweens or code.</summary>
    public static Tween TweenAnchorPosX(this RectTransform rect, float x, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition.X, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { X = v }, x, duration);

    public static Tween TweenAnchorPosY(this RectTransform rect, float y, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, y, duration);

    public static Tween TweenAnchorMin(this RectTransform rect, Vector2 anchor, float duration) =>
        Tween.To(rect, static r => r.AnchorMin, static (r, v) => r.AnchorMin = v, anchor, duration);

    public static Tween TweenAnchorMax(this RectTransform rect, Vector2 anchor, float duration) =>
        Tween.To(rect, static r => r.AnchorMax, static (r, v) => r.AnchorMax = v, anchor, duration);

    /// <summary>Tweens the size delta (the size itself when the anchors meet).</summary>
    public static Tween TweenSize(this RectTransform rect, Vector2 size, float duration) =>
        Tween.To(rect, static r => r.SizeDelta, static (r, v) => r.SizeDelta = v, size, duration);

    public static Tween TweenVerticalNormalizedPosition(this ScrollRect scroll, float position, float duration) =>
        Tween.To(scroll, static s => s.VerticalNormalizedPosition, static (s, v) => s.VerticalNormalizedPosition = v, position, duration);

    public static Tween TweenHorizontalNormalizedPosition(this ScrollRect scroll, float position, float duration) =>
        Tween.To(scroll, static s => s.HorizontalNormalizedPosition, static (s, v) => s.HorizontalNormalizedPosition = v, position, duration);

    public static Tween TweenFactor(this TransitionEffect effect, float factor, float duration) =>
        Tween.To(effect, static e => e.Factor, static (e, v) => e.Factor = v, factor, duration);
}
