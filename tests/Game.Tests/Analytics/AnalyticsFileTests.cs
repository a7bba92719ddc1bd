/*
 * Writes analytics records to real files in a temporary folder and reads them back as JSON. The
 * first tests use JsonLinesAnalyticsFile directly, for its line format, its size limit and a path
 * it cannot open. The next ones put it behind AnalyticsPlatform and a running hub, and the last
 * ones check how AnalyticsSettings treats bad or missing text. Where a file is read back, the
 * writer is flushed first, and LogRecorder catches what is logged on the way.
 */
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Analytics;

public sealed class AnalyticsFileTests : AnalyticsFixture
{
    /// <summary>
    /// A fresh GUID for each instance keeps test cases from meeting in the same folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"pairfall-analytics-{Guid.NewGuid():N}");

    public AnalyticsFileTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, JsonLinesAnalyticsFile.FileName);

    /// <summary>
    /// A fixed UTC time lets whole lines be compared. The 89 milliseconds check the zero padding,
    /// as they must be written ".089".
    /// </summary>
    private static AnalyticsRecord Record(string name, params (string Key, object Value)[] parameters) =>
        new(new DateTimeOffset(2026, 3, 4, 5, 6, 7, 89, TimeSpan.Zero), "analytics", name, [.. parameters.Select(p => new KeyValuePair<string, object>(p.Key, p.Value))]);

    /// <summary>
    /// Parses line by line, so a line that was cut short or is not a JSON object throws and fails
    /// the test.
    /// </summary>
    private static List<JsonObject> ReadLines(string path) =>
        [.. File.ReadAllLines(path).Select(line => (JsonObject)JsonNode.Parse(line)!)];

    [Fact]
    public void Each_event_is_one_json_line_with_time_provider_name_and_typed_parameters()
    {
        using (var file = new JsonLinesAnalyticsFile(FilePath))
        {
            file.Write(Record("level_start", ("level", "3"), ("param_coin", 250L), ("value", 0.5), ("text", "a \"quoted\"\nline")));
            file.Write(new AnalyticsRecord(DateTimeOffset.UnixEpoch, "app-events", "fb_mobile_spent_credits", [new("reason", "TimeUp")], 150));
            // Flush must report success within 5 s before the file is read; reading earlier could
            // miss lines not written yet.
            Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
            // Flushed per line: readable while the file is still open.
            Assert.Equal(2, File.ReadAllLines(FilePath).Length);
        }
        var lines = ReadLines(FilePath);
        // The string "3" stays quoted while the long 250 and the double 0.5 are written as
        // numbers. The line break in the text is escaped, which keeps the event on one line of the
        // file.
        Assert.Equal("""{"time":"2026-03-04T05:06:07.089Z","provider":"analytics","event":"level_start","params":{"level":"3","param_coin":250,"value":0.5,"text":"a \u0022quoted\u0022\nline"}}""",
            File.ReadAllLines(FilePath)[0]);
        Assert.Equal("a \"quoted\"\nline", (string)lines[0]["params"]!["text"]!);
        // The record's own value, 150, sits beside "params" at the top level, not inside it as the
        // "value" parameter of the first record does.
        Assert.Equal(150d, (double)lines[1]["value"]!);
    }

    [Fact]
    public void Past_its_size_limit_the_file_moves_aside_and_no_line_is_lost_or_split()
    {
        const long limit = 4096;
        using (var file = new JsonLinesAnalyticsFile(FilePath, limit))
        {
            // A line takes about 90 bytes, so 60 of them make about 5400 and pass the limit of
            // 4096 once.
            for (int i = 0; i < 60; i++) file.Write(Record("e" + i, ("n", (long)i)));
            Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
        }
        string rotated = Path.Combine(_folder, JsonLinesAnalyticsFile.RotatedFileName);
        Assert.True(new FileInfo(FilePath).Length <= limit);
        Assert.True(new FileInfo(rotated).Length <= limit);
        // The rotated file holds the older events, so it is read first to keep the numbers in
        // order.
        var names = ReadLines(rotated).Concat(ReadLines(FilePath)).Select(l => (string)l["event"]!).ToList();
        // The older generations are gone; what is left is the newest events, whole and in order.
        Assert.Equal(Enumerable.Range(60 - names.Count, names.Count).Select(i => "e" + i), names);
        // About 45 lines fit in one file, which leaves some 15 in the current one. Passing 30
        // therefore needs the rotated file to have been kept too.
        Assert.True(names.Count > 30);
    }

    [Fact]
    public void An_unwritable_file_logs_once_drops_its_events_and_never_throws()
    {
        // An ordinary file in the place of a folder makes the path impossible to open, without
        // relying on permissions.
        string blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        using var log = new LogRecorder();
        using (var file = new JsonLinesAnalyticsFile(Path.Combine(blocker, JsonLinesAnalyticsFile.FileName)))
        {
            for (int i = 0; i < 5; i++) file.Write(Record("e" + i));
            // Flush still succeeds when nothing could be written: a dropped event counts as dealt
            // with, so a caller does not wait for it in vain.
            Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
            Assert.Equal(5, file.Dropped);
        }
        string error = Assert.Single(log.Errors);
        Assert.StartsWith("Analytics: cannot write", error);
    }

    [Fact]
    public void A_failing_file_does_not_stop_the_hub_or_the_other_providers()
    {
        string blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        using var file = new JsonLinesAnalyticsFile(Path.Combine(blocker, JsonLinesAnalyticsFile.FileName));
        AnalyticsPlatform.UseSink(file, AnalyticsSettings.Default with { AttributionDevKey = DEV_KEY });
        var hub = StartHub();
        var other = new RecordingAnalytic();
        hub.Analytics.Add(other);

        GameEventLog.TrackLevelStart(1, "play_home");
        hub.TrackLimitedEvent("Rated");

        // This recorder is only in the full list, so the limited event "Rated" does not reach it.
        // The level start does, although the file sink fails.
        Assert.Equal([AnalyticsStandardNames.EventLevelStart], other.Names);
        Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
        Assert.True(file.Dropped >= 3);
    }

    [Fact]
    public void The_data_folder_gives_the_settings_and_the_file_and_the_key_is_written_nowhere()
    {
        const string secret = "very-secret-dev-key";
        // Written before UseDataFolder is called, since the settings are taken from this folder
        // there.
        File.WriteAllText(Path.Combine(_folder, AnalyticsSettings.FileName),
            $$"""{ "AppsflyerSettings": { "appsflyerDevKey": "{{secret}}", "iOSAppId": "id42", "host": "example.test" } }""");
        using var log = new LogRecorder();
        var file = AnalyticsPlatform.UseDataFolder(_folder);
        try
        {
            var hub = StartHub();
            Assert.Equal(secret, hub.AppflyerKey);
            Assert.Equal("id42", hub.AppflyerAppId);
            hub.TrackEvent("COMPLETE_NEXT");
            hub.TrackLimitedEvent("Rated");
            Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
        }
        finally
        {
            // Closes the writer before the file is read again below and before Dispose deletes the
            // folder.
            file.Dispose();
        }
        var lines = ReadLines(FilePath);
        // The provider field tells the two routes apart: TrackEvent is written as "analytics",
        // TrackLimitedEvent as "attribution".
        Assert.Contains(lines, l => (string)l["event"]! == "COMPLETE_NEXT" && (string)l["provider"]! == "analytics");
        Assert.Contains(lines, l => (string)l["event"]! == "Rated" && (string)l["provider"]! == "attribution");
        // The hub did receive the key, as checked above, so its absence from the file and the log
        // is not for want of a key.
        Assert.DoesNotContain(secret, File.ReadAllText(FilePath));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(secret, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("not json", 1, 0)]
    [InlineData("[1, 2]", 1, 0)]
    [InlineData("""{ "AppsflyerSettings": "key" }""", 0, 1)]
    [InlineData("""{ "AppsflyerSettings": { "appsflyerDevKey": 12 } }""", 0, 1)]
    [InlineData("""{ "maxFileBytes": 10 }""", 0, 1)]
    [InlineData("""{ "maxFileBytes": "big" }""", 0, 1)]
    [InlineData("""{ "a": 1, "a": 2 }""", 1, 0)]
    public void Malformed_settings_fall_back_to_defaults_with_one_line(string text, int errors, int warnings)
    {
        using var log = new LogRecorder();
        // Text that is unusable as a whole (no JSON, no object, a repeated key) logs one error. A
        // single value of the wrong type, or a size as small as 10, logs one warning. Either way
        // the key ends up empty and the size at its default.
        var settings = AnalyticsSettings.Parse(text, "analytics-settings.json");
        Assert.Equal("", settings.AttributionDevKey);
        Assert.Equal(JsonLinesAnalyticsFile.DefaultMaxBytes, settings.MaxFileBytes);
        Assert.Equal(errors, log.Errors.Count());
        Assert.Equal(warnings, log.Warnings.Count());
    }

    [Fact]
    public void A_missing_settings_file_means_defaults_without_a_word()
    {
        using var log = new LogRecorder();
        // The shared Default instance itself comes back, not an equal copy.
        Assert.Same(AnalyticsSettings.Default, AnalyticsSettings.Load(_folder));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Runs after each test case. Only an IOException from the delete is let pass; any other
    /// exception still fails the test.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A writer still closing; the temp folder is cleaned by the system.
        }
    }
}
