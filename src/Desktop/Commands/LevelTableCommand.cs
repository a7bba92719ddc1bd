using System.Diagnostics;
using System.Globalization;
using Pairfall.Desktop.Charts;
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
/// <code>level-table --from A --to B [--remote-config FILE|URL] [--data-dir DIR] [--plot FILE.png]</code>
/// Prints a header line "LEVEL PAIRS SECONDS", then one such line per 1-based level; warnings and errors go to stderr.
/// With --plot it also draws the curve, the built-in rules and the remote ones on the same axes.
/// </summary>
public static class LevelTableCommand
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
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

    private const string Usage = "usage: level-table --from A --to B [--remote-config FILE|URL] [--data-dir DIR] [--plot FILE.png]";

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (!TryParse(args, out var options, out string? problem))
        {
            if (problem is null)
            {
                output.WriteLine(Usage);
                output.WriteLine("Prints LEVEL PAIRS SECONDS for each level from A to B (1-based), for a new player.");
                output.WriteLine("--plot FILE.png also draws pairs and clock seconds per level: the built-in rules, and the remote ones when a remote configuration is read.");
                return ExitOk;
            }
            errors.WriteLine("level-table: " + problem);
            errors.WriteLine(Usage);
            return ExitUsage;
        }

        bool logWasEnabled = Log.Enabled;
        void ToErrors(LogLevel level, string message)
        {
            if (level != LogLevel.Log) errors.WriteLine(message);
        }
        Log.Enabled = false;
        Log.AddListener(ToErrors);
        try
        {
            // The built-in rules are read before any remote value is applied.
            var builtIn = options.Plot is null ? null : Rows(options);
            bool remoteRead = ApplyRemoteConfiguration(options, errors);
            var inForce = Rows(options);
            output.WriteLine(Header);
            foreach (var row in inForce)
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{row.Level} {row.Pairs} {row.Seconds:F2}"));
            if (options.Plot is string plot) return SavePlot(plot, builtIn!, remoteRead ? inForce : null, errors);
            return ExitOk;
        }
        finally
        {
            Log.RemoveListener(ToErrors);
            Log.Enabled = logWasEnabled;
        }
    }

    private static List<LevelRow> Rows(Options options)
    {
        var rows = new List<LevelRow>(options.To - options.From + 1);
        for (int level = options.From; level <= options.To; level++)
        {
            int index = level - 1;
            int pairs = LevelHelper.GetObjectCountByLevel(index);
            float seconds = LevelHelper.GetTimeByLevel(index) + LevelHelper.GetBonusTime();
            rows.Add(new LevelRow(level, pairs, seconds));
        }
        return rows;
    }

    private static int SavePlot(string file, List<LevelRow> builtIn, List<LevelRow>? remote, TextWriter errors)
    {
        try
        {
            LevelCurveChart.Save(file, builtIn, remote);
            return ExitOk;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"level-table: cannot write the plot {file}: {e.Message}");
            return ExitFailed;
        }
    }

    /// <summary>
    /// A new player's store, the chosen source, and the manager's own fetch run frame by frame; true when a
    /// remote source was there to read.
    /// </summary>
    private static bool ApplyRemoteConfiguration(Options options, TextWriter errors)
    {
        PlayerPrefs.Use(new MemoryKeyValueStore());
        var source = RemoteConfigSource.Choose(options.RemoteConfig, options.DataDir ?? DataFolder.Default);
        CloudPlatform.Current = new LocalCloudPlatform(new LocalRemoteConfigClient(source));

        using var host = new HeadlessHost();
        new SceneObject("RemoteConfig").AddComponent<FirebaseRemoteConfigMgr>();
        var clock = Stopwatch.StartNew();
        while (!FirebaseRemoteConfigMgr.isFinish && clock.Elapsed < FetchLimit)
        {
            host.RunFrames(1);
            if (!FirebaseRemoteConfigMgr.isFinish) Thread.Sleep(1);
        }
        if (!FirebaseRemoteConfigMgr.isFinish)
            errors.WriteLine("level-table: the remote configuration did not finish; the table uses the built-in defaults");
        return source.Kind != RemoteConfigSourceKind.None;
    }

    private static bool TryParse(string[] args, out Options options, out string? problem)
    {
        options = default;
        problem = null;
        int? from = null, to = null;
        string? remote = null, dataDir = null, plot = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (name is "--help" or "-h") return false;
            if (name is not ("--from" or "--to" or "--remote-config" or "--data-dir" or "--plot"))
            {
                problem = $"unknown option '{name}'";
                return false;
            }
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                problem = $"{name} needs a value";
                return false;
            }
            string value = args[++i];
            switch (name)
            {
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
                case "--plot" when !value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    problem = $"--plot '{value}': the file name must end in .png";
                    return false;
                case "--plot":
                    plot = value;
                    break;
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
        if (to < from)
        {
            problem = $"--to ({to}) is below --from ({from})";
            return false;
        }
        options = new Options(from.Value, to.Value, remote, dataDir, plot);
        return true;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-5" and " 5" are refused, as is a number too
    /// large for an int.
    /// </summary>
    private static bool TryLevel(string text, out int level) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out level) && level >= 1 && level <= MaxLevel;

    private readonly record struct Options(int From, int To, string? RemoteConfig, string? DataDir, string? Plot);
}
