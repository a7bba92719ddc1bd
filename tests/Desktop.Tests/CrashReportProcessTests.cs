/*
 * Starts the built game as a child process with the crash scene in it, names the place to fail
 * through an environment variable, and then judges the run by its exit code, its output and what
 * is left in a temporary data folder. A profile is seeded before the child starts and read after
 * it has ended. The last test takes the folder of a crashed child and builds the game scene twice
 * in the test process, so it replaces the process-wide preferences and crash reporter and puts
 * both back at the end.
 */
using System.Diagnostics;
using Pairfall.Desktop.Scenes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Services.Crashes;

namespace Pairfall.Desktop.Tests;

/// <summary>
/// The built program, failing on purpose on each kind of thread: every failure leaves its report in the data
/// folder, the profile is as it was, and a fatal one is told at the next start.
/// </summary>
public class CrashReportProcessTests
{
    /// <summary>
    /// The last column decides three expectations together: the exit code, the report's title and
    /// whether the unannounced marker is left. A failure in a routine is the caught case, where the
    /// run still ends with 0.
    /// </summary>
    public static TheoryData<string, string, bool> Places => new()
    {
        // where the crash scene fails, what the report says of it, whether the game stops
        { "frame", "Where: the frame loop", true },
        { "worker", "Where: an unhandled exception on 'Crash test worker'", true },
        { "pool", "Where: an unhandled exception on '.NET TP Worker'", true },
        { "routine", "Where: a routine on 'CrashTest'", false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_failure_on_each_kind_of_thread_leaves_a_report_and_the_profile_as_it_was(string place, string where, bool fatal)
    {
        using var temp = new TempFolder();
        SeedProfile(temp, level: 4);
        var (code, output) = Run(temp, place, "--headless");

        if (fatal) Assert.True(code != 0, $"the run went on after a fatal failure\n{output}");
        else Assert.True(code == 0, $"a caught failure stopped the run ({code})\n{output}");
        // Assert.Single also returns the path it checked, so a failure that wrote two reports, or
        // none, fails here before any text is read.
        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(temp.Path, CrashReporter.FOLDER), "crash-*.txt")));
        Assert.StartsWith(fatal ? CrashReport.FATAL_TITLE : CrashReport.CAUGHT_TITLE, report);
        Assert.Contains(where, report);
        Assert.Contains(CrashScene.Message, report);
        // The report counts one above the stored value: the seeded 4 is expected to read as 5.
        Assert.Contains("Level: 5", report);
        Assert.Equal(fatal, File.Exists(Path.Combine(temp.Path, CrashReporter.FOLDER, CrashReporter.UNANNOUNCED_FILE)));
        using var store = new SqliteKeyValueStore(temp.File("profile.db"));
        // The default of -1 tells a lost level apart from the seeded 4.
        Assert.Equal(4, store.GetInt(GameData.LEVEL, -1));
        Assert.Empty(Directory.GetFiles(temp.Path, "profile.db.corrupt*"));
    }

    [WindowFact]
    public void A_failure_of_the_update_thread_in_the_window_is_reported_with_the_renderer_and_the_window()
    {
        using var temp = new TempFolder();
        var (code, output) = Run(temp, "frame");
        Assert.True(code == GameCommand.CrashExit, output);
        string report = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(temp.Path, CrashReporter.FOLDER), "crash-*.txt")));
        Assert.Contains("Where: the game's update thread (handed back to the frame loop)", report);
        Assert.Contains("Window: 540x960", report);
        Assert.DoesNotContain("OpenGL renderer: unknown", report);
        Assert.Contains("Profile: saved before this report", report);
    }

    [Fact]
    public void The_next_start_tells_of_a_fatal_crash_once_over_home()
    {
        using var temp = new TempFolder();
        var (code, _) = Run(temp, "frame", "--headless");
        Assert.NotEqual(0, code);
        // Past the first-start notice, as a returning player.
        var store = new MemoryKeyValueStore();
        store.SetInt(GameData.FIRST_SPLASH, 0);
        PlayerPrefs.Use(store);
        // FreshRun remembers the log switches when it is made, so it has to come before the log is
        // turned off; its disposal then turns the log back to what it was.
        using var fresh = new FreshRun();
        Log.Enabled = false;
        // Installed once, ahead of both starts, on the folder the child crashed in. The
        // preferences are a separate store in memory, so only the crash folder carries over from
        // the child.
        CrashReporter.Install(temp.Path, () => new CrashFacts());
        try
        {
            for (int start = 0; start < 2; start++)
            {
                using var host = new HeadlessHost();
                var loader = GameScene.Build(host.Scene, new GameOptions { Headless = true });
                host.RunUntil(() => loader.IsDone, 30, "the splash to finish");
                if (start == 0) Assert.NotNull(CrashNoticeView.Showing);
                else Assert.Null(CrashNoticeView.Showing);
                // The first start's notice is closed before the next start is built; on the second
                // pass there is none and the call is skipped.
                CrashNoticeView.Showing?.Close();
            }
        }
        finally
        {
            CrashReporter.Uninstall();
            PlayerPrefs.Use(new MemoryKeyValueStore());
        }
    }

    private static void SeedProfile(TempFolder temp, int level)
    {
        // Disposed on return, so the database is closed before the child process opens the same
        // file.
        using var store = new SqliteKeyValueStore(temp.File("profile.db"));
        store.SetInt(GameData.LEVEL, level);
    }

    private static (int Code, string Output) Run(TempFolder temp, string place, params string[] more)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"));
        // The three-second limit ends a run that survives its failure, as the routine case does;
        // without it such a run would last until the kill below.
        foreach (string arg in more.Concat(["--scene", CrashScene.Name, "--exit-after", "3", "--data-dir", temp.Path])) start.ArgumentList.Add(arg);
        start.Environment[CrashScene.PlaceVariable] = place;
        using var process = Process.Start(start)!;
        // Both pipes are drained while the child runs. A child that fills an unread pipe blocks on
        // its next write and would never reach its exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the crash scene ({place}) did not end");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
