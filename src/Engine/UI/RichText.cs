/*
 * Turns label markup into a flat list of styled elements in a single left-to-right pass. Parse
 * offers each bracketed run to TryApplyTag, which either consumes it, by changing a style stack or
 * appending an element, or refuses it, and then the bracket is emitted as a plain character and
 * scanning resumes right behind it. The open colours and sizes live in two small stacks that Parse
 * allocates per call and passes down with their depths, so nothing carries over between calls.
 * Style copies the top of each stack onto characters and sprites as they are added.
 */
using System.Globalization;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// Parses the tags labels understand: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA or a colour name) to
/// <c>&lt;/color&gt;</c>, <c>&lt;sprite index=N&gt;</c>, <c>&lt;sprite=N&gt;</c>, <c>&lt;sprite name=icon_coin&gt;</c>,
/// <c>&lt;size=N&gt;</c> to <c>&lt;/size&gt;</c> and <c>&lt;br&gt;</c>. Bold, italic and underline tags are
/// accepted and ignored (the font is bold already). Anything else in angle brackets stays as text, and a
/// sprite that is not registered is left out.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Capacity of the colour and size stacks each; a tag opened beyond it is still consumed but
    /// pushes nothing.
    /// </summary>
    private const int MaxDepth = 8;

    /// <summary>Appends the elements of a text to the list (which is not cleared first); returns how many sprite tags named no sprite.</summary>
    public static int Parse(ReadOnlySpan<char> text, List<TextElement> output, IReadOnlyList<Sprite>? indexedSprites = null)
    {
        int missing = 0;
        indexedSprites ??= SpriteLibrary.TextSprites;
        Span<Color> colors = stackalloc Color[MaxDepth];
        Span<float> sizes = stackalloc float[MaxDepth];
        int colorDepth = 0, sizeDepth = 0;

        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '<')
            {
                int close = text[i..].IndexOf('>');
                if (close > 0)
                {
                    var tag = text.Slice(i + 1, close - 1);
                    if (TryApplyTag(tag, i, output, indexedSprites, colors, ref colorDepth, sizes, ref sizeDepth, ref missing))
                    {
                        // close counts from i, so this lands on the closing bracket and the loop's
                        // own increment steps past it. For a br tag at index 5, close is 3, the
                        // tag text is 2 long and scanning continues at 9.
                        i += close;
                        continue;
                    }
                }
            }

            var e = new TextElement { SourceIndex = i };
            if (ch == '\n')
            {
                e.Kind = TextElementKind.LineBreak;
            }
            else if (ch == '\r')
            {
                // Dropping the carriage return makes a CR LF pair give one line break.
                continue;
            }
            else
            {
                e.Kind = TextElementKind.Character;
                if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    // A surrogate pair becomes one element whose SourceIndex stays on its first
                    // half; an unpaired surrogate falls to the branch below and keeps its raw
                    // value.
                    e.Codepoint = char.ConvertToUtf32(ch, text[i + 1]);
                    i++;
                }
                else
                {
                    e.Codepoint = ch;
                }
            }
            Style(ref e, colors, colorDepth, sizes, sizeDepth);
            output.Add(e);
        }
        return missing;
    }

    /// <summary>Parses a colour value of a tag: "#RGB", "#RRGGBB", "#RRGGBBAA" or a plain colour name.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = Color.White;
        value = Unquote(value.Trim());
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // The hex style admits no sign, blanks or 0x prefix, and a value too large for 32 bits
            // fails here. The digit count then picks the format.
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
            switch (hex.Length)
            {
                case 3:
                    // Dividing a 4-bit digit by 15 equals doubling it in the long form: for #F80
                    // the green is 8/15, the same as 0x88/255.
                    color = new Color(((v >> 8) & 0xF) / 15f, ((v >> 4) & 0xF) / 15f, (v & 0xF) / 15f);
                    return true;
                case 6:
                    // Moves the colour up a byte and fills in full alpha: 102030 becomes 102030FF.
                    color = Color.FromRgba32((v << 8) | 0xFF);
                    return true;
                case 8:
                    color = Color.FromRgba32(v);
                    return true;
                default:
                    return false;
            }
        }
        // Names match by exact case, so "Red" is refused and its tag stays visible as text.
        Color? named = value switch
        {
            "white" => Color.White,
            "black" => Color.Black,
            "red" => new Color(1f, 0.25f, 0.25f),
            "green" => new Color(0.3f, 0.85f, 0.3f),
            "blue" => new Color(0.25f, 0.55f, 1f),
            "yellow" => new Color(1f, 0.85f, 0.1f),
            "orange" => new Color(1f, 0.6f, 0.1f),
            "purple" => new Color(0.65f, 0.35f, 0.95f),
            _ => null,
        };
        if (named is null) return false;
        color = named.Value;
        return true;
    }

    /// <summary>
    /// Returns true when the tag is consumed. Every false return must come before output or the
    /// stacks are touched, because Parse then emits the same characters as text.
    /// </summary>
    private static bool TryApplyTag(ReadOnlySpan<char> tag, int sourceIndex, List<TextElement> output, IReadOnlyList<Sprite> indexedSprites,
        Span<Color> colors, ref int colorDepth, Span<float> sizes, ref int sizeDepth, ref int missing)
    {
        // "a < b" is text, not a tag: tags start right after the bracket.
        if (tag.Length == 0 || char.IsWhiteSpace(tag[0])) return false;
        tag = tag.TrimEnd();

        if (tag is "/color")
        {
            // A closing tag with nothing open is swallowed; the guard keeps the depth from going
            // below zero, where it would break the next push.
            if (colorDepth > 0) colorDepth--;
            return true;
        }
        if (tag is "/size")
        {
            if (sizeDepth > 0) sizeDepth--;
            return true;
        }
        if (tag is "b" or "/b" or "i" or "/i" or "u" or "/u") return true;
        if (tag is "br")
        {
            var br = new TextElement { Kind = TextElementKind.LineBreak, SourceIndex = sourceIndex };
            output.Add(br);
            return true;
        }
        if (StartsWithName(tag, "color", out var colorValue))
        {
            if (!TryParseColor(colorValue, out var c)) return false;
            if (colorDepth < MaxDepth) colors[colorDepth++] = c;
            return true;
        }
        if (StartsWithName(tag, "size", out var sizeValue))
        {
            sizeValue = Unquote(sizeValue.Trim());
            bool percent = sizeValue.EndsWith("%");
            if (percent) sizeValue = sizeValue[..^1];
            if (!float.TryParse(sizeValue, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) || size <= 0) return false;
            // A percentage is stored as a negative factor and a plain size as a positive number:
            // "150%" gives -1.5, "40" gives 40. Zero and negative input was refused above, which
            // leaves the sign free for this.
            if (sizeDepth < MaxDepth) sizes[sizeDepth++] = percent ? -size / 100f : size;
            return true;
        }
        if (tag.StartsWith("sprite"))
            return TryAddSprite(tag, sourceIndex, output, indexedSprites, colors, colorDepth, sizes, sizeDepth, ref missing);
        return false;
    }

    private static bool TryAddSprite(ReadOnlySpan<char> tag, int sourceIndex, List<TextElement> output, IReadOnlyList<Sprite> indexedSprites,
        Span<Color> colors, int colorDepth, Span<float> sizes, int sizeDepth, ref int missing)
    {
        var rest = tag["sprite".Length..];
        Sprite? sprite = null;
        bool understood = false;
        if (rest.Length > 0 && rest[0] == '=')
        {
            // Only a number is understood in this short form; a name here leaves the tag as text.
            understood = TryIndex(rest[1..], indexedSprites, out sprite);
        }
        else if (rest.Length > 0 && rest[0] == ' ')
        {
            // Attributes: index=N or name=X (others, like tint, are accepted and ignored).
            foreach (var range in rest.Trim().Split(' '))
            {
                // The ranges count from the trimmed span, so the same trim is repeated here.
                // Pieces are cut at spaces, so "index = 3" is not recognised, and of several index
                // or name attributes the last decides.
                var attribute = rest.Trim()[range];
                if (StartsWithName(attribute, "index", out var v)) understood = TryIndex(v, indexedSprites, out sprite);
                else if (StartsWithName(attribute, "name", out var n))
                {
                    // Set whether or not the lookup succeeds, so an unknown name is counted as
                    // missing instead of showing the tag as text.
                    understood = true;
                    SpriteLibrary.TryFind(Unquote(n), out sprite!);
                }
            }
        }
        if (!understood) return false;
        if (sprite is null) missing++;
        else
        {
            var e = new TextElement { Kind = TextElementKind.Sprite, Sprite = sprite, SourceIndex = sourceIndex };
            Style(ref e, colors, colorDepth, sizes, sizeDepth);
            // Inline sprites keep their own colours: a colour tag around them does not tint them.
            e.HasColor = false;
            output.Add(e);
        }
        return true;
    }

    /// <summary>
    /// False means only that the value is not an integer. With 5 sprites, "7" or "-1" returns true
    /// with a null sprite, which the caller counts as missing, while "x" returns false.
    /// </summary>
    private static bool TryIndex(ReadOnlySpan<char> value, IReadOnlyList<Sprite> sprites, out Sprite? sprite)
    {
        sprite = null;
        if (!int.TryParse(Unquote(value.Trim()), NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) return false;
        if (index >= 0 && index < sprites.Count) sprite = sprites[index];
        return true;
    }

    /// <summary>
    /// Only the innermost entries apply and they are not combined: 50% inside a size of 40 yields
    /// -0.5, not 20. At depth zero the element's fields are left alone.
    /// </summary>
    private static void Style(ref TextElement e, Span<Color> colors, int colorDepth, Span<float> sizes, int sizeDepth)
    {
        if (colorDepth > 0)
        {
            e.Color = colors[colorDepth - 1];
            e.HasColor = true;
        }
        if (sizeDepth > 0) e.Size = sizes[sizeDepth - 1];
    }

    /// <summary>
    /// Matches the name in any case and requires an equals sign next, blanks aside: "color = red"
    /// yields "red", while "colors=red" fails.
    /// </summary>
    private static bool StartsWithName(ReadOnlySpan<char> tag, ReadOnlySpan<char> name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = tag[name.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        value = rest[1..].Trim();
        return true;
    }

    /// <summary>
    /// Strips one pair of equal quotes. The length test stops a lone quote from counting as both
    /// ends, which would make the slice invalid.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;
}
