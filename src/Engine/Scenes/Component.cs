using System.Collections;
using Pairfall.Engine.Routines;

namespace Pairfall.Engine.Scenes;

/// <summary>
/// A behaviour attached to a scene object.
/// <para>Lifecycle, in order:</para>
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component is added to an object that is active in the hierarchy,
/// or else when its object first becomes active.</item>
/// <item><see cref="OnEnable"/>: after Awake, and whenever the component or its object is switched back on.</item>
/// <item><see cref="Start"/>: once, just before the component's first <see cref="Update"/> (next frame when
/// added during an update).</item>
/// <item>Every frame while enabled and active: <see cref="FixedUpdate"/> per fixed step, <see cref="Update"/>,
/// then the routines it started, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/>: when switched off, when its object goes inactive, and before destruction.</item>
/// <item><see cref="OnDestroy"/>: once, at the end of the frame in which it (or its object) was destroyed, if it
/// had woken.</item>
/// </list>
/// Routines belong to the component and stop when its object goes inactive or it is destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool Enabling;
    internal bool DestroyRequested;

    /// <summary>The object this component is on.</summary>
    public SceneObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public Scene Scene => GameObject.Scene;

    public string Name => GameObject.Name;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Switching a component off stops its updates but not its routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!GameObject.ActiveInHierarchy || !Awoken) return;
            if (value) CallEnable();
            else CallDisable();
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs an iterator routine on this component; the first part runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scene.Routines.StopAllOf(this);

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Scene.RequestDestroy(this);

    internal void CallEnable()
    {
        Enabling = true;
        OnEnable();
        Enabling = false;
    }

    internal void CallDisable() => OnDisable();
}
