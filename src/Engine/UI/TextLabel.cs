using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.UI;

/// <summary>
/// A text in the UI font: size in canvas units, colour, alignment, wrapping, shrink-to-fit, an outline and
/// a drop shadow, colour tags and inline sprites (see <see cref="RichText"/>). It knows where each of its
/// characters is on the screen. Laid out again only when something it depends on changes.
/// </summary>
public sealed class TextLabel : Graphic
{
    private readonly List<TextElement> _elements = [];
    private readonly TextLayout _layout = new();
    private string _text = "";
    private TextStyle _style = new(60f);
    private bool _dirty = true;
    private Rect _laidRect;
    private IFontMetrics? _laidFont;
    private int _laidFontVersion = -1;

    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(_text, value) || _text == value) return;
            _text = value;
            _dirty = true;
        }
    }

    public float FontSize
    {
        get => _style.Size;
        set => SetStyle(_style with { Size = MathF.Max(0.1f, value) });
    }

    public HorizontalAlignment Horizontal
    {
        get => _style.Horizontal;
        set => SetStyle(_style with { Horizontal = value });
    }

    public VerticalAlignment Vertical
    {
        get => _style.Vertical;
        set => SetStyle(_style with { Vertical = value });
    }

    public bool Wrap
    {
        get => _style.Wrap;
        set => SetStyle(_style with { Wrap = value });
    }

    public float LineSpacing
    {
        get => _style.LineSpacing;
        set => SetStyle(_style with { LineSpacing = value });
    }

    public float CharacterSpacing
    {
        get => _style.CharacterSpacing;
        set => SetStyle(_style with { CharacterSpacing = value });
    }

    /// <summary>Shrinks the font (down to <see cref="MinFontSize"/>) until the text fits its rectangle.</summary>
    public bool AutoSize
    {
        get => _style.AutoSize;
        set => SetStyle(_style with { AutoSize = value });
    }

    public float MinFontSize
    {
        get => _style.MinSize;
        set => SetStyle(_style with { MinSize = value });
    }

    /// <summary>When off, tags are shown as typed.</summary>
    public bool RichTextEnabled { get; set; } = true;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0.25f, 0.15f, 0.35f);

    /// <summary>Drop shadow offset in canvas units (y up, so negative is below); zero draws none.</summary>
    public Vector2 ShadowOffset { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.35f);

    /// <summary>The sprites that <c>&lt;sprite index=N&gt;</c> picks from; the library's text sprites when null.</summary>
    public IReadOnlyList<Sprite>? SpriteList { get; set; }

    /// <summary>Every character and inline sprite (line breaks excluded), spaces included.</summary>
    public int CharacterCount
    {
        get
        {
            EnsureLayout();
            return _layout.Glyphs.Count;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout.LineCount;
        }
    }

    /// <summary>The size used after shrinking to fit.</summary>
    public float UsedFontSize
    {
        get
        {
            EnsureLayout();
            return _layout.UsedSize;
        }
    }

    /// <summary>The size the text takes, in canvas units.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(_layout.Width, _layout.Height);
        }
    }

    public LaidGlyph GetCharacter(int index)
    {
        EnsureLayout();
        return _layout.Glyphs[index];
    }

    /// <summary>The centre of a character's box in screen pixels (origin bottom-left, y up).</summary>
    public Vector2 GetCharacterScreenPosition(int index)
    {
        var box = GetCharacter(index).Box;
        var canvas = Vector2.Transform(box.Center, RectTransform.LocalToCanvas);
        return canvas * RectTransform.ScaleFactor;
    }

    /// <summary>Lays out now if anything changed since the last time.</summary>
    public void EnsureLayout()
    {
        var rect = RectTransform.Rect;
        var font = UiFonts.Metrics;
        if (!_dirty && rect == _laidRect && ReferenceEquals(font, _laidFont) && font.Version == _laidFontVersion) return;
        _elements.Clear();
        int missing = 0;
        if (RichTextEnabled) missing = RichText.Parse(_text, _elements, SpriteList);
        else PlainElements();
        _layout.Layout(_elements, font, rect, _style);
        _laidRect = rect;
        _laidFont = font;
        _laidFontVersion = font.Version;
        if (missing > 0 && _dirty)
            Log.Warning($"Text on '{Name}' names {missing} sprite(s) that are not registered: \"{_text}\"");
        _dirty = false;
    }

    protected override void OnPopulate(UiDrawList list, in UiDrawContext context, Matrix3x2 toScreen, Color color)
    {
        EnsureLayout();
        float pixelScale = new Vector2(toScreen.M11, toScreen.M12).Length();
        if (ShadowOffset != Vector2.Zero && ShadowColor.A > 0f)
            AddGlyphs(list, context, toScreen, pixelScale, ShadowColor with { A = ShadowColor.A * color.A }, ShadowOffset, true, true);
        if (OutlineWidth > 0f && OutlineColor.A > 0f)
        {
            var outline = OutlineColor with { A = OutlineColor.A * color.A };
            for (int k = 0; k < 8; k++)
            {
                float angle = k * MathF.PI / 4f;
                AddGlyphs(list, context, toScreen, pixelScale, outline, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * OutlineWidth, true);
            }
        }
        AddGlyphs(list, context, toScreen, pixelScale, color, Vector2.Zero, false);
    }

    private void AddGlyphs(UiDrawList list, in UiDrawContext ctx, Matrix3x2 toScreen, float pixelScale, Color color, Vector2 offset, bool flat, bool withSprites = false)
    {
        var glyphs = _layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (!g.IsVisible) continue;
            var box = new Rect(g.Box.X + offset.X, g.Box.Y + offset.Y, g.Box.Width, g.Box.Height);
            if (g.Kind == TextElementKind.Sprite)
            {
                // Sprites keep their own colours and outlines; the shadow pass darkens a copy of them.
                if (flat && !withSprites) continue;
                var tint = flat ? color : Color.White with { A = color.A };
                list.AddRect(ctx, toScreen, box, new Rect(0, 0, 1, 1), g.Sprite!.Id, tint);
                continue;
            }
            var c = !flat && g.HasColor ? g.Color with { A = g.Color.A * color.A } : color;
            ref var cmd = ref list.Add(UiDrawKind.Glyph);
            cmd.Codepoint = g.Codepoint;
            cmd.FontPixels = g.Size * pixelScale;
            cmd.P0 = Vector2.Transform(new Vector2(box.XMin, box.YMin), toScreen);
            cmd.P1 = Vector2.Transform(new Vector2(box.XMin, box.YMax), toScreen);
            cmd.P2 = Vector2.Transform(new Vector2(box.XMax, box.YMax), toScreen);
            cmd.P3 = Vector2.Transform(new Vector2(box.XMax, box.YMin), toScreen);
            cmd.Color = c;
            cmd.Grey = ctx.Grey;
            cmd.Brightness = ctx.Brightness;
        }
    }

    private void PlainElements()
    {
        for (int i = 0; i < _text.Length; i++)
        {
            char ch = _text[i];
            if (ch == '\r') continue;
            _elements.Add(new TextElement { Kind = ch == '\n' ? TextElementKind.LineBreak : TextElementKind.Character, Codepoint = ch, SourceIndex = i });
        }
    }

    private void SetStyle(TextStyle style)
    {
        if (style == _style) return;
        _style = style;
        _dirty = true;
    }
}
