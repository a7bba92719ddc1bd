/*
 * Sweeps a tilted strip of glow across a UI element in an endless loop. AddTo builds the strip as
 * an invisible child of the element and starts nothing; Play runs the loop until Stop or the
 * disabling of the component ends it, and after that only another Play brings it back.
 */
using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Engine.UI.Tweens;

namespace Pairfall.Game.Pass;

/// <summary>A light that sweeps across an element now and then: 1.5 s across, a 0.3 s rise and fall of its glow, 3 s rest.</summary>
public sealed class BlinkEffect : Component
{
    public Image Light = null!;
    public float StartX = -120f;
    public float EndX = 120f;

    private Sequence _sweep;

    public bool IsPlaying => _sweep.IsActive;

    public void Play()
    {
        Stop();
        var rt = Light.RectTransform;
        rt.AnchoredPosition = rt.AnchoredPosition with { X = StartX };
        Light.Alpha = 0f;
        // One round lasts 4.5 s: the move fills 0 to 1.5 s, the glow rises beside it from 0 to 0.3
        // s and falls from 1.2 to 1.5 s, so the strip is already dark when the callback returns it
        // to StartX.
        _sweep = Sequence.Create()
            .Append(rt.TweenAnchorPosX(EndX, 1.5f).SetEase(Ease.Linear))
            .Join(Light.TweenFade(0.4f, 0.3f))
            .Insert(1.2f, Light.TweenFade(0f, 0.3f))
            .AppendInterval(3f)
            .AppendCallback(() => rt.AnchoredPosition = rt.AnchoredPosition with { X = StartX })
            .SetLoops(-1)
            .SetUnscaled();
    }

    public void Stop()
    {
        _sweep.Kill();
        if (Light is not null) Light.Alpha = 0f;
    }

    protected override void OnDisable() => Stop();

    /// <summary>A sweeping light laid over an element.</summary>
    public static BlinkEffect AddTo(RectTransform element, float width)
    {
        // The width serves twice, as the strip's length and, halved, as the ends of the sweep: 860
        // gives a 60 by 860 strip moving from -430 to 430.
        var light = Ui.CreateImage("BlinkLight", element, new Vector2(60f, width), Pairfall.Game.UI.Widgets.SpriteOf(Engine.UI.Icons.UiSprites.Glow), Engine.Mathematics.Color.White with { A = 0f });
        light.RaycastTarget = false;
        light.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f);
        var blink = element.GameObject.AddComponent<BlinkEffect>();
        blink.Light = light;
        blink.StartX = -width / 2f;
        blink.EndX = width / 2f;
        return blink;
    }
}
