/*
 * Computes the table by running the game's own configuration fetch without a window, then asking
 * LevelHelper for each level. Run parses the arguments, quietens the log, calls
 * ApplyRemoteConfiguration and only then prints rows, so the fetch has finished or timed out
 * before the first number is read. The player store, cloud platform and log are process-wide: the
 * log's state is put back at the end, while the in-memory store and local platform stay installed.
 */
using System.Diagnostics;
using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Storage;
using Pairfall.Game.Level;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Desktop.Commands;

/// <summary>
/// The designers' level table: pairs and clock seconds of a range of levels for a new player, after the
/// remote configuration has been fetched and applied the same way the game does at start-up.
/// <code>level-table --from A --to B [--remote-config FILE|URL] [--data-dir DIR]</code>
/// Prints a header line "LEVEL PAIRS SECONDS", then one such line per 1-based level; warnings and errors go to stderr.
/// </summary>
public static class LevelTableCommand
{
    public const int ExitOk = 0;
    public const int ExitUsage = 2;

    /// <summary>The table's first line: the names of its columns.</summary>
    public const string Header = "LEVEL PAIRS SECONDS";

    /// <summary>The longest the fetch may take; the download itself gives up after 3 s.</summary>
    private static readonly TimeSpan FetchLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Also keeps the row loop finite: with an upper bound of int.MaxValue, level++ would wrap
    /// round before the loop condition could fail.
    /// </summary>
    private const int MaxLevel = 1_000_000;

    private const string Usage = "usage: level-table --from A --to B [--remote-config FILE|URL] [--data-dir DIR]";

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        // A false result without a problem is a request for help, which goes to the normal output
        // and counts as success.
        if (!TryParse(args, out var options, out string? problem))
        {
            if (problem is null)
            {
                output.WriteLine(Usage);
                output.WriteLine("Prints LEVEL PAIRS SECONDS for each level from A to B (1-based), for a new player.");
                return ExitOk;
            }
            errors.WriteLine("level-table: " + problem);
            errors.WriteLine(Usage);
            return ExitUsage;
        }

        bool logWasEnabled = Log.Enabled;
        // Drops plain log messages and passes on the other levels, so the table on the output
        // writer stays free of log text.
        void ToErrors(LogLevel level, string message)
        {
            if (level != LogLevel.Log) errors.WriteLine(message);
        }
        Log.Enabled = false;
        Log.AddListener(ToErrors);
        try
        {
            ApplyRemoteConfiguration(options, errors);
            output.WriteLine(Header);
            for (int level = options.From; level <= options.To; level++)
            {
                // The command line counts levels from 1 and LevelHelper from 0: level 1 asks for
                // index 0.
                int index = level - 1;
                int pairs = LevelHelper.GetObjectCountByLevel(index);
                // The clock is the level's own time plus the bonus time; 90 and 5 would print as
                // 95.00, with a point in every locale.
                float seconds = LevelHelper.GetTimeByLevel(index) + LevelHelper.GetBonusTime();
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{level} {pairs} {seconds:F2}"));
            }
            return ExitOk;
        }
        finally
        {
            Log.RemoveListener(ToErrors);
            Log.Enabled = logWasEnabled;
        }
    }

    /// <summary>A new player's store, the chosen source, and the manager's own fetch run frame by frame.</summary>
    private static void ApplyRemoteConfiguration(Options options, TextWriter errors)
    {
        // Installed before the manager starts, so the run works on an empty profile in memory and
        // not on a player's saved one.
        PlayerPrefs.Use(new MemoryKeyValueStore());
        var source = RemoteConfigSource.Choose(options.RemoteConfig, options.DataDir ?? DataFolder.Default);
        CloudPlatform.Current = new LocalCloudPlatform(new LocalRemoteConfigClient(source));

        using var host = new HeadlessHost();
        new SceneObject("RemoteConfig").AddComponent<FirebaseRemoteConfigMgr>();
        var clock = Stopwatch.StartNew();
        // The limit is real time, not frame time: headless frames pass far faster than a fetch, so
        // each unfinished round sleeps a millisecond. On a timeout the table is still printed and
        // the exit code stays 0.
        while (!FirebaseRemoteConfigMgr.isFinish && clock.Elapsed < FetchLimit)
        {
            host.RunFrames(1);
            if (!FirebaseRemoteConfigMgr.isFinish) Thread.Sleep(1);
        }
        if (!FirebaseRemoteConfigMgr.isFinish)
            errors.WriteLine("level-table: the remote configuration did not finish; the table uses the built-in defaults");
    }

    /// <summary>
    /// Has three outcomes: true with options filled in, false with a problem to report, or false
    /// with a null problem when help was asked for. Arguments are read left to right, so an error
    /// before --help wins.
    /// </summary>
    private static bool TryParse(string[] args, out Options options, out string? problem)
    {
        options = default;
        problem = null;
        int? from = null, to = null;
        string? remote = null, dataDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (name is "--help" or "-h") return false;
            if (name is not ("--from" or "--to" or "--remote-config" or "--data-dir"))
            {
                problem = $"unknown option '{name}'";
                return false;
            }
            // A following option is not taken as a value: "--from --to 5" reports that --from
            // needs one.
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                problem = $"{name} needs a value";
                return false;
            }
            string value = args[++i];
            switch (name)
            {
                // When the guard fails, control moves on to the shared "--from" or "--to" case
                // below, which reports the bad number.
                case "--from" when TryLevel(value, out int f):
                    from = f;
                    break;
                case "--to" when TryLevel(value, out int t):
                    to = t;
                    break;
                case "--from" or "--to":
                    problem = $"{name} takes a level number from 1 to {MaxLevel.ToString(CultureInfo.InvariantCulture)}, not '{value}'";
                    return false;
                case "--remote-config":
                    remote = value;
                    break;
                // Only --data-dir can arrive here, because unknown names were refused above; a new
                // option needs its own case.
                default:
                    dataDir = value;
                    break;
            }
        }
        if (from is null || to is null)
        {
            problem = from is null ? "--from is required" : "--to is required";
            return false;
        }
        // Equal bounds are allowed and give a single row.
        if (to < from)
        {
            problem = $"--to ({to}) is below --from ({from})";
            return false;
        }
        options = new Options(from.Value, to.Value, remote, dataDir);
        return true;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5" and " 5" are refused, as is a number too
    /// large for an int.
    /// </summary>
    private static bool TryLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1 && level <= MaxLevel;

    private readonly record struct Options(int From, int To, string? RemoteConfig, string? DataDir);
}
