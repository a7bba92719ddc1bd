using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Tests.Storage;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Analytics;

/// <summary>
/// The event file's writer thread on a full disk and behind a link: nothing is thrown out of it (a throw there
/// ends the process), and a link in the file's place is not written through.
/// </summary>
public sealed class AnalyticsFileFaultTests
{
    private static AnalyticsRecord Event(int i) =>
        new(DateTimeOffset.UnixEpoch, "analytics", "level_start", [new("level", i), new("padding", new string('p', 400))]);

    [SmallDiskFact]
    public void A_disk_that_fills_while_the_file_is_open_drops_events_and_closes_quietly()
    {
        using var disk = new SmallDisk(96);
        using var log = new LogRecorder();
        var file = new JsonLinesAnalyticsFile(disk.File(JsonLinesAnalyticsFile.FileName));
        file.Write(Event(0));
        Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
        disk.Fill();

        for (int i = 1; i <= 50; i++) file.Write(Event(i));
        Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
        var thrown = Record.Exception(file.Dispose);

        Assert.Null(thrown);
        // The file's last page may still take a few lines; every other one is counted as dropped (one cut short
        // by the full disk is dropped too, and ended by the next run).
        Assert.InRange(file.Dropped, 30, 50);
        Assert.Equal(51, File.ReadAllText(file.Path).Count(c => c == '\n') + file.Dropped);
        Assert.Single(log.Errors, e => e.StartsWith("Analytics: cannot write", StringComparison.Ordinal));
        Assert.Contains("\"level\":0", File.ReadAllText(file.Path));
    }

    [Fact]
    public void A_link_in_the_file_s_place_is_not_appended_to()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pairfall-analytics-link-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string target = Path.Combine(folder, "their-file.txt");
            File.WriteAllText(target, "theirs\n");
            string path = Path.Combine(folder, JsonLinesAnalyticsFile.FileName);
            File.CreateSymbolicLink(path, target);
            using var log = new LogRecorder();

            using (var file = new JsonLinesAnalyticsFile(path))
            {
                file.Write(Event(1));
                Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
                Assert.Equal(1, file.Dropped);
            }

            Assert.Equal("theirs\n", File.ReadAllText(target));
            Assert.Contains(log.Errors, e => e.Contains("is a link"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
