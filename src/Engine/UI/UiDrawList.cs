using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// The UI of one frame as a flat list of drawing commands, rebuilt every frame into the same storage so
/// steady frames allocate nothing. The backend only executes it.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];

    public int Count { get; private set; }

    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _commands[index];
        }
    }

    public ReadOnlySpan<UiDrawCommand> Commands => _commands.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>A new command at the end, to be filled in by the caller.</summary>
    public ref UiDrawCommand Add(UiDrawKind kind)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[Count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }

    /// <summary>A rectangle of a graphic's own space, mapped to the screen, with its part of the texture.</summary>
    public void AddRect(in UiDrawContext ctx, Matrix3x2 localToScreen, Rect local, Rect uv, int textureId, Color color)
    {
        ref var c = ref Add(UiDrawKind.Quad);
        c.TextureId = textureId;
        c.P0 = Vector2.Transform(new Vector2(local.XMin, local.YMin), localToScreen);
        c.P1 = Vector2.Transform(new Vector2(local.XMin, local.YMax), localToScreen);
        c.P2 = Vector2.Transform(new Vector2(local.XMax, local.YMax), localToScreen);
        c.P3 = Vector2.Transform(new Vector2(local.XMax, local.YMin), localToScreen);
        // uv is given y up (0 at the bottom of the image); textures store rows top-down.
        c.T0 = new Vector2(uv.XMin, 1f - uv.YMin);
        c.T1 = new Vector2(uv.XMin, 1f - uv.YMax);
        c.T2 = new Vector2(uv.XMax, 1f - uv.YMax);
        c.T3 = new Vector2(uv.XMax, 1f - uv.YMin);
        c.Color = color;
        c.Grey = ctx.Grey;
        c.Brightness = ctx.Brightness;
    }

    /// <summary>A triangle of a graphic's own space; uv given y up as for <see cref="AddRect"/>.</summary>
    public void AddTriangle(in UiDrawContext ctx, Matrix3x2 localToScreen, Vector2 a, Vector2 b, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvD, int textureId, Color color)
    {
        ref var c = ref Add(UiDrawKind.Triangle);
        c.TextureId = textureId;
        c.P0 = Vector2.Transform(a, localToScreen);
        c.P1 = Vector2.Transform(b, localToScreen);
        c.P2 = Vector2.Transform(d, localToScreen);
        c.T0 = new Vector2(uvA.X, 1f - uvA.Y);
        c.T1 = new Vector2(uvB.X, 1f - uvB.Y);
        c.T2 = new Vector2(uvD.X, 1f - uvD.Y);
        c.Color = color;
        c.Grey = ctx.Grey;
        c.Brightness = ctx.Brightness;
    }

    /// <summary>Total area of the quads and triangles, in square pixels; tests use it to check fills.</summary>
    public float CoveredArea()
    {
        float area = 0f;
        foreach (ref readonly var c in Commands)
        {
            if (c.Kind == UiDrawKind.Quad) area += TriangleArea(c.P0, c.P1, c.P2) + TriangleArea(c.P0, c.P2, c.P3);
            else if (c.Kind == UiDrawKind.Triangle) area += TriangleArea(c.P0, c.P1, c.P2);
        }
        return area;
    }

    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
}
