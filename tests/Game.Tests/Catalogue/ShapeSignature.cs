using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering.Modeling;

namespace Pairfall.Game.Tests.Catalogue;

/// <summary>
/// A model's shape with its colours left out: each part's kind, the box it fills once turned and scaled, where
/// it sits, and its outline or profile. Two models have the same shape when their parts pair off one to one
/// within <see cref="Tolerance"/> (model units; a model is about 1.1 across).
/// </summary>
internal sealed class ShapeSignature
{
    public const float Tolerance = 0.05f;

    private readonly Part[] _parts;

    private ShapeSignature(Part[] parts)
    {
        _parts = parts;
        Key = string.Join(",", parts.Select(p => p.Shape).Order());
    }

    /// <summary>The parts' kinds in order: models with different keys cannot have the same shape.</summary>
    public string Key { get; }

    public static ShapeSignature Of(ModelDescription model)
    {
        float scale = model.Scale;
        var parts = model.Parts.Select(part =>
        {
            var rotation = Euler.ToQuaternion(part.Rotation);
            var half = part.Size * 0.5f;
            // The world-axis box of the part's turned box: the sum of its turned half axes, made positive.
            var extent = Abs(Vector3.Transform(new Vector3(half.X, 0, 0), rotation))
                + Abs(Vector3.Transform(new Vector3(0, half.Y, 0), rotation))
                + Abs(Vector3.Transform(new Vector3(0, 0, half.Z), rotation));
            return new Part(part.Shape, extent * 2f * scale, part.Offset * scale, part.Points.ToArray(), part.Top, part.Arc);
        }).ToArray();
        return new ShapeSignature(parts);
    }

    public bool SameShapeAs(ShapeSignature other)
    {
        if (Key != other.Key) return false;
        // Pair parts off by augmenting paths: a part may swap partners so every part finds one.
        int n = _parts.Length;
        var partnerOf = new int[n];
        Array.Fill(partnerOf, -1);
        for (int i = 0; i < n; i++)
        {
            var seen = new bool[n];
            if (!Pair(i, other, partnerOf, seen)) return false;
        }
        return true;
    }

    private bool Pair(int i, ShapeSignature other, int[] partnerOf, bool[] seen)
    {
        for (int j = 0; j < other._parts.Length; j++)
        {
            if (seen[j] || !_parts[i].Matches(other._parts[j])) continue;
            seen[j] = true;
            if (partnerOf[j] < 0 || Pair(partnerOf[j], other, partnerOf, seen))
            {
                partnerOf[j] = i;
                return true;
            }
        }
        return false;
    }

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    private sealed record Part(PartShape Shape, Vector3 Extent, Vector3 Offset, Vector2[] Points, float Top, float Arc)
    {
        public bool Matches(Part o)
        {
            if (Shape != o.Shape || !Near(Extent, o.Extent) || !Near(Offset, o.Offset)) return false;
            if (MathF.Abs(Top - o.Top) > 0.1f || MathF.Abs(Arc - o.Arc) > 20f) return false;
            if (Points.Length != o.Points.Length) return false;
            for (int k = 0; k < Points.Length; k++)
                if (Vector2.Distance(Points[k], o.Points[k]) > Tolerance) return false;
            return true;
        }

        private static bool Near(Vector3 a, Vector3 b) =>
            MathF.Abs(a.X - b.X) <= Tolerance && MathF.Abs(a.Y - b.Y) <= Tolerance && MathF.Abs(a.Z - b.Z) <= Tolerance;
    }
}
