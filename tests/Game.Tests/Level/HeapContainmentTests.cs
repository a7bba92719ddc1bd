/*
 * Plays whole levels on LevelFixture's headless host and checks object positions against the walls
 * and the floor limit. One test starts a level of thin boards and inspects the entire heap after
 * two seconds. The other moves a single object to a lost place and lets the game's own frames
 * bring it back. StartLevel must come first, because it waits for the heap to land before
 * DragableObjects is read.
 */
using System.Numerics;
using Pairfall.Game.Match;
using Pairfall.Game.Tests.Match;

namespace Pairfall.Game.Tests.Level;

/// <summary>Every object of the heap stays on the floor and inside the walls, and one that gets out is put back at once.</summary>
public sealed class HeapContainmentTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1200, 800)]
    public void A_late_level_of_thin_boards_keeps_every_board_on_the_floor_inside_the_walls(int width, int height)
    {
        using var level = new LevelFixture(width, height, seed: 5, thinModels: true);
        level.StartLevel(1499);
        level.Host.RunFor(2);

        var walls = level.Main.Walls;
        var heap = level.Logic.DragableObjects;
        // Without this count the loop below would also pass on an empty heap.
        Assert.True(heap.Count >= 100, $"only {heap.Count} objects");
        foreach (var obj in heap)
        {
            var p = obj.Transform.Position;
            Assert.True(p.Y > GameLogicController.LOST_BELOW_FLOOR, $"{obj.Name} at {p} is below the floor");
            Assert.False(walls.IsBeyondWalls(p, 0.3f), $"{obj.Name} at {p} is outside the walls");
        }
    }

    public static TheoryData<string, Vector3> LostPlaces => new()
    {
        { "below the floor", new Vector3(0f, -40f, 0f) },
        { "past the right wall", new Vector3(60f, 0.5f, 0f) },
        { "past the top wall", new Vector3(0f, 0.5f, 60f) },
        { "at no real place", new Vector3(1e30f, float.NaN, 0f) },
    };

    [Theory]
    [MemberData(nameof(LostPlaces))]
    public void An_object_that_ends_up_out_of_the_area_is_back_inside_within_a_moment(string where, Vector3 at)
    {
        using var level = new LevelFixture();
        level.StartLevel(4);
        level.Host.RunFor(1);
        var lost = level.Logic.DragableObjects[0];

        lost.Transform.Position = at;
        level.Host.RunFor(0.1);

        var p = lost.Transform.Position;
        // Finiteness is checked first because comparisons with NaN are false, so a NaN position
        // could slip through a wall check built on comparisons.
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{where}: still at {p}");
        Assert.True(p.Y > 0f, $"{where}: put at {p}");
        Assert.False(level.Main.Walls.IsBeyondWalls(p, 0f), $"{where}: put at {p}");
        // Being put back is not enough: two more seconds of play show that the object also stays
        // in, now with a margin of 0.3 instead of 0.
        level.Host.RunFor(2);
        Assert.False(level.Main.Walls.IsBeyondWalls(lost.Transform.Position, 0.3f), $"{where}: fell out again to {lost.Transform.Position}");
        Assert.True(lost.Transform.Position.Y > GameLogicController.LOST_BELOW_FLOOR);
    }
}
