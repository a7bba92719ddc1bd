namespace Pairfall.Engine.Tweens;

/// <summary>
/// The fluent settings of tweens and sequences. Each returns the handle it was given; on a stale handle each
/// does nothing. Timing settings (delay, loops) cannot change once a tween is inside a sequence.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T handle, Ease ease) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core)
        {
            core.Ease = ease;
            core.CustomEase = null;
        }
        return handle;
    }

    /// <summary>A curve of our own: progress in [0, 1] to eased progress.</summary>
    public static T SetEase<T>(this T handle, Func<float, float> curve) where T : struct, ITweenHandle
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (handle.Handle.Live is { } core) core.CustomEase = curve;
        return handle;
    }

    /// <summary>Waits this long before starting (the start value is read when the wait is over).</summary>
    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be zero or more seconds.");
        if (handle.Handle.Live is { } core)
        {
            RequireTopLevel(core, "delay");
            core.Delay = seconds;
        }
        return handle;
    }

    /// <summary>Plays this many times (-1: forever). Two yoyo loops go there and back once.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType type = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (loops == 0 || loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (forever) or at least 1.");
        if (handle.Handle.Live is { } core)
        {
            RequireTopLevel(core, "loops");
            core.Loops = loops;
            core.LoopType = type;
        }
        return handle;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public static T SetRelative<T>(this T handle, bool relative = true) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core)
        {
            if (core.Captured) throw new InvalidOperationException("SetRelative must be called before the tween starts.");
            core.Relative = relative;
        }
        return handle;
    }

    /// <summary>Runs on the unscaled clock, so it plays on at time scale 0.</summary>
    public static T SetUnscaled<T>(this T handle, bool unscaled = true) where T : struct, ITweenHandle
    {
        handle.Handle.Live?.SetUnscaled(unscaled);
        return handle;
    }

    /// <summary>A text id: tweens sharing it can be killed, paused and played together.</summary>
    public static T SetId<T>(this T handle, string? id) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.Id = id;
        return handle;
    }

    /// <summary>The object the group operations and <see cref="Tween.IsTweening"/> know this tween by.</summary>
    public static T SetTarget<T>(this T handle, object? target) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.Target = target;
        return handle;
    }

    /// <summary>When false the tween stays alive at its end (finished) and can be restarted.</summary>
    public static T SetAutoKill<T>(this T handle, bool autoKill) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.AutoKill = autoKill;
        return handle;
    }

    /// <summary>Runs once, when the tween first starts after its delay (its start value is known by then).</summary>
    public static T OnStart<T>(this T handle, Action action) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.OnStart += action;
        return handle;
    }

    /// <summary>Runs every frame the tween writes its value.</summary>
    public static T OnUpdate<T>(this T handle, Action action) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.OnUpdate += action;
        return handle;
    }

    /// <summary>Runs when the tween reaches its end (or is completed); never when it is killed.</summary>
    public static T OnComplete<T>(this T handle, Action action) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.OnComplete += action;
        return handle;
    }

    /// <summary>Runs when the tween stops for good: killed, or finished and auto-killed.</summary>
    public static T OnKill<T>(this T handle, Action action) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.OnKill += action;
        return handle;
    }

    public static T Pause<T>(this T handle, bool paused) where T : struct, ITweenHandle
    {
        handle.Handle.Live?.SetPaused(paused);
        return handle;
    }

    private static void RequireTopLevel(TweenCore core, string what)
    {
        if (core.Parent is not null) throw new InvalidOperationException($"Set the {what} of a tween before adding it to a sequence.");
    }
}
