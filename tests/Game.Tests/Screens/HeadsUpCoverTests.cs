/*
 * Plays a 110-pair level through the real screens and measures how much of each object the
 * heads-up bands hide. PlayFromHome goes from the home screen through booster selection and
 * returns once the heap has settled; AssertHeapInSight then projects each object's mesh to the
 * screen and compares its box with the bands. The measuring helpers depend on that wait, since
 * they read positions as they are at that moment. The same kit is reused for the trip home and the
 * resize, so state left by one stage carries into the next.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Game.Match;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Tests.Screens;

/// <summary>
/// A big heap, entered from home as a player does, comes to rest where the heads-up leaves it in sight:
/// at the window's size, after a trip home and after a resize.
/// </summary>
public sealed class HeadsUpCoverTests
{
    // A heads-up element may hide the tip of an object, never more than this share of it.
    private const float MAX_COVERED_SHARE = 1f / 3f;
    /// <summary>
    /// Share of the window's height from the tray's lower edge to the top, checked in portrait
    /// only.
    /// </summary>
    private const float MAX_PORTRAIT_TOP_SHARE = 0.2f;

    /// <summary>
    /// The rows go from portrait to landscape, portrait to portrait and landscape to portrait, so
    /// the compact-band check takes effect at least once in each.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1200, 800)]
    [InlineData(720, 1280, 540, 960)]
    [InlineData(1200, 800, 720, 1280)]
    public void A_110_pair_heap_rests_clear_of_the_heads_up_at_every_size_after_home_and_after_a_resize(int width, int height, int resizedWidth, int resizedHeight)
    {
        using var kit = new ScreenTestKit(pairs: 110, seconds: 900, width, height);
        GameData.SetCurrentLevel(3);

        PlayFromHome(kit);
        AssertHeapInSight(kit, "at first");
        AssertTopBandsCompact(kit);

        kit.Tap(kit.Game.ButtonPause);
        kit.Tap(kit.Popup<StatePause>(ScreenNames.Pause).HomeButton, 1);
        // The offer may or may not appear on returning home; when it does, it is closed first so
        // that the play button can be pressed.
        if (kit.Manager.TopPopup is Pairfall.Game.Shop.StateSpecialOffer offer) kit.Tap(offer.CloseButton, 1);
        PlayFromHome(kit);
        AssertHeapInSight(kit, "after a trip home");

        kit.Level.Host.Scene.Screen.Resize(resizedWidth, resizedHeight);
        kit.Level.Host.RunFor(3);
        AssertHeapInSight(kit, $"after a resize to {resizedWidth}x{resizedHeight}");
        AssertTopBandsCompact(kit);
    }

    private static void PlayFromHome(ScreenTestKit kit)
    {
        kit.Tap(kit.Home.PlayButton);
        kit.Tap(kit.Popup<StateBoosterSelection>(ScreenNames.BoosterSelect).ButtonPlay);
        kit.Level.Host.RunUntil(() => !kit.Level.Game.IsSpawning && !kit.Level.Game.DisableTouch, 20, "the heap to land");
        // Settled, and the walls leaned out.
        kit.Level.Host.RunFor(4);
    }

    private static void AssertHeapInSight(ScreenTestKit kit, string when)
    {
        var screen = kit.Level.Host.Scene.Screen;
        var game = kit.Game;
        // 110 pairs make 220 objects. Without this count, objects missing from the list would
        // escape the loop below unnoticed.
        Assert.Equal(220, kit.Level.Logic.DragableObjects.Count);
        var bottom = game.BottomBand.ScreenRect(screen);
        bottom = bottom with { Y = bottom.Y + Pairfall.Game.Ads.BannerCalculator.ReservedPixels };
        Rect[] covers = [game.HeadsUpBand.ScreenRect(screen), game.TrayBand.ScreenRect(screen), bottom];
        foreach (var obj in kit.Level.Logic.DragableObjects)
        {
            var bounds = ScreenBounds(kit.Level.Main.Camera, obj);
            foreach (var cover in covers)
            {
                // Each band is judged alone. A 60 by 40 box overlapped by 60 by 10 gives 600 /
                // 2400 = 0.25 and passes; 60 by 15 gives 0.375 and fails. The floor of 1 prevents
                // a division by zero for a box without area.
                float share = OverlapArea(bounds, cover) / MathF.Max(bounds.Width * bounds.Height, 1f);
                Assert.True(share <= MAX_COVERED_SHARE, $"{when} at {screen.Width}x{screen.Height}: {obj.Name} at {obj.Transform.Position} is {share:P0} under {cover}");
            }
            Assert.False(kit.Level.Main.Walls.IsBeyondWalls(obj.Transform.Position, 0.3f), $"{when}: {obj.Name} at {obj.Transform.Position} is in a wall");
        }
    }

    private static void AssertTopBandsCompact(ScreenTestKit kit)
    {
        var screen = kit.Level.Host.Scene.Screen;
        if (screen.Width >= screen.Height) return;
        var tray = kit.Game.TrayBand.ScreenRect(screen);
        // Screen Y grows upward, so this spans everything above the tray's lower edge: in a
        // 960-high window an edge at 800 gives 160 / 960, about 0.17.
        float share = (screen.Height - tray.YMin) / screen.Height;
        Assert.True(share <= MAX_PORTRAIT_TOP_SHARE, $"the top bands take {share:P1} of {screen.Width}x{screen.Height}");
    }

    private static float OverlapArea(Rect a, Rect b)
    {
        float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        float h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        // Tested before multiplying, because two negative extents, from boxes apart on both axes,
        // would give a positive area.
        return w <= 0f || h <= 0f ? 0f : w * h;
    }

    /// <summary>
    /// Projects each vertex, as the object may lie at any angle. The infinite starting values let
    /// the first vertex set both corners. Needs a renderer with a mesh.
    /// </summary>
    private static Rect ScreenBounds(Camera camera, DragableObject obj)
    {
        var renderer = obj.MeshRenderer!;
        var toWorld = renderer.Transform.LocalToWorld;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in renderer.Mesh!.Positions)
        {
            var s = camera.WorldToScreenPoint(Vector3.Transform(p, toWorld));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
