using Pairfall.Engine.Audio;
using Pairfall.Engine.Clock;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Routines;

namespace Pairfall.Engine.Scenes;

/// <summary>
/// The world of one run (or one test): root objects, the components, the clock, routines, delayed calls and
/// the scene systems, stepped frame by frame by a host.
/// <para>One frame (<see cref="Step"/>), in order:</para>
/// <list type="number">
/// <item>the clock advances; the input frame is set; <see cref="FramePhase.Input"/> systems run;</item>
/// <item>per fixed step due: components' FixedUpdate, then <see cref="FramePhase.FixedStep"/> systems;</item>
/// <item>Start of components that have not started, then Update;</item>
/// <item>routines resume; delayed calls that are due run; <see cref="FramePhase.Animate"/> systems (tweens);</item>
/// <item>LateUpdate; <see cref="FramePhase.Late"/> systems;</item>
/// <item>destruction requested during the frame takes effect.</item>
/// </list>
/// Components and objects added during a frame are first updated in the next frame. A host that draws while
/// other threads read the scene calls <see cref="BeginReadPhase"/> after the step and <see cref="EndReadPhase"/>
/// once the frame is drawn.
/// </summary>
public sealed class Scene : IDisposable
{
    private static Scene? _current;

    private readonly List<Transform> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<ISceneSystem> _systems = [];
    private readonly List<object> _pendingDestroy = [];
    private readonly Dictionary<Type, ISceneSystem> _systemsByType = [];
    private bool _systemsSorted = true;
    private bool _hasDestroyedComponents;
    private double _fixedAccumulator;

    public Scene(string name = "Main")
    {
        Name = name;
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(Clock);
    }

    /// <summary>The scene the singletons and new objects use; set by the host (and by tests).</summary>
    public static Scene Current
    {
        get => _current ?? throw new InvalidOperationException("No scene is current: create a Scene and call MakeCurrent().");
        private set => _current = value;
    }

    public static bool HasCurrent => _current is not null;

    public string Name { get; }

    public FrameClock Clock { get; } = new();

    public RoutineScheduler Routines { get; }

    /// <summary>Calls after a delay on the unscaled clock.</summary>
    public DelayedCalls Delayed { get; }

    /// <summary>This frame's pointer and key events.</summary>
    public InputFrame Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public IAudioDevice Audio { get; set; } = new RecordingAudioDevice();

    public IHaptics Haptics { get; set; } = new RecordingHaptics();

    /// <summary>Most fixed steps run in one frame; a longer stall slows the world rather than freezing the frame.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 4;

    public bool IsApplicationPaused { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// True from the end of an update until the next one starts, while the frame's drawing reads the scene from
    /// more than one thread: nothing may move, and every world matrix has been brought up to date.
    /// </summary>
    public bool ReadPhase { get; private set; }

    public IReadOnlyList<Transform> Roots => _roots;

    /// <summary>Plain per-scene singletons by type, so each new scene starts clean.</summary>
    internal Dictionary<Type, object> PlainSingletons { get; } = [];

    public Scene MakeCurrent()
    {
        Current = this;
        return this;
    }

    /// <summary>The system of that type, created and added on first use.</summary>
    public T GetSystem<T>() where T : class, ISceneSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = new T();
        AddSystem(system);
        return system;
    }

    public T? FindSystem<T>() where T : class, ISceneSystem =>
        _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void AddSystem(ISceneSystem system)
    {
        if (!_systemsByType.TryAdd(system.GetType(), system))
            throw new InvalidOperationException($"The scene already has a {system.GetType().Name}.");
        _systems.Add(system);
        _systemsSorted = false;
    }

    /// <summary>Steps one frame of the given real duration; see the class remarks for the order.</summary>
    public void Step(float realDeltaSeconds)
    {
        Clock.Advance(realDeltaSeconds);
        if (!_systemsSorted)
        {
            _systems.Sort((a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
            _systemsSorted = true;
        }

        RunSystems(FramePhase.Input);

        _fixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= Clock.FixedDeltaTime - 1e-9 && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            ForEachLive(static c => c.FixedUpdate());
            RunSystems(FramePhase.FixedStep);
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = Math.Min(_fixedAccumulator, Clock.FixedDeltaTime);
        Clock.FixedStepsThisFrame = steps;

        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.Started || !c.IsActiveAndEnabled || !c.Awoken) continue;
            c.Started = true;
            c.Start();
        }
        ForEachLive(static c => c.Update(), count);

        Routines.Step();
        Delayed.Step();
        RunSystems(FramePhase.Animate);

        ForEachLive(static c => c.LateUpdate());
        RunSystems(FramePhase.Late);

        ApplyDestruction();
    }

