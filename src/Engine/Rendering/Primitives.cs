using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering;

/// <summary>
/// Lean low-poly shapes built in code, flat-shaded with vertex colours, centred on the origin and about one
/// unit across. The heap wants 100 to 300 vertices per object (see the rendering notes), and these keep to it.
/// </summary>
public static class Primitives
{
    /// <summary>A box of the given size with bevelled edges (96 vertices); the bevels take the lighter colour.</summary>
    public static Mesh BevelledBox(Vector3 size, float bevel, Rgba32 face, Rgba32 edge)
    {
        var h = size / 2f;
        bevel = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        var inner = h - new Vector3(bevel);
        var b = new MeshBuilder();
        var quad = new Vector3[4];
        // Every vertex of a bevelled box is an inner-box corner pushed out along one axis.
        Vector3 P(int sx, int sy, int sz, int axis)
        {
            var p = new Vector3(sx * inner.X, sy * inner.Y, sz * inner.Z);
            return axis switch
            {
                0 => p with { X = sx * h.X },
                1 => p with { Y = sy * h.Y },
                _ => p with { Z = sz * h.Z },
            };
        }
        for (int axis = 0; axis < 3; axis++)
        {
            for (int s = -1; s <= 1; s += 2)
            {
                // The face: its four corners pushed along the face's own axis.
                int k = 0;
                foreach (var (u, v) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                {
                    var signs = axis switch { 0 => (s, u, v), 1 => (u, s, v), _ => (u, v, s) };
                    quad[k++] = P(signs.Item1, signs.Item2, signs.Item3, axis);
                }
                b.Polygon(quad, face, Vector3.Zero);
            }
        }
        // Edge bevels: along each axis, between the two faces that meet there.
        for (int along = 0; along < 3; along++)
        {
            int a1 = (along + 1) % 3, a2 = (along + 2) % 3;
            for (int s1 = -1; s1 <= 1; s1 += 2)
            {
                for (int s2 = -1; s2 <= 1; s2 += 2)
                {
                    int k = 0;
                    foreach (var (end, axis) in new[] { (-1, a1), (1, a1), (1, a2), (-1, a2) })
                    {
                        var signs = new int[3];
                        signs[along] = end;
                        signs[a1] = s1;
                        signs[a2] = s2;
                        quad[k++] = P(signs[0], signs[1], signs[2], axis);
                    }
                    b.Polygon(quad, edge, Vector3.Zero);
                }
            }
        }
        // Corner triangles.
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sy = -1; sy <= 1; sy += 2)
                for (int sz = -1; sz <= 1; sz += 2)
                    b.Triangle(P(sx, sy, sz, 0), P(sx, sy, sz, 1), P(sx, sy, sz, 2), edge, Vector3.Zero);
        return b.Build("BevelledBox");
    }

    /// <summary>A plain box (24 vertices), for floors and walls.</summary>
    public static Mesh Box(Vector3 size, Rgba32 color, Rgba32? top = null)
    {
        var h = size / 2f;
        var b = new MeshBuilder();
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int axis = 0; axis < 3; axis++)
        {
            for (int s = -1; s <= 1; s += 2)
            {
                int k = 0;
                foreach (var (u, v) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
                {
                    quad[k++] = axis switch
                    {
                        0 => new Vector3(s * h.X, u * h.Y, v * h.Z),
                        1 => new Vector3(u * h.X, s * h.Y, v * h.Z),
                        _ => new Vector3(u * h.X, v * h.Y, s * h.Z),
                    };
                }
                b.Polygon(quad, axis == 1 && s > 0 ? top ?? color : color, Vector3.Zero);
            }
        }
        return b.Build("Box");
    }

    /// <summary>
    /// A faceted sphere: an icosahedron split once (80 faces, 240 vertices), the low-poly look, with the
    /// upper faces in the second colour when given.
    /// </summary>
    public static Mesh IcoSphere(float radius, Rgba32 color, Rgba32? upper = null)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] v =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        int[] faces =
        [
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        ];
        var b = new MeshBuilder();
        Vector3 On(Vector3 p) => Vector3.Normalize(p) * radius;
        for (int f = 0; f < faces.Length; f += 3)
        {
            var a = On(v[faces[f]]);
            var c1 = On(v[faces[f + 1]]);
            var c2 = On(v[faces[f + 2]]);
            var ab = On((a + c1) / 2f);
            var bc = On((c1 + c2) / 2f);
            var ca = On((c2 + a) / 2f);
            foreach (var (p, q, r) in new[] { (a, ab, ca), (ab, c1, bc), (ca, bc, c2), (ab, bc, ca) })
            {
                var colour = upper is Rgba32 up && (p.Y + q.Y + r.Y) > radius * 1.2f ? up : color;
                b.Triangle(p, q, r, colour, Vector3.Zero);
            }
        }
        return b.Build("IcoSphere");
    }

    /// <summary>An upright faceted cylinder; 12 sides give 72 vertices. The caps take the second colour.</summary>
    public static Mesh Cylinder(float radius, float height, int sides, Rgba32 side, Rgba32 cap)
    {
        sides = Math.Clamp(sides, 3, 64);
        float hy = height / 2f;
        var b = new MeshBuilder();
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float angle = MathF.Tau * i / sides;
            ring[i] = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }
        Span<Vector3> quad = stackalloc Vector3[4];
        for (int i = 0; i < sides; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % sides];
            quad[0] = p with { Y = -hy };
            quad[1] = q with { Y = -hy };
            quad[2] = q with { Y = hy };
            quad[3] = p with { Y = hy };
            b.Polygon(quad, side, Vector3.Zero);
        }
        var top = new Vector3[sides];
        var bottom = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            top[i] = ring[i] with { Y = hy };
            bottom[i] = ring[i] with { Y = -hy };
        }
        b.Polygon(top, cap, Vector3.Zero);
        b.Polygon(bottom, cap, Vector3.Zero);
        return b.Build("Cylinder");
    }

    /// <summary>A faceted cone standing on its base; 12 sides give 48 vertices.</summary>
    public static Mesh Cone(float radius, float height, int sides, Rgba32 side, Rgba32 baseColor)
    {
        sides = Math.Clamp(sides, 3, 64);
        float hy = height / 2f;
        var apex = new Vector3(0f, hy, 0f);
        // The centre used to orient faces sits inside the cone, below half height.
        var inside = new Vector3(0f, -hy * 0.5f, 0f);
        var b = new MeshBuilder();
        var bottom = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float angle = MathF.Tau * i / sides;
            bottom[i] = new Vector3(MathF.Cos(angle) * radius, -hy, MathF.Sin(angle) * radius);
        }
        for (int i = 0; i < sides; i++) b.Triangle(bottom[i], bottom[(i + 1) % sides], apex, side, inside);
        b.Polygon(bottom, baseColor, inside);
        return b.Build("Cone");
    }
}
