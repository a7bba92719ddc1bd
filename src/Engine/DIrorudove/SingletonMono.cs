using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;

namespace DIrorudove;

/// <summary>
/// The framework's singleton base for scene components, with both of its accessors: <see cref="instance"/>
/// and the short <see cref="I"/>. The first instance to wake claims the place in its scene.
/// </summary>
public abstract class SingletonMono<T> : Component where T : SingletonMono<T>
{
#pragma warning disable IDE1006 // the framework's accessor names are lower case
    public static T instance => SceneSingletonCache<T>.Find()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the current scene.");
#pragma warning restore IDE1006

    public static T I => instance;

    public static bool HasInstance => Scene.HasCurrent && SceneSingletonCache<T>.Find() is not null;

    protected internal override void Awake() => SceneSingletonCache<T>.Set((T)this);
}
