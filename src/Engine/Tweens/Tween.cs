using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tweens;

// The tween library.
//
// Making tweens (each returns a Tween handle; sequences a Sequence):
//   transform.TweenMove(to, seconds)          world position; TweenMoveX/Y/Z one axis; TweenMoveBy(offset)
//   transform.TweenLocalMove(to, seconds)     local position; TweenLocalMoveX/Y/Z; TweenLocalMoveBy(offset)
//   transform.TweenRotate(euler, seconds, RotateMode.Shortest | Beyond360)   world; TweenLocalRotate local
//   transform.TweenRotateBy(euler, seconds)   relative turn (Euler angles added); TweenLocalRotateBy
//   transform.TweenScale(vector | number, seconds)
//   transform.TweenPunchPosition / TweenPunchRotation / TweenPunchScale(amount, seconds, vibrato, elasticity)
//   transform.TweenPath(points, seconds, resolution, constantSpeed)   Catmull-Rom from here through the points
//   Tween.To(getter, setter, end, seconds)    float, Vector2, Vector3 or Color through closures
//   Tween.To(target, getter, setter, end, seconds)   the same on a target, with static lambdas:
//       public static Tween TweenAlpha(this CanvasGroup g, float to, float s) =>
//           Tween.To(g, static g => g.Alpha, static (g, v) => g.Alpha = v, to, s);
//     (the target is what KillTweensOf / IsTweening look for)
//   Tween.Float(from, to, seconds, onValue)   a virtual value handed to a callback
//   Tween.DelayedCall(seconds, action)        a call after a delay, on the unscaled clock by default
//   Sequence.Create()  .Append(t) .Join(t) .Insert(time, t) .AppendInterval(s) .AppendCallback(a) .InsertCallback
//
// Settings (fluent, on tweens and sequences; see TweenSettings):
//   SetEase(Ease | curve)  default Ease.OutQuad      SetDelay(seconds)        SetLoops(n | -1, LoopType)
//   SetRelative()  the target is an offset           SetUnscaled()            SetId("text")   SetTarget(obj)
//   SetAutoKill(false)  keep it after the end        OnStart / OnUpdate / OnComplete / OnKill(action)
//   From() swaps: from the given value to the current one; From(value) starts from a value. Both write at once.
//
// Control: handle.Kill(complete: false) never runs OnComplete (complete: true finishes first), Complete(),
// Pause(), Play(), Restart(); by target: Tween.KillTweensOf(target), CompleteTweensOf, PauseTweensOf,
// PlayTweensOf, IsTweening(target); by id: Tween.KillTweensWithId(id), CompleteTweensWithId, PauseTweensWithId,
// PlayTweensWithId, RestartTweensWithId, HasTweensWithId. Extensions: transform.KillTweens(), CompleteTweens().
//
// Timing: a tween is evaluated every frame (FramePhase.Animate) at now - start on its clock (scaled by default,
// unscaled when asked), so rounding never accumulates. A tween made during a frame's updates is first
// evaluated in the same frame at position 0; one made later waits for the next frame. Its start value is
// read when its delay is over. Handles are small structs; a handle to a killed or finished tween is stale and
// does nothing, even after the pooled tween behind it has been reused.

