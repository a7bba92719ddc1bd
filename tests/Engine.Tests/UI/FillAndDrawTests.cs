/*
 * Checks the geometry and order of what the UI hands over for drawing. Each test sets up images in
 * a test scene, has a builder turn the scene into a draw list, and then measures that list by its
 * covered area, corner points, command kinds or colours. The builder works on the scene as it
 * stands, so a changed property is seen by building again, with no frame run in between.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.UI;

namespace Pairfall.Engine.Tests.UI;

public class FillAndDrawTests
{
    /// <summary>
    /// Makes a filled image of 200 x 100 centred on (540, 960), so a full fill covers 20000. The
    /// caller owns the returned scene and must dispose it.
    /// </summary>
    private static (UiTestScene Ui, Image Image) Filled(FillMethod method, int origin = 0)
    {
        var ui = new UiTestScene(1080, 1920);
        var image = ui.Box("Fill", ui.Root, new Vector2(540, 960), new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        return (ui, image);
    }

    /// <summary>
    /// Builds a fresh list on each call, so the result reflects the image's present fill amount.
    /// </summary>
    private static float Area(UiTestScene ui)
    {
        var list = new UiDrawList();
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        return list.CoveredArea();
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial360, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 0.375f, 0.375f)]
    [InlineData(FillMethod.Radial360, 0.625f, 0.625f)]
    [InlineData(FillMethod.Radial360, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 1.7f, 1f)]
    [InlineData(FillMethod.Horizontal, -0.5f, 0f)]
    public void A_fill_covers_its_amount_of_the_rectangle(FillMethod method, float amount, float covered)
    {
        var (ui, image) = Filled(method);
        using (ui)
        {
            image.FillAmount = amount;
            // The radial amounts between 0 and 1 are odd eighths, where the sweep ends in a corner
            // and area equals amount. One eighth is a triangle of 100 x 50 / 2 = 2500. Amounts
            // outside 0 to 1 act as the nearer limit.
            Assert.Equal(covered * 200 * 100, Area(ui), 0);
        }
    }

    [Fact]
    public void A_radial_fill_grows_with_its_amount_and_is_whole_only_at_one()
    {
        // Radial fills sweep an angle, so between the corners the area is not exactly the amount.
        var (ui, image) = Filled(FillMethod.Radial360);
        using (ui)
        {
            // Starting from 0 makes the first step prove that it covers something.
            float last = 0f;
            for (float amount = 0.05f; amount < 1f; amount += 0.05f)
            {
                image.FillAmount = amount;
                float area = Area(ui);
                Assert.True(area > last, $"The fill at {amount} covers no more than the one before.");
                last = area;
            }
            image.FillAmount = 0.999f;
            // Just below one, the fill must be nearly whole yet still leave a gap: more than 19800
            // but short of 20000.
            Assert.InRange(Area(ui), 0.99f * 20000, 19999.9f);
        }
    }

    [Fact]
    public void A_radial_fill_from_the_top_turning_clockwise_covers_the_upper_right_first()
    {
        var (ui, image) = Filled(FillMethod.Radial360, origin: 2);
        using (ui)
        {
            image.FillAmount = 0.25f;
            var list = new UiDrawList();
            new UiDrawListBuilder().Build(ui.Host.Scene, list);
            foreach (ref readonly var c in list.Commands)
            {
                foreach (var p in new[] { c.P0, c.P1, c.P2 })
                {
                    // The image spans x 440 to 640 and y 910 to 1010, with y growing upwards. Its
                    // upper right quarter is therefore 540 to 640 by 960 to 1010, with 0.01
                    // allowed for rounding.
                    Assert.InRange(p.X, 540f - 0.01f, 640f + 0.01f);
                    Assert.InRange(p.Y, 960f - 0.01f, 1010f + 0.01f);
                }
            }
        }
    }

    [Fact]
    public void Groups_fade_their_children_hidden_objects_draw_nothing_and_masks_clip()
    {
        using var ui = new UiTestScene(1080, 1920);
        var panel = ui.Box("Panel", ui.Root, new Vector2(540, 960), new Vector2(400, 400));
        panel.GameObject.AddComponent<Mask>();
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        var child = ui.Box("Child", panel.RectTransform, new Vector2(200, 200), new Vector2(100, 100));
        child.Color = new Color(1, 1, 1, 0.5f);

        var list = new UiDrawList();
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        var kinds = list.Commands.ToArray().Select(c => c.Kind).ToArray();
        // The panel's own quad comes after the clip is pushed and before its child's, so index 2
        // below is the child.
        Assert.Equal([UiDrawKind.PushClip, UiDrawKind.Quad, UiDrawKind.Quad, UiDrawKind.PopClip], kinds);
        // The panel's centre less half its size: 540 - 200 = 340 and 960 - 200 = 760.
        Assert.Equal(new Rect(340, 760, 400, 400), list[0].Clip);
        // The group's alpha multiplies the child's own: 0.5 x 0.5 = 0.25.
        Assert.Equal(0.25f, list[2].Color.A, 3);

        child.GameObject.SetActive(false);
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        // The clip pair and the panel remain. The list is reused, so this count also shows that a
        // build replaces the earlier commands instead of adding to them.
        Assert.Equal(3, list.Count);
        group.Alpha = 0f;
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        // At zero alpha even the mask's clip commands are left out.
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void A_nine_slice_keeps_its_corners_and_a_sliced_bar_shrinks_instead_of_being_cut()
    {
        using var ui = new UiTestScene(1080, 1920);
        // The border is 16 on each side of a 64 x 64 sprite, which cuts it into three columns and
        // three rows.
        var sprite = new Sprite("test_panel", 64, 64, new Rgba32[64 * 64], new Vector4(16, 16, 16, 16));
        var image = ui.Box("Panel", ui.Root, new Vector2(540, 960), new Vector2(300, 100));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        var list = new UiDrawList();
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        Assert.Equal(9, list.Count);
        var corner = list[0];
        Assert.Equal(16, corner.P3.X - corner.P0.X, 2);
        // The nine pieces together cover the whole rectangle, with no gap or overlap in the sum.
        Assert.Equal(300 * 100, list.CoveredArea(), 0);

        image.FillAmount = 0.5f;
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        Assert.Equal(150 * 100, list.CoveredArea(), 0);
        // Half the fill gives a bar 150 wide whose corner is still 16 wide. Squeezing the picture
        // would have made it 8.
        Assert.Equal(16, list[0].P3.X - list[0].P0.X, 2);
    }

    [Fact]
    public void The_grey_scale_amount_reaches_the_draw_list()
    {
        using var ui = new UiTestScene();
        var image = ui.Box("Grey", ui.Root, new Vector2(540, 960), new Vector2(100, 100));
        image.GreyAmount = 2f;
        var list = new UiDrawList();
        new UiDrawListBuilder().Build(ui.Host.Scene, list);
        // An amount of 2 arrives as 1, the upper limit.
        Assert.Equal(1f, list[0].Grey);
    }
}