    /// <summary>Brings every dirty transform up to date, then lets the scene be read (and not changed) by the drawing.</summary>
    public void BeginReadPhase()
    {
        ReadPhase = false;
        foreach (var root in _roots) root.BringUpToDate();
        ReadPhase = true;
    }

    /// <summary>The frame's drawing is over: the game may change the scene again.</summary>
    public void EndReadPhase() => ReadPhase = false;

    /// <summary>The first component of type T in hierarchy order, inactive objects included when asked.</summary>
    public T? FindFirst<T>(bool includeInactive = true) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = true) where T : class
    {
        var results = new List<T>();
        foreach (var root in _roots) results.AddRange(root.GameObject.GetComponentsInChildren<T>(includeInactive));
        return results;
    }

    /// <summary>The first object with that name, searched depth first.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindObject(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Tells every component that cares that the app went to the background or came back.</summary>
    public void SetApplicationPaused(bool paused)
    {
        IsApplicationPaused = paused;
        foreach (var c in _components.ToArray())
            if (c is IApplicationPauseHandler handler && !c.IsDestroyed && c.Awoken) handler.OnApplicationPause(paused);
    }

    public void SetApplicationFocus(bool focused)
    {
        foreach (var c in _components.ToArray())
            if (c is IApplicationFocusHandler handler && !c.IsDestroyed && c.Awoken) handler.OnApplicationFocus(focused);
    }

    public void NotifyQuit()
    {
        foreach (var c in _components.ToArray())
            if (c is IApplicationQuitHandler handler && !c.IsDestroyed && c.Awoken) handler.OnApplicationQuit();
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var system in _systems)
            if (system is IDisposable d) d.Dispose();
        if (_current == this) _current = null;
    }

    internal void Register(Component component) => _components.Add(component);

    internal void AddRoot(Transform t) => _roots.Add(t);

    internal void RemoveRoot(Transform t) => _roots.Remove(t);

    internal int RootIndexOf(Transform t) => _roots.IndexOf(t);

    internal void MoveRoot(Transform t, int index)
    {
        _roots.Remove(t);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), t);
    }

    internal void RequestDestroy(object target)
    {
        switch (target)
        {
            case SceneObject o when !o.IsDestroyed && !_pendingDestroy.Contains(o):
                _pendingDestroy.Add(o);
                break;
            case Component c when !c.DestroyRequested:
                c.DestroyRequested = true;
                _pendingDestroy.Add(c);
                break;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        // By index: a system may be added while others run (a button press that starts the scene's first tween).
        for (int i = 0; i < _systems.Count; i++)
            if (_systems[i].Phase == phase) _systems[i].Run(this);
    }

    private void ForEachLive(Action<Component> call, int count = -1)
    {
        if (count < 0) count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.Started && c.IsActiveAndEnabled) call(c);
        }
    }

    private void ApplyDestruction()
    {
        if (_pendingDestroy.Count > 0)
        {
            // Destruction callbacks may ask for more destruction: loop until the list stays empty.
            for (int i = 0; i < _pendingDestroy.Count; i++)
            {
                switch (_pendingDestroy[i])
                {
                    case SceneObject o: DestroyNow(o); break;
                    case Component c: DestroyNow(c); break;
                }
            }
            _pendingDestroy.Clear();
        }
        if (_hasDestroyedComponents)
        {
            _components.RemoveAll(static c => c.IsDestroyed);
            _hasDestroyedComponents = false;
        }
    }

    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        bool wasActive = o.ActiveInHierarchy;
        if (wasActive) o.SetActive(false);
        foreach (var child in o.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var c in o.Components.ToArray()) DestroyNow(c);
        o.IsDestroyed = true;
        if (o.Transform.Parent is null) RemoveRoot(o.Transform);
        else o.Transform.SetParent(null, false);
        RemoveRoot(o.Transform);
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.Awoken && c.Enabled && c.GameObject.ActiveInHierarchy) c.CallDisable();
        Routines.StopAllOf(c);
        c.IsDestroyed = true;
        if (c.Awoken) c.OnDestroy();
        c.GameObject.RemoveComponent(c);
        _hasDestroyedComponents = true;
    }

    private static SceneObject? FindObject(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        foreach (var child in t.Children)
        {
            var found = FindObject(child, name);
            if (found is not null) return found;
        }
        return null;
    }
}
