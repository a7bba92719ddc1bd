using System.Text;
using Pairfall.Engine.Audio;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Raylib.UI;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Engine.UI;
using Pairfall.Game.App;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;

namespace Pairfall.Desktop.Tests;

public class WindowAllocationTests
{
    private sealed class MeasuredPass(IDrawPass inner) : IDrawPass
    {
        public IDrawPass Inner { get; } = inner;

        public long Bytes { get; set; }

        public int Order => Inner.Order;

        public void Draw(Scene scene)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Inner.Draw(scene);
            Bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    // The window's own frame: the world, particle, UI and overlay passes drawing a level in play into a real
    // window, each measured on its own so a failure names the pass that allocates; then the same frame as the
    // window runs it, the world read ahead and the update on a thread of its own (its allocations count too).
    [WindowFact]
    public void A_landed_level_drawn_in_a_window_allocates_nothing_per_frame() => InWindow(measurePasses: true);

    [WindowFact]
    public void A_landed_level_drawn_alongside_its_update_allocates_nothing_per_frame() => InWindow(measurePasses: false);

    private static void InWindow(bool measurePasses)
    {
        // The game lowers the log level and the UI takes the window's font: both are put back for the tests after.
        var logLevel = Log.MinimumLevel;
        var metrics = UiFonts.Metrics;
        try
        {
            PlayLevelInWindow(measurePasses);
        }
        finally
        {
            Log.MinimumLevel = logLevel;
            UiFonts.Metrics = metrics;
            PlayerPrefs.Use(new MemoryKeyValueStore());
        }
    }

    private static void PlayLevelInWindow(bool measurePasses)
    {
        PlayerPrefs.Use(new MemoryKeyValueStore());
        GameRandom.Seed(3);
        int levelIndex = Enumerable.Range(2, 200).First(l => LevelHelper.GetObjectCountByLevel(l) >= 30);
        GameData.SetCurrentLevel(levelIndex);
        using var window = new RaylibHost(new RaylibHostOptions { Width = 540, Height = 960, Msaa = MsaaMode.Off });
        using var installed = new RaylibRenderer();
        var world = new WorldPass();
        installed.Add(world);
        installed.Add(new OverlayPass(world) { Visible = true });
        UiBackend.Install(installed);
        using var measured = new RaylibRenderer();
        var passes = measurePasses ? installed.Passes.Select(p => new MeasuredPass(p)).ToList() : [];
        foreach (var pass in passes) measured.Add(pass);

        using var host = new HeadlessHost(540, 960);
        host.Scene.Audio = new SilentAudioDevice();
        host.Scene.Haptics = new SilentHaptics();
        host.Loop.Renderer = measurePasses ? measured : installed;
        var main = MainSceneBuilder.Build(host.Scene, SceneContent.Options(keepLogOn: true));
        var run = new AutoplayRun(host, main);

        // Two measured spans of 3 s after a 2.5 s settling: a path that allocates every frame shows in both, while
        // a one-off of a loaded machine (a late background answer, a pool grown once) can only spoil one of them.
        double? landedAt = null;
        int frames = 0, drawnFrames = 0, span = 0;
        long[] totals = new long[2];
        var clock = host.Scene.Clock;
        run.AfterFrame = (result, frame) =>
        {
            if (landedAt is null && !main.Game.IsSpawning && main.Game.IsStarted) landedAt = clock.Time;
            if (landedAt is null) return;
            double played = clock.Time - landedAt.Value;
            if (played < 2.5)
            {
                foreach (var pass in passes) pass.Bytes = 0;
                return;
            }
            span = played < 5.5 ? 0 : 1;
            frames++;
            if (!world.LastFrameReused) drawnFrames++;
            totals[span] += host.Loop.Stats.AllocatedBytes;
            if (span == 0 && totals[0] == 0 && played >= 5.4) result.Stopped = true;
            if (played >= 8.5) result.Stopped = true;
        };
        run.PlayLevel(isRestart: false);
        long total = Math.Min(totals[0], span == 1 ? totals[1] : totals[0]);

        Assert.True(frames >= 150, $"only {frames} frames were measured");
        Assert.True(drawnFrames >= 30, $"only {drawnFrames} frames were drawn anew (the rest were shown again)");
        var byPass = new StringBuilder();
        foreach (var pass in passes) byPass.Append($" {pass.Inner.GetType().Name} {pass.Bytes} B;");
        Assert.True(total == 0 && passes.All(p => p.Bytes == 0), $"{totals[0]} B then {totals[1]} B allocated over {frames} frames in the window:{byPass}");
    }
}
