using System.Runtime.CompilerServices;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Game.Level.Catalogue;

namespace Pairfall.Game.Level;

/// <summary>One collider hull per model, built from its collider points the first time and shared by its objects.</summary>
public static class ModelHulls
{
    private static readonly ConditionalWeakTable<object, ConvexHull> Hulls = [];

    /// <summary>The hull of a catalogue model, else of the mesh itself; none when neither is known.</summary>
    public static ConvexHull? Of(ModelTemplate? template, Mesh? mesh)
    {
        object? key = (object?)template ?? mesh;
        if (key is null) return null;
        if (Hulls.TryGetValue(key, out var hull)) return hull;
        var points = template?.ColliderPoints ?? mesh!.Positions;
        hull = ConvexHull.FromPoints(points, template?.Name ?? mesh!.Name);
        Hulls.AddOrUpdate(key, hull);
        return hull;
    }
}