/// <summary>
/// A handle to a running tween (see the overview at the top of this file). The default handle and stale
/// handles do nothing.
/// </summary>
public readonly struct Tween : ITweenHandle, IEquatable<Tween>
{
    /// <summary>The ease of every tween that does not set one (punches excepted).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    internal readonly TweenCore? Core;
    internal readonly int Version;

    internal Tween(TweenCore core)
    {
        Core = core;
        Version = core.Version;
    }

    Tween ITweenHandle.Handle => this;

    /// <summary>True until the tween is killed or has finished (and been auto-killed).</summary>
    public bool IsActive => Core is not null && Core.Version == Version && Core.Alive;

    public bool IsPlaying => Live?.IsPlaying ?? false;

    public bool IsPaused => Live?.Paused ?? false;

    /// <summary>Reached its end and kept alive because auto-kill is off.</summary>
    public bool IsFinished => Live?.Finished ?? false;

    /// <summary>Seconds on its clock since it was made (or restarted), its delay included.</summary>
    public double Elapsed => Live is { Parent: null } core ? core.Position : 0;

    /// <summary>Delay plus all loops; infinity when it loops forever.</summary>
    public double TotalDuration => Live is { } core ? (core.Loops < 0 ? double.PositiveInfinity : core.FullDuration) : 0;

    public string? Id => Live?.Id;

    public object? Target => Live?.Target;

    internal TweenCore? Live => Core is not null && Core.Version == Version && Core.Alive ? Core : null;

    /// <summary>Stops the tween where it is, without OnComplete (or completes it first when asked).</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } core) return;
        if (complete && core.Parent is null) core.CompleteNow();
        core.Kill();
    }

    /// <summary>Jumps to the end and runs OnComplete (a tween inside a sequence is left to its sequence).</summary>
    public void Complete()
    {
        if (Live is { Parent: null } core) core.CompleteNow();
    }

    public void Pause() => Live?.SetPaused(true);

    public void Play() => Live?.SetPaused(false);

    /// <summary>Back to its start values and its delay, playing.</summary>
    public void Restart()
    {
        if (Live is { Parent: null } core) core.Restart();
    }

    /// <summary>Plays from the given target value to the current value (the target is written at once).</summary>
    public Tween From()
    {
        Live?.SetFrom(default, swap: true);
        return this;
    }

    public Tween From(float value) => FromPacked(new Vector4(value, 0f, 0f, 0f));

    public Tween From(Vector2 value) => FromPacked(new Vector4(value, 0f, 0f));

    public Tween From(Vector3 value) => FromPacked(new Vector4(value, 0f));

    public Tween From(Color value) => FromPacked(new Vector4(value.R, value.G, value.B, value.A));

    public bool Equals(Tween other) => Core == other.Core && Version == other.Version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Core, Version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    // ---- making tweens (current scene) ----

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Plain(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Plain(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Plain(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Plain(getter, setter, end, duration);

    /// <summary>A float on a target; use static lambdas so nothing is captured. The target is the tween's target.</summary>
    public static Tween To<T>(T target, Func<T, float> getter, Action<T, float> setter, float end, float duration) where T : class =>
        OnTarget(target, getter, setter, end, duration);

    public static Tween To<T>(T target, Func<T, Vector2> getter, Action<T, Vector2> setter, Vector2 end, float duration) where T : class =>
        OnTarget(target, getter, setter, end, duration);

    public static Tween To<T>(T target, Func<T, Vector3> getter, Action<T, Vector3> setter, Vector3 end, float duration) where T : class =>
        OnTarget(target, getter, setter, end, duration);

    public static Tween To<T>(T target, Func<T, Color> getter, Action<T, Color> setter, Color end, float duration) where T : class =>
        OnTarget(target, getter, setter, end, duration);

    /// <summary>A value that lives only in the tween, from one number to another, handed to a callback each frame.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var system = System;
        var driver = system.RentDriver<VirtualFloatDriver>();
        driver.Init(from, onValue);
        var core = system.Create(TweenKind.Tweener, driver, duration);
        core.Start = new Vector4(from, 0f, 0f, 0f);
        core.HasFrom = true;
        core.Given = new Vector4(to, 0f, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>Calls the action after a delay, on the unscaled clock unless told otherwise. Killing it cancels the call.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool unscaled = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var core = System.Create(TweenKind.Tweener, null, 0f);
        core.OnComplete = callback;
        core.SetUnscaled(unscaled);
        return new Tween(core).SetDelay(delay);
    }

    // ---- control by target and id (current scene) ----

    /// <summary>The current scene's tween system.</summary>
    public static TweenSystem System => TweenSystem.For(Scene.Current);

    public static int KillTweensOf(object target, bool complete = false) => System.KillTweensOf(target, complete);

    public static int KillTweensWithId(string id, bool complete = false) => System.KillTweensWithId(id, complete);

    public static int CompleteTweensOf(object target) => System.CompleteTweensOf(target);

    public static int CompleteTweensWithId(string id) => System.CompleteTweensWithId(id);

    public static int PauseTweensOf(object target) => System.PauseTweensOf(target);

    public static int PauseTweensWithId(string id) => System.PauseTweensWithId(id);

    public static int PlayTweensOf(object target) => System.PlayTweensOf(target);

    public static int PlayTweensWithId(string id) => System.PlayTweensWithId(id);

    public static int RestartTweensWithId(string id) => System.RestartTweensWithId(id);

    public static bool IsTweening(object target, bool onlyPlaying = false) => System.IsTweening(target, onlyPlaying);

    public static bool HasTweensWithId(string id) => System.HasTweensWithId(id);

    private Tween FromPacked(Vector4 value)
    {
        Live?.SetFrom(value, swap: false);
        return this;
    }

    private static Tween Plain<TValue>(Func<TValue> getter, Action<TValue> setter, TValue end, float duration) where TValue : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var system = System;
        var driver = system.RentDriver<ValueDriver<object, TValue>>();
        driver.Init(getter, setter);
        return Make(system, driver, TweenValues.Pack(end), duration);
    }

    private static Tween OnTarget<T, TValue>(T target, Func<T, TValue> getter, Action<T, TValue> setter, TValue end, float duration)
        where T : class where TValue : struct
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var system = TweenSystem.For(SceneOf(target));
        var driver = system.RentDriver<ValueDriver<T, TValue>>();
        driver.Init(target, getter, setter);
        return Make(system, driver, TweenValues.Pack(end), duration);
    }

    internal static Tween Make(TweenSystem system, TweenDriver driver, Vector4 given, float duration)
    {
        var core = system.Create(TweenKind.Tweener, driver, duration);
        core.Given = given;
        return new Tween(core);
    }

    /// <summary>Tweens on scene things run in that thing's scene; anything else in the current one.</summary>
    internal static Scene SceneOf(object target) => target switch
    {
        Component { GameObject: not null } c => c.Scene,
        Transform { GameObject: not null } t => t.GameObject.Scene,
        SceneObject o => o.Scene,
        _ => Scene.Current,
    };
}
