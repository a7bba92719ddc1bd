using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Level.Catalogue;

/// <summary>Marks a scene object as an instance of a catalogue model, so its collider can be built from the model's points.</summary>
public sealed class ModelInstance : Component
{
    public ModelTemplate? Template { get; set; }
}
