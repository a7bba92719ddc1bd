using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>
/// Flat-shaded triangles that share their corners. The renderer shades a triangle marked flat with the normal
/// of its last corner (OpenGL's provoking vertex), so each triangle needs one corner of its own that carries
/// its face normal, instead of three: a box needs 12 vertices rather than 24, a faceted ball about a third.
/// </summary>
internal static class FlatPacking
{
    /// <summary>Adds the part's triangles (already in the model's frame, wound front-facing) to the mesh lists.</summary>
    public static void Append(IReadOnlyList<Vector3> placed, IReadOnlyList<int> triangles, Rgba32 color,
        List<Vector3> positions, List<Vector3> normals, List<Rgba32> colors, List<bool> flat, List<int> indices)
    {
        int first = positions.Count;
        var welded = new Dictionary<Vector3, int>(placed.Count);
        var corner = new int[placed.Count];
        for (int i = 0; i < placed.Count; i++)
        {
            if (!welded.TryGetValue(placed[i], out int at))
            {
                at = positions.Count;
                welded[placed[i]] = at;
                positions.Add(placed[i]);
                normals.Add(Vector3.UnitY);
                colors.Add(color);
                flat.Add(true);
            }
            corner[i] = at;
        }
        var claimed = new bool[positions.Count - first];
        for (int t = 0; t + 2 < triangles.Count; t += 3)
        {
            int a = corner[triangles[t]], b = corner[triangles[t + 1]], c = corner[triangles[t + 2]];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            var n = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.UnitY;
            // Turning the corners round keeps the winding: (a, b, c), (b, c, a) and (c, a, b) face the same way.
            if (Free(c)) Emit(a, b, c);
            else if (Free(a)) Emit(b, c, a);
            else if (Free(b)) Emit(c, a, b);
            else
            {
                int copy = positions.Count;
                positions.Add(positions[c]);
                normals.Add(n);
                colors.Add(color);
                flat.Add(true);
                Array.Resize(ref claimed, copy - first + 1);
                claimed[copy - first] = true;
                indices.Add(a);
                indices.Add(b);
                indices.Add(copy);
            }

            void Emit(int x, int y, int last)
            {
                claimed[last - first] = true;
                normals[last] = n;
                indices.Add(x);
                indices.Add(y);
                indices.Add(last);
            }
        }

        bool Free(int v) => !claimed[v - first];
    }
}
