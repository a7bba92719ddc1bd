namespace Pairfall.Engine.UI;

/// <summary>Character sizes of the UI font at size 1; the backend supplies the real font's.</summary>
public interface IFontMetrics
{
    /// <summary>The height of one line at size 1.</summary>
    float LineHeight { get; }

    /// <summary>Grows when the metrics change, so laid-out texts know to lay out again.</summary>
    int Version { get; }

    /// <summary>False for characters the font does not have (drawn as '?').</summary>
    bool TryGetGlyph(int codepoint, out GlyphMetrics glyph);
}
