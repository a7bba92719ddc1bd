namespace Pairfall.Engine.UI;

/// <summary>
/// A stand-in for the real font where there is no window (tests, the bot, benchmarks): every character has
/// the same simple box, narrower for spaces and a few thin letters.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float LineHeight => 1f;

    public int Version => 0;

    public bool TryGetGlyph(int codepoint, out GlyphMetrics glyph)
    {
        float advance = codepoint switch
        {
            ' ' => 0.3f,
            'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or '\'' or '|' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.8f,
            _ => 0.6f,
        };
        glyph = new GlyphMetrics(advance, 0.05f, 0.2f, advance - 0.1f, 0.65f);
        return codepoint >= 32;
    }
}
