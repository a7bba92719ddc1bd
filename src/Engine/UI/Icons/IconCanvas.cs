using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI.Icons;

/// <summary>
/// A square picture painted from signed-distance layers, antialiased. Each layer gets the house style: a
/// darker outline of its own colour, a top-to-bottom shade from light to deep, and optionally a gloss.
/// Coordinates run 0..1 with y down, as in a drawing program.
/// </summary>
public sealed class IconCanvas
{
    private readonly Vector4[] _pixels; // premultiplied RGBA

    public IconCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public IconCanvas(int size) : this(size, size) { }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Outline width in icon units used when a layer does not say.</summary>
    public float DefaultOutline { get; set; } = 0.03f;

    /// <summary>A shaded, outlined layer: the house style.</summary>
    public void Layer(Sdf shape, Color fill, float? outline = null, Color? outlineColor = null, float shade = 0.28f)
    {
        float o = outline ?? DefaultOutline;
        // Darker shades are also richer (a power curve), so yellow deepens to gold rather than to olive.
        var edge = outlineColor ?? Deepen(fill, 2.4f, 0.62f);
        var (top, bottom) = VerticalExtent(shape);
        var light = Lighten(fill, shade * 0.85f);
        var deep = Deepen(fill, 1f + shade * 2.4f, 1f - shade * 0.25f);
        Paint(shape, o, edge, (p) => Color.Lerp(light, deep, (p.Y - top) / MathF.Max(1e-3f, bottom - top)));
    }

    /// <summary>A flat layer without outline or shade (highlights, shadows, details).</summary>
    public void Flat(Sdf shape, Color color) => Paint(shape, 0f, color, _ => color);

    /// <summary>A soft white gloss inside the top part of a shape.</summary>
    public void Gloss(Sdf shape, float strength = 0.45f)
    {
        var (top, bottom) = VerticalExtent(shape);
        float h = bottom - top;
        Paint(p => MathF.Max(shape(p) + h * 0.08f, p.Y - (top + h * 0.42f)), 0f, Color.White,
            p => Color.White with { A = strength * (1f - Math.Clamp((p.Y - top) / (h * 0.42f), 0f, 1f)) });
    }

    /// <summary>A soft radial glow (for sparkles and effects), strongest at the centre.</summary>
    public void Glow(float cx, float cy, float radius, Color color, float power = 2f)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = At(x, y);
                float t = 1f - Math.Clamp(Vector2.Distance(p, new Vector2(cx, cy)) / radius, 0f, 1f);
                if (t <= 0f) continue;
                Blend(x, y, color with { A = color.A * MathF.Pow(t, power) });
            }
        }
    }

    /// <summary>Paints with any colour function and coverage from the shape.</summary>
    public void Paint(Sdf shape, float outline, Color outlineColor, Func<Vector2, Color> fill)
    {
        float px = 1f / MathF.Min(Width, Height);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = At(x, y);
                float d = shape(p);
                if (d - outline > px) continue;
                if (outline > 0f)
                {
                    float co = Math.Clamp(0.5f - (d - outline) / px, 0f, 1f);
                    if (co > 0f) Blend(x, y, outlineColor with { A = outlineColor.A * co });
                }
                float cf = Math.Clamp(0.5f - d / px, 0f, 1f);
                if (cf > 0f)
                {
                    var c = fill(p);
                    Blend(x, y, c with { A = c.A * cf });
                }
            }
        }
    }

    public Rgba32[] ToPixels()
    {
        var result = new Rgba32[_pixels.Length];
        for (int i = 0; i < _pixels.Length; i++)
        {
            var v = _pixels[i];
            float a = v.W;
            result[i] = a <= 1e-5f ? new Rgba32(255, 255, 255, 0) : Rgba32.From(new Color(v.X / a, v.Y / a, v.Z / a, a));
        }
        return result;
    }

    public static Color Lighten(Color c, float k) => new(c.R + (1f - c.R) * k, c.G + (1f - c.G) * k, c.B + (1f - c.B) * k, c.A);

    public static Color Darken(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Each channel raised to a power, then scaled: darker and more saturated at once.</summary>
    public static Color Deepen(Color c, float power, float k) =>
        new(MathF.Pow(c.R, power) * k, MathF.Pow(c.G, power) * k, MathF.Pow(c.B, power) * k, c.A);

    private Vector2 At(int x, int y) => new((x + 0.5f) / Width, (y + 0.5f) / Height);

    private void Blend(int x, int y, Color c)
    {
        ref var dst = ref _pixels[y * Width + x];
        var src = new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        dst = src + dst * (1f - c.A);
    }

    private (float Top, float Bottom) VerticalExtent(Sdf shape)
    {
        float top = 1f, bottom = 0f;
        const int n = 48;
        for (int j = 0; j < n; j++)
        {
            for (int i = 0; i < n; i++)
            {
                var p = new Vector2((i + 0.5f) / n, (j + 0.5f) / n);
                if (shape(p) > 0f) continue;
                top = MathF.Min(top, p.Y);
                bottom = MathF.Max(bottom, p.Y);
            }
        }
        return bottom < top ? (0f, 1f) : (top - 0.5f / n, bottom + 0.5f / n);
    }
}
