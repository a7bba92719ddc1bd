using System.Numerics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>
/// The point set of a model's convex collider: few points (the physics step slows with every one), whose hull
/// still holds every vertex of the mesh and has a real volume.
/// </summary>
public static class ColliderPoints
{
    /// <summary>The most points a collider may have.</summary>
    public const int MaxPoints = 64;

    /// <summary>How far (relative to the model's size) a vertex may stick out before it earns a point of its own.</summary>
    public const float Tolerance = 0.015f;

    /// <summary>
    /// Picks the points that shape the hull most (farthest out first) and then grows them about their middle
    /// just enough that the hull holds every vertex. A model flatter than 2 % of its size is given that thickness.
    /// </summary>
    public static Vector3[] Enclosing(IReadOnlyList<Vector3> vertices, int maxPoints = MaxPoints)
    {
        if (vertices.Count == 0) throw new ArgumentException("a collider needs at least one vertex", nameof(vertices));
        maxPoints = Math.Clamp(maxPoints, 4, MaxPoints);
        var points = WithThickness(Distinct(vertices));
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        float size = (max - min).Length();
        var hull = PointHull.Build(points, maxPoints, Tolerance * size);
        if (!hull.HasVolume)
        {
            // Flat within rounding after all (a disc thinner than it looks): give it the least thickness.
            points = Padded(points, new Vector3(MathF.Max(size * 0.01f, 1e-3f)));
            hull = PointHull.Build(points, maxPoints, Tolerance * size);
        }
        var centre = hull.Centroid;
        float grow = 1f;
        foreach (var (normal, offset) in hull.Planes)
        {
            float reach = offset - Vector3.Dot(normal, centre);
            if (reach <= 1e-9f) continue;
            foreach (var v in points) grow = MathF.Max(grow, Vector3.Dot(normal, v - centre) / reach);
        }
        // A hair more so rounding never leaves a vertex outside.
        grow *= 1.0005f;
        var result = new Vector3[hull.Vertices.Count];
        for (int i = 0; i < result.Length; i++) result[i] = centre + (hull.Vertices[i] - centre) * grow;
        return result;
    }

    private static IReadOnlyList<Vector3> WithThickness(IReadOnlyList<Vector3> vertices)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var extent = max - min;
        float least = MathF.Max(0.02f * MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)), 1e-3f);
        var pad = new Vector3(extent.X < least ? least : 0f, extent.Y < least ? least : 0f, extent.Z < least ? least : 0f) * 0.5f;
        return pad == Vector3.Zero ? vertices : Padded(vertices, pad);
    }

    /// <summary>A copy of every point on each side: the hull of a flat set gets a thickness.</summary>
    private static List<Vector3> Padded(IReadOnlyList<Vector3> vertices, Vector3 pad)
    {
        var thick = new List<Vector3>(vertices.Count * 2);
        foreach (var p in vertices)
        {
            thick.Add(p - pad);
            thick.Add(p + pad);
        }
        return thick;
    }

    /// <summary>Flat-shaded meshes repeat every corner; the hull needs each place once.</summary>
    private static List<Vector3> Distinct(IReadOnlyList<Vector3> vertices)
    {
        var seen = new HashSet<Vector3>(vertices.Count);
        var result = new List<Vector3>(vertices.Count);
        foreach (var v in vertices)
            if (seen.Add(v)) result.Add(v);
        return result;
    }
}
