/*
 * Converts colours between hex text, bytes and hue, saturation and value. TurnHue goes through
 * ToHsv and back through FromHsv, changing only the hue, and B rounds and clamps each channel on
 * the way out.
 */
using Pairfall.Engine.Mathematics;

namespace Pairfall.PackGen;

/// <summary>Colours by hex, and hue turns for the themed variants of a family.</summary>
internal static class Colors
{
    public static Rgba32 Hex(string hex)
    {
        // Text that is not hexadecimal throws here; "#e53935" becomes 0xE53935 and is split into
        // E5, 39 and 35.
        uint rgb = Convert.ToUInt32(hex.TrimStart('#'), 16);
        return new Rgba32((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }

    public static string ToHex(Rgba32 c) => $"#{c.R:x2}{c.G:x2}{c.B:x2}";

    public static float HueOf(Rgba32 c)
    {
        var (h, _, _) = ToHsv(c);
        return h;
    }

    /// <summary>The colour with its hue turned by some degrees; greys stay grey.</summary>
    public static Rgba32 TurnHue(Rgba32 c, float degrees)
    {
        var (h, s, v) = ToHsv(c);
        // The remainder keeps its sign in C#, hence the second wrap: 30 turned by -90 gives -60,
        // then 300.
        return FromHsv(((h + degrees) % 360f + 360f) % 360f, s, v);
    }

    private static (float H, float S, float V) ToHsv(Rgba32 c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        // Grey has no spread, so it takes hue 0 and avoids a division by zero.
        float h = d == 0f ? 0f : max == r ? 60f * (((g - b) / d) % 6f) : max == g ? 60f * ((b - r) / d + 2f) : 60f * ((r - g) / d + 4f);
        return ((h + 360f) % 360f, max == 0f ? 0f : d / max, max);
    }

    private static Rgba32 FromHsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1f - MathF.Abs(h / 60f % 2f - 1f)), m = v - c;
        var (r, g, b) = h switch
        {
            < 60f => (c, x, 0f),
            < 120f => (x, c, 0f),
            < 180f => (0f, c, x),
            < 240f => (0f, x, c),
            < 300f => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Rgba32(B(r + m), B(g + m), B(b + m));
    }

    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
