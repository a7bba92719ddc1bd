using System.Numerics;
using System.Runtime.CompilerServices;
using Pairfall.Engine.Rendering;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Per mesh, normals averaged over every vertex at the same place. A flat-shaded mesh has split normals at its
/// edges; pushing its hull out along them would tear the outline open at every corner.
/// </summary>
internal static class OutlineNormals
{
    private sealed class Entry
    {
        public int Version = -1;
        public Vector3[] Normals = [];
    }

    private static readonly ConditionalWeakTable<Mesh, Entry> Cache = [];

    public static Vector3[] For(Mesh mesh)
    {
        var entry = Cache.GetOrCreateValue(mesh);
        if (entry.Version == mesh.Version) return entry.Normals;
        var sums = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = Quantise(mesh.Positions[i]);
            sums[p] = sums.GetValueOrDefault(p) + mesh.Normals[i];
        }
        var normals = new Vector3[mesh.VertexCount];
        for (int i = 0; i < normals.Length; i++)
        {
            var sum = sums[Quantise(mesh.Positions[i])];
            normals[i] = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : mesh.Normals[i];
        }
        entry.Normals = normals;
        entry.Version = mesh.Version;
        return normals;
    }

    private static Vector3 Quantise(Vector3 p) =>
        new(MathF.Round(p.X * 1e4f) / 1e4f, MathF.Round(p.Y * 1e4f) / 1e4f, MathF.Round(p.Z * 1e4f) / 1e4f);
}
