/*
 * Times the game against a lower bound for the same picture and prints one JSON line. Run reads
 * and checks the options, picks a level, opens one RaylibHost and hands it first to PlayLevel,
 * then to TimeFloor. PlayLevel collects its figures in callbacks that the host calls from inside
 * its loop, and they count nothing until the heap has landed. The floor replays the last frame
 * captured from host.World, so it can only come after the game part and while the host is still
 * open. Both parts fill FrameSamples and bracket their frames with ProcessCpu marks, and Print
 * divides one by the other.
 */
using System.Diagnostics;
using System.Globalization;
using Pairfall.Engine.Audio;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.Rendering;
using Pairfall.Engine.Raylib.UI;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.App;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Bench;

/// <summary>
/// <c>window</c> (see <see cref="Usage"/>): the bot plays a level in a real window, then the renderer's floor is
/// drawn in the same window; one JSON line with both parts' frame times and whole-process CPU time per frame.
/// </summary>
public static class WindowBench
{
    /// <summary>
    /// Program prints this for "window --help" through its Usages table, before any option is
    /// parsed, so it has to be kept in step with Run by hand.
    /// </summary>
    public const string Usage = """
        window --pairs P --seconds S [--window WxH] [--msaa auto|on|off] [--present thread|swap]
               [--only game|floor] [--floor-seconds S] [--seed N]
               [--physics-threads N] [--blob-shadows 0|1] [--ui 0|1]

        The bot plays a level of P pairs (default 110; past the biggest built-in level, up to 150, that level
        with its pairs raised through the remote level rules) in a real window (frames shown by their own thread
        where the game would do so, or swapped on the game's thread with --present swap); once the heap has landed,
        S seconds (default 20) of frames are timed. Then, in the same window, the floor: the last frame's world
        vertices in the same draw calls, uploaded once and drawn with a trivial shader and no game, swapped on
        one thread, for half as long (--floor-seconds). --only game skips the floor; --only floor times only the
        floor (the level is played untimed until the heap has landed, then let go of).

        Levers, to measure what a part of the frame costs: --physics-threads N (the physics pool's threads, the
        step's own included), --blob-shadows 0 (no shadows under the objects), --ui 0 (the UI is not drawn). The
        rasteriser's threads are set as Mesa reads them: LP_NUM_THREADS=N in the environment.

        One JSON line: frame median and 99th percentile of each part, the whole process's CPU time per frame over
        every thread (cpu_ms_per_frame, floor_cpu_ms_per_frame, cpu_ratio; cpu_threads and floor_cpu_threads per
        kind of thread), the vertices and draw calls, the frame-time ratio game / floor, and the machine's load
        average.
        """;

    /// <summary>
    /// The floor's pacing interval, about 16.7 ms; the game part is paced by the host, not by this.
    /// </summary>
    private const double FrameSeconds = 1.0 / 60.0;
    /// <summary>
    /// Counted from the first frame after landing. A run with --seconds below 2 therefore has no
    /// allocation frames, and alloc_bytes_per_frame prints as 0.
    /// </summary>
    private const double AllocationWarmUpSeconds = 2.0;

