using Pairfall.Engine.Scenes;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Tests.Level;

/// <summary>A pool that only writes down what it was asked.</summary>
internal sealed class RecordingPool : IModelPool
{
    public List<string> Calls { get; } = [];

    public SceneObject? Spawn(ModelTemplate template)
    {
        Calls.Add("spawn " + template.Name);
        return template.Instantiate();
    }

    public void DespawnAll(ModelTemplate template) => Calls.Add("despawn " + template.Name);
}
