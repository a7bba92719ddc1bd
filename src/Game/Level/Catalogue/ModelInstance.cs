using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Level.Catalogue;

/// <summary>
/// Marks a scene object as an instance of a catalogue model; a convex collider added to the object takes the
/// model's hull from here.
/// </summary>
public sealed class ModelInstance : Component, IConvexHullSource
{
    public ModelTemplate? Template { get; set; }

    public ConvexHull? Hull => Template?.Hull;
}
