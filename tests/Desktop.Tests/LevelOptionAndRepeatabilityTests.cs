/*
 * Checks the number options and what they lead to: the messages for bad values, a scene opened at
 * a chosen level, and repeatable play from one seed. The scene test runs in the test process, so
 * it swaps the store behind PlayerPrefs and relies on FreshRun to reset the game's static state.
 * The repeatability test starts the program as separate processes instead, so no static state
 * passes from one run to the next.
 */
using System.Diagnostics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Screens;

namespace Pairfall.Desktop.Tests;

public class LevelOptionAndRepeatabilityTests
{
    private static (GameOptions? Options, List<string> Errors) Parse(params string[] args)
    {
        var errors = new List<string>();
        var options = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(args), errors);
        return (options, errors);
    }

    /// <summary>
    /// 2147483648 is one more than an int can hold, and must get the same range message as 100001.
    /// </summary>
    [Theory]
    [InlineData("--level", "2147483648", "--level '2147483648': expected a level index from 0 to 100000")]
    [InlineData("--level", "100001", "from 0 to 100000")]
    [InlineData("--level", "-1", "from 0 to 100000")]
    [InlineData("--level", "ten", "--level 'ten'")]
    [InlineData("--levels", "0", "--levels '0': expected a number of levels")]
    [InlineData("--levels", "many", "--levels 'many'")]
    [InlineData("--seed", "1.5", "--seed '1.5': expected a whole number")]
    public void A_bad_number_names_the_option_and_the_expected_form(string option, string value, string expected)
    {
        var (options, errors) = Parse(option, value, "--autoplay");

        Assert.Null(options);
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
        // The name of a framework type in a message would mean that a raw exception text had
        // reached the player.
        Assert.DoesNotContain(errors, e => e.Contains("System.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both ends of the range are included.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("100000", 100000)]
    public void The_level_option_takes_the_levels_a_player_can_reach(string value, int level)
    {
        var (options, errors) = Parse("--level", value);
        Assert.Empty(errors);
        Assert.Equal(level, options!.Level);
    }

    [Fact]
    public void The_level_option_opens_that_level_s_start_without_storing_it()
    {
        var store = new MemoryKeyValueStore();
        // The stored level differs from the 7 asked for below, so the test can tell which of the
        // two is in use.
        store.SetInt(GameData.LEVEL, 3);
        // Past the first-start notice, as a returning player.
        store.SetInt(GameData.FIRST_SPLASH, 0);
        PlayerPrefs.Use(store);
        // FreshRun notes the log settings when it is made, so it has to come before the log is
        // turned off; disposing it then turns the log back on if it was on.
        using var fresh = new FreshRun();
        Log.Enabled = false;
        try
        {
            using var host = new HeadlessHost();
            var loader = GameScene.Build(host.Scene, new GameOptions { Headless = true, Level = 7 });
            host.RunUntil(() => loader.IsDone, 30, "the splash to finish");
            // The splash being done is not enough: the further second gives the level's start
            // popup time to open.
            host.RunFor(1);

            Assert.IsType<StateBoosterSelection>(StateManager.Instance.TopPopup);
            Assert.Equal(7, GameData.GetCurrentLevel());
            // The game reports level 7 while the store still holds 3, so the player's progress is
            // untouched.
            Assert.Equal(3, store.GetInt(GameData.LEVEL));
        }
        finally
        {
            // Later tests get an empty store in place of this one. This runs before FreshRun is
            // disposed, as that was declared outside the try block.
            PlayerPrefs.Use(new MemoryKeyValueStore());
        }
    }

    // Two runs of the program, as a player or the soak makes them: the same options give the same lines.
    [Fact]
    public async Task The_same_seed_plays_the_same_levels_twice_with_physics_on_several_threads()
    {
        Assert.Equal(await PlayLevels(), await PlayLevels());
    }

    /// <summary>
    /// Runs the program once and returns its lines that start with "level ", in the order printed.
    /// Other output is left out of the comparison.
    /// </summary>
    private static async Task<string[]> PlayLevels()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"));
        foreach (string arg in new[] { "--headless", "--autoplay", "--level", "5", "--levels", "2", "--seed", "11" }) start.ArgumentList.Add(arg);
        using var run = Process.Start(start)!;
        // Both streams are read while the program runs; if one were left unread, its pipe could
        // fill up and block the program until the time limit.
        var printed = run.StandardOutput.ReadToEndAsync();
        var complaints = run.StandardError.ReadToEndAsync();
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(120)), "the run did not end");
        string output = await printed;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{output}\n{await complaints}");
        return [.. output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("level ", StringComparison.Ordinal))];
    }
}
