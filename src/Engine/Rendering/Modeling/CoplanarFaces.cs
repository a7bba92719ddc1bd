using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>Two parts of a model with faces in one plane, facing one way, overlapping, in different colours.</summary>
/// <param name="PartA">The earlier part (index into the description's parts).</param>
/// <param name="PartB">The later part.</param>
/// <param name="Normal">The way the shared faces face.</param>
/// <param name="Area">How much of them overlaps, in the built mesh's units.</param>
/// <param name="AreaA">How much of part A's surface lies in that plane.</param>
/// <param name="AreaB">How much of part B's surface lies in that plane.</param>
public readonly record struct CoplanarOverlap(int PartA, int PartB, Vector3 Normal, float Area, float AreaA, float AreaB);

/// <summary>
/// Finds faces of different colours that lie on top of each other: the depth buffer cannot tell which is in
/// front, so the pair shimmers in a hatched pattern as the object moves. A decal must stand clear of its base.
/// </summary>
public static class CoplanarFaces
{
    /// <summary>Faces nearer than this (in the built model's units, about one across) count as in one plane.</summary>
    public const float Gap = 0.002f;

    /// <summary>Overlaps smaller than this are a shared edge or corner, not a face.</summary>
    public const float MinArea = 2e-5f;

    public static IReadOnlyList<CoplanarOverlap> Find(ModelDescription description)
    {
        var mesh = ModelMeshBuilder.Build(description).Mesh;
        var partOf = PartOfTriangle(description, mesh.TriangleCount);
        var faces = new List<Face>(mesh.TriangleCount);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[3 * t]];
            var b = mesh.Positions[mesh.Indices[3 * t + 1]];
            var c = mesh.Positions[mesh.Indices[3 * t + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            float twice = cross.Length();
            if (twice < 1e-8f) continue;
            var n = cross / twice;
            faces.Add(new Face(a, b, c, n, Vector3.Dot(n, a), twice / 2f, partOf[t], mesh.Colors[mesh.Indices[3 * t + 2]]));
        }
        var found = new Dictionary<(int, int, (int, int, int), int), CoplanarOverlap>();
        // Faces are grouped by the axis they most face along (a finer grouping would part near-equal normals at
        // its edges), then swept in order of their distance from the origin.
        foreach (var bucket in faces.GroupBy(f => Facing(f.Normal)))
        {
            var list = bucket.OrderBy(f => f.D).ToArray();
            for (int i = 0; i < list.Length; i++)
                for (int j = i + 1; j < list.Length && list[j].D - list[i].D < Gap; j++)
                    Compare(list[i], list[j], list, found);
        }
        return [.. found.Values];
    }

    private static void Compare(Face f, Face g, Face[] plane, Dictionary<(int, int, (int, int, int), int), CoplanarOverlap> found)
    {
        if (f.Part == g.Part || Vector3.Dot(f.Normal, g.Normal) < 0.999f) return;
        if (CieLab.Distance(f.Color, g.Color) < 2f) return;
        float overlap = Overlap(f, g);
        if (overlap < MinArea) return;
        var (a, b) = f.Part < g.Part ? (f, g) : (g, f);
        var key = (a.Part, b.Part, Key(a.Normal), (int)MathF.Round(a.D / Gap));
        if (found.TryGetValue(key, out var known))
        {
            found[key] = known with { Area = known.Area + overlap };
            return;
        }
        float areaA = plane.Where(p => p.Part == a.Part && MathF.Abs(p.D - a.D) < Gap).Sum(p => p.Area);
        float areaB = plane.Where(p => p.Part == b.Part && MathF.Abs(p.D - a.D) < Gap).Sum(p => p.Area);
        found[key] = new CoplanarOverlap(a.Part, b.Part, a.Normal, overlap, areaA, areaB);
    }

    private static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        int axis = a.X >= a.Y && a.X >= a.Z ? 0 : a.Y >= a.Z ? 1 : 2;
        return axis * 2 + (n[axis] < 0f ? 1 : 0);
    }

    private static (int, int, int) Key(Vector3 n) => ((int)MathF.Round(n.X * 20f), (int)MathF.Round(n.Y * 20f), (int)MathF.Round(n.Z * 20f));

    /// <summary>Which part each triangle of the full mesh came from: parts are laid down in order, each alone.</summary>
    private static int[] PartOfTriangle(ModelDescription description, int triangles)
    {
        var result = new int[triangles];
        int at = 0;
        for (int p = 0; p < description.Parts.Count; p++)
        {
            var single = new ModelDescription { Name = description.Name, Scale = description.Scale, Parts = [description.Parts[p]] };
            int count = ModelMeshBuilder.Build(single).Mesh.TriangleCount;
            for (int k = 0; k < count && at < triangles; k++) result[at++] = p;
        }
        return result;
    }

    /// <summary>Area of the overlap of two triangles of (nearly) one plane, clipped in that plane.</summary>
    private static float Overlap(Face f, Face g)
    {
        var n = f.Normal;
        var u = Vector3.Normalize(MathF.Abs(n.X) < 0.9f ? Vector3.Cross(n, Vector3.UnitX) : Vector3.Cross(n, Vector3.UnitY));
        var v = Vector3.Cross(n, u);
        Vector2 P(Vector3 p) => new(Vector3.Dot(p, u), Vector3.Dot(p, v));
        var subject = new List<Vector2> { P(f.A), P(f.B), P(f.C) };
        var clip = new[] { P(g.A), P(g.B), P(g.C) };
        if (Signed(clip) < 0f) Array.Reverse(clip);
        for (int e = 0; e < 3 && subject.Count > 0; e++) subject = ClipBy(subject, clip[e], clip[(e + 1) % 3]);
        return subject.Count < 3 ? 0f : MathF.Abs(Signed([.. subject]));
    }

    private static List<Vector2> ClipBy(List<Vector2> poly, Vector2 from, Vector2 to)
    {
        var result = new List<Vector2>(poly.Count + 2);
        var edge = to - from;
        float Side(Vector2 p) => edge.X * (p.Y - from.Y) - edge.Y * (p.X - from.X);
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            float sp = Side(p), sq = Side(q);
            if (sp >= 0f) result.Add(p);
            if ((sp >= 0f) != (sq >= 0f)) result.Add(p + (q - p) * (sp / (sp - sq)));
        }
        return result;
    }

    private static float Signed(Vector2[] poly)
    {
        float sum = 0f;
        for (int i = 0; i < poly.Length; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Length];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum / 2f;
    }

    private readonly record struct Face(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, float D, float Area, int Part, Rgba32 Color);
}
