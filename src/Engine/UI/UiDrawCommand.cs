using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// One command of a UI draw list, in screen pixels (origin bottom-left, y up). Texture coordinates run
/// from the image's top-left (0, 0) to its bottom-right (1, 1), as image rows are stored.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>The sprite's id; 0 draws plain white.</summary>
    public int TextureId;

    public Vector2 P0, P1, P2, P3;

    public Vector2 T0, T1, T2, T3;

    public Color Color;

    /// <summary>0 draws the colours as they are, 1 fully grey.</summary>
    public float Grey;

    /// <summary>Added to the colour after the grey mix; 0 leaves it.</summary>
    public float Brightness;

    /// <summary>For glyphs: the character and the size in screen pixels it is drawn at.</summary>
    public int Codepoint;

    public float FontPixels;

    /// <summary>For clip pushes: the clip rectangle in screen pixels.</summary>
    public Rect Clip;

    /// <summary>For models: the preview to draw.</summary>
    public object? Payload;
}
