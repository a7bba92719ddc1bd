using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Level;

/// <summary>The instances of one template: idle ones on a stack, those in use in a list.</summary>
public sealed class ObjectPool
{
    internal readonly object _gameObject;
    internal readonly Stack<SceneObject> _objectPool = new();
    internal readonly List<SceneObject> _spawned = [];
    private readonly Func<object, SceneObject> _copy;

    public ObjectPool(object template, Func<object, SceneObject> copy)
    {
        _gameObject = template;
        _copy = copy;
    }

    /// <summary>The template (a catalogue model or a <see cref="PoolTemplate"/>); pools are found by its identity.</summary>
    public object Template => _gameObject;

    public int IdleCount => _objectPool.Count;

    public IReadOnlyList<SceneObject> Spawned => _spawned;

    /// <summary>An idle instance, or a new copy when none is idle; recorded as in use, not yet activated.</summary>
    internal SceneObject Take()
    {
        var instance = _objectPool.Count > 0 ? _objectPool.Pop() : _copy(_gameObject);
        _spawned.Add(instance);
        return instance;
    }

    internal bool Return(SceneObject instance, Transform parent)
    {
        int at = _spawned.IndexOf(instance);
        if (at < 0) return false;
        instance.SetActive(false);
        instance.Transform.SetParent(parent, true);
        _spawned.RemoveAt(at);
        _objectPool.Push(instance);
        return true;
    }
}
