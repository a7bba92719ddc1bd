using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;

namespace Pairfall.Game.UI.VemoraLibs;

/// <summary>
/// The UI kit's looping sparkle sized by its scale: it pops up a little right of and above its place (never
/// left or below), grows and shrinks back in one go, whether or not its canvas is shown.
/// </summary>
public sealed class LightEffect : Component
{
    public float loopTime = 2f;
    public float randomRange = 15f;
    public float minSize = 0.5f;
    public float maxSize = 1f;
    public float duration = 0.7f;
    public float timeCounter = 10f;

    private Vector2 _restPosition;

    public int SparkleCount { get; private set; }

    private RectTransform Rect => (RectTransform)Transform;

    protected override void Start()
    {
        Rect.LocalScale = Vector3.Zero;
        loopTime = GameRandom.Range(loopTime, loopTime * 1.5f);
        timeCounter = GameRandom.Range(0f, loopTime);
        _restPosition = Rect.AnchoredPosition;
    }

    protected override void Update()
    {
        timeCounter += Scene.Clock.UnscaledDeltaTime;
        if (timeCounter <= loopTime) return;
        timeCounter = 0f;
        SparkleCount++;
        var rt = Rect;
        rt.KillTweens();
        rt.LocalScale = Vector3.Zero;
        rt.AnchoredPosition = _restPosition + new Vector2(GameRandom.Value, GameRandom.Value) * randomRange;
        rt.TweenScale(GameRandom.Range(minSize, maxSize), duration).SetLoops(2, LoopType.Yoyo).SetUnscaled();
    }
}
