using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Singletons;

/// <summary>Remembers the instance found in a scene until the scene changes or the instance is destroyed.</summary>
internal static class SceneSingletonCache<T> where T : Component
{
    private static T? _cached;
    private static Scene? _scene;

    public static T? Find()
    {
        var scene = Scene.Current;
        if (_cached is null || _scene != scene || _cached.IsDestroyed)
        {
            _cached = scene.FindFirst<T>(includeInactive: true);
            _scene = scene;
        }
        return _cached;
    }

    /// <summary>Claims the place for an instance that has just woken, unless a live one of its scene holds it.</summary>
    public static void Set(T instance)
    {
        if (_cached is not null && !_cached.IsDestroyed && _scene == instance.Scene && _cached != instance) return;
        _cached = instance;
        _scene = instance.Scene;
    }
}
