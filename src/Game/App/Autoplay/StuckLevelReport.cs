using System.Globalization;
using System.Text;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Match;
using Pairfall.Game.Screens;

namespace Pairfall.Game.App.Autoplay;

/// <summary>
/// What a run knows when a level neither clears nor times up: the open screens, the heap, the clock and the
/// last log lines. It keeps the last <see cref="LINES"/> log lines while it is listening.
/// </summary>
public sealed class StuckLevelReport : IDisposable
{
    public const int LINES = 20;

    // Log lines may come from any thread.
    private readonly Lock _gate = new();
    private readonly Queue<string> _lines = new(LINES + 1);
    private readonly Action<LogLevel, string> _listener;

    public StuckLevelReport()
    {
        _listener = Keep;
        Log.AddListener(_listener);
    }

    /// <summary>The diagnosis as text, several lines.</summary>
    public string Describe(MainScene main, int level, double limit)
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.Append(inv, $"Level {level + 1} neither cleared nor timed up within {limit:0} s.");
        var manager = StateManager.InstanceOrNull;
        text.Append("\n  screen: ").Append(manager?.CurrentStateName() is { Length: > 0 } name ? name : "(none)");
        text.Append("; popups: ");
        if (manager is null || manager.ShowingPopups.Count == 0) text.Append("(none)");
        else text.AppendJoin(", ", manager.ShowingPopups.Select(p => p.Name));
        if (manager is not null) text.Append(inv, $"; busy {manager.IsBusy}, shield {manager.IsShieldOn}");
        var clock = main.Clock;
        text.Append(inv, $"\n  clock: {clock.RemainTime:0.0} of {clock.MAXTime:0.0} s, frozen {clock.IsFreeze}, adding time {clock.IsAddingTime}, counting stars {clock.IsCountingStars}");
        var game = GameManager.I;
        text.Append(inv, $"\n  heap: {main.Logic.DragableObjects.Count} objects, complete {main.Logic.IsComplete}, touch off {game.DisableTouch}, spawning {game.IsSpawning}, effects {game.numPlayingEffect}");
        lock (_gate)
        {
            text.Append(inv, $"\n  last {_lines.Count} log lines:");
            foreach (var line in _lines) text.Append("\n    ").Append(line);
        }
        return text.ToString();
    }

    public void Dispose() => Log.RemoveListener(_listener);

    private void Keep(LogLevel level, string message)
    {
        // The first line of a message is enough to tell what happened.
        int end = message.IndexOf('\n');
        string line = $"{level} {(end < 0 ? message : message[..end])}";
        lock (_gate)
        {
            _lines.Enqueue(line);
            while (_lines.Count > LINES) _lines.Dequeue();
        }
    }
}
