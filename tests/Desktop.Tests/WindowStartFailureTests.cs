using System.Diagnostics;
using Pairfall.Engine.Raylib.Hosting;

namespace Pairfall.Desktop.Tests;

public class WindowStartFailureTests
{
    private sealed record Ended(int ExitCode, string Errors, string Log);

    // Runs the game in a process of its own with these environment changes (null removes a variable).
    private static async Task<Ended> RunGame(TempFolder temp, IReadOnlyDictionary<string, string?> environment, Action<Process>? whileRunning = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"), "--data-dir", temp.Path, "--exit-after", "30" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        bool ended = process.WaitForExit(TimeSpan.FromSeconds(60));
        if (!ended) process.Kill();
        process.WaitForExit();
        string log = File.Exists(temp.File("game.log")) ? File.ReadAllText(temp.File("game.log")) : "";
        Assert.True(ended, $"the game did not exit\n{log}");
        _ = await output;
        return new Ended(process.ExitCode, await errors, log);
    }

    // Old drivers, remote sessions and X servers without GLX used to crash the window library (exit 139, an empty
    // log): the game must say what it needs and what the display has, and end with the no-window exit code.
    [WindowTheory]
    [InlineData("3.0", "OpenGL 3.0")]
    [InlineData("2.1", "OpenGL 2.1")]
    public async Task An_older_OpenGL_is_named_and_the_game_exits_plainly(string version, string offered)
    {
        using var temp = new TempFolder();
        var run = await RunGame(temp, new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = version });

        Assert.True(run.ExitCode == GameCommand.NoDisplayExit, $"exit code {run.ExitCode}\n{run.Errors}");
        foreach (var text in new[] { run.Errors, run.Log })
        {
            Assert.Contains("Pairfall needs OpenGL 3.3; this display offers " + offered, text);
            Assert.Contains("--headless", text);
        }
    }

    [WindowFact]
    public void A_failed_OpenGL_check_stops_before_any_window_is_made()
    {
        var error = Assert.Throws<OpenGlMissingException>(() => new RaylibHost(new RaylibHostOptions { CheckOpenGl = () => "OpenGL 2.1 (a test driver)" }).Dispose());
        Assert.Equal("Pairfall needs OpenGL 3.3; this display offers OpenGL 2.1 (a test driver).", error.Message);
        Assert.False(Raylib_cs.Raylib.IsWindowReady());
    }

    // The real display's check passes where the window tests run at all.
    [WindowFact]
    public void This_display_offers_OpenGL_3_3() => Assert.Null(OpenGlCheck.WhatIsMissing());

    [Fact]
    public async Task A_Wayland_session_without_X11_is_told_that_Xwayland_is_needed()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        var run = await RunGame(temp, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = "wayland-0" });

        Assert.Equal(GameCommand.NoDisplayExit, run.ExitCode);
        Assert.Contains("Xwayland", run.Errors);
        Assert.DoesNotContain("DISPLAY environment variable", run.Errors);
    }

    // An X server that goes away (killed, a dropped remote session) used to end the game within a blink, unsaved
    // and without a word: it must log why, save on the way out and log its stop.
    [Fact]
    public async Task A_lost_display_is_logged_and_the_game_stops_as_on_a_close()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/Xvfb")) return;
        using var temp = new TempFolder();
        string display = $":{Random.Shared.Next(400, 900)}";
        using var server = Process.Start(new ProcessStartInfo("Xvfb", $"{display} -screen 0 1024x768x24 -noreset") { RedirectStandardError = true })!;
        try
        {
            Thread.Sleep(1000);
            var run = await RunGame(temp, new Dictionary<string, string?> { ["DISPLAY"] = display }, game =>
            {
                var clock = Stopwatch.StartNew();
                // Once the game is playing (its window is open and frames run), the server is killed.
                while (!game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(40)
                    && !(File.Exists(temp.File("game.log")) && ReadShared(temp.File("game.log")).Contains("Window: OpenGL renderer", StringComparison.Ordinal)))
                    Thread.Sleep(50);
                Thread.Sleep(2000);
                server.Kill();
            });

            Assert.True(run.ExitCode == RaylibHost.DisplayLostExit, $"exit code {run.ExitCode}\n{run.Log}");
            Assert.Contains("the connection to the display was lost", run.Log);
            Assert.Contains("Pairfall stopped.", run.Log);
        }
        finally
        {
            if (!server.HasExited) server.Kill();
        }
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
