using System.Numerics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>A model as data: a name, parts, named points (attachment places) and an overall scale.</summary>
public sealed class ModelDescription
{
    public required string Name { get; init; }

    /// <summary>Multiplies every part, point and anchor; the built mesh is in scaled units.</summary>
    public float Scale { get; init; } = 1f;

    public IReadOnlyList<ModelPart> Parts { get; init; } = [];

    /// <summary>Named places on the model, in model units before the scale (a magnet's attachment points).</summary>
    public IReadOnlyDictionary<string, Vector3> Anchors { get; init; } = new Dictionary<string, Vector3>();

    /// <summary>Free text for people reading the data (a pack's theme, say); ignored by the builder.</summary>
    public string? Note { get; init; }
}
