/*
 * Starts the built game as a child process without a usable display and checks that it ends by
 * itself with the no-display exit code. One case removes DISPLAY, the other names display :93;
 * both expect the matching reason and two alternative ways to run on standard error, and the
 * headline in the game's log too.
 */
using System.Diagnostics;

namespace Pairfall.Desktop.Tests;

public class NoDisplayTests
{
    // Over a plain remote shell there is no display: the window library would crash the process.
    [Theory]
    [InlineData(null, "DISPLAY environment variable is not set")]
    [InlineData(":93", "cannot be reached")]
    public async Task Without_a_display_the_game_says_so_and_how_to_run_instead(string? display, string why)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"), "--data-dir", temp.Path, "--exit-after", "1" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child inherits this process's environment, so the Wayland variable goes in both
        // cases, leaving DISPLAY to decide the outcome.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Both pipes are read from before the wait: a child blocked on a full, unread pipe would
        // never exit.
        var reading = process.StandardOutput.ReadToEndAsync();
        var errorsReading = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not exit");
        string output = await reading;
        string errors = await errorsReading;

        Assert.True(process.ExitCode == GameCommand.NoDisplayExit, $"exit code {process.ExitCode}\n{output}\n{errors}");
        Assert.Contains("No display was found", errors);
        Assert.Contains(why, errors);
        Assert.Contains("--headless", errors);
        Assert.Contains("xvfb-run", errors);
        Assert.Contains("No display was found", File.ReadAllText(temp.File("game.log")));
    }
}
