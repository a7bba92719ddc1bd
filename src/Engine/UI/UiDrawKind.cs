namespace Pairfall.Engine.UI;

/// <summary>What one command of a UI draw list draws.</summary>
public enum UiDrawKind : byte
{
    /// <summary>A textured four-cornered shape (corners lower-left, upper-left, upper-right, lower-right).</summary>
    Quad,
    /// <summary>A textured triangle (P0, P1, P2).</summary>
    Triangle,
    /// <summary>One character of the font, its box given as a quad; the backend picks the atlas.</summary>
    Glyph,
    /// <summary>From here on, draw only inside <see cref="UiDrawCommand.Clip"/> (already intersected with outer clips).</summary>
    PushClip,
    /// <summary>Back to the clip in force before the matching push.</summary>
    PopClip,
    /// <summary>A 3D model shown inside the quad's bounds; the payload is the <see cref="ModelPreview"/>.</summary>
    Model,
}
