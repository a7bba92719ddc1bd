using Pairfall.Engine.Scenes;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Level;

/// <summary>What the loader needs of the object pool to warm it: take an instance of a model, and put all of them back.</summary>
public interface IModelPool
{
    SceneObject? Spawn(ModelTemplate template);

    void DespawnAll(ModelTemplate template);
}
