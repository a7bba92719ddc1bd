using System.Numerics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>
/// The triangles of one part while it is being built, in the part's own frame. Generators give each vertex its
/// outward normal; <see cref="Triangle"/> then fixes the winding from those normals and drops slivers, so no
/// generator has to get the order of its corners right.
/// </summary>
internal sealed class PartGeometry
{
    public readonly List<Vector3> Positions = new(128);
    public readonly List<Vector3> Normals = new(128);
    public readonly List<int> Indices = new(384);

    public int Vertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle, wound so its face looks the way its vertex normals point (front faces are
    /// those whose <c>Cross(b - a, c - a)</c> points outwards). Zero-area triangles are dropped.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = Positions[a];
        var face = Vector3.Cross(Positions[b] - pa, Positions[c] - pa);
        if (face.LengthSquared() < 1e-14f) return;
        var outward = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Stretches what was built in a unit box to a size; normals follow the inverse transpose.</summary>
    public void Stretch(int fromVertex, Vector3 size)
    {
        var inverse = new Vector3(1f / Safe(size.X), 1f / Safe(size.Y), 1f / Safe(size.Z));
        for (int i = fromVertex; i < Positions.Count; i++)
        {
            Positions[i] *= size;
            var n = Normals[i] * inverse;
            Normals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Normals[i];
        }
    }

    private static float Safe(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
