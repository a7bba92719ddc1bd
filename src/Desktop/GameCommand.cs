using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Pairfall.Desktop.Charts;
using Pairfall.Desktop.Closing;
using Pairfall.Desktop.Replays;
using Pairfall.Desktop.Scenes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Raylib.Audio;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Raylib.UI;
using Pairfall.Engine.Resources;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game;
using Pairfall.Game.App;
using Pairfall.Game.App.Autoplay;
using Pairfall.Game.App.StartUp;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Profile.Snapshot;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Screens;
using Pairfall.Game.Services;
using Pairfall.Game.Services.Crashes;

namespace Pairfall.Desktop;

/// <summary>Runs the game itself: reads the options, opens the data folder, builds the scene and hosts it.</summary>
public static class GameCommand
{
    /// <summary>How long a headless bot run waits for the cloud platform before it plays without analytics.</summary>
    public static readonly TimeSpan CloudPlatformWait = TimeSpan.FromSeconds(10);

    /// <summary>The exit code of a windowed run where no window can be opened (no display).</summary>
    public const int NoDisplayExit = 3;

    /// <summary>The exit code of a run that stopped for a failure (a report is in the data folder's crashes/).</summary>
    public const int CrashExit = 1;

    /// <summary>The exit code of a run on a data folder another game is using.</summary>
    public const int AlreadyRunningExit = 4;

    private static CloseRequest _close = new();

    // The run's recording or replay, if any.
    private static Session? _session;

    // What the crash report says of the profile: whether the game's close-time save ran before the report.
    private static string _savedBeforeCrash = CrashReporter.PROFILE_AS_WRITTEN;

    /// <summary>The running game's close request (a new one for every run).</summary>
    public static CloseRequest Closing => _close;

    public static int Run(string[] args)
    {
        var command = GameOptionsParser.CreateCommand();
        var result = command.Parse(args);
        var errors = new List<string>();
        var options = GameOptionsParser.Read(result, errors);
        if (errors.Count > 0)
        {
            foreach (var error in errors) Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine($"Run '{GameInfo.Title} --help' to see the options.");
            return GameOptionsParser.UsageError;
        }
        // --help and --version answer by themselves.
        command.SetAction(_ => Run(options! with { Arguments = args }));
        return result.Invoke();
    }

