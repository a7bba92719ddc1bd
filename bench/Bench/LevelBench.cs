using System.Globalization;
using Pairfall.Engine.Audio;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Storage;
using Pairfall.Game.App;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;

namespace Pairfall.Bench;

/// <summary>
/// <c>level --pairs P --frames F [--seed S]</c>: the bot plays a level of P pairs headless for F frames (or to its
/// end) and one JSON line tells the frame, physics and allocation figures once the heap has landed.
/// </summary>
public static class LevelBench
{
    // Frames after the heap has landed before allocations count: pools, caches and the JIT settle first.
    private const int WarmUpFrames = 120;

    public static int Run(BenchOptions options)
    {
        int pairs = options.GetInt("pairs", 110, min: 1);
        int frames = options.GetInt("frames", 3600, min: 1);
        int seed = options.GetInt("seed", 1);
        // Physics stepping, to compare: --deterministic 0|1, --threads N (worker threads), --mt-from B (bodies).
        int deterministic = options.GetInt("deterministic", 1, min: 0);
        int threads = options.GetInt("threads", PhysicsThreading.DefaultThreadCount, min: 1);
        int mtFrom = options.GetInt("mt-from", PhysicsThreading.DefaultMinBodies, min: 0);
        int levelIndex = Enumerable.Range(1, 1000).FirstOrDefault(l => LevelHelper.GetObjectCountByLevel(l) == pairs);
        if (levelIndex == 0)
        {
            throw new BenchUsageException($"No level has {pairs} pairs.");
        }

        Log.Enabled = false;
        PlayerPrefs.Use(new MemoryKeyValueStore());
        GameRandom.Seed(seed);
        GameData.SetCurrentLevel(levelIndex);
        // A player who has used the boosters before: a booster tutorial would hold the measured level.
        GameData.SaveUsedToUsedHint();
        GameData.SaveUsedTouseFreeze();
        using var host = new HeadlessHost();
        // The headless recorders keep every sound and impulse for tests; the benchmark measures the game alone.
        host.Scene.Audio = new SilentAudioDevice();
        host.Scene.Haptics = new SilentHaptics();
        var main = MainSceneBuilder.Build(host.Scene, SceneContent.Options());
        // No reward check points: their chest would hold the measured level (the bot plays, it does not claim here).
        Pairfall.Game.Platform.CloudPlatform.Current.RemoteConfig
            .SetDefaultsAsync([new KeyValuePair<string, object>(RewardCheckPoint.RewardProgress.RemoteConfigParameterName, "{\"CheckPointType\":0}")]).Wait();
        var run = new AutoplayRun(host, main);
        var physics = host.Scene.GetSystem<PhysicsWorld>();
        physics.Deterministic = deterministic != 0;
        physics.MultiThreadMinBodies = mtFrom;
        PhysicsThreading.UseThreads(threads);

        double spawnStart = 0, spawnEnd = -1;
        main.Logic.SpawnStarted += () => spawnStart = host.Scene.Clock.Time;
        main.Logic.SpawnFinished += () => spawnEnd = host.Scene.Clock.Time;
        var frameMs = new List<double>(frames);
        var physicsMs = new List<double>(frames);
        long allocated = 0;
        int allocFrames = 0, landedFrame = -1;
        run.AfterFrame = (result, frame) =>
        {
            var stats = host.Loop.Stats;
            if (spawnEnd >= 0 && landedFrame < 0) landedFrame = frame;
            if (landedFrame >= 0)
            {
                frameMs.Add(stats.FrameMs);
                physicsMs.Add(physics.StepMsInFrame(frame));
                if (frame - landedFrame >= WarmUpFrames)
                {
                    allocated += stats.AllocatedBytes;
                    allocFrames++;
                }
            }
            if (result.Frames >= frames) result.Stopped = true;
        };
        var level = run.PlayLevel(isRestart: false);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"bench\":\"level\",\"pairs\":{level.Pairs},\"frames\":{level.Frames},\"pairs_matched\":{run.Bot.PairsClicked},\"outcome\":\"{level.Outcome}\",\"frame_ms_median\":{Percentile(frameMs, 0.5):0.000},\"frame_ms_p99\":{Percentile(frameMs, 0.99):0.000},\"physics_ms_median\":{Percentile(physicsMs, 0.5):0.000},\"physics_ms_p99\":{Percentile(physicsMs, 0.99):0.000},\"alloc_bytes_per_frame\":{(allocFrames == 0 ? 0 : allocated / (double)allocFrames):0.0},\"settle_seconds\":{(spawnEnd < 0 ? -1 : spawnEnd - spawnStart):0.000},\"deterministic\":{(physics.Deterministic ? "true" : "false")},\"threads\":{PhysicsThreading.ThreadCount},\"mt_from_bodies\":{mtFrom}}}"));
        return 0;
    }

    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
