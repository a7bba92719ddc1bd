/*
 * Checks that a level interrupted by a signal is picked up by the next start. A first game plays
 * until its snapshot journal has content and is then stopped by TERM or KILL; a second game on the
 * same data folder must resume the level and finish it. The two processes share nothing but that
 * folder, so the resumed state has to come from disk. The log, the printed result and the stored
 * snapshot are the evidence.
 */
using System.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile.Snapshot;

namespace Pairfall.Desktop.Tests;

public class SnapshotProcessTests
{
    private static Process Start(TempFolder temp, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        // These options are common to both runs; the same data folder is what links the second
        // game to the first.
        foreach (string arg in new[] { "--headless", "--autoplay", "--seed", "7", "--data-dir", temp.Path }) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    private static string StoredSnapshot(TempFolder temp)
    {
        // The store is closed again before returning, so the test does not hold the database when
        // the second game starts.
        using var store = new SqliteKeyValueStore(temp.File("profile.db"));
        return store.GetString("gameData");
    }

    // A level of 20 pairs (index 2) played by the bot until the first pairs have gone, then the process is
    // stopped by a signal; the next start, on the same folder, plays on home and resumes that level.
    [Theory]
    [InlineData("TERM")]
    [InlineData("KILL")]
    public async Task A_game_stopped_mid_level_resumes_that_level_on_the_next_start(string signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        string journal = temp.File(SnapshotJournal.FILE_NAME);

        using (var first = Start(temp, "--level", "2", "--levels", "1"))
        {
            var output = first.StandardOutput.ReadToEndAsync();
            var errors = first.StandardError.ReadToEndAsync();
            var clock = Stopwatch.StartNew();
            // A non-empty journal is the sign that play has changed the level. The wait also ends
            // if the game exits or 90 s pass, and an early exit fails just below, since nothing
            // would be left to interrupt.
            while (!(File.Exists(journal) && new FileInfo(journal).Length > 0) && !first.HasExited && clock.Elapsed < TimeSpan.FromSeconds(90))
                Thread.Sleep(10);
            if (first.HasExited) Assert.Fail($"the level ended before it could be stopped\n{await output}\n{await errors}");
            Thread.Sleep(150);
            // Kill() sends SIGKILL on Linux, which a process cannot handle, so the checks on a
            // tidy shutdown apply to TERM alone. Process has no call for TERM, hence the kill
            // command.
            if (signal == "KILL") first.Kill();
            else Process.Start("kill", ["-" + signal, first.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();
            Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not stop");
            string said = await output + "\n" + await errors;
            if (signal == "TERM")
            {
                // Stopped as the close button stops it: the level saved, the closing line written, exit code 0.
                Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}\n{said}");
                Assert.Contains("Pairfall stopped.", File.ReadAllText(temp.File("game.log")));
                Assert.Contains("\"dragableObjs\"", StoredSnapshot(temp));
            }
        }

        // No level is named this time: the game has to find the interrupted one by itself.
        using var second = Start(temp, "--levels", "1");
        var printed = second.StandardOutput.ReadToEndAsync();
        var complaints = second.StandardError.ReadToEndAsync();
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(180)), "the second run did not end");
        string result = await printed;
        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}\n{result}\n{await complaints}");

        string log = File.ReadAllText(temp.File("game.log"));
        // Level index 2 is level 3 in the log and in the printed result.
        var resumed = log.Split('\n').Where(l => l.Contains("[Snapshot] Level 3 resumed", StringComparison.Ordinal)).ToList();
        Assert.True(resumed.Count == 1, log);
        // Part of the level had been played: fewer than its 40 objects came back.
        int objects = int.Parse(resumed[0].Split("resumed: ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        // A line with "resumed: 34 ..." gives 34. The upper bound is 40 less one cleared pair, the
        // lower is one pair still to play.
        Assert.InRange(objects, 2, 38);
        // At most 19 pairs came back, so a count of 20 includes those cleared before the stop.
        Assert.Contains("level 3: cleared pairs=20", result);
        Assert.DoesNotContain("cannot be resumed", log);
    }
}
