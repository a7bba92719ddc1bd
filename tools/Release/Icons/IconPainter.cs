using System.Numerics;

namespace Pairfall.Release.Icons;

/// <summary>
/// Paints the game's icon at any size: a bright rounded tile with two matching glossy candies on it and a
/// sparkle above them, the moment of a pair found. Shapes are sampled 4x4 per pixel so small sizes stay smooth.
/// </summary>
public static class IconPainter
{
    /// <summary>The sizes the icon is kept at (assets/Icon), which every platform's container takes from.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    private const int Samples = 4;
    private static readonly Vector3 TileTop = Rgb(0x63, 0xd8, 0xff);
    private static readonly Vector3 TileBottom = Rgb(0x3a, 0x6c, 0xf4);
    private static readonly Vector3 Candy = Rgb(0xff, 0x4f, 0x7b);
    private static readonly Vector3 CandyEdge = Rgb(0xa8, 0x17, 0x45);
    private static readonly Vector3 Sparkle = Rgb(0xff, 0xf4, 0xa8);
    private static readonly Vector2[] Candies = [new(0.305f, 0.6f), new(0.695f, 0.6f)];
    private const float CandyRadius = 0.175f;

    /// <summary>RGBA pixels, rows top to bottom.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        // An outline of at least one pixel keeps the candies apart from the tile at 16 px.
        float edge = MathF.Max(0.014f, 1.1f / size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size);
                        var c = Sample(p, edge);
                        sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
                    }
                Store(pixels, (y * size + x) * 4, sum / (Samples * Samples));
            }
        return pixels;
    }

    // Straight colour and alpha of one sample, layers composited back to front.
    private static Vector4 Sample(Vector2 p, float edge)
    {
        float tile = RoundedBox(p - new Vector2(0.5f), new Vector2(0.44f), 0.2f);
        if (tile > 0) return Vector4.Zero;
        var colour = Vector3.Lerp(TileTop, TileBottom, Math.Clamp((p.Y - 0.06f) / 0.88f, 0, 1));
        // A lighter rim inside the tile's edge, as on a glossy button.
        if (tile > -0.025f) colour = Vector3.Lerp(colour, Vector3.One, 0.28f);
        foreach (var centre in Candies)
        {
            // A soft shadow under each candy, a little down and to the right.
            float shadow = Vector2.Distance(p, centre + new Vector2(0.02f, 0.045f)) - CandyRadius;
            colour = Vector3.Lerp(colour, Rgb(0x1d, 0x2f, 0x8a), 0.35f * SmoothStep(0.05f, -0.01f, shadow));
        }
        foreach (var centre in Candies) colour = PaintCandy(colour, p, centre, edge);
        float star = SparkleDistance(p - new Vector2(0.5f, 0.27f), 0.125f);
        if (star < 0) colour = star > -edge * 0.8f ? Rgb(0xff, 0xb3, 0x1f) : Sparkle;
        return new Vector4(colour, 1);
    }

    private static Vector3 PaintCandy(Vector3 under, Vector2 p, Vector2 centre, float edge)
    {
        var d = (p - centre) / CandyRadius;
        float r = d.Length();
        if (r > 1) return under;
        if (r > 1 - edge / CandyRadius) return CandyEdge;
        // Lit from the top left: a sphere's diffuse shading and a bright spot.
        float z = MathF.Sqrt(MathF.Max(0, 1 - r * r));
        var normal = new Vector3(d.X, d.Y, z);
        float light = MathF.Max(0, Vector3.Dot(normal, Vector3.Normalize(new Vector3(-0.45f, -0.6f, 0.66f))));
        var colour = Candy * (0.55f + 0.5f * light);
        float spot = Vector2.Distance(d, new Vector2(-0.36f, -0.4f));
        colour = Vector3.Lerp(colour, Vector3.One, 0.9f * SmoothStep(0.3f, 0.12f, spot));
        return Vector3.Min(colour, Vector3.One);
    }

    // A four-pointed star: negative inside. Its arms narrow toward their tips.
    private static float SparkleDistance(Vector2 p, float size)
    {
        var q = Vector2.Abs(p) / size;
        // Inside when |x|^0.5 + |y|^0.5 < 1: an astroid, which has four sharp points.
        return MathF.Sqrt(q.X) + MathF.Sqrt(q.Y) - 1;
    }

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    private static float SmoothStep(float from, float to, float x)
    {
        float t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    private static void Store(byte[] pixels, int at, Vector4 premultiplied)
    {
        float a = premultiplied.W;
        var straight = a > 0 ? new Vector3(premultiplied.X, premultiplied.Y, premultiplied.Z) / a : Vector3.Zero;
        pixels[at] = ToByte(straight.X);
        pixels[at + 1] = ToByte(straight.Y);
        pixels[at + 2] = ToByte(straight.Z);
        pixels[at + 3] = ToByte(a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    private static Vector3 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
