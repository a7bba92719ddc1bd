/*
 * Lets the autoplay bot play a large level and requires that no frame of steady play allocates
 * managed memory, with physics on several threads and on one. The AfterFrame callback does the
 * measuring while PlayLevel runs: it waits for the heap to land, skips the warm-up, sums the bytes
 * of each frame and then stops the run. The asserts afterwards also make sure that enough frames
 * and matches were measured.
 */
using System.Text;
using Pairfall.Engine.Audio;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Physics;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Match;

public class SteadyPlayAllocationTests
{
    // After the heap has landed: the first matches, with their first tray landings and star flights.
    private const double WarmUpSeconds = 4;
    private const double MeasuredSeconds = 15;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_landed_level_played_by_the_bot_allocates_nothing_per_frame(bool multiThreaded)
    {
        using var level = new LevelFixture();
        // The recording devices keep every sound and impulse; play itself is what is measured.
        level.Host.Scene.Audio = new SilentAudioDevice();
        level.Host.Scene.Haptics = new SilentHaptics();
        level.Host.Scene.GetSystem<PhysicsWorld>().MultiThreaded = multiThreaded;
        // Takes the lowest level from 2 to 201 with an object count of at least 60, so that pairs
        // last through the 19 seconds of play. First throws if there is none.
        int levelIndex = Enumerable.Range(2, 200).First(l => LevelHelper.GetObjectCountByLevel(l) >= 60);
        GameData.SetCurrentLevel(levelIndex);
        var run = new AutoplayRun(level.Host, level.Main);

        var clock = level.Host.Scene.Clock;
        double? landedAt = null;
        int pairsBefore = 0, frames = 0;
        long total = 0;
        var allocating = new StringBuilder();
        run.AfterFrame = (result, frame) =>
        {
            if (landedAt is null && !level.Game.IsSpawning) landedAt = clock.Time;
            if (landedAt is null) return;
            double played = clock.Time - landedAt.Value;
            if (played < WarmUpSeconds)
            {
                // Overwritten on each warm-up frame, so it ends as the count just before measuring
                // starts.
                pairsBefore = run.Bot.PairsClicked;
                return;
            }
            long bytes = level.Host.Loop.Stats.AllocatedBytes;
            frames++;
            total += bytes;
            // Text is built for allocating frames alone, and stops growing after about 400
            // characters.
            if (bytes > 0 && allocating.Length < 400) allocating.Append($" frame {frame}: {bytes} B;");
            if (played >= WarmUpSeconds + MeasuredSeconds) result.Stopped = true;
        };

        var outcome = run.PlayLevel(isRestart: false);

        Assert.Equal("stopped", outcome.Outcome);
        // 15 seconds at 55 frames each require at least 825 frames.
        Assert.True(frames >= MeasuredSeconds * 55, $"only {frames} frames were measured");
        Assert.True(run.Bot.PairsClicked - pairsBefore >= 10, $"only {run.Bot.PairsClicked - pairsBefore} pairs were matched while measuring");
        Assert.True(total == 0, $"{total} B allocated over {frames} frames of steady play:{allocating}");
    }
}
