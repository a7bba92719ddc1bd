using Pairfall.Desktop;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Storage;
using Pairfall.Game.Ads;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Tests.Platform;

/// <summary>
/// The settings files of the data folder are read only as plain files of a sane size: a link is not followed
/// and a file past 1 MiB is not read at all (one was read whole at 100 MB). Either way the reader keeps its
/// defaults and says why once.
/// </summary>
public sealed class DataFolderFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairfall-datafiles-" + Guid.NewGuid().ToString("N"));

    public DataFolderFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A reader, the file it reads, a text it would take up, and whether it kept its defaults.</summary>
    public sealed record Reader(string Name, string FileName, string Text, Func<string, bool> KeptDefaults)
    {
        public override string ToString() => Name;
    }

    private static readonly Reader[] Readers =
    [
        new("analytics", AnalyticsSettings.FileName, "{\"maxFileBytes\": 5000000}", d => ReferenceEquals(AnalyticsSettings.Load(d), AnalyticsSettings.Default)),
        new("services", ServiceSettings.FileName, "{}", d => ReferenceEquals(ServiceSettings.Load(d), ServiceSettings.Default)),
        new("house ads", HouseAdSettings.FileName, "{\"loadDelaySeconds\": 7}", d => ReferenceEquals(HouseAdSettings.Load(d), HouseAdSettings.Default)),
        new("links", LinkSettings.FileName, "{}", d => ReferenceEquals(LinkSettings.Load(d), LinkSettings.Default)),
        new("leaderboard", LocalLeaderboardService.FileName, "{\"best\": 5}", d => new LocalLeaderboardService(d).BestScore("best") == 0),
        new("graphics", DesktopSettings.FileName, "msaa = on\n", d => DesktopSettings.ReadMsaa(d) == MsaaMode.Auto),
        new("window place read", DesktopSettings.FileName, "window = 800x600\nwindow_position = 5,5\n", d => WindowSettings.Read(d).Placement is null),
        new("window place written", DesktopSettings.FileName, "msaa = on\n", WritesNothing),
    ];

    // The game's end writes the window's place into settings.ini: not through a link, not into a huge file.
    private static bool WritesNothing(string dataFolder)
    {
        string path = Path.Combine(dataFolder, DesktopSettings.FileName);
        byte[] before = File.ReadAllBytes(path);
        WindowSettings.Write(dataFolder, new WindowPlacement(10, 20, 300, 500), fullscreen: false);
        return before.AsSpan().SequenceEqual(File.ReadAllBytes(path));
    }

    public static TheoryData<Reader, string> Cases()
    {
        var cases = new TheoryData<Reader, string>();
        foreach (var reader in Readers)
            foreach (var kind in new[] { "oversized", "link" })
                cases.Add(reader, kind);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_settings_file_that_is_a_link_or_oversized_is_not_read(Reader reader, string kind)
    {
        string path = Path.Combine(_folder, reader.FileName);
        if (kind == "oversized")
        {
            // Sound JSON, padded with spaces to just past the cap.
            File.WriteAllText(path, reader.Text + new string(' ', DataFiles.MaxSettingsBytes + 1 - reader.Text.Length));
        }
        else
        {
            string target = Path.Combine(_folder, "elsewhere.json");
            File.WriteAllText(target, reader.Text);
            File.CreateSymbolicLink(path, target);
        }
        using var log = new LogRecorder();

        Assert.True(reader.KeptDefaults(_folder), $"{reader.Name}: read the {kind} file");

        string said = kind == "oversized" ? $"more than the {DataFiles.MaxSettingsBytes}" : "is a link";
        Assert.Single(log.Lines, l => l.Level >= LogLevel.Warning && l.Message.Contains(path) && l.Message.Contains(said));
    }

    [Fact]
    public void A_settings_file_at_the_cap_is_still_read()
    {
        string text = "{\"loadDelaySeconds\": 7}";
        File.WriteAllText(Path.Combine(_folder, HouseAdSettings.FileName), text + new string(' ', DataFiles.MaxSettingsBytes - text.Length));

        Assert.Equal(7, HouseAdSettings.Load(_folder).LoadDelaySeconds);
    }
}
