/*
 * Hands out scene objects by ModelTemplate; Spawn may return null, so callers must check.
 */
using Pairfall.Engine.Scenes;
using Pairfall.Game.Level.Catalogue;
namespace Pairfall.Game.Level;
public interface IModelPool { SceneObject? Spawn(ModelTemplate template); void DespawnAll(ModelTemplate template); }
