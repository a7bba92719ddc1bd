using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Raylib.UI;

/// <summary>
/// A sprite's pixels with every smaller level after them, down to 1 x 1, each the average of 2 x 2 pixels of
/// the level above, as the GL driver makes them (an odd size rounds down; a level one pixel wide or high averages
/// along the other side only). Made here, not
/// by the driver: a software renderer builds a shader for its first mipmap at the cost of 150 ms of start-up,
/// then about a millisecond a sprite, where this takes a few microseconds.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a texture of this size has, itself included.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    /// <summary>The pixels of every level, largest first, in one array (the layout the texture upload reads).</summary>
    public static Rgba32[] Build(Rgba32[] pixels, int width, int height)
    {
        if (pixels.Length != width * height) throw new ArgumentException($"{pixels.Length} pixels for {width} x {height}.");
        int levels = LevelCount(width, height);
        int total = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h;
        var chain = new Rgba32[total];
        Array.Copy(pixels, chain, pixels.Length);
        int source = 0, target = pixels.Length;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(source, w * h), w, h, chain.AsSpan(target, nw * nh), nw, nh);
            source = target;
            target += nw * nh;
            w = nw;
            h = nh;
        }
        return chain;
    }

    /// <summary>One level of a chain made by <see cref="Build"/>, and its size (each level halves the one above, an odd size rounding down, never below 1).</summary>
    public static ReadOnlySpan<Rgba32> Level(Rgba32[] chain, int width, int height, int level, out int levelWidth, out int levelHeight)
    {
        int start = 0, w = width, h = height;
        for (int i = 0; i < level; i++)
        {
            start += w * h;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        (levelWidth, levelHeight) = (w, h);
        return chain.AsSpan(start, w * h);
    }

    private static void Halve(ReadOnlySpan<Rgba32> from, int w, int h, Span<Rgba32> to, int nw, int nh)
    {
        for (int y = 0; y < nh; y++)
        {
            int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                to[y * nw + x] = Average(from[y0 * w + x0], from[y0 * w + x1], from[y1 * w + x0], from[y1 * w + x1]);
            }
        }
    }

    // Rounded to the nearest, as a linear filter's average is stored.
    private static Rgba32 Average(Rgba32 a, Rgba32 b, Rgba32 c, Rgba32 d) => new(
        (byte)((a.R + b.R + c.R + d.R + 2) / 4),
        (byte)((a.G + b.G + c.G + d.G + 2) / 4),
        (byte)((a.B + b.B + c.B + d.B + 2) / 4),
        (byte)((a.A + b.A + c.A + d.A + 2) / 4));
}
