using System.Buffers;

namespace Pairfall.Engine.Scenes;

/// <summary>
/// A named object of the scene with a transform, a tag, a layer, an active flag and components.
/// Switching it on or off takes effect at once (enable and disable callbacks run in the call); destroying it
/// takes effect at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of the current scene.</summary>
    public SceneObject(string name = "Object") : this(name, Scene.Current, null) { }

    /// <summary>Creates an object at the root of a scene, with a transform of a given kind (a UI rectangle, say).</summary>
    public SceneObject(string name, Scene scene, Transform? transform = null)
    {
        Name = name;
        Scene = scene ?? throw new InvalidOperationException($"No current scene to put '{name}' in.");
        Transform = transform ?? new Transform();
        if (Transform.GameObject is not null) throw new InvalidOperationException($"The transform given to '{name}' already belongs to an object.");
        Transform.GameObject = this;
        Scene.AddRoot(Transform);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true) && !IsDestroyed;

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component; it wakes at once when this object is active.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        if (component.GameObject is not null) throw new InvalidOperationException($"{typeof(T).Name} is already on '{component.GameObject.Name}'.");
        component.GameObject = this;
        _components.Add(component);
        Scene.Register(component);
        if (ActiveInHierarchy) Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>Depth first, this object first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Switches the object on or off; components hear of it at once.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyActiveMaybeChanged(was);
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => Scene.RequestDestroy(this);

    public override string ToString() => Name;

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) Activate();
        else Deactivate();
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
    }

    private void Activate()
    {
        // Walk a copy: an enable callback may add components or children. The copies are rented, so pooled
        // objects switched on and off in play allocate nothing.
        var components = Rent(_components, out int componentCount);
        for (int i = 0; i < componentCount; i++)
            if (!components[i].IsDestroyed) Wake(components[i]);
        ArrayPool<Component>.Shared.Return(components, clearArray: true);
        var children = Rent(Transform.Children, out int childCount);
        for (int i = 0; i < childCount; i++)
            if (children[i].GameObject._activeSelf) children[i].GameObject.Activate();
        ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }

    private void Deactivate()
    {
        Scene.Routines.StopAllOn(this);
        var components = Rent(_components, out int componentCount);
        for (int i = 0; i < componentCount; i++)
        {
            var c = components[i];
            if (c.Awoken && c.Enabled && !c.IsDestroyed) c.CallDisable();
        }
        ArrayPool<Component>.Shared.Return(components, clearArray: true);
        var children = Rent(Transform.Children, out int childCount);
        for (int i = 0; i < childCount; i++)
            if (children[i].GameObject._activeSelf) children[i].GameObject.Deactivate();
        ArrayPool<Transform>.Shared.Return(children, clearArray: true);
    }

    private static T[] Rent<T>(IReadOnlyList<T> items, out int count)
    {
        count = items.Count;
        var copy = ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
        for (int i = 0; i < count; i++) copy[i] = items[i];
        return copy;
    }

    private static void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled) c.CallEnable();
    }
}
