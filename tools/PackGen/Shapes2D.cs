/*
 * Computes point lists for Prism and Lathe, which the caller's Size then scales. The outline
 * methods walk once around the shape and leave it open, without repeating the first point at the
 * end. Wave and Sector work in handier units first and pass through Fit to reach the -0.5..0.5
 * range.
 */
using System.Numerics;

namespace Pairfall.PackGen;

/// <summary>Outlines (x, z in -0.5..0.5) for prisms and profiles (radius, height) for lathes.</summary>
internal static class Shapes2D
{
    public static Vector2 P(float x, float y) => new(x, y);

    /// <summary>
    /// Reads the numbers in pairs, so Pts(0.5f, -0.5f, 0.45f, 0.5f) is two points; a last number
    /// without a partner is dropped.
    /// </summary>
    public static Vector2[] Pts(params float[] xy)
    {
        var result = new Vector2[xy.Length / 2];
        for (int i = 0; i < result.Length; i++) result[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return result;
    }

    public static Vector2[] Regular(int sides, float turn = 0f)
    {
        var result = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            // The quarter turn puts the first corner at the top, (0, 0.5), when turn is 0.
            float a = MathF.PI * 2f * i / sides + turn * MathF.PI / 180f + MathF.PI / 2f;
            result[i] = new Vector2(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f);
        }
        return result;
    }

    public static Vector2[] Star(int points, float inner)
    {
        var result = new Vector2[points * 2];
        for (int i = 0; i < result.Length; i++)
        {
            // Steps of half a tip: Star(5, 0.5f) has 10 points 36 degrees apart, tips at radius
            // 0.5 and notches at 0.25.
            float a = MathF.PI * i / points + MathF.PI / 2f;
            float r = i % 2 == 0 ? 0.5f : 0.5f * inner;
            result[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return result;
    }

    public static Vector2[] Heart()
    {
        var result = new List<Vector2>();
        for (int i = 0; i < 24; i++)
        {
            float t = MathF.PI * 2f * i / 24f;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The raw curve reaches 16 to each side and runs from -17 to about 12 in height.
            // Shifting by 2.5 and dividing brings it to about 0.47 sideways and 0.45 up and down.
            result.Add(new Vector2(x / 34f, (y + 2.5f) / 32f));
        }
        return [.. result];
    }

    /// <summary>A pointed oval, like a leaf or an eye.</summary>
    public static Vector2[] Lens(int steps = 8)
    {
        var result = new List<Vector2>();
        // Goes down the right side with both tips included.
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            result.Add(new Vector2(MathF.Sin(MathF.PI * t) * 0.5f * 0.999f, 0.5f - t));
        }
        // Comes back up the left side without the tips, so no point is doubled; 8 steps give 9 + 7
        // = 16 points.
        for (int i = steps - 1; i > 0; i--)
        {
            float t = (float)i / steps;
            result.Add(new Vector2(-MathF.Sin(MathF.PI * t) * 0.5f, 0.5f - t));
        }
        return [.. result];
    }

    /// <summary>A drop: round at the bottom, pointed at the top.</summary>
    public static Vector2[] Teardrop(int steps = 14)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < steps; i++)
        {
            float t = MathF.PI * 2f * i / steps;
            // The second factor is 0 at the top and 1 at the bottom, which pinches only the upper
            // end. Its base never goes below 0, because t / 2 stays under half a turn, so the
            // fractional power is defined.
            float x = MathF.Sin(t) * MathF.Pow(MathF.Sin(t / 2f), 1.2f);
            float y = MathF.Cos(t);
            result.Add(new Vector2(x * 0.38f, y * 0.5f));
        }
        return [.. result];
    }

    public static Vector2[] Crescent(int steps = 10)
    {
        var result = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            // The outer edge: a half circle from the top tip over the left side to the bottom tip.
            float a = MathF.PI * (0.5f + (float)i / steps);
            result.Add(new Vector2(MathF.Cos(a) * 0.5f + 0.1f, MathF.Sin(a) * 0.5f));
        }
        for (int i = steps - 1; i > 0; i--)
        {
            // The inner edge runs back on a smaller oval set further right, skipping the tips. At
            // mid-height the edges lie at -0.4 and -0.12, so the crescent is 0.28 thick there.
            float a = MathF.PI * (0.5f + (float)i / steps);
            result.Add(new Vector2(MathF.Cos(a) * 0.3f + 0.18f, MathF.Sin(a) * 0.44f));
        }
        return [.. result];
    }

    /// <summary>A strip along z whose middle line waves from side to side (bacon, a ribbon).</summary>
    public static Vector2[] Wave(float waves, float sway, int steps = 12)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            float x = MathF.Sin(t * MathF.PI * 2f * waves) * sway;
            // Half the width is 0.5 - sway, so the crests stay within 0.5: a sway of 0.2 leaves a
            // strip 0.6 wide.
            right.Add(new Vector2(x + 0.5f - sway, t - 0.5f));
            left.Add(new Vector2(x - 0.5f + sway, t - 0.5f));
        }
        // Without the reversal the outline would jump from the top right to the bottom left and
        // cross itself.
        left.Reverse();
        return Fit([.. right, .. left]);
    }

    /// <summary>A circular sector of some degrees with its point at the bottom.</summary>
    public static Vector2[] Sector(float degrees, int steps = 8)
    {
        var result = new List<Vector2> { new(0f, -0.5f) };
        for (int i = 0; i <= steps; i++)
        {
            // Centred on straight up: 60 degrees sweeps from 60 to 120 at radius 1.
            float a = (90f - degrees / 2f + degrees * i / steps) * MathF.PI / 180f;
            result.Add(new Vector2(MathF.Cos(a), -0.5f + MathF.Sin(a)));
        }
        return Fit([.. result]);
    }

    /// <summary>Moves and scales an outline so it fills -0.5..0.5 on its larger side.</summary>
    public static Vector2[] Fit(Vector2[] points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var centre = (min + max) * 0.5f;
        // One divisor for both axes keeps the proportions: a 2 by 1 outline ends up 1 by 0.5. The
        // points must not all coincide, or this is zero.
        float size = MathF.Max(max.X - min.X, max.Y - min.Y);
        return points.Select(p => (p - centre) / size).ToArray();
    }
}
