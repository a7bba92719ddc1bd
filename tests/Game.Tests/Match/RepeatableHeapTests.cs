using System.Numerics;
using Pairfall.Engine.Audio;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Physics;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Tests.Match;

/// <summary>
/// The same seed gives the same heap to the last bit, with physics stepping on several threads: seeded bot
/// runs and their per-level lines can then be compared from run to run.
/// </summary>
public class RepeatableHeapTests
{
    private const int Frames = 900;

    [Fact]
    public void A_seeded_level_played_by_the_bot_ends_in_the_same_heap_twice()
    {
        var first = PlayBigLevel();
        var second = PlayBigLevel();

        Assert.True(first.Threaded, "the heap never stepped on worker threads");
        Assert.Equal(first.Pairs, second.Pairs);
        Assert.Equal(first.Positions, second.Positions);
    }

    private static (bool Threaded, int Pairs, Vector3[] Positions) PlayBigLevel()
    {
        using var level = new LevelFixture(seed: 3);
        level.Host.Scene.Audio = new SilentAudioDevice();
        level.Host.Scene.Haptics = new SilentHaptics();
        var physics = level.Host.Scene.GetSystem<PhysicsWorld>();
        // A level's heap steps on one thread by default; the workers are what this is about.
        physics.MultiThreadMinBodies = 64;
        int levelIndex = Enumerable.Range(2, 200).First(l => LevelHelper.GetObjectCountByLevel(l) >= 110);
        GameData.SetCurrentLevel(levelIndex);
        var run = new AutoplayRun(level.Host, level.Main);
        bool threaded = false;
        run.AfterFrame = (result, _) =>
        {
            threaded |= physics.LastStepThreaded;
            if (result.Frames >= Frames) result.Stopped = true;
        };
        run.PlayLevel(isRestart: false);
        var positions = level.Logic.DragableObjects.Select(o => o.Transform.Position).ToArray();
        return (threaded, run.Bot.PairsClicked, positions);
    }
}
