using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>The shapes an image turns into: nine-slice quads and the parts of a fill.</summary>
public static class ImageGeometry
{
    /// <summary>Nine quads: corners keep their size (scaled down together when the rectangle is too small).</summary>
    public static void NineSlice(UiDrawList list, in UiDrawContext ctx, Matrix3x2 toScreen, Rect rect, Sprite sprite, float borderScale, bool fillCenter, Color color)
    {
        var b = sprite.Border; // left, bottom, right, top in pixels
        float l = b.X * borderScale, bo = b.Y * borderScale, r = b.Z * borderScale, t = b.W * borderScale;
        float k = 1f;
        if (l + r > rect.Width && l + r > 0) k = MathF.Min(k, rect.Width / (l + r));
        if (bo + t > rect.Height && bo + t > 0) k = MathF.Min(k, rect.Height / (bo + t));
        l *= k; r *= k; bo *= k; t *= k;

        Span<float> xs = [rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bo, rect.YMax - t, rect.YMax];
        Span<float> us = [0f, b.X / sprite.Width, 1f - b.Z / sprite.Width, 1f];
        Span<float> vs = [0f, b.Y / sprite.Height, 1f - b.W / sprite.Height, 1f];
        Grid(list, ctx, toScreen, xs, ys, us, vs, sprite.Id, fillCenter, color);
    }

    /// <summary>
    /// Three by three quads between the given lines on the screen (<paramref name="xs"/>, <paramref name="ys"/>) and
    /// in the picture (<paramref name="us"/>, <paramref name="vs"/>), four each; the middle one only when asked.
    /// </summary>
    public static void Grid(UiDrawList list, in UiDrawContext ctx, Matrix3x2 toScreen, ReadOnlySpan<float> xs, ReadOnlySpan<float> ys,
        ReadOnlySpan<float> us, ReadOnlySpan<float> vs, int texture, bool fillCenter, Color color)
    {
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                if (xs[i + 1] - xs[i] <= 1e-4f || ys[j + 1] - ys[j] <= 1e-4f) continue;
                list.AddRect(ctx, toScreen,
                    Rect.FromMinMax(new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1])),
                    Rect.FromMinMax(new Vector2(us[i], vs[j]), new Vector2(us[i + 1], vs[j + 1])),
                    texture, color);
            }
        }
    }

    /// <summary>The shown part of a filled image; nothing at amount 0, the whole rectangle at 1.</summary>
    public static void Fill(UiDrawList list, in UiDrawContext ctx, Matrix3x2 toScreen, Rect rect, int texture, Color color, FillMethod method, int origin, bool clockwise, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    float w = rect.Width * amount;
                    var part = origin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : rect with { Width = w };
                    var uv = origin == 1 ? new Rect(1f - amount, 0, amount, 1) : new Rect(0, 0, amount, 1);
                    list.AddRect(ctx, toScreen, part, uv, texture, color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = rect.Height * amount;
                    var part = origin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : rect with { Height = h };
                    var uv = origin == 1 ? new Rect(0, 1f - amount, 1, amount) : new Rect(0, 0, 1, amount);
                    list.AddRect(ctx, toScreen, part, uv, texture, color);
                    break;
                }
            default:
                if (amount >= 1f)
                {
                    list.AddRect(ctx, toScreen, rect, new Rect(0, 0, 1, 1), texture, color);
                    return;
                }
                Radial(list, ctx, toScreen, rect, texture, color, origin, clockwise, amount);
                break;
        }
    }

    private static void Radial(UiDrawList list, in UiDrawContext ctx, Matrix3x2 toScreen, Rect rect, int texture, Color color, int origin, bool clockwise, float amount)
    {
        // Angles in degrees, counter-clockwise from the right; the pie's edge runs along the rectangle's
        // border, which is straight between corners, so one triangle per stretch between corners is exact.
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float dir = clockwise ? -1f : 1f;
        float sweep = 360f * amount;
        float a = start;
        float done = 0f;
        while (done < sweep - 1e-3f)
        {
            // The next corner (45 + 90k) strictly ahead of a in the turning direction.
            float rel = (a - 45f) / 90f;
            float nextCorner = clockwise ? 45f + 90f * (MathF.Ceiling(rel) - 1f) : 45f + 90f * (MathF.Floor(rel) + 1f);
            if (MathF.Abs(nextCorner - a) < 1e-3f) nextCorner += dir * 90f;
            float step = MathF.Min(MathF.Abs(nextCorner - a), sweep - done);
            float b = a + dir * step;
            AddWedge(list, ctx, toScreen, rect, texture, color, a, b);
            done += step;
            a = b;
        }
    }

    private static void AddWedge(UiDrawList list, in UiDrawContext ctx, Matrix3x2 toScreen, Rect rect, int texture, Color color, float fromDeg, float toDeg)
    {
        var pa = OnSquare(fromDeg);
        var pb = OnSquare(toDeg);
        var centre = rect.Center;
        var half = rect.Size * 0.5f;
        list.AddTriangle(ctx, toScreen,
            centre, centre + pa * half, centre + pb * half,
            new Vector2(0.5f), (pa + Vector2.One) * 0.5f, (pb + Vector2.One) * 0.5f,
            texture, color);
    }

    /// <summary>Where a ray from the centre at this angle leaves the square [-1, 1]².</summary>
    private static Vector2 OnSquare(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        float m = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(c / m, s / m);
    }
}
