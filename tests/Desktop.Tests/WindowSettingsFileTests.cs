/*
 * Round-trips a window placement and fullscreen flag through the settings file in a temp folder,
 * then checks that bad or absent content reads as no placement and not fullscreen.
 */
using Pairfall.Engine.Hosting;

namespace Pairfall.Desktop.Tests;

public class WindowSettingsFileTests
{
    [Fact]
    public void The_window_written_at_the_end_is_read_at_the_next_start_and_the_other_lines_stay()
    {
        using var temp = new TempFolder();
        string path = temp.File(DesktopSettings.FileName);
        File.WriteAllText(path, "# mine\nmsaa = off\nvolume = 3\n");

        // The negative y must survive the round trip, so a sign has to be written and parsed.
        WindowSettings.Write(temp.Path, new WindowPlacement(120, -8, 600, 900), fullscreen: true);
        Assert.Equal(new WindowSettings.Saved(new WindowPlacement(120, -8, 600, 900), true), WindowSettings.Read(temp.Path));
        // Every value differs from the first write, so a stale line read back would fail.
        WindowSettings.Write(temp.Path, new WindowPlacement(10, 20, 540, 960), fullscreen: false);
        Assert.Equal(new WindowSettings.Saved(new WindowPlacement(10, 20, 540, 960), false), WindowSettings.Read(temp.Path));

        var lines = File.ReadAllLines(path);
        Assert.Equal(["# mine", "msaa = off", "volume = 3"], lines.Take(3));
        // Two writes must leave one size line: the second replaces the first's instead of
        // appending.
        Assert.Single(lines, l => l.StartsWith("window =", StringComparison.Ordinal));
    }

    /// <summary>
    /// Size and position stand or fall together: a valid 540x960 without a readable position still
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("window = big\nwindow_position = 1,2\nfullscreen = yes\n")]
    [InlineData("window = 0x960\nwindow_position = 1,2\n")]
    [InlineData("window = 540x960\nwindow_position = here\n")]
    [InlineData("window = 540x960\n")]
    [InlineData(null)]
    public void A_missing_or_unreadable_window_line_opens_the_default_window(string? content)
    {
        using var temp = new TempFolder();
        // For null no file is created, which covers a first start.
        if (content is not null) File.WriteAllText(temp.File(DesktopSettings.FileName), content);
        Assert.Equal(new WindowSettings.Saved(null, false), WindowSettings.Read(temp.Path));
    }
}
