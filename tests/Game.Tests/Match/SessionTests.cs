/*
 * Checks a level session around its edges: what starting and clearing do to the stored progress,
 * how the heap and clock begin, when a snapshot is saved, and how stray objects and unfinished
 * matches are handled. Progress goes through the static GameData, so the current level is set
 * there before StartNewLevel reads it. The tests then advance the host's time and compare the
 * session, the level logic and the stored values.
 */
using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Tests.Match;

public class SessionTests
{
    [Fact]
    public void A_restart_of_a_sixty_pair_level_moves_the_start_index_by_thirty_and_its_clear_by_forty_five()
    {
        using var level = new LevelFixture();
        GameData.SetCurrentLevel(5);
        level.Game.StartNewLevel(isRestart: true);
        Assert.Equal(60, level.Game.ObjectCount);
        // Half of the 60 pairs: the index goes from 0 to 30 on the restart. The clear then adds
        // three quarters, 45, which gives 75.
        Assert.Equal(30, GameData.GetCurrentStartIndex());

        level.Game.OnClear();

        Assert.Equal(75, GameData.GetCurrentStartIndex());
        Assert.Equal(6, GameData.GetCurrentLevel());
        Assert.True(level.Game.DisableTouch);
    }

    [Fact]
    public void A_level_starts_with_its_pairs_and_clock_and_drops_the_whole_heap()
    {
        using var level = new LevelFixture();
        level.StartLevel(1);

        Assert.Equal(30, level.Game.ObjectCount);
        // ObjectCount counts pairs, so 30 of them put 60 objects in the heap.
        Assert.Equal(60, level.Logic.DragableObjects.Count);
        Assert.Equal(30, level.Logic.PairCount);
        Assert.Equal(520f, level.Main.Clock.MAXTime);
        var walls = level.Main.Walls;
        level.Host.RunFor(3);
        foreach (var obj in level.Logic.DragableObjects)
        {
            var p = obj.Transform.Position;
            Assert.InRange(p.X, walls.LeftLimit(), walls.RightLimit());
            Assert.InRange(p.Z, walls.BotLimit(), walls.TopLimit());
            Assert.InRange(p.Y, 0f, 3f);
        }
    }

    [Fact]
    public void Going_to_the_background_during_a_level_saves_its_snapshot()
    {
        using var level = new LevelFixture();
        level.Host.GoToBackground();
        // With no level laid there is nothing to save. This also proves that the snapshot found at
        // the end comes from the second trip to the background.
        Assert.False(Pairfall.Game.Profile.GameData.HasSaveGame());
        level.Host.ComeBack();

        level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)));
        level.Host.GoToBackground();

        Assert.True(Pairfall.Game.Profile.GameData.HasSaveGame());
    }

    [Fact]
    public void Escaped_objects_are_put_back_at_once_not_only_after_the_next_match()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)), (1, new Vector3(0f, 0.5f, 3f)), (1, new Vector3(0f, 0.5f, -3f)));
        // Taken from the pair that is not tapped below, so it is still in play after the match.
        var escaped = laid[3];
        // Without gravity the object stays near the height it is put back at, so the same range
        // holds at both checks.
        escaped.Rig.UseGravity = false;
        escaped.Transform.Position = new Vector3(0f, -15f, 0f);
        level.Host.RunFrames(2);
        Assert.False(escaped.IsOut());
        Assert.InRange(escaped.Transform.Position.Y, 2f, 4.5f);

        level.Tap(laid[0]);
        level.Host.RunFor(0.2);
        level.Tap(laid[1]);
        level.Host.RunFor(0.45);

        Assert.False(escaped.IsOut());
        Assert.InRange(escaped.Transform.Position.Y, 2f, 4.5f);
    }

    [Fact]
    public void A_pair_still_flying_when_a_new_level_starts_does_not_judge_the_new_heap()
    {
        using var level = new LevelFixture();
        var laid = level.Lay(3, (0, new Vector3(-2f, 0.5f, 0f)), (0, new Vector3(2f, 0.5f, 0f)));
        level.Tap(laid[0]);
        level.Host.RunFor(0.2);
        level.Tap(laid[1]);

        GameData.SetCurrentLevel(1);
        // Started right after the second tap, while the pair is still in flight. The second of
        // running time that follows outlasts the flight, so its end falls inside the new level.
        level.Game.StartNewLevel(false);
        level.Host.RunFor(1);

        Assert.False(level.Logic.IsComplete);
        Assert.False(level.Game.DisableTouch);
        level.Host.RunUntil(() => !level.Game.IsSpawning, 10, "the heap");
        // The full count shows that the old pair took nothing from the new heap.
        Assert.Equal(30, level.Logic.PairCount);
    }
}
