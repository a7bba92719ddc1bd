using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tweens;

/// <summary>
/// The tweens of one scene, evaluated in <see cref="FramePhase.Animate"/> (after updates, routines and delayed
/// calls) from the scene's clock. Get it with <c>scene.GetSystem&lt;TweenSystem&gt;()</c> or
/// <see cref="For"/>; the static <see cref="Tween"/> methods use the current scene's.
/// <para>Group operations (by target, by id) act on top-level tweens and sequences; killing by target or id
/// also switches off matching tweens inside sequences (the rest of the sequence plays on). Tweens keep
/// running while their target is inactive; a tween whose target object or component is destroyed ends quietly.
/// Tween objects and drivers are pooled, so a frame of running tweens allocates nothing.</para>
/// </summary>
public sealed class TweenSystem : ISceneSystem
{
    private readonly List<TweenCore> _tweens = [];
    private readonly Stack<TweenCore> _pool = new();
    // Room for every kind of driver a game uses, so a kind seen for the first time does not grow the table.
    private readonly Dictionary<Type, Stack<TweenDriver>> _driverPools = new(32);
    private Scene? _scene;
    private bool _needsCompaction;

    public FramePhase Phase => FramePhase.Animate;

    public int Order => 0;

    /// <summary>Top-level tweens and sequences that are alive (playing, paused or waiting for their delay).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens)
                if (t.Alive && t.Parent is null) n++;
            return n;
        }
    }

    /// <summary>The tween system of a scene, created on first use.</summary>
    public static TweenSystem For(Scene scene)
    {
        var system = scene.GetSystem<TweenSystem>();
        system._scene ??= scene;
        return system;
    }

    public void Run(Scene scene)
    {
        _scene ??= scene;
        double scaled = scene.Clock.Time;
        double unscaled = scene.Clock.UnscaledTime;
        // Tweens made by callbacks during this loop wait for the next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.Alive || t.Paused || t.Finished || t.Parent is not null) continue;
            if (t.Driver is { IsTargetGone: true })
            {
                t.Kill();
                continue;
            }
            t.Rendered = true;
            try
            {
                t.Evaluate((t.Unscaled ? unscaled : scaled) - t.StartTime);
            }
            catch (Exception e)
            {
                Log.Error($"Tween{(t.Id is null ? "" : $" '{t.Id}'")} on {t.Target?.ToString() ?? "no target"} failed and was killed: {e}");
                FailureReports.Caught(e, "a tween");
                t.Kill();
            }
        }
        if (_needsCompaction) Compact();
    }

    public int KillTweensOf(object target, bool complete = false) => Apply(Op.Kill, target, null, complete);

    public int KillTweensWithId(string id, bool complete = false) => Apply(Op.Kill, null, id, complete);

    public int CompleteTweensOf(object target) => Apply(Op.Complete, target, null, false);

    public int CompleteTweensWithId(string id) => Apply(Op.Complete, null, id, false);

    public int PauseTweensOf(object target) => Apply(Op.Pause, target, null, false);

    public int PauseTweensWithId(string id) => Apply(Op.Pause, null, id, false);

    public int PlayTweensOf(object target) => Apply(Op.Play, target, null, false);

    public int PlayTweensWithId(string id) => Apply(Op.Play, null, id, false);

    public int RestartTweensOf(object target) => Apply(Op.Restart, target, null, false);

    public int RestartTweensWithId(string id) => Apply(Op.Restart, null, id, false);

    /// <summary>Kills every tween of the scene (completing them first when asked).</summary>
    public int KillAll(bool complete = false) => Apply(Op.Kill, null, null, complete);

    /// <summary>
    /// True while a tween (or a live tween inside a sequence) drives this target: waiting for its delay and
    /// paused included, unless <paramref name="onlyPlaying"/>.
    /// </summary>
    public bool IsTweening(object target, bool onlyPlaying = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var t in _tweens)
        {
            if (!t.Alive || t.Parent is not null || t.Finished) continue;
            if (onlyPlaying && t.Paused) continue;
            if (Involves(t, target, null)) return true;
        }
        return false;
    }

    /// <summary>True while a top-level tween or sequence with this id is alive.</summary>
    public bool HasTweensWithId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        foreach (var t in _tweens)
            if (t.Alive && t.Parent is null && !t.Finished && t.Id == id) return true;
        return false;
    }

    internal double Now(bool unscaled)
    {
        var clock = Scene.Clock;
        return unscaled ? clock.UnscaledTime : clock.Time;
    }

    internal TweenCore Create(TweenKind kind, TweenDriver? driver, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be zero or more seconds.");
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.System = this;
        core.Kind = kind;
        core.Driver = driver;
        core.Target = driver?.Target;
        core.Duration = duration;
        core.Alive = true;
        core.StartTime = Now(false);
        if (kind == TweenKind.Sequence) core.Children ??= [];
        if (kind != TweenKind.Callback) _tweens.Add(core);
        return core;
    }

    internal T RentDriver<T>() where T : TweenDriver, new()
    {
        if (_driverPools.TryGetValue(typeof(T), out var pool) && pool.Count > 0) return (T)pool.Pop();
        return new T();
    }

    /// <summary>
    /// Fills the pools for this many tweens alive at once: tweens and sequences, transform tweens (moves,
    /// turns, punches, paths) and <see cref="Tween.Float"/>. Call it while loading, so the first busy moments
    /// of play do not make them.
    /// </summary>
    public void Prewarm(int tweens)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        _pool.EnsureCapacity(tweens);
        while (_pool.Count < tweens) _pool.Push(new TweenCore());
        _tweens.EnsureCapacity(tweens);
        PrewarmDrivers<TransformDriver>(tweens);
        PrewarmDrivers<RotationDriver>(tweens);
        PrewarmDrivers<PunchDriver>(tweens);
        PrewarmDrivers<PathDriver>(tweens);
        PrewarmDrivers<VirtualFloatDriver>(tweens);
    }

    /// <summary>Fills the pool of value tweens on targets of one type (<c>Tween.To(target, getter, setter, ...)</c>).</summary>
    public void PrewarmValueTweens<TTarget, TValue>(int tweens) where TTarget : class where TValue : struct
    {
        ArgumentOutOfRangeException.ThrowIfNegative(tweens);
        PrewarmDrivers<ValueDriver<TTarget, TValue>>(tweens);
    }

    /// <summary>Something left the top level (killed or moved into a sequence): tidy the list after this frame.</summary>
    internal void NoteDeath() => _needsCompaction = true;

    private void PrewarmDrivers<T>(int count) where T : TweenDriver, new()
    {
        if (!_driverPools.TryGetValue(typeof(T), out var pool)) _driverPools[typeof(T)] = pool = new Stack<TweenDriver>(count);
        pool.EnsureCapacity(count);
        while (pool.Count < count) pool.Push(new T());
    }

    private Scene Scene => _scene ?? throw new InvalidOperationException("The tween system is not attached to a scene: get it with TweenSystem.For(scene).");

    private int Apply(Op op, object? target, string? id, bool complete)
    {
        int hits = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.Alive || t.Parent is not null) continue;
            bool all = target is null && id is null;
            if (all || Matches(t, target, id))
            {
                hits++;
                Run(op, t, complete);
            }
            else if (op == Op.Kill && t.Children is not null && t.Kind == TweenKind.Sequence)
            {
                hits += KillInside(t, target, id);
            }
        }
        return hits;
    }

    private static void Run(Op op, TweenCore t, bool complete)
    {
        switch (op)
        {
            case Op.Kill:
                if (complete) t.CompleteNow();
                t.Kill();
                break;
            case Op.Complete:
                t.CompleteNow();
                break;
            case Op.Pause:
                t.SetPaused(true);
                break;
            case Op.Play:
                t.SetPaused(false);
                break;
            case Op.Restart:
                t.Restart();
                break;
        }
    }

    private static int KillInside(TweenCore sequence, object? target, string? id)
    {
        int hits = 0;
        foreach (var child in sequence.Children!)
        {
            if (!child.Alive) continue;
            if (Matches(child, target, id))
            {
                child.Kill();
                hits++;
            }
            else if (child.Kind == TweenKind.Sequence)
            {
                hits += KillInside(child, target, id);
            }
        }
        return hits;
    }

    private static bool Matches(TweenCore t, object? target, string? id) =>
        (target is not null && ReferenceEquals(t.Target, target)) || (id is not null && t.Id == id);

    private static bool Involves(TweenCore t, object? target, string? id)
    {
        if (Matches(t, target, id)) return true;
        if (t.Kind != TweenKind.Sequence) return false;
        foreach (var child in t.Children!)
            if (child.Alive && Involves(child, target, id)) return true;
        return false;
    }

    private void Compact()
    {
        _needsCompaction = false;
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.Parent is not null) continue;
            if (!t.Alive)
            {
                Release(t);
                continue;
            }
            _tweens[write++] = t;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private void Release(TweenCore t)
    {
        if (t.Children is not null)
            foreach (var child in t.Children) Release(child);
        if (t.Driver is { } driver)
        {
            driver.Clear();
            var type = driver.GetType();
            if (!_driverPools.TryGetValue(type, out var pool)) _driverPools[type] = pool = new Stack<TweenDriver>();
            pool.Push(driver);
        }
        t.Reset();
        _pool.Push(t);
    }

    private enum Op
    {
        Kill,
        Complete,
        Pause,
        Play,
        Restart,
    }
}
