/*
 * Subscribes to Log on construction and collects lines until disposed, including those that Log's
 * switches keep from the console and file.
 */
namespace Pairfall.Engine.Diagnostics;

/// <summary>Records every log line while it lives; for tests that check what was logged.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public LogRecorder() => Log.AddListener(OnLine);

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // Returns a copy, since listeners run on whichever thread logged and may add lines
            // while a caller enumerates.
            lock (_lines) return [.. _lines];
        }
    }

    public IEnumerable<string> Warnings => Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose() => Log.RemoveListener(OnLine);

    private void OnLine(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }
}
