using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex normals and colours, in the model's own space (world conventions: y up,
/// left-handed, clockwise front faces seen from outside). The renderer converts at its boundary.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Rgba32[] colors, ushort[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': positions, normals and colours must have the same length.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': index count must be a multiple of 3.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        RecomputeBounds();
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Rgba32[] Colors { get; }

    public ushort[] Indices { get; }

    /// <summary>
    /// Null for a mesh whose every vertex carries its own shading. Otherwise, per vertex: a triangle whose last
    /// corner is marked is flat-shaded with that corner's normal (the corner is its own, its normal the face's),
    /// so flat faces can share corners. Renderers that shade per vertex must honour it.
    /// </summary>
    public bool[]? FlatCorners
    {
        get => _flatCorners;
        init
        {
            if (value is not null && value.Length != Positions.Length)
                throw new ArgumentException($"Mesh '{Name}': one flat mark per vertex.");
            _flatCorners = value;
        }
    }

    private readonly bool[]? _flatCorners;

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Grows when the data changes, so a renderer knows to upload it again.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        Version++;
        RecomputeBounds();
    }

    private void RecomputeBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
