/*
 * Builds a small canvas with a white panel, places texts and buttons on it and checks which
 * problems LayoutAudit reports. Each call of LayoutAudit.Of walks the canvas afresh, so a test can
 * audit, change one thing and audit again. xUnit makes a new instance for every test case, so no
 * piece placed by one case is seen by another.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace Pairfall.Game.Tests.UI;

/// <summary>The layout check itself, on a small panel where each fault is made on purpose.</summary>
public sealed class LayoutAuditTests : IDisposable
{
    private readonly HeadlessHost _host = new(540, 960);
    private readonly RectTransform _root;

    public LayoutAuditTests()
    {
        _root = Ui.CreateCanvas(_host.Scene, "Canvas").RectTransform;
        // These tests run no frames, so the canvas is fitted by hand before the audit reads
        // positions in screen pixels.
        _host.Scene.GetSystem<UiSystem>().FitCanvases(_host.Scene);
        // The audit takes black as the backdrop where nothing is drawn, so without this panel dark
        // ink would fail on contrast. Having no sprite, the panel is not itself checked for
        // overlaps.
        var white = Ui.CreateImage("Panel", _root, new Vector2(1000, 1800), null, Color.White);
        white.RectTransform.Place(Vector2.Zero, new Vector2(1000, 1800), new Vector2(540, 960), new Vector2(0.5f));
    }

    public void Dispose() => _host.Dispose();

    private TextLabel Text(string name, string text, Vector2 centre, Color color)
    {
        var label = Ui.CreateText(name, _root, new Vector2(400, 80), text, 60, color);
        label.RectTransform.Place(Vector2.Zero, new Vector2(400, 80), centre, new Vector2(0.5f));
        return label;
    }

    private Button Button(string name, Vector2 centre, Color color)
    {
        var button = Ui.CreateButton(name, _root, new Vector2(300, 120), null, color);
        button.Rect().Place(Vector2.Zero, new Vector2(300, 120), centre, new Vector2(0.5f));
        return button;
    }

    [Fact]
    public void Two_texts_over_each_other_are_reported_and_apart_they_are_not()
    {
        Text("Title", "Level clear", new Vector2(540, 1200), Look.Ink);
        var moving = Text("Note", "Well done", new Vector2(560, 1215), Look.Ink);
        Assert.Contains(LayoutAudit.Of(_root).Problems, p => p.Contains("Title") && p.Contains("Note") && p.Contains("overlaps"));

        moving.RectTransform.AnchoredPosition = new Vector2(540, 1000);
        Assert.Empty(LayoutAudit.Of(_root).Problems);
    }

    [Fact]
    public void A_count_on_a_button_is_allowed_when_declared_a_badge_and_a_text_inside_its_button_always()
    {
        var play = Button("Play", new Vector2(540, 600), Look.RibbonDark);
        var label = Ui.CreateText("Label", play.Rect(), new Vector2(260, 100), "Play", 60, Color.White);
        var count = Ui.CreateText("Count", _root, new Vector2(120, 80), "x3", 60, Look.Ink);
        // The button spans 390 to 690 across and 540 to 660 up, so this centre is its top right
        // corner and a quarter of the count's box lies on it.
        count.RectTransform.Place(Vector2.Zero, new Vector2(120, 80), new Vector2(690, 660), new Vector2(0.5f));
        Assert.Equal(["Count"], Overlapping(label));

        // The count is the button's sibling, not its child, so only the badge exempts the pair.
        // The label needs none, as it sits under the button.
        count.GameObject.AddComponent<OverlapBadge>().Of = play.Rect();
        Assert.Empty(Overlapping(label));
    }

    private List<string> Overlapping(TextLabel inside)
    {
        // Contrast problems are left out, since only overlaps matter here.
        var overlaps = LayoutAudit.Of(_root).Problems.Where(p => p.Contains("overlaps")).ToList();
        Assert.DoesNotContain(overlaps, p => p.Contains(inside.Name));
        // A message names both pieces; one with the count shrinks to "Count", while any other
        // stays whole so that a failed assertion shows it.
        return overlaps.Select(p => p.Contains("Count") ? "Count" : p).ToList();
    }

    [Theory]
    // Grey and white on a light green are too faint; ink, and white with a dark outline, read.
    [InlineData("#B8B2C6", 0f, false)]
    [InlineData("#FFFFFF", 0f, false)]
    [InlineData("#4B3868", 0f, true)]
    [InlineData("#FFFFFF", 6f, true)]
    public void A_text_needs_four_and_a_half_to_one_against_what_is_under_it_or_its_outline(string color, float outline, bool passes)
    {
        // On this green white reaches only about 1.5:1, while the dark ink reaches about 6.8:1.
        var face = Ui.CreateImage("Face", _root, new Vector2(600, 200), null, Look.Green with { R = 0.6f, G = 0.9f, B = 0.6f });
        face.RectTransform.Place(Vector2.Zero, new Vector2(600, 200), new Vector2(540, 800), new Vector2(0.5f));
        var label = Text("Label", "Readable?", new Vector2(540, 800), Color.FromHex(color));
        // An outline counts from 0.06 of the font size, 3.6 at size 60. So 6 makes the audit read
        // the text against the outline colour, and 0 leaves it against the face.
        label.OutlineWidth = outline;
        label.OutlineColor = Look.GreenDark;
        Assert.Equal(passes, LayoutAudit.Of(_root).Problems.Count == 0);
    }

    [Fact]
    public void The_contrast_figure_is_the_one_of_the_accessibility_guidelines()
    {
        // Black has luminance 0 and white 1, so the ratio is 1.05 / 0.05 = 21. The grey below lies
        // just above the 4.5 limit.
        Assert.Equal(21f, LayoutAudit.Contrast(Color.Black, Color.White), 2);
        Assert.Equal(4.54f, LayoutAudit.Contrast(Color.FromHex("#767676"), Color.White), 2);
    }
}
