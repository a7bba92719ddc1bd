/*
 * Plays one burst per DoAnim call: the rectangle jumps to a random offset from its recorded rest
 * position, grows from zero size, shrinks again and deactivates its object.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>A one-shot sparkle: <see cref="DoAnim"/> pops it up near its place once, then it hides itself.</summary>
public sealed class LightEffectNoLoop : Component
{
    private Vector2 _restPosition;
    private Vector2 _restSize;
    private bool _recorded;

    public float randomRange = 50f;
    public float minSize = 0.5f;
    public float maxSize = 1f;
    public float duration = 0.7f;

    private RectTransform Rect => (RectTransform)Transform;

    protected override void Awake() => Record();

    /// <summary>
    /// Runs once, from whichever of Awake and DoAnim comes first. Recording again after a burst
    /// would take the shifted position and zero size as the rest values.
    /// </summary>
    private void Record()
    {
        if (_recorded) return;
        _recorded = true;
        _restPosition = Rect.AnchoredPosition;
        _restSize = Rect.SizeDelta;
    }

    public void DoAnim()
    {
        Record();
        GameObject.SetActive(true);
        var rt = Rect;
        // Tweens left from an earlier burst would also be writing SizeDelta.
        Tween.KillTweensOf(rt);
        rt.LocalScale = Vector3.One;
        rt.SizeDelta = Vector2.Zero;
        var dir = GameRandom.InsideUnitCircle;
        rt.AnchoredPosition = _restPosition + new Vector2(dir.X, dir.Y) * randomRange;
        float v = GameRandom.Value;
        var peak = _restSize * GameRandom.Range(minSize, maxSize);
        rt.TweenSizeDelta(peak, v * duration).SetUnscaled();
        // The delay equals the growth time: v = 0.4 grows for 0.28 s, then shrinks for 0.7 s.
        rt.TweenSizeDelta(Vector2.Zero, duration).SetDelay(v * duration).SetUnscaled()
            .OnComplete(() => GameObject.SetActive(false));
    }
}
