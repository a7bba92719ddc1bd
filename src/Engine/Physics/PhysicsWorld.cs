using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Physics;

/// <summary>
/// The scene's physics: owns the Jitter2 world and steps it once per fixed step of the scene
/// (<see cref="FramePhase.FixedStep"/>). Each step: bodies take what the game did to their transforms,
/// the world steps (on all cores), free bodies write their poses back, then contact starts are delivered
/// to <see cref="ICollisionStartHandler"/> behaviours on the game's thread. Obtain it with
/// <c>scene.GetSystem&lt;PhysicsWorld&gt;()</c>; rigid bodies and colliders find it themselves.
/// </summary>
public sealed partial class PhysicsWorld : ISceneSystem, IDisposable
{
    /// <summary>Contacts a moving body is expected to have at most, for sizing Jitter2's pools.</summary>
    private const int CONTACTS_PER_BODY = 16;
    private const int MIN_RESERVED_BODIES = 64;

    private readonly World _world = new();
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _statics = [];
    private readonly CollisionFilter _filter = new();
    // Jitter2's pools are sized for this many bodies; more bodies size them again (at spawn, never in play).
    private int _reservedBodies;
    private int _bodiesMade;
    private bool _filterDirty;
    private bool _stepping;
    private int _timedFrame = -1;
    private Scene? _scene;

    public PhysicsWorld()
    {
        // Extra points between resting flat faces cost 1-2 ms at 440 bodies and change nothing one can see.
        _world.EnableAuxiliaryContactPoints = false;
        _world.Gravity = new Jitter2.LinearMath.JVector(0, -9.81f, 0);
        // The same inputs give the same heap on every run: seeded runs and replays depend on it.
        _world.SolveMode = SolveMode.Deterministic;
        _rayPre = RayPreFilter;
    }

    public FramePhase Phase => FramePhase.FixedStep;

    public int Order => 0;

    /// <summary>Step on several cores (the default) or on the calling thread only.</summary>
    public bool MultiThreaded { get; set; } = true;

    /// <summary>
    /// Below this many bodies a step runs on the calling thread even when <see cref="MultiThreaded"/> is set:
    /// handing a small heap to worker threads costs more than it saves, and waiting for busy cores makes spikes.
    /// </summary>
    public int MultiThreadMinBodies { get; set; } = PhysicsThreading.DefaultMinBodies;

    /// <summary>Whether the last step ran on worker threads.</summary>
    public bool LastStepThreaded { get; private set; }

