using System.Diagnostics;
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;

namespace Pairfall.Bench;

/// <summary>
/// <c>tweens --count N [--frames F] [--warmup W]</c>: N tweens that never end (a mix of moves, turns, scales,
/// punches, paths and plain values, yoyo and restart loops) on a headless scene; times whole frames
/// (the scene's step, of which the tweens are nearly all) and counts the bytes allocated per frame.
/// </summary>
public static class TweensBenchmark
{
    private sealed class Meter
    {
        public float Value { get; set; }
    }

    public static int Run(BenchOptions options)
    {
        int count = options.GetInt("count", 10_000, min: 1);
        int frames = options.GetInt("frames", 300, min: 10);
        int warmup = options.GetInt("warmup", 120, min: 1);

        using var host = new HeadlessHost();
        var system = TweenSystem.For(host.Scene);
        for (int i = 0; i < count; i++) Add(i);
        host.RunFrames(warmup);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var samples = new FrameSamples(frames);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        for (int f = 0; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Scene.Step(host.FrameSeconds);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        JsonLine.Print(
            ("benchmark", "tweens"),
            ("count", count),
            ("running", system.Count),
            ("frames", frames),
            ("update_ms_median", samples.Median),
            ("update_ms_p95", samples.Percentile(0.95)),
            ("alloc_bytes_per_frame", (double)bytes / frames),
            ("gen0_collections", GC.CollectionCount(0) - gcBefore));
        return 0;
    }

    private static void Add(int i)
    {
        // Durations differ so loops do not all turn round in the same frame.
        float duration = 0.5f + i % 17 * 0.1f;
        var t = new SceneObject($"tweened {i}").Transform;
        switch (i % 8)
        {
            case 0:
            case 1:
                t.TweenLocalMove(new Vector3(i % 13, 2f, i % 7), duration).SetLoops(-1, LoopType.Yoyo);
                break;
            case 2:
                t.TweenMoveY(3f, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case 3:
                t.TweenRotateBy(new Vector3(0f, 360f, 0f), duration).SetEase(Ease.Linear).SetLoops(-1);
                break;
            case 4:
                t.TweenScale(1.2f, duration).SetLoops(-1, LoopType.Yoyo);
                break;
            case 5:
                t.TweenPunchScale(new Vector3(0f, -0.3f, 0f), duration).SetLoops(-1);
                break;
            case 6:
                t.TweenPath([new Vector3(1f, 2f, 0f), new Vector3(3f, 0f, 2f), new Vector3(0f, 1f, 4f)], duration).SetLoops(-1, LoopType.Yoyo);
                break;
            default:
                var meter = new Meter();
                Tween.To(meter, static m => m.Value, static (m, v) => m.Value = v, 1f, duration).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }
}
