/*
 * Cleans up 2D outlines and cuts them into triangles. CounterClockwise should run first, because
 * the ear test in Triangulate accepts only left turns and so relies on positive winding.
 * Triangulate clips one ear at a time off a shrinking list of indices, leaving the points
 * themselves unchanged.
 */
using System.Numerics;

namespace Pairfall.Engine.Rendering.Modeling;

/// <summary>Simple polygons in a plane: orientation and triangulation by ear clipping.</summary>
internal static class Polygon
{
    /// <summary>
    /// Sums the cross products of neighbouring points, so the sign gives the direction of travel.
    /// The unit square taken counter-clockwise adds 0 + 1 + 1 + 0, halved to 1; reversed it gives
    /// -1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    /// <summary>The points counter-clockwise (positive area), with repeated neighbours removed.</summary>
    public static List<Vector2> CounterClockwise(IReadOnlyList<Vector2> points)
    {
        var list = new List<Vector2>(points.Count);
        foreach (var p in points)
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], p) > 1e-10f) list.Add(p);
        // An outline may repeat its first point at the end; keeping the copy would leave an edge
        // of no length.
        if (list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) <= 1e-10f) list.RemoveAt(list.Count - 1);
        if (list.Count < 3) throw new FormatException("an outline needs at least three distinct points");
        if (SignedArea(list) < 0f) list.Reverse();
        return list;
    }

    /// <summary>Triangles of a counter-clockwise simple polygon (indices into it).</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> points)
    {
        var result = new List<(int, int, int)>(points.Count);
        var remaining = Enumerable.Range(0, points.Count).ToList();
        int guard = points.Count * points.Count + 10;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int prev = remaining[(i - 1 + remaining.Count) % remaining.Count];
                int cur = remaining[i];
                int next = remaining[(i + 1) % remaining.Count];
                if (!IsEar(points, remaining, prev, cur, next)) continue;
                result.Add((prev, cur, next));
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A self-touching outline has no ear left: close it as a fan rather than fail.
            if (!clipped) break;
        }
        // Also the normal finish: three remaining indices give the last triangle, so five points
        // yield two ears plus one.
        for (int i = 1; i < remaining.Count - 1; i++) result.Add((remaining[0], remaining[i], remaining[i + 1]));
        return result;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> remaining, int a, int b, int c)
    {
        // Rejects reflex and straight corners, which also guarantees the counter-clockwise
        // triangle that Inside needs.
        if (Cross(p[a], p[b], p[c]) <= 1e-9f) return false;
        foreach (int other in remaining)
        {
            if (other == a || other == b || other == c) continue;
            if (Inside(p[other], p[a], p[b], p[c])) return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Points on the border count as inside, so an ear that touches another corner is refused.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(a, b, p) >= 0f && Cross(b, c, p) >= 0f && Cross(c, a, p) >= 0f;
}
