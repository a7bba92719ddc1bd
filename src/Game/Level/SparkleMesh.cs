/*
 * Builds a closed eight-faced solid, four triangles meeting at a top point and four at a bottom
 * one. Shared makes one copy on first use and hands that same mesh to later callers, while Build
 * makes a new one per call.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;

namespace Pairfall.Game.Level;

/// <summary>The little flat-shaded diamond the match burst throws out.</summary>
public static class SparkleMesh
{
    private static Mesh? _mesh;

    public static Mesh Shared => _mesh ??= Build(new Rgba32(255, 236, 120, 255));

    public static Mesh Build(Rgba32 color)
    {
        Vector3[] tips = [new(1, 0, 0), new(0, 0, 1), new(-1, 0, 0), new(0, 0, -1)];
        var up = new Vector3(0, 1.3f, 0);
        var down = new Vector3(0, -1.3f, 0);
        var positions = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            var a = tips[i] * 0.8f;
            var b = tips[(i + 1) % 4] * 0.8f;
            positions.AddRange([up, a, b]);
            positions.AddRange([down, b, a]);
        }
        // Corners are repeated per triangle, 24 in all, so each face keeps its own normal and
        // shades flat.
        var normals = new Vector3[positions.Count];
        for (int t = 0; t < positions.Count; t += 3)
        {
            // Front faces turn clockwise seen from outside: cross(b - a, c - a) points out.
            var n = Vector3.Normalize(Vector3.Cross(positions[t + 1] - positions[t], positions[t + 2] - positions[t]));
            // The solid surrounds the origin, so a face's corner sum points outward. The first
            // face has cross (-1.04, -0.64, -1.04) against sum (0.8, 1.3, 0.8): negative, so two
            // corners swap.
            if (Vector3.Dot(n, positions[t] + positions[t + 1] + positions[t + 2]) < 0f)
            {
                (positions[t + 1], positions[t + 2]) = (positions[t + 2], positions[t + 1]);
                n = -n;
            }
            normals[t] = normals[t + 1] = normals[t + 2] = n;
        }
        var colors = Enumerable.Repeat(color, positions.Count).ToArray();
        var indices = Enumerable.Range(0, positions.Count).Select(i => (ushort)i).ToArray();
        return new Mesh("Sparkle", [.. positions], normals, colors, indices);
    }
}
