using System.Globalization;

namespace Pairfall.Engine.Diagnostics;

/// <summary>
/// The debug log: three levels to the console and, once <see cref="OpenFile"/> is called, to a log file
/// (rotated at <see cref="MaxFileBytes"/>, one older file kept). Every line is one line: control characters in
/// a message are escaped and a very long message is cut, so text from outside cannot forge or flood lines.
/// <see cref="Enabled"/> switches the console and file output; listeners always hear every line, so tests
/// can check what was said even when the game has switched the log off.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Listeners = [];
    private static LogFile? _file;

    /// <summary>The size at which the log file is moved to name.1.log and a new one started.</summary>
    public const long MaxFileBytes = LogFile.MaxBytes;

    /// <summary>When false nothing reaches the console or the file.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Lines below this level reach neither the console nor the file (listeners still hear them).</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Log;

    /// <summary>When false lines go to the file only (the headless runs keep their output clean).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Log, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// An information line that is written whatever the minimum level (a run's summary, its end): the game
    /// quiets its chatter in play, but these lines are what anyone reading the log looks for first.
    /// </summary>
    public static void Notice(string message) => Write(LogLevel.Log, message, always: true);

    public static void Write(LogLevel level, string message) => Write(level, message, always: false);

    private static void Write(LogLevel level, string message, bool always)
    {
        Action<LogLevel, string>[] listeners;
        lock (Gate)
        {
            listeners = Listeners.Count == 0 ? [] : [.. Listeners];
            if (Enabled && (always || level >= MinimumLevel))
            {
                string text = LogText.Escape(LogText.Cut(message, LogText.MaxLineChars));
                string line = $"{DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {Label(level)} {text}";
                if (ToConsole)
                {
                    if (level == LogLevel.Error) Console.Error.WriteLine(line);
                    else Console.WriteLine(line);
                }
                // A full disk must not stop the game: the file is let go of and the console kept.
                if (_file is { } file && !file.TryWrite(line, out string? problem))
                {
                    _file = null;
                    Console.Error.WriteLine($"The log file {file.Path} can no longer be written ({problem}); the log goes to the console only.");
                }
            }
        }
        foreach (var listener in listeners) listener(level, message);
    }

    /// <summary>
    /// Appends to a log file (created with its folder); a link or an unwritable file leaves the console only.
    /// </summary>
    public static void OpenFile(string path) => OpenFile(path, MaxFileBytes);

    /// <summary>As <see cref="OpenFile(string)"/>, rotating at the size given (tests).</summary>
    public static void OpenFile(string path, long maxBytes)
    {
        string? problem;
        lock (Gate)
        {
            _file?.Close();
            _file = LogFile.Open(path, maxBytes, out problem);
        }
        if (problem is not null) Warning($"Cannot use the log file {path} ({problem}); the log goes to the console only.");
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Close();
            _file = null;
        }
    }

    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (Gate) Listeners.Add(listener);
    }

    public static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (Gate) Listeners.Remove(listener);
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
