/*
 * Checks the command line at two depths. Most tests go through the parser alone and look at the
 * options and the collected error texts; the others run the whole command in the test process and
 * look at exit codes, console text and the files in the data folder. Those runs share the
 * process's console writers and log listeners, so each test puts back what it replaced, even on
 * failure.
 */
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Desktop.Tests;

public class GameOptionsTests
{
    /// <summary>
    /// Faults come back as texts in the list, with null options, rather than as an exception; a
    /// test of a good command line therefore checks that the list is empty.
    /// </summary>
    private static (GameOptions? Options, List<string> Errors) Parse(params string[] args)
    {
        var errors = new List<string>();
        var options = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(args), errors);
        return (options, errors);
    }

    [Fact]
    public void Every_option_is_read()
    {
        using var temp = new TempFolder();
        string remote = temp.File("remote.json");
        File.WriteAllText(remote, "{}");

        // Files and times pair by their order: a.png with 1.5 and b.PNG with 3. The capitals show
        // that the .png ending is accepted in either case and that a scene name is kept as typed.
        var (options, errors) = Parse(
            "--data-dir", temp.Path, "--window", "400x900", "--headless", "--seed", "42",
            "--screenshot", "a.png", "--screenshot-at", "1.5", "--screenshot", "b.PNG", "--screenshot-at", "3",
            "--exit-after", "4", "--remote-config", remote, "--scene", "DEMO", "--deep-link", "pairfall://open?mission_pass_popup");

        Assert.Empty(errors);
        Assert.NotNull(options);
        Assert.Equal(temp.Path, options.DataDir);
        Assert.Equal((400, 900), (options.Width, options.Height));
        Assert.True(options.Headless);
        Assert.Equal(42, options.Seed);
        Assert.Equal([("a.png", 1.5), ("b.PNG", 3.0)], options.Screenshots);
        Assert.Equal(4.0, options.ExitAfterSeconds);
        Assert.Equal(remote, options.RemoteConfig);
        Assert.Equal("DEMO", options.Scene);
        Assert.Equal("pairfall://open?mission_pass_popup", options.DeepLink);
    }

    [Fact]
    public void Without_options_the_game_runs_in_a_portrait_window_until_closed()
    {
        var (options, errors) = Parse();

        Assert.Empty(errors);
        Assert.Equal((540, 960), (options!.Width, options.Height));
        Assert.False(options.Headless);
        Assert.Null(options.ExitAfterSeconds);
        Assert.Null(options.Scene);
        Assert.Empty(options.Screenshots);
    }

    [Fact]
    public void A_screenshot_without_a_time_is_taken_at_the_end_of_the_run()
    {
        var (options, _) = Parse("--screenshot", "end.png", "--exit-after", "2");

        // No time was given, so the file takes the run's length: --exit-after 2 gives 2.0.
        Assert.Equal([("end.png", 2.0)], options!.Screenshots);
    }

    [Theory]
    [InlineData("an unknown option", "--fullscreen", "", "--fullscreen")]
    [InlineData("a size without x", "--window", "540", "WIDTHxHEIGHT")]
    [InlineData("a size too small", "--window", "100x200", "between 270x480")]
    [InlineData("a size in words", "--window", "widexhigh", "WIDTHxHEIGHT")]
    [InlineData("a negative time", "--exit-after", "-1", "--exit-after '-1'")]
    [InlineData("a time in words", "--exit-after", "soon", "seconds")]
    [InlineData("a seed in words", "--seed", "lucky", "lucky")]
    [InlineData("an unknown scene", "--scene", "nowhere", "Known scenes: catalogue, crash, demo, house-ads, popups, ui-gallery")]
    [InlineData("a screenshot that is not a PNG", "--screenshot", "shot.jpg", ".png")]
    [InlineData("a remote config file that is not there", "--remote-config", "/no/such/remote.json", "no such file")]
    [InlineData("a remote config address of another kind", "--remote-config", "ftp://example.com/r.json", "http and https")]
    [InlineData("a deep link that is not an address", "--deep-link", "mission_pass_popup", "--deep-link 'mission_pass_popup'")]
    public void A_bad_command_line_is_refused_with_a_message_naming_the_fault(string _, string option, string value, string expected)
    {
        // An empty value in the table stands for an option given alone. Passing the empty text on
        // would add a second argument to the line.
        string[] args = value.Length == 0 ? [option] : [option, value];

        var (options, errors) = Parse(args);

        Assert.Null(options);
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Screenshot_times_must_pair_with_the_files()
    {
        // Two files with one time are refused as a whole; the single time isn't given to the first
        // file with the second left for the end of the run.
        var (options, errors) = Parse("--screenshot", "a.png", "--screenshot", "b.png", "--screenshot-at", "1");

        Assert.Null(options);
        Assert.Contains(errors, e => e.Contains("one time per file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_command_line_exits_with_code_2_and_help_with_0()
    {
        // The console writers belong to the whole process, so they are kept here and restored in
        // the finally block for the tests that follow.
        var error = Console.Error;
        var output = Console.Out;
        var errorText = new StringWriter();
        var helpText = new StringWriter();
        try
        {
            Console.SetError(errorText);
            Assert.Equal(2, GameCommand.Run(["--no-such-option"]));
            Console.SetOut(helpText);
            Assert.Equal(0, GameCommand.Run(["--help"]));
        }
        finally
        {
            Console.SetError(error);
            Console.SetOut(output);
        }
        Assert.Contains("--no-such-option", errorText.ToString());
        // The refusal itself has to point the player to --help; this text was caught before help
        // was asked for.
        Assert.Contains("--help", errorText.ToString());
        foreach (var option in new[] { "--data-dir", "--window", "--headless", "--seed", "--screenshot", "--screenshot-at", "--exit-after", "--remote-config", "--scene" })
            Assert.Contains(option, helpText.ToString());
    }

    [Fact]
    public void A_headless_run_of_the_demo_keeps_its_log_and_profile_in_the_data_folder_and_exits_cleanly()
    {
        using var temp = new TempFolder();
        var lines = new List<string>();
        // Keeps messages of every level, so the check below fails on the word "error" even in a
        // line logged as mere information.
        void Listen(LogLevel level, string message) => lines.Add(message);
        Log.AddListener(Listen);
        try
        {
            Assert.Equal(0, GameCommand.Run(["--headless", "--scene", "demo", "--exit-after", "1", "--seed", "7", "--data-dir", temp.Path]));
        }
        finally
        {
            Log.RemoveListener(Listen);
        }
        Assert.True(File.Exists(temp.File("profile.db")));
        Assert.Contains("stopped", File.ReadAllText(temp.File("game.log")));
        Assert.DoesNotContain(lines, l => l.Contains("error", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_run_with_code_2()
    {
        using var temp = new TempFolder();
        // A file already stands at the path, so no folder can be made there. The exit time of 0
        // keeps the run short should it start after all.
        string file = temp.File("occupied");
        File.WriteAllText(file, "a file where the folder should be");
        var error = Console.Error;
        Console.SetError(new StringWriter());
        try
        {
            Assert.Equal(2, GameCommand.Run(["--headless", "--exit-after", "0", "--data-dir", file]));
        }
        finally
        {
            Console.SetError(error);
        }
    }
}
