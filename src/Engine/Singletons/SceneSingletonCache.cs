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

    public static void Set(T instance)
    {
        _cached = instance;
        _scene = instance.Scene;
    }
}