    /// <summary>Solve in a repeatable order (the default), so the same inputs give the same heap on every run.</summary>
    public bool Deterministic
    {
        get => _world.SolveMode == SolveMode.Deterministic;
        set => _world.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Whether resting bodies may fall asleep (they wake when touched or woken).</summary>
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    /// <summary>Below this speed (units per second) for a second, a body may sleep. Jitter2's default is too coarse for small objects.</summary>
    public float SleepLinearSpeed { get; set; } = 0.12f;

    /// <summary>Below this turning speed (radians per second) for a second, a body may sleep.</summary>
    public float SleepAngularSpeed { get; set; } = 0.2f;

    /// <summary>Rigid bodies being simulated.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Milliseconds the last step took, sync and callbacks included.</summary>
    public double LastStepMs { get; private set; }

    /// <summary>Fixed steps taken so far.</summary>
    public long StepCount { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The Jitter2 world itself, for benchmarks and diagnostics; do not add bodies to it by hand.</summary>
    public World Jitter => _world;

    private double FrameMs { get; set; }

    /// <summary>Milliseconds spent stepping during the given frame (0 when no step ran in it).</summary>
    public double StepMsInFrame(int frame) => frame == _timedFrame ? FrameMs : 0;

    public void Run(Scene scene)
    {
        _scene = scene;
        long start = Stopwatch.GetTimestamp();
        Step(scene.Clock.FixedDeltaTime);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        int frame = scene.Clock.FrameCount;
        if (frame != _timedFrame)
        {
            _timedFrame = frame;
            FrameMs = 0;
        }
        FrameMs += ms;
    }

    /// <summary>One fixed step of dt seconds; the scene calls it, tests and benchmarks may too.</summary>
    public void Step(float dt)
    {
        if (!(dt > 0)) throw new ArgumentOutOfRangeException(nameof(dt), dt, "The physics step needs a positive duration.");
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        long start = Stopwatch.GetTimestamp();

        if (_filterDirty) RefreshFilter();
        // Index loops: handlers may add or remove bodies, and none of this may allocate.
        for (int i = 0; i < _statics.Count; i++) _statics[i].SyncStatic();
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PreStep(dt);

        _stepping = true;
        try
        {
            LastStepThreaded = MultiThreaded && _bodies.Count >= MultiThreadMinBodies;
            if (LastStepThreaded) PhysicsThreading.EnsureConfigured();
            _world.Step(dt, LastStepThreaded);
        }
        finally
        {
            _stepping = false;
        }

        for (int i = 0; i < _bodies.Count; i++) _bodies[i].PostStep();
        StepCount++;
        DeliverContactStarts();
        LastStepMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _world.Dispose();
    }

    internal void ThrowIfStepping()
    {
        if (_stepping) throw new InvalidOperationException("The physics world cannot be changed or queried while it is stepping.");
    }

    internal RigidBody CreateBody()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        ThrowIfStepping();
        var body = _world.CreateRigidBody();
        JitterPools.SizeBody(body, CONTACTS_PER_BODY);
        if (++_bodiesMade > _reservedBodies) ReservePools();
        return body;
    }

    internal void RemoveBody(RigidBody body)
    {
        ThrowIfStepping();
        if (body.IsValid) _world.Remove(body);
    }

    internal void AddBody(Rigidbody body)
    {
        _scene ??= body.Scene;
        body.Index = _bodies.Count;
        _bodies.Add(body);
    }

    internal void RemoveBody(Rigidbody body) => SwapRemove(_bodies, body, body.Index, static (b, i) => b.Index = i);

    internal void AddStatic(Collider collider)
    {
        _scene ??= collider.Scene;
        collider.StaticIndex = _statics.Count;
        _statics.Add(collider);
        // A floor or a wall touches much of the heap at once.
        if (collider.Body is { } body) JitterPools.SizeBody(body, _reservedBodies);
    }

    internal void RemoveStatic(Collider collider) => SwapRemove(_statics, collider, collider.StaticIndex, static (c, i) => c.StaticIndex = i);

    internal void MarkFilterDirty() => _filterDirty = true;

    private void RefreshFilter()
    {
        _filterDirty = false;
        bool needed = false;
        for (int i = 0; i < _bodies.Count && !needed; i++)
            needed = _bodies[i].Collider is { IsInWorld: true, MakesContacts: false };
        for (int i = 0; i < _statics.Count && !needed; i++)
            needed = !_statics[i].MakesContacts;
        _world.BroadPhaseFilter = needed ? _filter : null;
    }

    /// <summary>Sizes Jitter2's pools for the next power of two of bodies, so play never grows them.</summary>
    private void ReservePools()
    {
        _reservedBodies = Math.Max(MIN_RESERVED_BODIES, (int)BitOperations.RoundUpToPowerOf2((uint)_bodiesMade));
        JitterPools.Reserve(_world, _reservedBodies, CONTACTS_PER_BODY);
        foreach (var collider in _statics)
            if (collider.Body is { } body) JitterPools.SizeBody(body, _reservedBodies);
    }

    private static void SwapRemove<T>(List<T> list, T item, int index, Action<T, int> setIndex) where T : class
    {
        if (index < 0 || index >= list.Count || list[index] != item) return;
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
        setIndex(item, -1);
    }
}
