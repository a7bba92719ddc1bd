using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>One visible piece of a parsed rich text: a character, an inline sprite or a line break.</summary>
public struct TextElement
{
    public TextElementKind Kind;

    public int Codepoint;

    public Sprite? Sprite;

    /// <summary>The colour of a colour tag around it; when not set the label's colour applies.</summary>
    public Color Color;

    public bool HasColor;

    /// <summary>Font size of a size tag around it; 0 uses the label's size.</summary>
    public float Size;

    /// <summary>Where it starts in the source text.</summary>
    public int SourceIndex;
}
