/*
 * Checks how the game fits windows of different shapes, first through the static calculations of
 * SafeAreaPanel and ScreenScale, then on live scenes whose screen is resized. The calculations
 * need no host; after a resize the scene tests run frames before reading the layout, because the
 * fit is renewed during a frame. The resize test works out the content column itself and holds the
 * real screens against it.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.Tests.Screens;
using Pairfall.Game.UI;

namespace Pairfall.Game.Tests.UI;

public sealed class ScreenFitTests
{
    /// <summary>
    /// The name only labels failure messages. The first two windows are all column; 1280 x 720 has
    /// a 540 wide column from 370 to 910, and 800 x 800 a 600 wide one from 100 to 700.
    /// </summary>
    public static TheoryData<string, int, int> Windows => new()
    {
        { "9:19.5", 540, 1170 },
        { "3:4", 768, 1024 },
        { "16:9", 1280, 720 },
        { "square", 800, 800 },
    };

    /// <summary>
    /// For 1920 x 1080 the column is 1080 x 3/4 = 810 wide, leaving 555 on each side, and 555 /
    /// 1920 = 0.2890625.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f, 0f, 1f, 1f)]
    [InlineData(1536, 2048, 0f, 0f, 1f, 1f)]
    [InlineData(1920, 1080, 0.2890625f, 0f, 0.7109375f, 1f)]
    [InlineData(1000, 1000, 0.125f, 0f, 0.875f, 1f)]
    public void The_content_column_is_the_whole_window_up_to_3_4_and_centred_beyond(int w, int h, float x0, float y0, float x1, float y1)
    {
        var (min, max) = SafeAreaPanel.Anchors(new Vector2(w, h), new Rect(0, 0, w, h), SafeAreaPanel.SCREEN_MAX_ASPECT);
        Assert.Equal(new Vector2(x0, y0), min);
        Assert.Equal(new Vector2(x1, y1), max);
    }

    [Fact]
    public void A_safe_area_with_a_notch_moves_the_anchors_and_a_whole_screen_leaves_them()
    {
        // The area starts at 60 and ends at 60 + 2160 = 2220 of 2340. An aspect of 0 sets no
        // column limit, so the full width remains.
        var (min, max) = SafeAreaPanel.Anchors(new Vector2(1080, 2340), new Rect(0, 60, 1080, 2160), 0f);
        Assert.Equal(new Vector2(0f, 60f / 2340f), min);
        Assert.Equal(new Vector2(1f, 2220f / 2340f), max);
        Assert.Equal((Vector2.Zero, Vector2.One), SafeAreaPanel.Anchors(new Vector2(1080, 2340), new Rect(0, 0, 1080, 2340), 0f));
    }

    /// <summary>
    /// The factor is the window's aspect over 9:16, capped at 1: 1080 / 2340 = 0.4615, and 0.4615 /
    /// 0.5625 = 0.8205.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0.8205f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1920, 1080, 1f)]
    public void The_screen_scale_shrinks_only_below_9_16(int w, int h, float expected) =>
        Assert.Equal(expected, ScreenScale.AspectFactor(w, h), 4);

    [Fact]
    public void On_a_9_19_5_screen_a_screen_scale_shrinks_its_object_and_lowers_the_camera_to_0_4513()
    {
        using var host = new HeadlessHost(1080, 2340);
        host.Scene.MakeCurrent();
        var camera = new SceneObject("Camera", host.Scene).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 5f, 2f);
        // The camera is created first because the component fits it as soon as it is added: the
        // asserts below run before any frame. Only the camera's y changes.
        var scaled = new SceneObject("Scaled", host.Scene).AddComponent<ScreenScale>();
        Assert.Equal(0.8205f, scaled.Transform.LocalScale.X, 4);
        Assert.Equal(new Vector3(1f, 0.4513f, 2f), camera.Transform.Position, new Vector3Near(1e-4f));

        // The window grows wider: the next frame fits again.
        host.Scene.Screen.Resize(1536, 2048);
        host.RunFrames(1);
        Assert.Equal(1f, scaled.Transform.LocalScale.X);
        Assert.Equal(1f, ScreenScale.ratioScale);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void After_a_resize_home_and_play_keep_their_top_bar_inside_the_window_and_the_meadow_fills_it(string name, int w, int h)
    {
        using var kit = new ScreenTestKit();
        kit.Level.Host.Scene.Screen.Resize(w, h);
        kit.Level.Host.RunFrames(2);
        float column = MathF.Min(w, h * SafeAreaPanel.SCREEN_MAX_ASPECT);
        float left = (w - column) / 2f, right = left + column;

        foreach (var rect in new[] { kit.Home.CoinPart.Rect, kit.Home.SettingButton.Rect(), kit.Home.PlayButton.Rect() })
        {
            var b = rect.ScreenBounds;
            // One pixel of slack on most edges absorbs rounding in the layout.
            Assert.True(b.XMin >= left - 1 && b.XMax <= right + 1 && b.YMin >= 0 && b.YMax <= h + 1, $"{name}: {rect.GameObject.Name} at {b} outside {left}..{right}");
        }
        var meadow = kit.Home.Root.Find("Meadow")!.GameObject.GetComponent<Image>()!.RectTransform.ScreenBounds;
        // Backgrounds are measured against the whole window, since they must also cover the
        // margins beside the column.
        Assert.True(meadow.XMin <= 0 && meadow.XMax >= w, $"{name}: the meadow spans {meadow}");
        var sky = kit.Home.Root.Find("Sky")!.GameObject.GetComponent<Image>()!.RectTransform.ScreenBounds;
        Assert.True(sky.XMin <= 0 && sky.XMax >= w && sky.YMin <= 0 && sky.YMax >= h, $"{name}: the sky covers {sky}");

        kit.Manager.LoadState(Pairfall.Game.Screens.ScreenNames.Game);
        kit.Level.Host.RunFor(0.5);
        var pause = kit.Game.ButtonPause.Rect().ScreenBounds;
        Assert.True(pause.XMin >= left - 1 && pause.XMax <= right + 1, $"{name}: the pause button at {pause}");
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality within a tolerance fits no hash of the values, so a constant keeps equal
        /// vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
