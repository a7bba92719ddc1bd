using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// Lays out parsed rich text in a rectangle: word wrapping at spaces, explicit line breaks, horizontal and
/// vertical alignment, and shrinking to fit when asked. Reuses its lists, so laying out again allocates
/// nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// One entry per element, line breaks included, so element indices work here too.
    /// </summary>
    private readonly List<float> _advances = [];
    /// <summary>
    /// Element ranges with End exclusive; the line break that ends a line lies outside its range.
    /// </summary>
    private readonly List<(int Start, int End)> _lines = [];
    private readonly List<float> _lineHeights = [];

    /// <summary>The placed characters and sprites, every element but line breaks, in text order.</summary>
    public List<LaidGlyph> Glyphs { get; } = [];

    public int LineCount => _lines.Count;

    /// <summary>The font size actually used (smaller than asked when shrunk to fit).</summary>
    public float UsedSize { get; private set; }

    /// <summary>Width of the widest line and the height of all lines, in canvas units.</summary>
    public float Width { get; private set; }

    public float Height { get; private set; }

    public void Layout(List<TextElement> elements, IFontMetrics font, Rect rect, in TextStyle style)
    {
        float size = style.Size;
        Measure(elements, font, rect.Width, size, style);
        if (style.AutoSize)
        {
            // Wrapping changes with size, so each try measures afresh. After six tries, or at
            // MinSize, the text is placed even if it still overflows.
            for (int attempt = 0; attempt < 6 && size > style.MinSize && (Width > rect.Width + 0.01f || Height > rect.Height + 0.01f); attempt++)
            {
                float k = MathF.Min(rect.Width / MathF.Max(Width, 1e-3f), rect.Height / MathF.Max(Height, 1e-3f));
                // The clamp makes each try shrink by at least 3% and at most half, unless MinSize
                // stops it: text 200 wide in a 100 wide rectangle takes size 60 to 30, while a
                // ratio of 0.99 gives 58.2.
                size = MathF.Max(style.MinSize, size * Math.Clamp(k, 0.5f, 0.97f));
                Measure(elements, font, rect.Width, size, style);
            }
        }
        UsedSize = size;
        Place(elements, font, rect, size, style);
    }

    // Size tags are written for the label's own size; shrinking to fit scales them alike.
    private float _baseSize = 1f;

    /// <summary>
    /// A positive Size is absolute, a negative one a multiple of the current size, and 0 means the
    /// current size. With a label of 60 shrunk to 45, a Size of 30 becomes 22.5, and -0.5 also
    /// gives 22.5.
    /// </summary>
    private float ElementSize(in TextElement e, float size) =>
        e.Size > 0 ? e.Size * (size / MathF.Max(1e-3f, _baseSize)) : e.Size < 0 ? -e.Size * size : size;

    private void Measure(List<TextElement> elements, IFontMetrics font, float maxWidth, float size, in TextStyle style)
    {
        _baseSize = style.Size;
        _advances.Clear();
        _lines.Clear();
        _lineHeights.Clear();
        for (int i = 0; i < elements.Count; i++) _advances.Add(Advance(elements[i], font, size, style));

        int paragraph = 0;
        for (int i = 0; i <= elements.Count; i++)
        {
            if (i < elements.Count && elements[i].Kind != TextElementKind.LineBreak) continue;
            WrapBalanced(elements, paragraph, i, maxWidth, style.Wrap);
            paragraph = i + 1;
        }

        float width = 0f, height = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            var (start, end) = _lines[l];
            width = MathF.Max(width, LineWidth(elements, start, end));
            float lineSize = size;
            for (int i = start; i < end; i++) lineSize = MathF.Max(lineSize, ElementSize(elements[i], size));
            float h = lineSize * font.LineHeight * style.LineSpacing;
            _lineHeights.Add(h);
            height += h;
        }
        Width = width;
        Height = height;
    }

    /// <summary>
    /// Wraps one paragraph into as few lines as fit, then narrows the wrapping width as far as that line
    /// count allows, so the lines come out about equally long and no word is left alone on the last one.
    /// </summary>
    private void WrapBalanced(List<TextElement> elements, int start, int end, float maxWidth, bool wrap)
    {
        int first = _lines.Count;
        int count = Wrap(elements, start, end, maxWidth, wrap);
        if (count < 2) return;
        float lo = 0f, hi = maxWidth;
        for (int step = 0; step < 12 && hi - lo > 0.5f; step++)
        {
            float mid = (lo + hi) * 0.5f;
            _lines.RemoveRange(first, _lines.Count - first);
            if (Wrap(elements, start, end, mid, wrap) == count) hi = mid;
            else lo = mid;
        }
        _lines.RemoveRange(first, _lines.Count - first);
        Wrap(elements, start, end, hi, wrap);
    }

    /// <summary>Greedy wrapping at spaces (a word wider than the line breaks where it must); returns the lines added.</summary>
    private int Wrap(List<TextElement> elements, int start, int end, float maxWidth, bool wrap)
    {
        int before = _lines.Count, lineStart = start, lastSpace = -1;
        float x = 0f;
        for (int i = start; i < end; i++)
        {
            var e = elements[i];
            float adv = _advances[i];
            bool isSpace = e.Kind == TextElementKind.Character && e.Codepoint == ' ';
            if (wrap && !isSpace && x + adv > maxWidth + 0.01f && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    // The space stays at the end of the line it broke (it takes no room in alignment).
                    AddLine(lineStart, lastSpace + 1);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    AddLine(lineStart, i);
                    lineStart = i;
                }
                x = 0f;
                for (int j = lineStart; j < i; j++) x += _advances[j];
                lastSpace = -1;
            }
            if (isSpace) lastSpace = i;
            x += adv;
        }
        AddLine(lineStart, end);
        return _lines.Count - before;
    }

    private void Place(List<TextElement> elements, IFontMetrics font, Rect rect, float size, in TextStyle style)
    {
        Glyphs.Clear();
        float top = style.Vertical switch
        {
            VerticalAlignment.Top => rect.YMax,
            VerticalAlignment.Bottom => rect.YMin + Height,
            _ => rect.Center.Y + Height * 0.5f,
        };
        for (int l = 0; l < _lines.Count; l++)
        {
            var (start, end) = _lines[l];
            float lineHeight = _lineHeights[l];
            float lineWidth = LineWidth(elements, start, end);
            float x = style.Horizontal switch
            {
                HorizontalAlignment.Left => rect.XMin,
                HorizontalAlignment.Right => rect.XMax - lineWidth,
                _ => rect.Center.X - lineWidth * 0.5f,
            };
            // Smaller pieces sit on the line's baseline region rather than at its top.
            float lineBottom = top - lineHeight;
            for (int i = start; i < end; i++)
            {
                var e = elements[i];
                if (e.Kind == TextElementKind.LineBreak) continue;
                float s = ElementSize(e, size);
                // Splits the extra line spacing evenly above and below the element. For an
                // unspaced height of 40 and a spacing of 1.5, the slot is 60 and the top lies 50
                // above the line's bottom.
                float elementTop = lineBottom + s * font.LineHeight * style.LineSpacing - (style.LineSpacing - 1f) * s * font.LineHeight * 0.5f;
                var g = new LaidGlyph { Kind = e.Kind, Codepoint = e.Codepoint, Sprite = e.Sprite, Color = e.Color, HasColor = e.HasColor, Size = s, Line = l };
                if (e.Kind == TextElementKind.Sprite && e.Sprite is not null)
                {
                    float h = s * SpriteScale * font.LineHeight;
                    float w = h * e.Sprite.Aspect;
                    float lineMiddle = elementTop - s * font.LineHeight * 0.5f;
                    // The left gap of 0.04 is half of the 0.08 that Advance adds, which centres
                    // the sprite in its advance.
                    g.Box = new Rect(x + s * 0.04f, lineMiddle - h * 0.5f, w, h);
                }
                else
                {
                    // Advance uses the same '?' fallback, so box and advance come from the same
                    // glyph.
                    if (!font.TryGetGlyph(e.Codepoint, out var m)) font.TryGetGlyph('?', out m);
                    g.Box = new Rect(x + m.OffsetX * s, elementTop - (m.OffsetY + m.Height) * s, m.Width * s, m.Height * s);
                }
                Glyphs.Add(g);
                x += _advances[i];
            }
            top -= lineHeight;
        }
    }

    /// <summary>Inline sprites stand a little taller than capital letters.</summary>
    private const float SpriteScale = 0.92f;

    private float LineWidth(List<TextElement> elements, int start, int end)
    {
        // Trailing spaces do not count towards alignment.
        while (end > start && elements[end - 1].Kind == TextElementKind.Character && elements[end - 1].Codepoint == ' ') end--;
        float w = 0f;
        for (int i = start; i < end; i++) w += _advances[i];
        return w;
    }

    private float Advance(in TextElement e, IFontMetrics font, float size, in TextStyle style)
    {
        float s = ElementSize(e, size);
        switch (e.Kind)
        {
            case TextElementKind.LineBreak:
                return 0f;
            case TextElementKind.Sprite:
                return e.Sprite is null ? 0f : s * SpriteScale * font.LineHeight * e.Sprite.Aspect + s * 0.08f;
            default:
                if (!font.TryGetGlyph(e.Codepoint, out var m)) font.TryGetGlyph('?', out m);
                // Glyph metrics and character spacing are both fractions of the font size, so they
                // shrink together.
                return m.Advance * s + style.CharacterSpacing * s;
        }
    }

    private void AddLine(int start, int end) => _lines.Add((start, end));
}