    /// <summary>
    /// Returns 0 after a printed result and 1 when the host can't be created. A bad option throws
    /// BenchUsageException, which Program turns into exit code 2; the checks here and in LevelWith
    /// come before the host is made, so a mistyped option never opens a window.
    /// </summary>
    public static int Run(BenchOptions options)
    {
        int pairs = options.GetInt("pairs", 110, min: 1);
        double seconds = options.GetDouble("seconds", 20, min: 1);
        double floorSeconds = options.GetDouble("floor-seconds", seconds / 2, min: 1);
        int seed = options.GetInt("seed", 1);
        var (width, height) = ParseSize(options.GetString("window", "540x960"));
        var msaa = ParseMsaa(options.GetString("msaa", "auto"));
        bool presentThread = ParsePresent(options.GetString("present", "thread"));
        string only = options.GetString("only", "");
        // The empty default means both parts run.
        if (only is not ("" or "game" or "floor")) throw new BenchUsageException($"--only wants game or floor, got '{only}'.");
        int physicsThreads = options.GetInt("physics-threads", Pairfall.Engine.Physics.PhysicsThreading.DefaultThreadCount, min: 1);
        bool blobShadows = options.GetInt("blob-shadows", 1, min: 0) != 0;
        bool drawUi = options.GetInt("ui", 1, min: 0) != 0;
        Pairfall.Engine.Physics.PhysicsThreading.UseThreads(physicsThreads);
        int levelIndex = LevelWith(pairs);

        Log.Enabled = false;
        // The memory store is in place before GameData sets the level, and the seed is set before
        // PlayLevel builds the scene.
        PlayerPrefs.Use(new MemoryKeyValueStore());
        GameRandom.Seed(seed);
        GameData.SetCurrentLevel(levelIndex);
        RaylibHost host;
        try
        {
            // Without --present swap the host gets Auto, which leaves the choice to it, so the
            // mode that was really used is read back after the run.
            host = new RaylibHost(new RaylibHostOptions { Width = width, Height = height, Msaa = msaa, WarmUpFrames = 0, Present = presentThread ? PresentMode.Auto : PresentMode.Swap });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"window: {e.Message}");
            return 1;
        }
        using (host)
        {
            // The floor alone still needs the landed heap's frame: the level is played a moment, untimed.
            host.World.BlobShadows = blobShadows;
            var game = PlayLevel(host, width, height, only == "floor" ? 0.5 : seconds, drawUi);
            // Read before the line below turns the presenting thread off: any frame shown by that
            // thread means "thread", none means "swap".
            string present = host.Renderer.FramesPresented > 0 ? "thread" : "swap";
            // The floor is a plain Raylib program's frame: drawn and swapped on one thread.
            host.Renderer.PresentOnOwnThread = false;
            // PlayLevel has disposed its scene by now; the frame comes from the host's World,
            // which outlives it.
            var frame = host.World.CaptureLastFrame();
            // With --only game the floor gets empty samples, whose median and percentiles are 0,
            // so Print needs no special case.
            var floor = only == "game" ? new FloorFigures(new FrameSamples(0), 0) : TimeFloor(frame, floorSeconds);
            // The short untimed play did collect figures; they are replaced by empty ones so that
            // the game's columns print as zeros.
            if (only == "floor") game = new GameFigures(0);
            Print(host, width, height, pairs, present, game, frame, floor);
        }
        return 0;
    }

    // The first built-in level with that many pairs; past the biggest of them (110), that level with its count
    // raised through the remote level rules, as a tuned game would (up to the game's limit of 150).
    private static int LevelWith(int pairs)
    {
        // Levels count from 1, so the 0 that FirstOrDefault gives can only mean that no level
        // matched.
        int level = Enumerable.Range(1, 1000).FirstOrDefault(l => LevelHelper.GetObjectCountByLevel(l) == pairs);
        if (level != 0) return level;
        if (pairs > LevelLimits.MaxPairs) throw new BenchUsageException($"--pairs goes up to {LevelLimits.MaxPairs}, got {pairs}.");
        int most = Enumerable.Range(1, 1000).Max(LevelHelper.GetObjectCountByLevel);
        // Counts are only raised, never lowered: a number below the biggest level that no level
        // has exactly is refused. If the biggest has 110, then 130 goes on to the lines below,
        // while an unmatched 109 stops here.
        if (pairs < most) throw new BenchUsageException($"No level has {pairs} pairs.");
        level = Enumerable.Range(1, 1000).First(l => LevelHelper.GetObjectCountByLevel(l) == most);
        FirebaseRemoteConfigMgr.CustomLevelData = new CustomLevel { ObjectCounts = [pairs] };
        // Set together with the data above; both are static and stay set for the rest of the
        // process.
        FirebaseRemoteConfigMgr.CustomLevelDataLoaded = true;
        return level;
    }

    /// <summary>
    /// Frames, Update, Physics and Draw get one sample for each timed frame. DrawnFrames, Vertices
    /// and DrawCalls get one only when the world was drawn anew, so Frames.Count equals
    /// DrawnFrames.Count plus Reused.
    /// </summary>
    private sealed class GameFigures(int capacity)
    {
        public readonly FrameSamples Frames = new(capacity);
        public readonly FrameSamples DrawnFrames = new(capacity);
        public readonly FrameSamples Vertices = new(capacity);
        public readonly FrameSamples DrawCalls = new(capacity);
        public readonly FrameSamples Update = new(capacity);
        public readonly FrameSamples Physics = new(capacity);
        public readonly FrameSamples Draw = new(capacity);
        /// <summary>
        /// The divisor for AllocatedBytes; smaller than Frames.Count because the warm-up frames are
        /// left out.
        /// </summary>
        public int AllocationFrames;
        public int Reused;
        public int PairsMatched;
        public long AllocatedBytes;
        /// <summary>
        /// Null until the first frame after landing.
        /// </summary>
        public ProcessCpu? CpuAtStart;
        public double CpuMs;
        public string CpuThreads = "";
    }

    /// <summary>
    /// CpuMs is the total over all the samples; Print divides it by their count.
    /// </summary>
    private sealed record FloorFigures(FrameSamples Frames, double CpuMs, string CpuThreads = "");

    /// <summary>
    /// Builds the scene, lets the bot play it and returns once ShouldStop ends host.Run. The
    /// callbacks are attached before Run because the figures are filled only through them.
    /// </summary>
    private static GameFigures PlayLevel(RaylibHost host, int width, int height, double seconds, bool drawUi)
    {
        UiBackend.Install(host.Renderer);
        // Looked up after Install, so that a pass it brings along is found and removed; with no
        // such pass nothing happens.
        if (!drawUi && host.Renderer.Find<UiDrawPass>() is UiDrawPass ui) host.Renderer.Remove(ui);
        using var scene = new Scene().MakeCurrent();
        scene.Audio = new SilentAudioDevice();
        scene.Haptics = new SilentHaptics();
        scene.Screen.Resize(width, height);
        var main = MainSceneBuilder.Build(scene, SceneContent.Options());
        var bot = new SceneObject("Autoplay", scene).AddComponent(new AutoplayBot { AdvanceLevels = true });
        host.SampleMouse = false;
        // The loop's input is handed over here because the loop only starts in host.Run below.
        host.LoopStarted = loop => bot.Input = loop.Input;

        // Room for 70 frames a second, so 20 seconds reserve 1400 entries: at about 60 frames a
        // second the lists don't grow, and so don't allocate, while frames are measured.
        var figures = new GameFigures((int)(seconds * 70));
        bool landed = false, done = false;
        var playClock = new Stopwatch();
        // Never cleared again, so once the first heap has landed, later spawns don't interrupt the
        // timing.
        main.Logic.SpawnFinished += () => landed = true;
        int pairsAtStart = 0;
        host.FrameDone = loop =>
        {
            if (!landed || done) return;
            // The first frame after landing only sets the starting marks and isn't sampled, so the
            // CPU time and the frame count cover the same stretch.
            if (!playClock.IsRunning)
            {
                playClock.Start();
                pairsAtStart = bot.PairsClicked;
                figures.CpuAtStart = ProcessCpu.Mark();
                return;
            }
            var world = host.World;
            figures.Frames.Add(loop.Stats.FrameMs);
            figures.Update.Add(loop.Stats.UpdateMs);
            figures.Physics.Add(loop.Stats.PhysicsMs);
            figures.Draw.Add(loop.Stats.DrawMs);
            // As in the level benchmark: pools, caches and the JIT settle in the first seconds after landing.
            if (playClock.Elapsed.TotalSeconds >= AllocationWarmUpSeconds)
            {
                figures.AllocatedBytes += loop.Stats.AllocatedBytes;
                figures.AllocationFrames++;
            }
            // A reused frame costs less to show, so the drawn frames also get their own timings,
            // to be set against the floor, which draws every frame.
            if (world.LastFrameReused) figures.Reused++;
            else
            {
                figures.DrawnFrames.Add(loop.Stats.FrameMs);
                figures.Vertices.Add(world.VerticesDrawn);
                figures.DrawCalls.Add(world.DrawCalls);
            }
            if (playClock.Elapsed.TotalSeconds >= seconds)
            {
                done = true;
                figures.PairsMatched = bot.PairsClicked - pairsAtStart;
                // Taken once, right after the last sample; done then keeps later frames out.
                var cpu = ProcessCpu.Mark();
                figures.CpuMs = cpu.MillisecondsSince(figures.CpuAtStart!);
                figures.CpuThreads = cpu.PerFrameByThread(figures.CpuAtStart!, figures.Frames.Count);
            }
        };
        // A level that ends first (or a heap that never lands) still stops: at most a minute more than asked.
        var wall = Stopwatch.StartNew();
        // When the time limit ends the run, done is still false: the frame samples so far are
        // kept, but PairsMatched, CpuMs and CpuThreads keep their initial values. For 20 seconds
        // the limit is 80.
        host.ShouldStop = () => done || wall.Elapsed.TotalSeconds > seconds + 60;
        host.Run(scene);
        return figures;
    }

    /// <summary>
    /// Draws the captured frame over and over for the given time, timing each draw alone.
    /// </summary>
    private static FloorFigures TimeFloor(CapturedFrame frame, double seconds)
    {
        using var floor = new FloorRenderer(frame);
        var samples = new FrameSamples((int)(seconds * 70));
        var background = new Raylib_cs.Color(245, 237, 250, 255);
        var clock = Stopwatch.StartNew();
        double next = 0;
        // A few frames first, as the game had: the shader compiles and the buffers settle.
        for (int i = 0; i < 30; i++) floor.DrawFrame(background);
        // Marked after the first frames, so the shader compile isn't charged to the floor.
        var cpuAtStart = ProcessCpu.Mark();
        // Each turn sleeps until next, which moves on by one interval or to the present moment,
        // whichever is later. If next was 1.000 and the frame ended at 1.004, the following one is
        // due at 1.017; if it ended at 1.050, it is due at once, and the lost time isn't made up
        // by a burst.
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            while (clock.Elapsed.TotalSeconds < next) Thread.Sleep(1);
            // Taken after the sleep, so waiting doesn't count as frame time.
            long start = Stopwatch.GetTimestamp();
            floor.DrawFrame(background);
            samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Paced like the game's frames, so both share the machine alike.
            next = Math.Max(next + FrameSeconds, clock.Elapsed.TotalSeconds);
        }
        var cpuAtEnd = ProcessCpu.Mark();
        return new FloorFigures(samples, cpuAtEnd.MillisecondsSince(cpuAtStart), cpuAtEnd.PerFrameByThread(cpuAtStart, samples.Count));
    }

    private static void Print(RaylibHost host, int width, int height, int pairs, string present, GameFigures game, CapturedFrame frame, FloorFigures floorFigures)
    {
        var floor = floorFigures.Frames;
        // The ratios are game over floor: 9 ms against 3 ms gives 3. A part that was skipped has a
        // median or count of 0, and the guards here and below print 0 instead of dividing by it.
        double ratio = floor.Median > 0 ? game.Frames.Median / floor.Median : 0;
        double cpu = game.Frames.Count > 0 ? game.CpuMs / game.Frames.Count : 0;
        double floorCpu = floor.Count > 0 ? floorFigures.CpuMs / floor.Count : 0;
        JsonLine.Print(
            ("bench", "window"),
            ("window", $"{width}x{height}"),
            ("renderer", host.GlRenderer),
            ("msaa", host.MsaaOn),
            ("present", present),
            ("pairs", pairs),
            ("pairs_matched", game.PairsMatched),
            ("frames", game.Frames.Count),
            ("frame_ms_median", game.Frames.Median),
            ("frame_ms_p99", game.Frames.Percentile(0.99)),
            ("frames_reused", game.Reused),
            ("drawn_frame_ms_median", game.DrawnFrames.Median),
            ("drawn_frame_ms_p99", game.DrawnFrames.Percentile(0.99)),
            ("vertices_median", game.Vertices.Median),
            ("draw_calls_median", game.DrawCalls.Median),
            ("update_ms_median", game.Update.Median),
            ("physics_ms_median", game.Physics.Median),
            ("draw_ms_median", game.Draw.Median),
            ("alloc_bytes_per_frame", game.AllocationFrames == 0 ? 0.0 : game.AllocatedBytes / (double)game.AllocationFrames),
            ("floor_vertices", frame.VertexCount),
            ("floor_draw_calls", frame.DrawCount),
            ("floor_frames", floor.Count),
            ("floor_ms_median", floor.Median),
            ("floor_ms_p99", floor.Percentile(0.99)),
            ("ratio", ratio),
            ("drawn_ratio", floor.Median > 0 ? game.DrawnFrames.Median / floor.Median : 0),
            ("cpu_ms_per_frame", cpu),
            ("floor_cpu_ms_per_frame", floorCpu),
            ("cpu_ratio", floorCpu > 0 ? cpu / floorCpu : 0),
            ("cpu_threads", game.CpuThreads),
            ("floor_cpu_threads", floorFigures.CpuThreads),
            ("cpu_count", Environment.ProcessorCount),
            ("physics_threads", Pairfall.Engine.Physics.PhysicsThreading.ThreadCount),
            ("load_average", LoadAverage()));
    }

    /// <summary>The machine's one-minute load average where the system tells it ("" elsewhere).</summary>
    private static string LoadAverage()
    {
        try
        {
            // The first of the space-separated fields, kept as text.
            return File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        // NumberStyles.None takes digits only, so signs and blanks fail, as does a third part:
        // "540x960" gives (540, 960), while "+540x960" and "540x960x2" throw.
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 270 && h >= 480 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new BenchUsageException($"--window wants WIDTHxHEIGHT between 270x480 and 8192x8192, got '{text}'.");
    }

    /// <summary>
    /// True asks for the presenting thread, false for swapping on the game's thread; case doesn't
    /// matter.
    /// </summary>
    private static bool ParsePresent(string text) => text.ToLowerInvariant() switch
    {
        "thread" => true,
        "swap" => false,
        _ => throw new BenchUsageException($"--present wants thread or swap, got '{text}'."),
    };

    private static MsaaMode ParseMsaa(string text) => text.ToLowerInvariant() switch
    {
        "auto" => MsaaMode.Auto,
        "on" => MsaaMode.On,
        "off" => MsaaMode.Off,
        _ => throw new BenchUsageException($"--msaa wants auto, on or off, got '{text}'."),
    };
}
