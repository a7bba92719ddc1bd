/*
 * Plays three levels through GameCommand.Run inside the test process, headless and with a fixed
 * seed, then checks the analytics.jsonl the run leaves in its data folder. Parse turns each line
 * into a Line and fails on a malformed one; Describe shortens the level events to strings, so that
 * their order and main parameters are compared as one list. Console output and Log.ToConsole
 * belong to the whole process, so both are put back before anything is asserted.
 */
using System.Globalization;
using System.Text.Json;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Desktop.Tests;

public class AutoplayAnalyticsTests
{
    private sealed record Line(DateTimeOffset Time, string Provider, string Event, JsonElement Params)
    {
        /// <summary>
        /// A JSON string comes back without quotes and any other kind as its raw text. A JSON true
        /// would give "true", so the "True" expected below has to be stored as a string. A missing
        /// key throws and fails the test.
        /// </summary>
        public string Param(string key) => Params.GetProperty(key) is { ValueKind: JsonValueKind.String } text
            ? text.GetString()!
            : Params.GetProperty(key).GetRawText();
    }

    [Fact]
    public void A_headless_bot_run_of_three_levels_leaves_their_events_in_order_in_the_data_folder()
    {
        using var temp = new TempFolder();
        var output = Console.Out;
        bool toConsole = Log.ToConsole;
        var printed = new StringWriter();
        int status;
        try
        {
            Console.SetOut(printed);
            status = GameCommand.Run(["--headless", "--autoplay", "--levels", "3", "--seed", "7", "--data-dir", temp.Path]);
        }
        finally
        {
            Console.SetOut(output);
            Log.ToConsole = toConsole;
        }
        // The redirect hid the run's output, so it becomes the failure message.
        Assert.True(status == 0, printed.ToString());

        // The run has ended, so the file is complete: every line a whole JSON object of the four fields.
        var lines = File.ReadAllLines(temp.File("analytics.jsonl")).Select(Parse).ToList();
        // Each line is paired with the next; equal times are allowed.
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.True(pair.First.Time <= pair.Second.Time, "times go backwards"));
        var analytics = lines.Where(l => l.Provider == "analytics").ToList();
        // The platform was ready before the first level: its login comes first and nothing was dropped.
        Assert.Equal("login", analytics[0].Event);

        string[] levelFlow = ["level_start", "level_end", "START", "StartTutorial", "Clear"];
        // level_start and level_end count from 1, START and Clear from 0. In the first level
        // StartTutorial stands where START 0 would be.
        var flow = analytics.Where(l => levelFlow.Contains(l.Event)).Select(Describe).ToList();
        Assert.Equal(
        [
            "level_start 1 play_home", "StartTutorial", "level_end 1 True", "Clear 0",
            "level_start 2 play_next", "START 1", "level_end 2 True", "Clear 1",
            "level_start 3 play_next", "START 2", "level_end 3 True", "Clear 2",
        ], flow);
        // Describe leaves the placement out for level_end, so a stray one would go unnoticed
        // without this check.
        Assert.All(analytics.Where(l => l.Event == "level_end"), l => Assert.False(l.Params.TryGetProperty("param_placement", out _)));
        Assert.Equal(["CompleteLevel0", "CompleteLevel1", "CompleteLevel2"], analytics.Select(l => l.Event).Where(e => e.StartsWith("CompleteLevel", StringComparison.Ordinal)));
    }

    private static Line Parse(string text)
    {
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        var time = DateTimeOffset.Parse(root.GetProperty("time").GetString()!, CultureInfo.InvariantCulture);
        var parameters = root.GetProperty("params");
        Assert.Equal(JsonValueKind.Object, parameters.ValueKind);
        // The document is disposed on return, and an element not cloned could no longer be read
        // after that.
        return new Line(time, root.GetProperty("provider").GetString()!, root.GetProperty("event").GetString()!, parameters.Clone());
    }

    private static string Describe(Line line) => line.Event switch
    {
        "level_start" => $"level_start {line.Param("level")} {line.Param("param_placement")}",
        "level_end" => $"level_end {line.Param("level")} {line.Param("success")}",
        "START" or "Clear" => $"{line.Event} {line.Param("level")}",
        _ => line.Event,
    };
}
