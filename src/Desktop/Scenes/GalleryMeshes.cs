/*
 * Builds small convex models around the origin for the previews. Each public method lists its
 * faces as corner loops, mostly from Ring's circles of points, and hands them to the private
 * Build, which works out normals, shading and triangles. Build tells outside from inside by the
 * origin, so a new shape must be convex with the origin inside it.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;

namespace Pairfall.Desktop.Scenes;

/// <summary>Small flat-shaded, vertex-coloured models for the gallery's 3D previews.</summary>
internal static class GalleryMeshes
{
    public static Mesh Gem(Rgba32 color)
    {
        var girdle = Ring(6, 0.15f, 0.45f);
        var top = new Vector3(0, 0.5f, 0);
        var bottom = new Vector3(0, -0.55f, 0);
        var faces = new List<Vector3[]>();
        for (int i = 0; i < girdle.Length; i++)
        {
            int j = (i + 1) % girdle.Length;
            faces.Add([girdle[i], girdle[j], top]);
            // The girdle corners are swapped here so that the lower faces wind the same way as the
            // upper ones when seen from outside.
            faces.Add([girdle[j], girdle[i], bottom]);
        }
        return Build("gem", faces, color);
    }

    public static Mesh Cube(Rgba32 color)
    {
        var faces = new List<Vector3[]>();
        Vector3[] c = [new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1), new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1)];
        int[][] quads = [[0, 1, 2, 3], [5, 4, 7, 6], [4, 0, 3, 7], [1, 5, 6, 2], [3, 2, 6, 7], [4, 5, 1, 0]];
        foreach (var q in quads) faces.Add([c[q[0]] * 0.4f, c[q[1]] * 0.4f, c[q[2]] * 0.4f, c[q[3]] * 0.4f]);
        return Build("cube", faces, color);
    }

    /// <summary>
    /// Two bands of quads join three rings, widest in the middle, and two caps close the ends. With
    /// 10 sides that is 20 quads and 2 ten-cornered caps, 100 vertices in all. Fewer than 3 sides
    /// fails, because Build reads three corners of each cap.
    /// </summary>
    public static Mesh Barrel(Rgba32 color, int sides = 10)
    {
        var faces = new List<Vector3[]>();
        var top = Ring(sides, 0.4f, 0.38f);
        var mid = Ring(sides, 0f, 0.46f);
        var bottom = Ring(sides, -0.4f, 0.38f);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            faces.Add([top[i], top[j], mid[j], mid[i]]);
            faces.Add([mid[i], mid[j], bottom[j], bottom[i]]);
        }
        faces.Add(top);
        faces.Add(bottom.Reverse().ToArray());
        return Build("barrel", faces, color);
    }

    public static Mesh Cone(Rgba32 color, int sides = 12)
    {
        var faces = new List<Vector3[]>();
        var ring = Ring(sides, -0.4f, 0.42f);
        var tip = new Vector3(0, 0.5f, 0);
        for (int i = 0; i < sides; i++) faces.Add([ring[i], ring[(i + 1) % sides], tip]);
        faces.Add(ring);
        return Build("cone", faces, color);
    }

    /// <summary>
    /// Points run from +x towards +z, and the first is not repeated at the end, so callers wrap the
    /// index with a modulo to close the loop.
    /// </summary>
    private static Vector3[] Ring(int sides, float y, float radius)
    {
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            ring[i] = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
        }
        return ring;
    }

    /// <summary>
    /// Corners are copied for each face, not shared, because neighbouring faces need their own
    /// normal and shade to look flat. Indices are 16-bit, so a model must stay within 65,536
    /// vertices.
    /// </summary>
    private static Mesh Build(string name, List<Vector3[]> faces, Rgba32 color)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Rgba32>();
        var indices = new List<ushort>();
        foreach (var face in faces)
        {
            var centre = Vector3.Zero;
            foreach (var v in face) centre += v;
            centre /= face.Length;
            // The first three corners set the normal for the whole face, so they must not lie on
            // one line and the rest must share their plane.
            var normal = Vector3.Normalize(Vector3.Cross(face[1] - face[0], face[2] - face[0]));
            // A normal pointing back towards the origin is turned outwards. The index order stays
            // as the caller listed it.
            if (Vector3.Dot(normal, centre) < 0) normal = -normal;
            // Faces that look up are lighter, as if lit from the sky.
            float k = 0.85f + 0.15f * normal.Y;
            // The factor runs from 0.7 facing down to 1 facing up, so a channel of 200 becomes 140
            // underneath and cannot overflow the byte.
            var shade = new Rgba32((byte)(color.R * k), (byte)(color.G * k), (byte)(color.B * k));
            int start = positions.Count;
            foreach (var v in face)
            {
                positions.Add(v);
                normals.Add(normal);
                colors.Add(shade);
            }
            // Fans out from the first corner: a quad gives 0-1-2 and 0-2-3, and n corners give n -
            // 2 triangles.
            for (int i = 1; i + 1 < face.Length; i++)
            {
                indices.Add((ushort)start);
                indices.Add((ushort)(start + i));
                indices.Add((ushort)(start + i + 1));
            }
        }
        return new Mesh(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());
    }
}
