/*
 * Puts earlier content in the file by hand, appends one record through JsonLinesAnalyticsFile and
 * reads the lines back.
 */
using System.Text.Json.Nodes;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Analytics;

/// <summary>A run killed in the middle of a line costs that line only: the next run starts on a line of its own.</summary>
public sealed class TornLineTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"pairfall-torn-{Guid.NewGuid():N}");

    public TornLineTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, JsonLinesAnalyticsFile.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// In the first row the torn text stays as line two and the new record becomes line three; the
    /// other rows need no extra break, so no blank line may appear.
    /// </summary>
    [Theory]
    [InlineData("{\"event\":\"whole\"}\n{\"event\":\"to", 2)]
    [InlineData("{\"event\":\"whole\"}\n", 1)]
    [InlineData("", 0)]
    public void The_first_new_record_starts_its_own_line(string before, int linesBefore)
    {
        File.WriteAllText(FilePath, before);

        using (var file = new JsonLinesAnalyticsFile(FilePath))
        {
            file.Write(new AnalyticsRecord(DateTimeOffset.UnixEpoch, "analytics", "after", []));
            // Flush must report success within five seconds, and leaving the using block closes
            // the file before it is read.
            Assert.True(file.Flush(TimeSpan.FromSeconds(5)));
        }

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(linesBefore + 1, lines.Length);
        Assert.Equal(before.Split('\n', StringSplitOptions.RemoveEmptyEntries), lines[..linesBefore]);
        Assert.Equal("after", (string)JsonNode.Parse(lines[^1])!["event"]!);
    }
}
