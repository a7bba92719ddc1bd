/*
 * Checks how the wall manager turns the camera's view, the covering screen elements and the safe
 * area into limits for the play area, and how its random points and its clamp respect them. Each
 * test builds its own LevelFixture and reads the walls from its main scene. The limits are numbers
 * worked out first; the boundary objects take them over in UpdateBoundsObject. After the covers or
 * the safe area change, Remeasure has to run before the limits are read.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Match;

namespace Pairfall.Game.Tests.Level;

public class WallManagerTests
{
    [Fact]
    public void The_area_follows_what_the_camera_sees_of_the_floor()
    {
        using var level = new LevelFixture();
        var walls = level.Main.Walls;
        // Half the height of the floor seen from 18 units away with a half angle of 30 degrees: 18
        // * 0.577 = 10.392. The 540 x 960 screen makes the half width 10.392 * 540 / 960 = 5.846,
        // so the side walls are expected at about -8.296 and 8.296.
        float z = 18f * MathF.Tan(MathF.PI / 6f);
        float x = z * 540f / 960f;

        Assert.Equal(x, walls.ScreenBounds.X, 3);
        Assert.Equal(z, walls.ScreenBounds.Z, 3);
        Assert.Equal(-x - 2.45f, walls.LeftLimit(), 3);
        Assert.Equal(x + 2.45f, walls.RightLimit(), 3);
        // The bottom row of buttons stands over the bottom of the view: the bottom wall stands above it.
        Assert.True(walls.BotLimit() > 0.9f - z + 1f, $"the bottom wall at {walls.BotLimit()} stands under the buttons");
        // The heads-up bar and the tray lie over the top of the view: the top wall stands below them.
        Assert.True(walls.TopLimit() < z - 0.1f - 0.3f - 3f, $"the top wall at {walls.TopLimit()} stands under the tray");
        walls.TopCovers.Clear();
        walls.BottomCovers.Clear();
        // With both cover lists empty, only the fixed insets from the view's edge remain: the top
        // limit becomes 10.392 - 0.4 = 9.992 and the bottom one 0.9 - 10.392 = -9.492.
        walls.Remeasure();
        Assert.Equal(z - 0.1f - 0.3f, walls.TopLimit(), 3);
        Assert.Equal(0.9f - z, walls.BotLimit(), 3);

        walls.UpdateBoundsObject();
        Assert.Equal(new Vector3(0f, 0f, walls.TopLimit()), walls.TopBoundary.Position);
        Assert.Equal(new Vector3(walls.LeftLimit(), 0f, 0f), walls.LeftBoundary.Position);
    }

    /// <summary>
    /// The two effects do not simply add up: the notch takes 0.25 from the top edge with the
    /// collection on (-0.425 to -0.675), but 0.5 with it off (0.7 to 0.2).
    /// </summary>
    [Theory]
    [InlineData(true, true, -0.675f)]
    [InlineData(true, false, 0.2f)]
    [InlineData(false, true, -0.425f)]
    [InlineData(false, false, 0.7f)]
    public void The_top_edge_makes_room_for_the_tray_and_the_notch(bool notched, bool collection, float fromEdge)
    {
        // 450 x 1000 is narrower than 9:16: the aspect factor is 0.8.
        using var level = new LevelFixture(450, 1000);
        var screen = level.Host.Scene.Screen;
        if (notched) screen.SafeArea = new Rect(0, 0, 450, 940);
        // Measured against the screen's edge alone, without the heads-up bar and the tray over it.
        level.Main.Walls.TopCovers.Clear();
        level.Main.Walls.Remeasure();
        // The flag is static and outlives this level, so the old value is kept and put back in the
        // finally block even when an assertion throws. It changes after Remeasure, so the expected
        // values hold only if TopLimit takes the flag into account when it is called.
        bool was = FirebaseRemoteConfigMgr.enableCollection;
        FirebaseRemoteConfigMgr.enableCollection = collection;
        try
        {
            // 450 / 1000 = 0.45, and 0.45 / 0.5625 (9:16) = 0.8.
            Assert.Equal(0.8f, level.Game.RatioScale, 4);
            Assert.Equal(level.Main.Walls.ScreenBounds.Z + fromEdge, level.Main.Walls.TopLimit(), 4);
        }
        finally
        {
            FirebaseRemoteConfigMgr.enableCollection = was;
        }
    }

    [Fact]
    public void Landing_and_drop_back_points_stay_inside_their_ranges()
    {
        using var level = new LevelFixture();
        var walls = level.Main.Walls;
        for (int i = 0; i < 200; i++)
        {
            // The points are random, hence 200 draws. The index widens the required gap to the
            // side walls a little each time, from 1.2 at 0 to about 1.459 at 199.
            var land = walls.RandomPosInBounce(i);
            // Far enough from the side walls' inner faces that nothing lands cut into a wall.
            Assert.InRange(land.X, walls.InnerLeft() + 1.2f + i * 0.0013f, walls.InnerRight() - 1.2f - i * 0.0013f);
            Assert.InRange(land.Z, walls.BotLimit() + 3.2f, walls.TopLimit() - 3.7f);
            Assert.Equal(0f, land.Y);

            var back = walls.GetRandomPosInBound(100);
            Assert.InRange(back.X, -5f, 5f);
            Assert.Equal(4f, back.Y, 4);
            Assert.InRange(back.Z, walls.BotLimit() + 5f, walls.TopLimit() - 3f);
        }
    }

    [Fact]
    public void The_walls_stand_upright_for_the_drop_and_lean_out_after_it()
    {
        using var level = new LevelFixture();
        var walls = level.Main.Walls;
        walls.OnSpawnComplete();
        // The lean is not expected at once but after 0.6 s, while OnSpawnStart below must set the
        // wall upright with no frame in between.
        level.Host.RunFor(0.6);
        Assert.Equal(-13f, Normalise(walls.LeftBoundary.LocalEulerAngles.Z), 1);
        Assert.Equal(13f, Normalise(walls.RightBoundary.LocalEulerAngles.Z), 1);
        Assert.Equal(-13f, Normalise(walls.TopBoundary.LocalEulerAngles.X), 1);
        Assert.Equal(13f, Normalise(walls.BotBoundary.LocalEulerAngles.X), 1);

        walls.OnSpawnStart();
        Assert.Equal(Quaternion.Identity, walls.LeftBoundary.LocalRotation);
    }

    /// <summary>
    /// Brings an angle given in 0 to 360 into the signed form the test compares: 347 becomes -13,
    /// while 13 stays as it is.
    /// </summary>
    private static float Normalise(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    public static TheoryData<string, Vector3> FarPlaces => new()
    {
        { "past the right wall", new Vector3(80f, 0.5f, 0f) },
        { "past the left wall and under the floor", new Vector3(-80f, -30f, 1f) },
        { "past the top wall, high up", new Vector3(0f, 1e30f, 1e30f) },
        { "past the bottom wall", new Vector3(1f, 0.5f, -1e30f) },
        { "at no real place", new Vector3(float.NaN, 0.5f, float.PositiveInfinity) },
    };

    [Theory]
    [MemberData(nameof(FarPlaces))]
    public void A_point_out_of_the_area_is_brought_inside_the_walls_and_on_the_floor(string where, Vector3 p)
    {
        using var level = new LevelFixture();
        level.StartLevel(4);
        var walls = level.Main.Walls;

        // The rows with NaN and infinity matter here: an ordinary clamp hands NaN back unchanged,
        // so such a coordinate needs handling of its own to end inside the walls.
        var inside = walls.ClampIntoArea(p, 0.5f);

        Assert.False(walls.IsBeyondWalls(inside, 0f), $"{where}: {inside}");
        Assert.InRange(inside.Y, 0f, Pairfall.Game.Level.WallManager.WALL_HEIGHT);
        // A point already inside stays where it is.
        var still = new Vector3(0.5f, 0.4f, -0.5f);
        Assert.Equal(still, walls.ClampIntoArea(still, 0.5f));
    }
}
