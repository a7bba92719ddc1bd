using System.Globalization;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.App.Replays;

/// <summary>
/// One line per level played, as it ends, measured as the bot's run measures it (at the end of each frame):
/// "level 3: cleared pairs=20 seconds=17.5 stars=230 frames=1050". A recorded session and its replay each
/// keep their own, so the two can be compared line for line.
/// </summary>
public sealed class LevelLines : Component
{
    private readonly List<string> _lines = [];
    private MainScene? _main;
    private bool _starting;
    private bool _inLevel;
    private string? _result;
    private double _start;
    private double? _endedAt;
    private int _startFrame;
    private int _level;
    private int _pairs;

    /// <summary>Where the main scene comes from once built (the splash builds it a few frames in).</summary>
    public Func<MainScene?> Main { get; set; } = static () => null;

    /// <summary>Hears each line as it is made.</summary>
    public Action<string>? LinePrinted { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    protected override void LateUpdate()
    {
        if (_main is null && Main() is { } main)
        {
            _main = main;
            main.Game.LevelStarted += OnLevelStarted;
            main.Game.ResultPopupOpened += _ => _result ??= "cleared";
        }
        if (_main is null) return;
        if (_starting)
        {
            _starting = false;
            _inLevel = true;
            _start = Scene.Clock.Time;
            _startFrame = Scene.Clock.FrameCount;
            return;
        }
        if (!_inLevel) return;
        double elapsed = Scene.Clock.Time - _start;
        if (_endedAt is null && (_main.Logic.IsComplete || _main.Clock.IsTimeUp)) _endedAt = elapsed;
        if (_main.Clock.IsTimeUp && !_main.Logic.IsComplete) _result ??= "timeup";
        if (_result is null) return;
        _inLevel = false;
        string line = string.Create(CultureInfo.InvariantCulture,
            $"level {_level + 1}: {_result} pairs={_pairs} seconds={_endedAt ?? elapsed:0.0} stars={_main.StateGame.StarCount} frames={Scene.Clock.FrameCount - _startFrame}");
        _lines.Add(line);
        LinePrinted?.Invoke(line);
    }

    private void OnLevelStarted()
    {
        var main = _main!;
        _starting = true;
        _inLevel = false;
        _result = null;
        _endedAt = null;
        _level = main.Game.CurrentLevel;
        _pairs = _level == 0 ? main.Logic.DragableObjects.Count / 2 : main.Game.ObjectCount;
    }
}
