/*
 * Plays levels through LevelFixture and compares where things end up with the screen bands of the
 * heads-up bar and the tray. Band checks work in screen pixels: ScreenBounds takes an object's
 * renderer and hands its mesh to ProjectedBounds, which sends the vertices through the camera.
 * Wall checks work on world positions instead, with a margin of 0.3. Each test starts a level, and
 * those about the heap let the game run before they measure, since objects still falling would
 * give meaningless positions.
 */
using System.Numerics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Game.Match;
using Pairfall.Game.Tests.Match;

namespace Pairfall.Game.Tests.Level;

/// <summary>The heap comes to rest where the player sees it: below the heads-up bar and the collection tray, inside the walls.</summary>
public class PlayAreaCoverTests
{
    /// <summary>
    /// Two portrait sizes share the 9:16 shape at different resolutions; 1200 x 800 is landscape,
    /// where the side walls stand much further apart.
    /// </summary>
    [Theory]
    [InlineData(1, 540, 960)]
    [InlineData(4, 540, 960)]
    [InlineData(19, 540, 960)]
    [InlineData(4, 720, 1280)]
    [InlineData(4, 1200, 800)]
    public void No_settled_object_lies_under_the_heads_up_or_the_tray(int levelIndex, int width, int height)
    {
        using var level = new LevelFixture(width, height);
        level.StartLevel(levelIndex);
        level.Host.RunFor(3);
        var screen = level.Host.Scene.Screen;
        var headsUp = level.Main.StateGame.HeadsUpBand.ScreenRect(screen);
        var tray = level.Main.StateGame.TrayBand.ScreenRect(screen);
        // A band of zero height could hide a broken layout, because the overlap checks below would
        // have nothing to hit.
        Assert.True(headsUp.Height > 0 && tray.Height > 0);

        var objects = level.Logic.DragableObjects;
        // An empty list would skip the loop and let the test pass without checking anything.
        Assert.NotEmpty(objects);
        foreach (var obj in objects)
        {
            var bounds = ScreenBounds(level.Main.Camera, obj);
            Assert.False(bounds.Overlaps(headsUp), $"{obj.Name} at {obj.Transform.Position} lies under the heads-up bar ({bounds} / {headsUp})");
            Assert.False(bounds.Overlaps(tray), $"{obj.Name} at {obj.Transform.Position} lies under the tray ({bounds} / {tray})");
            // Tests the object's position only, not its mesh, so the 0.3 stands in for part of its
            // size.
            Assert.False(level.Main.Walls.IsBeyondWalls(obj.Transform.Position, 0.3f), $"{obj.Name} at {obj.Transform.Position} is in a wall");
        }
    }

    [Fact]
    public void The_tray_board_fills_its_band_on_screen()
    {
        using var level = new LevelFixture();
        level.StartLevel(1);
        var screen = level.Host.Scene.Screen;
        var band = level.Main.StateGame.TrayBand.ScreenRect(screen);
        var board = Pairfall.Game.Screens.CardListManager.Instance.TrayBoard!;
        var renderer = board.GameObject.GetComponent<MeshRenderer>()!;
        var bounds = ProjectedBounds(level.Main.Camera, renderer.Mesh!, board.LocalToWorld);
        // The board's top face is nearer the camera than its middle: within a few pixels of the band.
        Assert.InRange(bounds.YMin, band.YMin - 6f, band.YMin + 6f);
        Assert.InRange(bounds.YMax, band.YMax - 6f, band.YMax + 6f);
        // The board may stick out past the sides; it only has to leave no gap at either edge.
        Assert.True(bounds.XMin <= 0f && bounds.XMax >= screen.Width, $"the board {bounds} does not span the screen");
    }

    [Fact]
    public void A_window_resized_in_play_moves_the_walls_and_brings_escaped_objects_back()
    {
        using var level = new LevelFixture(1200, 800);
        level.StartLevel(4);
        level.Host.RunFor(3);
        var walls = level.Main.Walls;
        // Copied as a number before the resize, since the boundary itself moves and would be
        // compared with itself afterwards.
        float wideRight = walls.RightBoundary.Position.X;

        level.Host.Scene.Screen.Resize(540, 960);
        // Gives the walls time to follow the new size and the objects left outside time to be
        // brought back.
        level.Host.RunFor(2);

        Assert.True(walls.RightBoundary.Position.X < wideRight - 1f, "the right wall stayed where the wide window had it");
        // Moving inwards is not enough: the wall must stand exactly at the limit computed for the
        // new size.
        Assert.Equal(walls.RightLimit(), walls.RightBoundary.Position.X, 3);
        foreach (var obj in level.Logic.DragableObjects)
            Assert.False(walls.IsBeyondWalls(obj.Transform.Position, 0.3f), $"{obj.Name} at {obj.Transform.Position} was left in or behind a wall");
    }

    /// <summary>
    /// Uses the renderer's own transform, so any offset or scale between the object and its
    /// renderer is counted.
    /// </summary>
    private static Rect ScreenBounds(Camera camera, DragableObject obj)
    {
        var renderer = obj.MeshRenderer!;
        return ProjectedBounds(camera, renderer.Mesh!, renderer.Transform.LocalToWorld);
    }

    /// <summary>
    /// Projects the vertices one by one rather than the corners of a box around the mesh, which
    /// would give a larger rectangle and false overlaps for rotated objects.
    /// </summary>
    private static Rect ProjectedBounds(Camera camera, Mesh mesh, Matrix4x4 toWorld)
    {
        // Starting from inverted infinities lets the first vertex set both corners; a mesh without
        // vertices would leave them inverted.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in mesh.Positions)
        {
            var s = camera.WorldToScreenPoint(Vector3.Transform(p, toWorld));
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return Rect.FromMinMax(min, max);
    }
}
