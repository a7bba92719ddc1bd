using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Services.Crashes;

/// <summary>
/// Writes a report to the data folder's crashes/ folder for every failure the game stops for (on any thread)
/// and for the first few it caught and carried on from. The newest reports are kept; a fatal one is announced
/// once at the next start. Reporting never throws: a full disk or a locked folder costs the report, not the game.
/// </summary>
public static class CrashReporter
{
    public const string FOLDER = "crashes";
    public const int KEEP = 10;
    public const int TAIL_LINES = 200;

    /// <summary>Names the fatal report the next start tells the player about; gone once told.</summary>
    public const string UNANNOUNCED_FILE = "unannounced";

    /// <summary>What a report says of the profile when nothing could be saved on purpose before it.</summary>
    public const string PROFILE_AS_WRITTEN =
        "not saved again: every write of the store is already on disk, and the level in progress is kept as of its last pair";

    // A failure caught every frame would fill the folder: a run reports the first few only.
    private const int CaughtReportsPerRun = 3;

    private static readonly Lock Gate = new();
    private static string? _folder;
    private static Func<CrashFacts> _facts = static () => new CrashFacts();
    private static LogTail? _tail;
    private static int _caughtReports;
    private static bool _installed;

    /// <summary>The folder reports go to; null when the game keeps no data folder.</summary>
    public static string? Folder => _folder;

    /// <summary>
    /// Starts listening: the log's last lines, the engine's caught failures and every thread's unhandled
    /// exceptions. The facts are asked for when a report is written.
    /// </summary>
    public static void Install(string? dataFolder, Func<CrashFacts> facts)
    {
        lock (Gate)
        {
            _folder = dataFolder is null ? null : Path.Combine(dataFolder, FOLDER);
            _facts = facts;
            _caughtReports = 0;
            if (_installed) return;
            _installed = true;
            _tail = new LogTail(TAIL_LINES);
            Log.AddListener(_tail.Listen);
            FailureReports.Handler = OnFailure;
            AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
            TaskScheduler.UnobservedTaskException += OnUnobserved;
        }
    }

    /// <summary>
    /// Stops listening (tests; a run keeps its reporter to the end, since a worker may still fail while the
    /// game closes).
    /// </summary>
    public static void Uninstall()
    {
        lock (Gate)
        {
            if (!_installed) return;
            _installed = false;
            Log.RemoveListener(_tail!.Listen);
            _tail = null;
            if (FailureReports.Handler == OnFailure) FailureReports.Handler = null;
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
            TaskScheduler.UnobservedTaskException -= OnUnobserved;
            _folder = null;
        }
    }

    /// <summary>Writes a report; its path, or null when none was written (no folder, too many, or no room).</summary>
    public static string? Report(Exception exception, string where, bool fatal, string profile = PROFILE_AS_WRITTEN)
    {
        lock (Gate)
        {
            if (!fatal && ++_caughtReports > CaughtReportsPerRun) return null;
            if (_folder is null) return null;
            try
            {
                string text = CrashReport.Compose(exception, where, fatal, profile, SafeFacts(), _tail, DateTime.UtcNow);
                string file = WriteNew(text);
                if (fatal) File.WriteAllText(Path.Combine(_folder, UNANNOUNCED_FILE), Path.GetFileName(file));
                KeepNewest();
                Log.Notice($"Crash report written: {file}");
                return file;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Crash report not written to {_folder}: {e.Message}");
                return null;
            }
        }
    }

    /// <summary>
    /// The fatal report of an earlier run not yet told to the player, once: the path of the report, or null.
    /// </summary>
    public static string? TakeUnannounced()
    {
        lock (Gate)
        {
            if (_folder is null) return null;
            string marker = Path.Combine(_folder, UNANNOUNCED_FILE);
            try
            {
                if (!File.Exists(marker)) return null;
                string name = File.ReadAllText(marker).Trim();
                File.Delete(marker);
                // Only a report of this folder is named there, never a path elsewhere.
                if (name != Path.GetFileName(name) || !name.StartsWith("crash-", StringComparison.Ordinal)) return null;
                string report = Path.Combine(_folder, name);
                return File.Exists(report) ? report : null;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Crash reports: {e.Message}");
                return null;
            }
        }
    }

    private static void OnFailure(Exception exception, string where, bool fatal) => Report(exception, where, fatal);

    private static void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        var exception = e.ExceptionObject as Exception ?? new InvalidOperationException($"a thrown {e.ExceptionObject}");
        string thread = Thread.CurrentThread.Name ?? "a worker thread";
        Log.Error($"Unhandled exception on '{thread}': {exception}");
        Report(exception, $"an unhandled exception on '{thread}'", e.IsTerminating);
        if (e.IsTerminating) Log.Notice($"{GameInfo.Title} stopped after a crash.");
    }

    private static void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        Log.Error($"A background task failed unobserved: {e.Exception}");
        Report(e.Exception, "a background task nobody waited for", fatal: false);
        e.SetObserved();
    }

    private static CrashFacts SafeFacts()
    {
        try
        {
            return _facts();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new CrashFacts { Screen = $"unknown ({e.Message})" };
        }
    }

    // Never over an existing file (nor through a link left in its place): a second report in the same second gets a number.
    private static string WriteNew(string text)
    {
        RefuseLink(_folder!);
        Directory.CreateDirectory(_folder!);
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            string file = Path.Combine(_folder!, n == 1 ? $"crash-{stamp}.txt" : $"crash-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}.txt");
            try
            {
                using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
                using var writer = new StreamWriter(stream);
                writer.Write(text);
                return file;
            }
            catch (IOException) when (File.Exists(file) && n < 100)
            {
            }
        }
    }

    private static void RefuseLink(string folder)
    {
        if (DataFiles.LinkProblem(folder) is string problem) throw new IOException($"{folder}: {problem}; no report is written through it");
    }

    private static void KeepNewest()
    {
        var reports = Directory.GetFiles(_folder!, "crash-*.txt");
        if (reports.Length <= KEEP) return;
        // Oldest first: by the time written, then by name (a numbered report follows its second's first).
        var oldest = reports.OrderBy(File.GetLastWriteTimeUtc).ThenBy(f => f.Length).ThenBy(f => f, StringComparer.Ordinal).ToArray();
        foreach (var old in oldest[..^KEEP]) File.Delete(old);
    }
}
