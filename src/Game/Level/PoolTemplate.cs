using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Level;

/// <summary>A template made from a build function, for effects and pieces built in code.</summary>
public sealed class PoolTemplate(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    public SceneObject Instantiate() => build();

    public override string ToString() => Name;
}
