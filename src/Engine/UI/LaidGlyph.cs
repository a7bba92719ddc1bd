using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>A character or inline sprite placed by the text layout, its box in the label's own space (y up).</summary>
public struct LaidGlyph
{
    public TextElementKind Kind;

    public int Codepoint;

    public Sprite? Sprite;

    public Rect Box;

    public Color Color;

    public bool HasColor;

    /// <summary>The font size it was laid out at, in canvas units.</summary>
    public float Size;

    public int Line;

    /// <summary>Spaces take room but draw nothing.</summary>
    public readonly bool IsVisible => Kind == TextElementKind.Sprite || (Codepoint > 32 && Codepoint != 0xA0);
}
