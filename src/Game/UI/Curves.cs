using System.Numerics;

namespace Pairfall.Game.UI;

/// <summary>The curves flying things follow on screen.</summary>
public static class Curves
{
    /// <summary>(1 − t)² P0 + 2 (1 − t) t P1 + t² P2.</summary>
    public static Vector2 QuadraticBezier(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        float u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>A Catmull-Rom curve from p0 through p1 to p2 (ends mirrored), t from 0 to 1 over both segments.</summary>
    public static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var before = p0 + (p0 - p1);
        var after = p2 + (p2 - p1);
        return t < 0.5f ? Segment(before, p0, p1, p2, t * 2f) : Segment(p0, p1, p2, after, t * 2f - 1f);
    }

    private static Vector2 Segment(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * b + (-a + c) * t + (2f * a - 5f * b + 4f * c - d) * t2 + (-a + 3f * b - 3f * c + d) * t3);
    }
}
