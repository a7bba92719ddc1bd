using System.Numerics;

namespace Pairfall.Game.Rewards;

/// <summary>A Catmull-Rom curve through three points (start, raised middle, end), for coins that fly in an arc.</summary>
public static class CoinArc
{
    /// <summary>The middle point: halfway between start and end, raised by <paramref name="lift"/>.</summary>
    public static Vector2 Middle(Vector2 start, Vector2 end, float lift) => (start + end) * 0.5f + new Vector2(0f, lift);

    public static Vector2 At(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t < 0.5f) return Segment(p0, p0, p1, p2, t * 2f);
        return Segment(p0, p1, p2, p2, (t - 0.5f) * 2f);
    }

    private static Vector2 Segment(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * b + (c - a) * u + (2f * a - 5f * b + 4f * c - d) * u2 + (3f * b - a - 3f * c + d) * u3);
    }
}
