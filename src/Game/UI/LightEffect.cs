using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI;

/// <summary>
/// A looping sparkle sized by its rectangle: every <see cref="loopTime"/> seconds it pops up at a random spot
/// near its place, grows and shrinks away. It only counts time while its canvas is shown.
/// </summary>
public sealed class LightEffect : Component
{
    public float loopTime = 2f;
    public float randomRange = 50f;
    public float minSize = 0.5f;
    public float maxSize = 1f;
    public float duration = 0.7f;
    public float timeCounter = 10f;

    private Vector2 _restPosition;
    private Vector2 _restSize;
    private Canvas? _canvas;

    /// <summary>How many sparkles it has made (tests and the gallery read it).</summary>
    public int SparkleCount { get; private set; }

    private RectTransform Rect => (RectTransform)Transform;

    protected override void Start()
    {
        Rect.LocalScale = Vector3.One;
        loopTime = GameRandom.Range(loopTime, loopTime * 1.5f);
        timeCounter = GameRandom.Range(0f, loopTime);
        _restPosition = Rect.AnchoredPosition;
        _restSize = Rect.SizeDelta;
        Rect.SizeDelta = Vector2.Zero;
        _canvas = FindCanvas(Transform);
    }

    protected override void Update()
    {
        if (_canvas is not null && !_canvas.IsActiveAndEnabled) return;
        timeCounter += Scene.Clock.UnscaledDeltaTime;
        if (timeCounter <= loopTime) return;
        timeCounter = 0f;
        Sparkle();
    }

    private void Sparkle()
    {
        SparkleCount++;
        var rt = Rect;
        Tween.KillTweensOf(rt);
        var dir = GameRandom.InsideUnitCircle;
        rt.AnchoredPosition = _restPosition + new Vector2(dir.X, dir.Y) * randomRange;
        rt.SizeDelta = Vector2.Zero;
        rt.TweenSizeDelta(_restSize * GameRandom.Range(minSize, maxSize), duration).SetUnscaled();
        rt.TweenSizeDelta(Vector2.Zero, duration).SetDelay(duration).SetUnscaled();
    }

    internal static Canvas? FindCanvas(Transform start)
    {
        for (var t = start; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
