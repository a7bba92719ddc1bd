/*
 * Checks scrolling of a list taller than its view: the normalized position, dragging, the
 * behaviour at the ends, and centring on a row. Each test makes a Fixture, which builds the view,
 * the rows and the scroll component and runs a frame, then sets a position or drags through
 * UiTestScene. Results are read from the content's anchored y, which is 0 at the top of the list
 * and 600 at the bottom, while the normalized position runs the other way, from 1 to 0.
 */
using System.Numerics;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400-tall view over a list of ten 100-tall rows (1000 tall): 600 units are hidden.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly UiTestScene Ui = new();
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public readonly List<RectTransform> Rows = [];
        public static readonly Vector2 Centre = new(540, 960);

        public Fixture(ScrollMovement movement = ScrollMovement.Clamped)
        {
            var view = Ui.Box("View", Ui.Root, Centre, new Vector2(400, 400));
            view.GameObject.AddComponent<Mask>();
            // Written in full because the field Ui hides the static class of the same name inside
            // this type.
            Content = Pairfall.Engine.UI.Ui.CreateRect("Content", view.RectTransform, new Vector2(400, 100));
            // Hung by its top edge, so the content grows downwards and scrolling down is a
            // positive y.
            Content.Place(new Vector2(0.5f, 1f), new Vector2(400, 100), Vector2.Zero);
            var list = Content.GameObject.AddComponent<VerticalLayoutGroup>();
            // Makes the content as tall as its rows, 1000 instead of the 100 it was created with;
            // the hidden 600 units follow from that.
            list.FitToContent = true;
            for (int i = 0; i < 10; i++) Rows.Add(Ui.Box("Row" + i, Content, Vector2.Zero, new Vector2(400, 100)).RectTransform);
            Scroll = view.GameObject.AddComponent<ScrollRect>();
            Scroll.Content = Content;
            Scroll.Movement = movement;
            // The tests read sizes straight away, so the list gets a frame to be laid out first.
            Ui.Host.RunFrames(1);
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void The_list_starts_at_the_top_and_the_normalized_position_maps_both_ends()
    {
        using var f = new Fixture();
        Assert.Equal(1000, f.Content.Rect.Height, 2);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 3);

        f.Scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(600, f.Content.AnchoredPosition.Y, 2);
        f.Scroll.VerticalNormalizedPosition = 0.5f;
        // The offset is (1 - position) x 600, so 0.5 gives 300.
        Assert.Equal(300, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, f.Scroll.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// NaN has its own case because it fails every ordered comparison and so slips through a clamp
    /// built from them; here it has to end at 0.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void A_normalized_position_out_of_range_is_clamped(float asked, float expected)
    {
        using var f = new Fixture();
        f.Scroll.VerticalNormalizedPosition = asked;
        Assert.Equal(expected, f.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_moves_the_content_and_a_clamped_list_stops_at_its_ends()
    {
        using var f = new Fixture();
        f.Ui.Down(Fixture.Centre);
        f.Ui.Move(Fixture.Centre + new Vector2(0, 60));
        f.Ui.Move(Fixture.Centre + new Vector2(0, 160));
        Assert.True(f.Scroll.IsDragging);
        // The content follows the full distance from the press, 160, not just the 100 since the
        // first move.
        Assert.Equal(160, f.Content.AnchoredPosition.Y, 1);

        // Far past the bottom end.
        f.Ui.Move(Fixture.Centre + new Vector2(0, 1800));
        Assert.Equal(600, f.Content.AnchoredPosition.Y, 1);
        f.Ui.Up(Fixture.Centre + new Vector2(0, 1800));
        // A second without the pointer gives any leftover speed time to act; the list must still
        // be at its end.
        f.Ui.Host.RunFor(1);
        Assert.Equal(0f, f.Scroll.VerticalNormalizedPosition, 3);

        // Pulling down at the top does nothing.
        f.Scroll.VerticalNormalizedPosition = 1f;
        f.Ui.Down(Fixture.Centre);
        f.Ui.Move(Fixture.Centre - new Vector2(0, 300));
        Assert.Equal(0, f.Content.AnchoredPosition.Y, 1);
        f.Ui.Up(Fixture.Centre - new Vector2(0, 300));
    }

    [Fact]
    public void An_elastic_list_pulled_past_its_end_springs_back()
    {
        using var f = new Fixture(ScrollMovement.Elastic);
        f.Ui.Down(Fixture.Centre);
        f.Ui.Move(Fixture.Centre - new Vector2(0, 60));
        f.Ui.Move(Fixture.Centre - new Vector2(0, 300));
        // Past its end the elastic list does move, but no further than the pointer did.
        Assert.InRange(f.Content.AnchoredPosition.Y, -300f, -1f);
        f.Ui.Up(Fixture.Centre - new Vector2(0, 300));
        f.Ui.Host.RunFor(1.5);
        Assert.Equal(0, f.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_locked_axis_does_not_move_and_a_drag_over_a_button_does_not_click_it()
    {
        using var f = new Fixture();
        var button = f.Rows[1].GameObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The view's top edge is at 1160 and the middle of the second row is 150 below it, at
        // 1010.
        var onRow = new Vector2(540, 960 + 200 - 150);
        f.Scroll.Vertical = false;
        f.Ui.Down(onRow);
        f.Ui.Move(onRow + new Vector2(0, 80));
        f.Ui.Up(onRow + new Vector2(0, 80));
        Assert.Equal(0, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal(0, clicks);

        // The same button does answer a press without a drag, so the zero above is not due to a
        // button that can't be clicked.
        f.Ui.Down(onRow);
        f.Ui.Up(onRow);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_position_to_centre_a_row_puts_it_in_the_middle_of_the_view()
    {
        using var f = new Fixture();
        // The middle of row 5 is 550 below the top of the list and has to be 200 below the top of
        // the view, so the offset is 350 and the position 1 - 350 / 600 = 0.417. The first row
        // would need -150, which is clamped to the top, 1.
        f.Scroll.VerticalNormalizedPosition = f.Scroll.VerticalPositionToCenter(f.Rows[5]);
        var row = f.Rows[5].CanvasBounds.Center.Y;
        Assert.Equal(960, row, 1);
        Assert.Equal(1f, f.Scroll.VerticalPositionToCenter(f.Rows[0]), 3);
    }
}
