using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Singletons;

/// <summary>
/// The game's own singleton base for scene components: <see cref="Instance"/> is the first object of type T in
/// the current scene (inactive ones included), found on first use and found again in a new scene.
/// </summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    public static T Instance => SceneSingletonCache<T>.Find()
        ?? throw new InvalidOperationException($"No {typeof(T).Name} in the current scene.");

    /// <summary>The instance, or null when the scene has none.</summary>
    public static T? InstanceOrNull => Scene.HasCurrent ? SceneSingletonCache<T>.Find() : null;

    public static bool HasInstance => InstanceOrNull is not null;
}
