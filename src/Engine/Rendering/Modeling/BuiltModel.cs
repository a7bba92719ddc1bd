using System.Numerics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>What the builder makes of a model: its mesh, the points whose convex hull is its collider, and its named points.</summary>
/// <param name="Mesh">Centred on the middle of its bounds.</param>
/// <param name="ColliderPoints">At most <see cref="Modeling.ColliderPoints.MaxPoints"/> points whose hull holds the whole mesh.</param>
/// <param name="Anchors">Named points in the mesh's frame.</param>
public sealed record BuiltModel(Mesh Mesh, Vector3[] ColliderPoints, IReadOnlyDictionary<string, Vector3> Anchors);
