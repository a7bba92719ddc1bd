/*
 * Checks how rectangles are placed in canvas units and how those units map to the screen. Each
 * test builds a UiTestScene of some window size, sets anchors, offsets or transforms on a
 * rectangle under the root canvas, and reads back the resulting bounds or position. Origin is the
 * lower left corner with y pointing up, so distances from the top are negative.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Tests.UI;

public class RectLayoutTests
{
    // Canvas units are the 1080 x 1920 reference; the canvas grows along the longer side of other shapes.
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(720, 1600, 720f / 1080f, 1080f, 2400f)]
    [InlineData(1280, 1024, 1024f / 1920f, 2400f, 1920f)]
    public void A_root_canvas_keeps_the_whole_reference_visible(int width, int height, float scale, float canvasWidth, float canvasHeight)
    {
        // The scale is the smaller of width / 1080 and height / 1920. For 1280 x 1024 these are
        // 1.185 and 0.533, so the height decides and the canvas becomes 1280 / 0.533 = 2400 wide
        // and stays 1920 high.
        using var ui = new UiTestScene(width, height);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, ui.Root.Rect.Width, 1);
        Assert.Equal(canvasHeight, ui.Root.Rect.Height, 1);
    }

    /// <summary>
    /// Size is the span between the anchors plus the size delta, and the pivot sits at the anchor
    /// point plus the anchored position. In the fourth row the top edge is 1920 - 714 = 1206, so y
    /// is 1206 - 80 = 1126 and x is 540 - 150 = 390. The 720 x 1600 window has a canvas 2400 high,
    /// which moves the same box to 1606. Stretched with a delta of -40, the width is 1080 - 40 =
    /// 1040.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // Screen, anchor min, anchor max, pivot, anchored position, size delta -> expected bounds in canvas units.
        { 540, 960, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(440, 910, 200, 100) },
        { 540, 960, new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(200, 100), new Rect(20, 1790, 200, 100) },
        { 540, 960, new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 50), new Rect(970, 10, 100, 50) },
        { 540, 960, new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -714), new(300, 80), new Rect(390, 1126, 300, 80) },
        { 720, 1600, new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -714), new(300, 80), new Rect(390, 1606, 300, 80) },
        { 1280, 1024, new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -714), new(300, 80), new Rect(1050, 1126, 300, 80) },
        // Stretched with insets on every side.
        { 540, 960, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -60), new Rect(20, 30, 1040, 1860) },
        { 1280, 1024, Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -60), new Rect(20, 30, 2360, 1860) },
        // Stretched across only: the height comes from the size delta, placed by the pivot.
        { 720, 1600, new(0, 0), new(1, 0), new(0.5f, 0), new(0, 50), new(0, 120), new Rect(0, 50, 1080, 120) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_position_place_the_rectangle(int width, int height, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        using var ui = new UiTestScene(width, height);
        var rt = Ui.CreateRect("Box", ui.Root);
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = sizeDelta;

        var bounds = rt.CanvasBounds;
        Assert.Equal(expected.X, bounds.X, 2);
        Assert.Equal(expected.Y, bounds.Y, 2);
        Assert.Equal(expected.Width, bounds.Width, 2);
        Assert.Equal(expected.Height, bounds.Height, 2);
        // Screen bounds are the canvas bounds times the scale: 440 on a 540-wide window, scale
        // 0.5, is pixel 220.
        Assert.Equal(expected.X * ui.Canvas.ScaleFactor, rt.ScreenBounds.X, 2);
    }

    [Fact]
    public void A_child_follows_its_parent_when_the_window_is_resized()
    {
        using var ui = new UiTestScene(540, 960);
        var panel = Ui.CreateRect("Panel", ui.Root, new Vector2(600, 400));
        // With no pivot given, the anchor serves as pivot too. The panel hangs 100 below the top
        // and covers x 240 to 840 and y 1420 to 1820, which puts the child, tied to its lower
        // right corner, at (840, 1420).
        panel.Place(new Vector2(0.5f, 1f), new Vector2(600, 400), new Vector2(0, -100));
        var child = Ui.CreateRect("Child", panel, new Vector2(100, 100));
        child.Place(new Vector2(1f, 0f), new Vector2(100, 100), Vector2.Zero);
        AssertNear(new Vector2(840, 1420), child.CanvasPosition);

        ui.Host.Scene.Screen.Resize(1280, 1024);
        ui.Host.RunFrames(1);

        // The canvas is now 2400 wide, so the panel's middle moves to 1200 and its right edge to
        // 1500. The height is still 1920, so y does not change.
        AssertNear(new Vector2(1500, 1420), child.CanvasPosition);
    }

    /// <summary>
    /// Compares by distance with a small tolerance, since scaling and anchoring in floats leaves
    /// rounding errors that an exact comparison would trip over.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    [Fact]
    public void Scale_and_rotation_turn_the_rectangle_about_its_pivot()
    {
        using var ui = new UiTestScene();
        var rt = Ui.CreateRect("Box", ui.Root, new Vector2(200, 100));
        rt.Place(Vector2.Zero, new Vector2(200, 100), new Vector2(500, 500), new Vector2(0.5f));
        rt.LocalEulerAngles = new Vector3(0, 0, 90);
        rt.LocalScale = new Vector3(2, 2, 1);

        var bounds = rt.CanvasBounds;
        // 200 x 100 doubled is 400 x 200; a quarter turn stands it upright.
        Assert.Equal(200, bounds.Width, 2);
        Assert.Equal(400, bounds.Height, 2);
        AssertNear(new Vector2(500, 500), rt.CanvasPosition);
        // The turned box covers x 400 to 600 and y 300 to 700. Without the rotation these two
        // answers would be swapped, so the pair shows that the hit test turns the point as well.
        Assert.True(rt.ContainsCanvasPoint(new Vector2(500, 690)));
        Assert.False(rt.ContainsCanvasPoint(new Vector2(690, 500)));
    }

    [Fact]
    public void Offsets_move_the_corners_and_keep_the_other_side()
    {
        using var ui = new UiTestScene();
        var rt = Ui.CreateStretched("Box", ui.Root);
        // Each offset moves one corner relative to its anchor, so setting the second must not undo
        // the first: left 100 and bottom 50 stay, right becomes 1080 - 20 = 1060 and top 1920 - 10
        // = 1910, which gives 960 x 1860.
        rt.OffsetMin = new Vector2(100, 50);
        rt.OffsetMax = new Vector2(-20, -10);
        Assert.Equal(new Rect(100, 50, 960, 1860), rt.CanvasBounds);
    }
}