    public static int Run(GameOptions options)
    {
        if (options.ReplayFile is not null) return RunReplay(options);
        _close = new CloseRequest();
        // A headless bot run without a data folder plays on a profile in memory: it never moves a player's progress.
        bool scratch = options.Headless && options.Autoplay && options.DataDir is null;
        string? dataDir = null;
        if (!scratch && !PlayerDataFolder.TryPrepare(options.DataDir, out dataDir, out string? folderError))
        {
            Console.Error.WriteLine($"error: {folderError}");
            return GameOptionsParser.UsageError;
        }
        // One game per folder, taken before anything in it is opened: a second game writes nothing there.
        DataFolderLock? folderLock = null;
        if (dataDir is not null && !TryLockFolder(options, dataDir, out folderLock)) return AlreadyRunningExit;
        using var heldLock = folderLock;
        if (dataDir is not null) Log.OpenFile(Path.Combine(dataDir, "game.log"));
        RaylibHost? host = null;
        // From here on a failure on any thread leaves a report in the data folder's crashes/ folder.
        CrashReporter.Install(dataDir, () => CrashFacts(host));
        // A recording starts before anything is read: the data folder's files as they are, the seed, the remote values.
        Session? recording = null;
        if (options.RecordFile is not null)
        {
            try
            {
                (options, recording) = RecordingStart.Begin(options, dataDir);
                _session = recording;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"error: --record '{options.RecordFile}': {e.Message}");
                return GameOptionsParser.UsageError;
            }
        }
        if (options.Headless && (options.Autoplay || _session?.IsReplay == true)) Log.ToConsole = false;
        if (!options.Headless)
        {
            // While the window opens, the main scene's models are read and the window's font is rasterised on
            // workers: the splash's frames then only build the scene and upload the atlases.
            if (options.Scene is null) ModelCatalogue.PreloadInBackground([PackCatalogue.SceneFolder, SceneContent.TutorialFolder]);
            UiFontAtlases.RasteriseAhead(Assets.PathOf(UiFontAtlases.DefaultFontAsset));
        }
        // The profile store opens on a worker while the window opens: each takes a while, and neither needs the other.
        var storeOpening = Task.Run(() => OpenStore(dataDir));
        if (!options.Headless && OpenWindow(options, dataDir, out host) is int failed)
        {
            CloseWhenOpen(storeOpening);
            return failed;
        }
        if (options.Seed is int seed) GameRandom.Seed(seed);
        // The window's splash draws while the store opens (another program's lock can hold it a second or two):
        // the profile and the services on it are taken up once it is open, before the splash builds the game.
        var profile = new ProfileStart(storeOpening, dataDir, options);
        if (host is null || options.Scene is not null) FinishOrClose(profile, host);
        Console.CancelKeyPress += OnCancel;
        // SIGTERM (and a closed terminal) end the game as Ctrl+C and the close button do: the level is saved first.
        // On Windows the console's close, log-off and shut-down events do the same, waiting for that save.
        using var signals = ListenForSignals(_close);
        // Once only: after the frame loop has closed, or at a Windows session's end straight from its message.
        int shutDown = 0;
        void ShutDown()
        {
            if (Interlocked.Exchange(ref shutDown, 1) != 0) return;
            profile.Dispose();
            Log.Notice($"{GameInfo.Title} stopped.");
            Log.CloseFile();
        }
        // A lost display ends the process from the window's handler: close what can be closed first (the store too).
        if (host is not null) host.DisplayLost = ShutDown;
        try
        {
            int status = host is null ? RunHeadless(options) : RunWindow(host, options, dataDir, profile, ShutDown);
            // While the profile is still open: a recording writes its results down, a replay compares.
            return _session is null ? status : Math.Max(status, _session.Finish(Console.Out));
        }
        catch (Exception e) when (ReportCrash(e))
        {
            return CrashExit;
        }
        finally
        {
            Console.CancelKeyPress -= OnCancel;
            ShutDown();
            _close.MarkSaved();
            recording?.Dispose();
            if (recording is not null) _session = null;
        }
    }

    /// <summary>Plays a recorded session back on a scratch copy of its data folder; the player's own stays untouched.</summary>
    private static int RunReplay(GameOptions options)
    {
        var (replay, session, problem) = ReplayStart.Prepare(options);
        if (problem is not null)
        {
            Console.Error.WriteLine($"error: {problem}");
            return GameOptionsParser.UsageError;
        }
        using (session)
        {
            _session = session;
            try
            {
                return Run(replay!);
            }
            finally
            {
                _session = null;
            }
        }
    }

    private static IDisposable ListenForSignals(CloseRequest close)
    {
        if (OperatingSystem.IsWindows()) return ConsoleCloseEvents.Listen(close);
        return new SignalRegistrations(
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal));
    }

    /// <summary>False when another game holds the folder (it was said, in the window or on the console).</summary>
    private static bool TryLockFolder(GameOptions options, string dataDir, out DataFolderLock? folderLock)
    {
        folderLock = DataFolderLock.TryTake(dataDir, out bool held, out string? problem);
        if (folderLock is not null) return true;
        if (!held)
        {
            // No lock can be made (a read-only folder, a link in its place): the game runs as it did without one.
            Log.Warning($"Data folder: no lock file in {dataDir} ({problem}); another game on this folder would not be noticed");
            return true;
        }
        Console.Error.WriteLine($"{DataFolderLock.AlreadyRunningText} ({dataDir}).");
        if (!options.Headless) ShowAlreadyRunning(options);
        return false;
    }

    // A window that says why the game does not start, until it is closed (or --exit-after).
    private static void ShowAlreadyRunning(GameOptions options)
    {
        if (OpenWindow(options, dataDir: null, out var host) is not null || host is null) return;
        using (host)
        {
            bool closed = false;
            host.ShouldStop = () => closed || _close.IsRequested;
            UiBackend.Install(host.Renderer);
            using var scene = new Scene().MakeCurrent();
            scene.Screen.Resize(options.Width, options.Height);
            Pairfall.Game.UI.Widgets.EnsureSprites();
            AlreadyRunningScene.Build(scene, () => closed = true);
            host.Run(scene);
        }
    }

    private static IKeyValueStore OpenStore(string? dataDir) =>
        dataDir is null ? new MemoryKeyValueStore() : new SqliteKeyValueStore(Path.Combine(dataDir, "profile.db"));

    // A window that could not open leaves the store unused: it is closed once it has opened.
    private static void CloseWhenOpen(Task<IKeyValueStore> opening)
    {
        try
        {
            opening.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Profile store: not opened ({e.Message})");
        }
    }

    /// <summary>Opens the window; null when it is open, else the exit code (the reason is logged).</summary>
    private static int? OpenWindow(GameOptions options, string? dataDir, out RaylibHost? host)
    {
        host = null;
        var msaa = options.Msaa ?? (dataDir is null ? MsaaMode.Auto : DesktopSettings.ReadMsaa(dataDir));
        var saved = dataDir is null ? default : WindowSettings.Read(dataDir);
        var placement = saved.Placement;
        if (placement is { } p && options.WindowSizeGiven) placement = p with { Width = options.Width, Height = options.Height };
        var present = options.Present ?? (dataDir is null ? PresentMode.Auto : DesktopSettings.ReadPresent(dataDir));
        // The icons are painted in the background while the window opens (they need no window).
        Pairfall.Engine.UI.Icons.IconSet.RegisterAll();
        try
        {
            host = new RaylibHost(new RaylibHostOptions
            {
                Width = options.Width,
                Height = options.Height,
                Title = GameInfo.Title,
                MinWidth = GameOptionsParser.MinWidth,
                MinHeight = GameOptionsParser.MinHeight,
                Screenshots = options.Screenshots,
                ExitAfterSeconds = options.ExitAfterSeconds,
                Msaa = msaa,
                Placement = placement,
                Fullscreen = saved.Fullscreen,
                IconFolder = Pairfall.Engine.Resources.Assets.PathOf("Icon"),
                Present = present,
            });
            return null;
        }
        catch (NoDisplayException e) when (DisplayCheck.WaylandOnly)
        {
            Log.Error($"{e.Message} {GameInfo.Title} draws its window through X11: this Wayland session needs Xwayland "
                + "(install and enable it, or log in to an X11 session), or run with --headless (no window).");
            return NoDisplayExit;
        }
        catch (NoDisplayException e)
        {
            Log.Error($"{e.Message} {GameInfo.Title} needs a display for its window. Run it in a desktop session, "
                + "or with --headless (no window), or under a virtual display: xvfb-run -a dotnet run --project src/Desktop");
            return NoDisplayExit;
        }
        catch (OpenGlMissingException e)
        {
            Log.Error($"{e.Message} {OpenGlAdvice.ForThisSystem()}");
            return NoDisplayExit;
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"{e.Message} Run with --headless to play without a window.");
            return 1;
        }
    }

    private static void FinishOrClose(ProfileStart profile, RaylibHost? host)
    {
        try
        {
            profile.Finish();
        }
        catch
        {
            host?.Dispose();
            throw;
        }
    }

    private static int RunWindow(RaylibHost host, GameOptions options, string? dataDir, ProfileStart profile, Action shutDown)
    {
        using (host)
        {
            host.ShouldStop = () => _close.IsRequested || _session?.Finished == true;
            EngineLoop? running = null;
            host.LoopStarted = loop =>
            {
                running = loop;
                if (_session is not null) loop.Tap = _session.Tap;
            };
            // At a Windows session's end the frame loop cannot run again: its close-time save runs at once.
            using var sessionEnd = SessionEndHook.Listen(WindowHandle(), () =>
            {
                _close.Request("the Windows session is ending");
                running?.Quit();
                shutDown();
            });
            // The renderer owns its passes and disposes them with the window.
            UiBackend.Install(host.Renderer);
            // The catalogue viewer's names; draws nothing in scenes without them.
            host.Renderer.Add(new CatalogueLabelPass());
            using var audio = new RaylibAudioDevice();
            var clipboard = new RaylibClipboard();
            SystemServices.Clipboard = clipboard;
            host.FrameDone = _ => clipboard.Flush();
            using var scene = new Scene().MakeCurrent();
            scene.Audio = audio;
            // A computer has nothing that vibrates.
            scene.Haptics = new Pairfall.Engine.Haptics.SilentHaptics();
            scene.Screen.Resize(options.Width, options.Height);
            SceneLoader? loader = null;
            if (options.Scene is string name) DevScenes.Build(name, scene);
            else
            {
                loader = GameScene.Build(scene, options);
                loader.ProfileReady = profile.TryFinish;
                if (options.Autoplay)
                {
                    var bot = GameScene.AddBot(scene);
                    // The bot's pointer is the only one; the real mouse would pull the picks away from it.
                    host.SampleMouse = false;
                    var started = host.LoopStarted;
                    host.LoopStarted = loop =>
                    {
                        started(loop);
                        GameScene.ConnectBot(bot, loop.Input);
                    };
                }
            }
            _session?.Attach(scene, () => loader?.Main, Console.Out);
            try
            {
                host.Run(scene);
            }
            catch (Exception) when (SaveBeforeCrash(running))
            {
                throw;
            }
            host.Window.Remember();
            if (dataDir is not null) WindowSettings.Write(dataDir, host.Window.Windowed, host.Window.IsFullscreen);
        }
        return 0;
    }

    /// <summary>
    /// A failed frame loop saves as a close does before the report is written (the game's quit handlers run);
    /// false always, so the failure goes on to be reported.
    /// </summary>
    private static bool SaveBeforeCrash(EngineLoop? loop)
    {
        if (loop is null) return false;
        try
        {
            loop.Quit();
            _savedBeforeCrash = "saved before this report, as a close saves";
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _savedBeforeCrash = $"the save before the report failed too ({e.GetType().Name}: {e.Message}); every earlier write is on disk";
        }
        return false;
    }

    /// <summary>
    /// A failure of the frame loop's own thread (or of the update's, which comes back to it), reported before
    /// the stack unwinds: the scene, its screen and the window are still there to describe. True: the run stops.
    /// </summary>
    private static bool ReportCrash(Exception e)
    {
        Log.Error($"{GameInfo.Title} failed: {e}");
        // The update's failures are handed back to the frame loop: the stack says where they began.
        bool inUpdate = e.StackTrace?.Contains("Rendering.UpdateThread", StringComparison.Ordinal) == true;
        CrashReporter.Report(e, inUpdate ? "the game's update thread (handed back to the frame loop)" : "the frame loop", fatal: true, _savedBeforeCrash);
        return true;
    }

    private static CrashFacts CrashFacts(RaylibHost? host)
    {
        var scene = Scene.HasCurrent ? Scene.Current : null;
        return new CrashFacts
        {
            Renderer = host is null ? "none (headless)" : host.GlRenderer.Length > 0 ? host.GlRenderer : "unknown",
            Window = scene is null ? "unknown" : $"{scene.Screen.Width}x{scene.Screen.Height}{(host is null ? " (headless)" : "")}",
            Screen = StateManager.InstanceOrNull?.CurrentStateName() is { Length: > 0 } name ? name : "none (a developer scene or the splash)",
            Level = (GameData.GetCurrentLevel() + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    private static int RunHeadless(GameOptions options)
    {
        using var host = new HeadlessHost(options.Width, options.Height);
        if (options.Screenshots.Count > 0) Log.Warning("No window (--headless): screenshots are not taken.");
        if (options.Scene is null && options.Autoplay) return RunHeadlessAutoplay(host, options);
        if (_session is not null) host.Loop.Tap = _session.Tap;
        var loader = BuildScene(host.Scene, options);
        _session?.Attach(host.Scene, () => loader?.Main, Console.Out);
        // A replay's splash waits on its frames' own time, as the window it was recorded in did.
        if (loader is not null && _session?.IsReplay != true) WaitForRemoteConfig(host, loader);
        try
        {
            RunHeadlessFrames(host, options);
        }
        catch (Exception) when (SaveBeforeCrash(host.Loop))
        {
            throw;
        }
        host.Loop.Quit();
        return 0;
    }

    private static void RunHeadlessFrames(HeadlessHost host, GameOptions options)
    {
        if (_session?.IsReplay == true)
        {
            // As fast as the machine goes, frame by recorded frame.
            while (!_session.Finished && !_close.IsRequested) host.RunFrames(1);
            return;
        }
        if (options.ExitAfterSeconds is double seconds)
        {
            // Simulated time: as fast as the machine goes, until then or until asked to quit.
            int frames = (int)Math.Ceiling(seconds / host.FrameSeconds);
            for (int i = 0; i < frames && !_close.IsRequested; i++) host.RunFrames(1);
        }
        else
        {
            // No end given: keep to real time until interrupted.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!_close.IsRequested)
            {
                host.RunFrames(1);
                double ahead = host.Scene.Clock.UnscaledTime - clock.Elapsed.TotalSeconds;
                if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
    }

    /// <summary>The bot plays the levels as fast as the machine goes; one line per level, then a summary.</summary>
    private static int RunHeadlessAutoplay(HeadlessHost host, GameOptions options)
    {
        int failures = 0;
        void CountFailures(LogLevel level, string message)
        {
            // Routines and delayed calls catch what they throw and log it: a run with one is a failed run.
            if (level == LogLevel.Error && message.Contains("Exception", StringComparison.Ordinal)) failures++;
        }
        Log.AddListener(CountFailures);
        try
        {
            if (_session is not null) host.Loop.Tap = _session.Tap;
            var loader = GameScene.Build(host.Scene, options with { Autoplay = true });
            // The bot prints its own lines; the session keeps its lines for the recording's end.
            _session?.Attach(host.Scene, () => loader.Main, TextWriter.Null);
            host.RunUntil(() => loader.Main is not null, 30, "the main scene to be built");
            WaitForCloudPlatform(host);
            WaitForRemoteConfig(host, loader);
            // One line per advert shown, as it ends: "ad: interstitial CompleteLevel closed".
            using var adLines = AdLines.PrintTo(Console.Out);
            var run = new AutoplayRun(host, loader.Main!) { ShouldStop = () => _close.IsRequested };
            using var recorder = new SoakRecorder(Console.Out);
            int status = run.PlayLevels(options.Levels, options.Report is null ? Console.Out : recorder);
            if (options.Report is string report && !recorder.TrySave(report, out string? problem))
            {
                Console.Error.WriteLine($"autoplay: cannot write the report {report}: {problem}");
                status = 1;
            }
            if (_close.IsRequested) Log.Info("Autoplay: stopped on request");
            host.Loop.Quit();
            if (failures == 0) return status;
            Console.Error.WriteLine($"autoplay: {failures} error(s) during play; see the log");
            return 1;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"autoplay failed: {e.Message}");
            Log.Error($"Autoplay failed: {e}");
            SaveBeforeCrash(host.Loop);
            CrashReporter.Report(e, "the bot's run", fatal: true, _savedBeforeCrash);
            return 1;
        }
        finally
        {
            Log.RemoveListener(CountFailures);
        }
    }

    /// <summary>
    /// The cloud platform answers its readiness check on another thread, in real time, while headless frames
    /// race ahead; a level started before it answers would lose its analytics events. So the bot waits (a few
    /// milliseconds as a rule), with frames running so the answer is delivered on the main thread.
    /// </summary>
    private static void WaitForCloudPlatform(HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        while (!FirebaseManager.HasInstance && FirebaseManager.sIsInitializing && clock.Elapsed < CloudPlatformWait)
        {
            host.RunFrames(1);
            if (!FirebaseManager.HasInstance) Thread.Sleep(1);
        }
        if (!FirebaseManager.HasInstance) Log.Warning("Autoplay: the cloud platform is not ready; analytics events of this run are dropped");
    }

    /// <summary>
    /// As the window does, the start waits for the remote configuration in real time, up to the loader's
    /// 4 s: headless frames would otherwise pass those seconds in a blink, and a level would start on the
    /// defaults with the fetched values arriving in the middle of it.
    /// </summary>
    private static void WaitForRemoteConfig(HeadlessHost host, SceneLoader loader)
    {
        loader.RemoteConfigWaitClock = TimeProvider.System;
        var clock = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(SceneLoader.REMOTE_CONFIG_WAIT_SECONDS + 1);
        while (!FirebaseRemoteConfigMgr.isFinish && !loader.IsDone && clock.Elapsed < limit)
        {
            host.RunFrames(1);
            Thread.Sleep(1);
        }
        if (!FirebaseRemoteConfigMgr.isFinish)
            Log.Warning($"Headless: no remote configuration after {clock.Elapsed.TotalSeconds:0.0} s; the run plays on the defaults");
    }

    private static SceneLoader? BuildScene(Scene scene, GameOptions options)
    {
        if (options.Scene is not string name) return GameScene.Build(scene, options);
        DevScenes.Build(name, scene);
        return null;
    }

    private static unsafe nint WindowHandle() => OperatingSystem.IsWindows() ? (nint)Raylib_cs.Raylib.GetWindowHandle() : 0;

    private static void OnSignal(PosixSignalContext context)
    {
        // Handled here: the frame loop ends at the next frame and the game closes as the close button does.
        context.Cancel = true;
        _close.Request($"{context.Signal}");
    }

    private static void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Ctrl+C closes the game as the window's close button does, so what it saves is saved.
        e.Cancel = true;
        _close.Request(e.SpecialKey == ConsoleSpecialKey.ControlBreak ? "Ctrl+Break" : "Ctrl+C");
    }
}
