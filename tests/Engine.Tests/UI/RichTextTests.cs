/*
 * Checks the rich text parser by itself and then the label that lays text out. The parser tests
 * turn markup into a flat list of characters, line breaks and sprites, and the Text helper turns
 * such a list back into a string that is easy to compare. The label tests create text in a UI
 * scene and read glyph boxes, line numbers and screen positions, with expected numbers worked out
 * from the letter widths of the test font.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Registered in the library so that the label test further down, which passes no sprite list,
    /// can find it by name. Wide is not registered and is reached only through the list given to
    /// the parser.
    /// </summary>
    private static readonly Sprite Coin = SpriteLibrary.Register(new Sprite("test_coin", 2, 2, new Rgba32[4]));
    private static readonly Sprite Wide = new("test_wide", 4, 2, new Rgba32[8]);

    private static List<TextElement> Parse(string text)
    {
        var list = new List<TextElement>();
        // The order of this list is what index tags refer to: 0 is Coin and 1 is Wide. The
        // returned count of missing sprites is dropped here.
        RichText.Parse(text, list, [Coin, Wide]);
        return list;
    }

    [Theory]
    [InlineData("<sprite index=0>", "test_coin")]
    [InlineData("<sprite=1>", "test_wide")]
    [InlineData("<sprite name=test_coin>", "test_coin")]
    [InlineData("<sprite name=\"test_coin\">", "test_coin")]
    [InlineData("<sprite index=0 tint=1>", "test_coin")]
    public void Inline_sprites_are_found_by_index_and_by_name(string tag, string sprite)
    {
        var elements = Parse("a" + tag + "b");
        // The letters on both sides show that a tag becomes exactly one element and swallows none
        // of its neighbours.
        Assert.Equal(3, elements.Count);
        Assert.Equal(TextElementKind.Sprite, elements[1].Kind);
        Assert.Equal(sprite, elements[1].Sprite!.Name);
        Assert.Equal('b', elements[2].Codepoint);
    }

    [Theory]
    [InlineData("<sprite index=9>")]
    [InlineData("<sprite name=nothing_here>")]
    public void A_missing_sprite_is_left_out_counted_and_the_tag_is_not_shown(string tag)
    {
        var list = new List<TextElement>();
        // The result is the number of sprites that were not found. Had one been put in the list,
        // Text would show it as "#" between the letters.
        Assert.Equal(1, RichText.Parse("a" + tag + "b", list, [Coin, Wide]));
        Assert.Equal("ab", Text(list));
    }

    /// <summary>
    /// A tag that cannot be read is kept letter by letter, but a well-formed closing tag is removed
    /// even when its opening one was refused, as the third case shows. Bold and size tags are
    /// understood, so they vanish from the text.
    /// </summary>
    [Theory]
    [InlineData("<colour=red>x", "<colour=red>x")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=#zzz>x</color>", "<color=#zzz>x")]
    [InlineData("<b>bold</b> <size=50%>small</size>", "bold small")]
    [InlineData("one<br>two", "one\ntwo")]
    public void Unknown_or_malformed_tags_stay_as_text(string source, string shown) =>
        Assert.Equal(shown, Text(Parse(source)));

    [Fact]
    public void Colour_tags_nest_and_close()
    {
        // Closing green must return to the red around it and not to the default, so "d" is red
        // again and only "e" is without a colour.
        var e = Parse("a<color=#FF0000>b<color=green>c</color>d</color>e");
        Assert.Equal("abcde", Text(e));
        Assert.False(e[0].HasColor);
        Assert.Equal(new Color(1, 0, 0), e[1].Color);
        Assert.Equal(new Color(0.3f, 0.85f, 0.3f), e[2].Color);
        Assert.Equal(new Color(1, 0, 0), e[3].Color);
        Assert.False(e[4].HasColor);
        // Eight digits are read in the same order as the packed value, so the last pair, 44, is
        // the alpha.
        Assert.Equal(Color.FromRgba32(0x11223344), Parse("<color=#11223344>x")[0].Color);
    }

    [Fact]
    public void Every_character_and_sprite_has_a_screen_position_in_reading_order()
    {
        using var ui = new UiTestScene();
        var label = Ui.CreateText("Label", ui.Root, new Vector2(1000, 200), "ab <sprite name=test_coin> c", 60);
        label.RectTransform.Place(Vector2.Zero, new Vector2(1000, 200), new Vector2(100, 100), Vector2.Zero);
        label.Horizontal = HorizontalAlignment.Left;

        Assert.Equal(6, label.CharacterCount); // a, b, space, coin, space, c
        var positions = Enumerable.Range(0, label.CharacterCount).Select(label.GetCharacterScreenPosition).ToList();
        for (int i = 1; i < positions.Count; i++) Assert.True(positions[i].X > positions[i - 1].X, $"Character {i} is not right of {i - 1}.");
        Assert.All(positions, p => Assert.InRange(p.Y, 50f, 150f)); // 100..300 canvas units, halved on a 540-wide screen
        // Index 3 because "a", "b" and the space come first; a whole sprite tag counts as one
        // character.
        var coin = label.GetCharacter(3);
        Assert.Equal(TextElementKind.Sprite, coin.Kind);
        Assert.Equal(coin.Box.Width, coin.Box.Height, 3); // a square sprite keeps its shape
        // The label's left edge lies at 100 canvas units, which is 50 pixels here. The first glyph
        // may start up to 30 pixels further in, which is the font size of 60 halved.
        Assert.True(positions[0].X >= 50f && positions[0].X < 50f + 30f);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_alignment_centres_each_line()
    {
        using var ui = new UiTestScene();
        // The stand-in font gives most letters 0.6 em: at size 100 "aaaa" is 240 wide.
        var label = Ui.CreateText("Label", ui.Root, new Vector2(500, 400), "aaaa aaaa aaaa", 100);
        // Two words already take 480 of the 500 units and the space between them does not fit as
        // well, so each word gets a line of its own.
        Assert.Equal(3, label.LineCount);
        var first = label.GetCharacter(0).Box;
        // Index 5 is the first letter of the second word: the space at the break keeps its index
        // 4.
        var secondLine = label.GetCharacter(5).Box;
        // Y grows upwards, so a lower line has the smaller Y.
        Assert.True(secondLine.Y < first.Y);
        Assert.Equal(first.X, secondLine.X, 2);
        Assert.Equal(-120 + 5, first.X, 1); // centred: the 240-wide line starts 120 left of the middle, the glyph box 0.05 em in

        label.Wrap = false;
        Assert.Equal(1, label.LineCount);
        label.AutoSize = true;
        // Unwrapped, the three words need at least 720 units, so automatic sizing has to go below
        // 100 to fit them into 500.
        Assert.True(label.UsedFontSize < 100);
        Assert.True(label.PreferredSize.X <= 500.5f);
    }

    [Theory]
    // A greedy wrap would leave the last word alone on its line in each of these.
    [InlineData("aaaa aaaa aaaa match!", 1000, 2)]
    [InlineData("Watch a video for more time.", 1300, 2)]
    [InlineData("No mail program could be opened, so the address was copied for you.", 1700, 3)]
    [InlineData("first paragraph here ok<br>second one is long enough you.", 1500, 3)]
    public void Wrapped_lines_are_balanced_and_keep_the_fewest_lines(string text, float width, int lines)
    {
        using var ui = new UiTestScene();
        var label = Ui.CreateText("Label", ui.Root, new Vector2(width, 2000), text, 100);
        // Balancing may move words between lines but must not add a line to do so.
        Assert.Equal(lines, label.LineCount);
        var words = new List<(int Line, float Right)>();
        var lineWords = new int[lines];
        float widest = 0f;
        bool inWord = false;
        for (int i = 0; i < label.CharacterCount; i++)
        {
            var g = label.GetCharacter(i);
            bool space = g.Kind == TextElementKind.Character && g.Codepoint == ' ';
            // A word is counted on the line of its first glyph, when a glyph that is not a space
            // follows a space or the start of the text.
            if (!space && !inWord) lineWords[g.Line]++;
            inWord = !space;
            // Boxes are measured in the label's own space, so the left edge is subtracted to get
            // the distance a line runs across the width.
            widest = MathF.Max(widest, g.Box.XMax - label.RectTransform.Rect.XMin);
        }
        Assert.True(widest <= width + 1f, $"a line runs to {widest} in {width}");
        Assert.All(lineWords, n => Assert.True(n >= 2, $"a line holds {n} word(s): {string.Join(",", lineWords)}"));
    }

    /// <summary>
    /// Sprites become "#" so that they stay visible in a comparison. ConvertFromUtf32 also handles
    /// code points that need two chars, where a plain cast would cut them off.
    /// </summary>
    private static string Text(List<TextElement> elements) =>
        string.Concat(elements.Select(e => e.Kind switch
        {
            TextElementKind.LineBreak => "\n",
            TextElementKind.Sprite => "#",
            _ => char.ConvertFromUtf32(e.Codepoint),
        }));
}
