using System.Numerics;

namespace Pairfall.Engine.Physics;

/// <summary>Simple hulls for warm-up, tests and benchmarks, before real model points are at hand.</summary>
public static class SampleHulls
{
    /// <summary>A box of the given edge lengths, centred on the origin.</summary>
    public static ConvexHull Box(Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> points = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
            points[i] = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        return ConvexHull.FromPoints(points, "box");
    }

    public static ConvexHull Octahedron(float radius)
    {
        Span<Vector3> points =
        [
            new(radius, 0, 0), new(-radius, 0, 0), new(0, radius, 0),
            new(0, -radius, 0), new(0, 0, radius), new(0, 0, -radius),
        ];
        return ConvexHull.FromPoints(points, "octahedron");
    }

    /// <summary>A lumpy hull of count points on a squashed sphere about size units across.</summary>
    public static ConvexHull Random(Random random, int count, float size = 1f)
    {
        if (count < 4) throw new ArgumentOutOfRangeException(nameof(count), count, "A hull needs at least 4 points.");
        var stretch = new Vector3(0.7f + 0.6f * random.NextSingle(), 0.5f + 0.4f * random.NextSingle(), 0.7f + 0.6f * random.NextSingle());
        var points = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float z = 2f * random.NextSingle() - 1f;
            float angle = MathF.Tau * random.NextSingle();
            float r = MathF.Sqrt(1f - z * z);
            var onSphere = new Vector3(r * MathF.Cos(angle), z, r * MathF.Sin(angle));
            points[i] = onSphere * stretch * (size * 0.5f * (0.85f + 0.15f * random.NextSingle()));
        }
        return ConvexHull.FromPoints(points, "random");
    }
}
