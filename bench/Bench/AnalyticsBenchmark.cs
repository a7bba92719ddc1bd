using System.Diagnostics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Bench;

/// <summary>
/// <c>analytics --events N [--batches B]</c>: what reporting costs the main thread. B batches of N level
/// events (a standard map, through the hub and both main providers) go to analytics.jsonl in a temporary
/// folder, with the debug log off as in play; each batch is timed on the caller's side only, then the writer's drain time is measured.
/// </summary>
public static class AnalyticsBenchmark
{
    public static int Run(BenchOptions options)
    {
        int events = options.GetInt("events", 100, min: 1);
        int batches = options.GetInt("batches", 200, min: 10);
        string folder = Path.Combine(Path.GetTempPath(), $"pairfall-bench-analytics-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        PlayerPrefs.Use(new MemoryKeyValueStore());
        Log.Enabled = false; // the game switches its debug log off at start; only analytics is timed
        var file = AnalyticsPlatform.UseDataFolder(folder);
        try
        {
            using var host = new HeadlessHost();
            new SceneObject("Tracking").AddComponent<TrackingManager>();
            var wait = Stopwatch.StartNew();
            while (!FirebaseManager.HasInstance && wait.Elapsed.TotalSeconds < 5)
            {
                host.RunFrames(1);
                Thread.Sleep(1);
            }
            for (int i = 0; i < 1000; i++) GameEventLog.TrackStartLevel(i); // warm-up
            file.Flush(TimeSpan.FromSeconds(10));

            var samples = new FrameSamples(batches);
            var drain = Stopwatch.StartNew();
            for (int b = 0; b < batches; b++)
            {
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < events; i++) GameEventLog.TrackLevelEnd(i + 1, success: true, "");
                samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            bool drained = file.Flush(TimeSpan.FromSeconds(30));
            double totalSeconds = drain.Elapsed.TotalSeconds;

            JsonLine.Print(
                ("benchmark", "analytics"),
                ("events_per_batch", events),
                ("batches", batches),
                ("batch_ms_median", samples.Median),
                ("batch_ms_p95", samples.Percentile(0.95)),
                ("us_per_event_median", samples.Median * 1000 / events),
                ("written_events_per_second", drained ? events * batches / totalSeconds : 0),
                ("dropped", file.Dropped));
            return 0;
        }
        finally
        {
            AnalyticsPlatform.Reset();
            file.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
