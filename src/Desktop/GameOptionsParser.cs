/*
 * Turns the command line into a checked GameOptions. CreateCommand puts the static option objects
 * into a RootCommand, and Read asks the parse result for each value by those same objects, so the
 * result must come from a command built here. Checks run in two stages. During parsing, the Parse
 * methods look at one option's text and report through AddError. Read then passes those errors on
 * or, if there are none, checks what depends on several options or on the disk. A null from Read
 * means the error list says why.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Pairfall.Desktop.Scenes;

namespace Pairfall.Desktop;

/// <summary>
/// The game's command line. Every option is checked here, so a run either starts with sound options or stops
/// at once with a clear message (exit code 2).
/// </summary>
public static class GameOptionsParser
{
    public const int UsageError = 2;

    /// <summary>
    /// Both minimums are inclusive, and the help text and messages quote them, so a change here
    /// reaches all three.
    /// </summary>
    public const int MinWidth = 270;
    public const int MinHeight = 480;
    /// <summary>
    /// Inclusive upper bound for each side on its own: 8192x8192 passes, 8193x960 does not.
    /// </summary>
    private const int MaxSide = 8192;

    /// <summary>The highest level index <c>--level</c> takes: the levels a player can reach.</summary>
    public const int MaxLevel = Game.Profile.GameData.MaxLevel;

    /// <summary>
    /// Bounds a count of levels, unlike MaxLevel, which bounds a level index.
    /// </summary>
    private const int MaxLevels = 100_000;

    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for the profile, log and analytics (default: the local application data folder/Pairfall)",
        HelpName = "DIR",
    };

    /// <summary>
    /// Nullable so that Read can tell an absent option from a given one: null leads to 540x960 with
    /// WindowSizeGiven false, while an explicit 540x960 sets it to true.
    /// </summary>
    private static readonly Option<(int Width, int Height)?> Window = new("--window")
    {
        Description = $"Window size in pixels, portrait by default (default 540x960; at least {MinWidth}x{MinHeight})",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window: no drawing, no sound, fixed 1/60 s frames",
    };

    /// <summary>
    /// The range is all of int, so just the parse can refuse a value; negative seeds and 0 are
    /// accepted.
    /// </summary>
    private static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Seed of the random generator, for a repeatable run",
        HelpName = "N",
        CustomParser = r => ParseWhole(r, "--seed", int.MinValue, int.MaxValue, "a whole number, for example 1"),
    };

    /// <summary>
    /// Each --screenshot takes one value, so several files need the option repeated. The order
    /// given is kept, because Read pairs files with times by position.
    /// </summary>
    private static readonly Option<string[]> Screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the window at the time given by the matching --screenshot-at (repeatable)",
        HelpName = "FILE",
        AllowMultipleArgumentsPerToken = false,
    };

    /// <summary>
    /// Receives the tokens of every repetition together. A time that fails to parse becomes 0 to
    /// fill its place in the array, but it also adds an error, so Read stops before that 0 is used:
    /// "2.5" and "x" give [2.5, 0] and one error.
    /// </summary>
    private static readonly Option<double[]> ScreenshotAt = new("--screenshot-at")
    {
        Description = "Seconds into the run for the screenshot of the same position (repeatable; default: at exit)",
        HelpName = "SECONDS",
        AllowMultipleArgumentsPerToken = false,
        CustomParser = r => [.. r.Tokens.Select(t => ParseSeconds(r, t.Value, "--screenshot-at") ?? 0)],
    };

    private static readonly Option<double?> ExitAfter = new("--exit-after")
    {
        Description = "Quit after this many seconds",
        HelpName = "SECONDS",
        CustomParser = r => r.Tokens.Count == 0 ? null : ParseSeconds(r, r.Tokens[0].Value, "--exit-after"),
    };

    private static readonly Option<string?> RemoteConfig = new("--remote-config")
    {
        Description = "Remote tuning values from a JSON file or an http(s) address",
        HelpName = "FILE|URL",
    };

    private static readonly Option<string?> SceneName = new("--scene")
    {
        Description = $"Run a developer scene instead of the game ({string.Join(", ", DevScenes.Names)})",
        HelpName = "NAME",
    };

    /// <summary>
    /// Level 0 is a real choice here, so absence is null and must not be tested as 0.
    /// </summary>
    private static readonly Option<int?> Level = new("--level")
    {
        Description = $"Start straight into this level index, 0 (the tutorial) to {MaxLevel}, without storing it (a developer option)",
        HelpName = "N",
        CustomParser = r => ParseWhole(r, "--level", 0, MaxLevel, $"a level index from 0 to {MaxLevel}"),
    };

    private static readonly Option<bool> Autoplay = new("--autoplay")
    {
        Description = "Let the bot play, clicking pairs as a person would; with --headless it plays as fast as it can",
    };

    /// <summary>
    /// Nullable although the default is 1: Read refuses --levels without --autoplay, even --levels
    /// 1, and needs to know whether it was given.
    /// </summary>
    private static readonly Option<int?> Levels = new("--levels")
    {
        Description = "With --headless --autoplay: how many levels to play (default 1), one result line each",
        HelpName = "N",
        CustomParser = r => ParseWhole(r, "--levels", 1, MaxLevels, $"a number of levels from 1 to {MaxLevels}"),
    };

    private static readonly Option<Pairfall.Engine.Raylib.Hosting.MsaaMode?> Msaa = new("--msaa")
    {
        Description = "Multisampling of the window: auto (off on software OpenGL, on otherwise), on or off (default: settings.ini, else auto)",
        HelpName = "auto|on|off",
        CustomParser = ParseMsaa,
    };

    private static readonly Option<string?> DeepLink = new("--deep-link")
    {
        Description = "Open the game as a link would (for example pairfall://open?mission_pass_popup opens the season pass)",
        HelpName = "URL",
    };

    /// <summary>
    /// Not nullable, so the factory supplies House when the option is absent, without relying on
    /// the enum's zero value.
    /// </summary>
    private static readonly Option<AdsMode> Ads = new("--ads")
    {
        Description = "Adverts: 'house' shows the game's own house adverts (default), 'off' shows none",
        HelpName = "off|house",
        DefaultValueFactory = _ => AdsMode.House,
        CustomParser = ParseAds,
    };

    private static readonly Option<string?> Report = new("--report")
    {
        Description = "With --headless --autoplay: draws the run (seconds and stars per level, time-ups marked, peak memory) to a PNG",
        HelpName = "FILE.png",
    };

    private static readonly Option<string?> Record = new("--record")
    {
        Description = "Records the session (seed, options, remote values, the data folder's files, every frame's time and input) to a file",
        HelpName = "FILE",
    };

    private static readonly Option<string?> Replay = new("--replay")
    {
        Description = "Plays a recorded session back through the same input path (in the window, or with --headless as fast as it goes) and compares its end",
        HelpName = "FILE",
    };

    /// <summary>The command with every option; its action is set by the caller.</summary>
    public static RootCommand CreateCommand()
    {
        // The sub-commands are plain help text here. Program.Main picks them out by the first
        // argument before this command parses anything, so adding or renaming one means changing
        // both places.
        var root = new RootCommand("Pairfall: pair the identical objects of the heap before the clock runs out.\n\n"
            + "Other commands (given first, instead of the options below):\n"
            + "  level-table --from A --to B [--remote-config FILE|URL] [--data-dir DIR] [--plot FILE.png]\n"
            + "                 prints (and plots) the pairs and clock seconds of levels A to B for a new player\n"
            + "  check-config FILE|URL\n"
            + "                 reads a remote configuration as the game would: per key the value read, in force, and why\n"
            + "  list-packs     lists the model packs with their model counts");
        // An option missing from this array is refused on the command line as unknown, even if its
        // field exists and Read asks for it.
        foreach (var option in new Option[] { DataDir, Window, Headless, Seed, Screenshot, ScreenshotAt, ExitAfter, RemoteConfig, SceneName, Level, Autoplay, Levels, Msaa, DeepLink, Ads, Report, Record, Replay })
            root.Options.Add(option);
        return root;
    }

    /// <summary>Reads the options of a parse without errors; adds to the errors what only the whole can tell.</summary>
    public static GameOptions? Read(ParseResult result, List<string> errors)
    {
        // Stops before any value is read, since a failed parser returns a filler such as null, 0
        // or House. The test counts the whole list, so the caller must pass it in empty.
        errors.AddRange(result.Errors.Select(e => e.Message));
        if (errors.Count > 0) return null;

        var files = result.GetValue(Screenshot) ?? [];
        var times = result.GetValue(ScreenshotAt) ?? [];
        double? exit = result.GetValue(ExitAfter);
        // From here on problems are collected rather than returned one by one, so the player sees
        // all of them in a single run.
        foreach (var file in files)
            if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                errors.Add($"--screenshot '{file}': the file name must end in .png.");
        // No times at all is allowed and means the end of the run. Otherwise the counts must
        // match: two files with one time are refused, and so is a time without a file.
        if (times.Length > 0 && times.Length != files.Length)
            errors.Add($"{files.Length} --screenshot file(s) but {times.Length} --screenshot-at time(s): give one time per file, in the same order.");

        string? scene = result.GetValue(SceneName);
        if (scene is not null && !DevScenes.Contains(scene))
            errors.Add($"Unknown scene '{scene}'. Known scenes: {string.Join(", ", DevScenes.Names)}.");

        string? remote = result.GetValue(RemoteConfig);
        if (remote is not null) CheckRemoteConfig(remote, errors);

        string? dataDir = result.GetValue(DataDir);
        // Null stands for the default folder; a blank name is not null and would be taken as a
        // folder, so it is refused.
        if (dataDir is not null && string.IsNullOrWhiteSpace(dataDir)) errors.Add("--data-dir: the folder name is empty.");
        int? level = result.GetValue(Level);
        int? levels = result.GetValue(Levels);
        bool autoplay = result.GetValue(Autoplay);
        if (levels is not null && !autoplay) errors.Add("--levels counts the levels of an --autoplay run; add --autoplay.");
        string? record = result.GetValue(Record), replay = result.GetValue(Replay);
        if (record is not null && replay is not null) errors.Add("--record and --replay: a replay is not recorded again; give one of them.");
        if (replay is not null && !File.Exists(replay)) errors.Add($"--replay '{replay}': no such file.");
        string? report = result.GetValue(Report);
        // At most one of the two messages appears: the missing bot options are mentioned once the
        // file name is right.
        if (report is not null && !report.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            errors.Add($"--report '{report}': the file name must end in .png.");
        else if (report is not null && !(autoplay && result.GetValue(Headless)))
            errors.Add("--report draws a bot run: add --headless --autoplay (and --levels N).");
        string? deepLink = result.GetValue(DeepLink);
        // Any scheme passes; text without one, such as "open?x", is refused.
        if (deepLink is not null && !Uri.TryCreate(deepLink, UriKind.Absolute, out _))
            errors.Add($"--deep-link '{deepLink}': expected an address such as pairfall://open?mission_pass_popup.");
        if (errors.Count > 0) return null;

        // Width and Height are set on every successful read, so this pair, not the initial values
        // in GameOptions, decides the default size. The help text of --window repeats it.
        var size = result.GetValue(Window) ?? (540, 960);
        // Times 1 and 2.5 give the first file 1 and the second 2.5. Without times, --exit-after 10
        // gives each file 10, and without that they get double.MaxValue, a time no run reaches.
        // Arguments is not set here and keeps its empty default.
        return new GameOptions
        {
            DataDir = dataDir,
            Width = size.Width,
            Height = size.Height,
            WindowSizeGiven = result.GetValue(Window) is not null,
            Headless = result.GetValue(Headless),
            Seed = result.GetValue(Seed),
            // Without times, each shot is of the last frame of the run.
            Screenshots = [.. files.Select((f, i) => (f, times.Length > 0 ? times[i] : exit ?? double.MaxValue))],
            ExitAfterSeconds = exit,
            RemoteConfig = remote,
            Scene = scene,
            Level = level,
            Autoplay = autoplay,
            Levels = levels ?? 1,
            Msaa = result.GetValue(Msaa),
            DeepLink = deepLink,
            Ads = result.GetValue(Ads),
            Report = report,
            RecordFile = record,
            ReplayFile = replay,
        };
    }

    /// <summary>
    /// Splits at x or X and takes digits alone, so "-540x960", "540 x 960" and "540x" get the
    /// format message, while "200x960" is well formed but too narrow and gets the range message.
    /// Landscape passes if both minimums hold, as 960x540 does.
    /// </summary>
    private static (int, int)? ParseSize(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
        {
            if (w >= MinWidth && h >= MinHeight && w <= MaxSide && h <= MaxSide) return (w, h);
            r.AddError($"--window '{text}': the size must be between {MinWidth}x{MinHeight} and {MaxSide}x{MaxSide}.");
            return null;
        }
        r.AddError($"--window '{text}': expected WIDTHxHEIGHT in pixels, for example 540x960.");
        return null;
    }

    /// <summary>
    /// Both bounds are inclusive. Text that is no number, a number too big for int and one out of
    /// range share one message: "--levels 0" parses, falls below 1 and is refused. The invariant
    /// culture keeps the result the same under every system language.
    /// </summary>
    private static int? ParseWhole(ArgumentResult r, string option, int min, int max, string expected)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= min && value <= max)
            return value;
        r.AddError($"{option} '{text}': expected {expected}.");
        return null;
    }

    /// <summary>
    /// DesktopSettings decides which words are accepted, but the message lists them by hand and has
    /// to follow any change there.
    /// </summary>
    private static Pairfall.Engine.Raylib.Hosting.MsaaMode? ParseMsaa(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (DesktopSettings.TryParseMsaa(text, out var mode)) return mode;
        r.AddError($"--msaa '{text}': expected auto, on or off.");
        return null;
    }

    /// <summary>
    /// Ignores case. The House returned for an unknown word just satisfies the return type; the
    /// error added with it makes Read give up.
    /// </summary>
    private static AdsMode ParseAds(ArgumentResult r)
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        switch (text.ToLowerInvariant())
        {
            case "house":
                return AdsMode.House;
            case "off":
                return AdsMode.Off;
            default:
                r.AddError($"--ads '{text}': expected 'off' or 'house'.");
                return AdsMode.House;
        }
    }

    /// <summary>
    /// The decimal separator is a point whatever the system language, so "2,5" is refused and "1e2"
    /// means 100. NaN fails the comparison with 0, and infinity, which a number like 1e400 becomes,
    /// fails IsFinite.
    /// </summary>
    private static double? ParseSeconds(ArgumentResult r, string text, string option)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) && seconds >= 0 && double.IsFinite(seconds))
            return seconds;
        r.AddError($"{option} '{text}': expected a number of seconds, 0 or more (for example 2.5).");
        return null;
    }

    /// <summary>
    /// Checks the form of an address without fetching it, so an unreachable one still passes.
    /// </summary>
    private static void CheckRemoteConfig(string value, List<string> errors)
    {
        // A rooted path such as C:\values.json also parses as an absolute Uri, with IsFile true;
        // that test sends it on to the file check, where relative paths arrive too.
        if (Uri.TryCreate(value, UriKind.Absolute, out var uri) && !uri.IsFile)
        {
            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
                errors.Add($"--remote-config '{value}': only http and https addresses are read.");
            return;
        }
        if (!File.Exists(value)) errors.Add($"--remote-config '{value}': no such file.");
    }
}
