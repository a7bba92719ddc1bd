using System.Globalization;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Match;
using Pairfall.Game.Screens;

namespace Pairfall.Game.App.Autoplay;

/// <summary>
/// Plays levels with the bot on a headless host, as fast as the machine allows (fixed 1/60 s frames), and
/// tells how each level ended.
/// </summary>
public sealed class AutoplayRun
{
    /// <summary>How much longer than its clock a level may take before the run is called stuck.</summary>
    public const double STUCK_MARGIN_SECONDS = 60;

    /// <summary>How long the screens may take from one level's end to the next level's start.</summary>
    public const double LEVEL_START_TIMEOUT_SECONDS = 60;

    private readonly HeadlessHost _host;
    private readonly MainScene _main;
    private readonly AutoplayBot _bot;
    private string? _result;
    private StuckLevelReport? _report;

    public AutoplayRun(HeadlessHost host, MainScene main)
    {
        _host = host;
        _main = main;
        var botObject = new SceneObject("Autoplay", host.Scene);
        _bot = botObject.AddComponent(new AutoplayBot { Input = host.Loop.Input, AdvanceLevels = false });
        main.Game.ResultPopupOpened += _ => _result ??= "cleared";
    }

    public AutoplayBot Bot => _bot;

    /// <summary>Asked every frame; true ends the run where it is (the process was asked to quit).</summary>
    public Func<bool>? ShouldStop { get; set; }

    private bool Stopping => ShouldStop?.Invoke() == true;

    /// <summary>Called once per frame of a level, after the frame (the benchmark measures here).</summary>
    public Action<LevelResult, int>? AfterFrame { get; set; }

    /// <summary>Plays one level from its start to its clear or time-up.</summary>
    public LevelResult PlayLevel(bool isRestart)
    {
        if (_host.FrameCount == 0) _host.RunFrames(1);
        // Straight into play, past the home screen, as the booster selection's play would.
        if (StateManager.InstanceOrNull?.AnyShowingPopup() ?? false) StateManager.Instance.ExitPopUpAll();
        StateManager.InstanceOrNull?.LoadState(ScreenNames.Game);
        _main.Game.StartNewLevel(isRestart);
        return ObserveLevel();
    }

    /// <summary>Runs a level that has just started until it is cleared or its time is up.</summary>
    private LevelResult ObserveLevel()
    {
        var game = _main.Game;
        _result = null;
        int level = game.CurrentLevel;
        double start = _host.Scene.Clock.Time;
        int startFrame = _host.FrameCount;
        double limit = (level == 0 ? 0 : _main.Clock.MAXTime) + STUCK_MARGIN_SECONDS;
        double? endedAt = null;
        bool described = false;
        var result = new LevelResult(level, level == 0 ? _main.Logic.DragableObjects.Count / 2 : game.ObjectCount);

        while (_result is null)
        {
            _host.RunFrames(1);
            double elapsed = _host.Scene.Clock.Time - start;
            if (endedAt is null && (_main.Logic.IsComplete || _main.Clock.IsTimeUp)) endedAt = elapsed;
            if (!described && level > 0 && _main.Clock.RemainTime < 1f && !_main.Logic.IsComplete)
            {
                described = true;
                Engine.Diagnostics.Log.Warning($"Autoplay: level {level + 1} about to time up; heap: {_bot.DescribeHeap()}");
            }
            if (_main.Clock.IsTimeUp && !_main.Logic.IsComplete) _result = "timeup";
            result.Frames = _host.FrameCount - startFrame;
            AfterFrame?.Invoke(result, _host.FrameCount);
            if (Stopping) result.Stopped = true;
            if (result.Stopped) break;
            if (elapsed > limit)
                throw new TimeoutException(_report?.Describe(_main, level, limit) ?? $"Level {level + 1} neither cleared nor timed up within {limit:0} s.");
        }
        result.Outcome = _result ?? "stopped";
        result.Seconds = endedAt ?? _host.Scene.Clock.Time - start;
        result.Stars = _main.StateGame.StarCount;
        return result;
    }

    /// <summary>
    /// Plays a number of levels through the screens (home, booster selection, clear, time-up, fail), printing
    /// one line per level and a summary; 0 when all went well.
    /// </summary>
    public int PlayLevels(int count, TextWriter output)
    {
        var game = _main.Game;
        bool started = false;
        void OnStarted() => started = true;
        game.LevelStarted += OnStarted;
        _bot.AdvanceLevels = true;
        int cleared = 0;
        using var report = _report = new StuckLevelReport();
        try
        {
            for (int i = 0; i < count; i++)
            {
                _host.RunUntil(() => started || Stopping, LEVEL_START_TIMEOUT_SECONDS, "the bot to start a level through the screens");
                if (!started) break;
                started = false;
                var r = ObserveLevel();
                if (r.Outcome == "cleared") cleared++;
                output.WriteLine(r.ToString());
                if (r.Stopped) break;
            }
        }
        finally
        {
            _report = null;
            game.LevelStarted -= OnStarted;
            _bot.AdvanceLevels = false;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"autoplay: {count} levels, {cleared} cleared"));
        return 0;
    }
}
