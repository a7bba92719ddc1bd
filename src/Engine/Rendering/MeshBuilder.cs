/*
 * Gathers triangles and convex polygons in four growing lists, which Build then copies into a
 * Mesh. Triangle and Polygon take the same path: get a normal from cross products, drop a shape
 * with next to no area, turn it away from the given centre, check the vertex limit, then append.
 * Calls never share vertices, even where corners coincide, because each vertex carries the normal
 * of its own face.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering;

/// <summary>
/// Collects flat-shaded triangles for a <see cref="Mesh"/>. Triangles of a convex shape are turned to face
/// away from its centre, so callers need not mind the winding rule.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and colours run in parallel, one entry per vertex, as the Mesh
    /// constructor demands; the indices point into them.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Rgba32> _colors = [];
    private readonly List<ushort> _indices = [];

    public int VertexCount => _positions.Count;

    /// <summary>One flat triangle facing away from <paramref name="centre"/>.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Rgba32 color, Vector3 centre)
    {
        var normal = Vector3.Cross(b - a, c - a);
        // Too small to give a dependable direction, so it is skipped without an error and adds no
        // vertices.
        if (normal.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(normal, (a + b + c) / 3f - centre) < 0f)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        normal = Vector3.Normalize(normal);
        int start = _positions.Count;
        // Indices are 16-bit: a start of 65533 still fits, using 65533 to 65535. Checking before
        // the first append keeps the lists in step when this throws.
        if (start + 3 > ushort.MaxValue + 1) throw new InvalidOperationException("A mesh holds at most 65536 vertices.");
        _positions.AddRange([a, b, c]);
        _normals.AddRange([normal, normal, normal]);
        _colors.AddRange([color, color, color]);
        _indices.AddRange([(ushort)start, (ushort)(start + 1), (ushort)(start + 2)]);
    }

    /// <summary>A flat convex polygon (corners in order around it) facing away from <paramref name="centre"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector3> corners, Rgba32 color, Vector3 centre)
    {
        if (corners.Length < 3) return;
        var normal = Vector3.Zero;
        // Summing over the whole fan from corner 0 keeps the normal usable when some of the
        // corners lie on one line.
        for (int i = 1; i + 1 < corners.Length; i++) normal += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        if (normal.LengthSquared() < 1e-14f) return;
        var mid = Vector3.Zero;
        foreach (var p in corners) mid += p;
        mid /= corners.Length;
        bool flip = Vector3.Dot(normal, mid - centre) < 0f;
        if (flip) normal = -normal;
        normal = Vector3.Normalize(normal);
        int start = _positions.Count;
        if (start + corners.Length > ushort.MaxValue + 1) throw new InvalidOperationException("A mesh holds at most 65536 vertices.");
        foreach (var p in corners)
        {
            _positions.Add(p);
            _normals.Add(normal);
            _colors.Add(color);
        }
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            // Five corners give the fan (0,1,2), (0,2,3), (0,3,4). A flip swaps the last two of
            // each, as in (0,2,1), so the stored corners keep their order.
            if (flip) _indices.AddRange([(ushort)start, (ushort)(start + i + 1), (ushort)(start + i)]);
            else _indices.AddRange([(ushort)start, (ushort)(start + i), (ushort)(start + i + 1)]);
        }
    }

    public Mesh Build(string name) => new(name, [.. _positions], [.. _normals], [.. _colors], [.. _indices]);
}
