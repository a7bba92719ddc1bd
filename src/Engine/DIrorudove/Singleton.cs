using Pairfall.Engine.Scenes;

namespace DIrorudove;

/// <summary>The framework's plain singleton: one instance of T per scene, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
#pragma warning disable IDE1006 // the framework's accessor name is lower case
    public static T instance
#pragma warning restore IDE1006
    {
        get
        {
            var items = Scene.Current.PlainSingletons;
            if (!items.TryGetValue(typeof(T), out var existing))
            {
                existing = new T();
                items[typeof(T)] = existing;
            }
            return (T)existing;
        }
    }

    public static T I => instance;
}
