/*
 * Checks how CrashReporter writes, limits and announces its reports. Each test installs it on a
 * temporary data folder, has it report exceptions and reads the files back. A fatal report also
 * leaves a marker on disk, which TakeUnannounced uses up at the next start. Because the reporter
 * is static, it is uninstalled after each test, before the folder is deleted.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Ads;
using Pairfall.Game.Services.Crashes;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Services.Crashes;

/// <summary>Reports land in the data folder's crashes/ folder with what support needs, never more than kept, never throwing.</summary>
public class CrashReporterTests : FreshGameState
{
    private readonly string _data = Directory.CreateTempSubdirectory("pairfall-crash-").FullName;

    /// <summary>
    /// Only the path: the folder exists once a report, or a test, has created it.
    /// </summary>
    private string Crashes => Path.Combine(_data, CrashReporter.FOLDER);

    public override void Dispose()
    {
        CrashReporter.Uninstall();
        AdsBreadcrumbs.Clear();
        Directory.Delete(_data, recursive: true);
        base.Dispose();
    }

    /// <summary>
    /// Fixed facts, so that the report's text can be compared word for word.
    /// </summary>
    private void Install() => CrashReporter.Install(_data, () => new CrashFacts
    {
        Renderer = "FakeGL 9000",
        Window = "540x960",
        Screen = "Game",
        Level = "12",
    });

    [Fact]
    public void A_report_holds_the_exception_with_its_inner_ones_the_machine_the_game_and_what_led_up_to_it()
    {
        Install();
        bool enabled = Log.Enabled;
        // Switching the log off does not keep lines out of the report: the reporter's history must
        // still receive them. The old setting is restored afterwards because it is shared.
        Log.Enabled = false;
        for (int i = 0; i < 250; i++) Log.Info($"line {i}");
        Log.Enabled = enabled;
        AdsBreadcrumbs.Leave("ADS_BANNER_REQUEST");
        var failure = new InvalidOperationException("outer", new FormatException("the inner cause"));

        string file = CrashReporter.Report(failure, "the frame loop", fatal: true, "saved before this report")!;

        // The name carries eight digits of date and six of time.
        Assert.Matches(@"crash-\d{8}-\d{6}\.txt$", file);
        string text = File.ReadAllText(file);
        Assert.StartsWith(CrashReport.FATAL_TITLE + "\n", text);
        foreach (var expected in new[]
        {
            "Where: the frame loop", "Thread: ", "Version: " + GameInfo.Version, "OS: ", ".NET: ", "OpenGL renderer: FakeGL 9000",
            "Window: 540x960", "Screen: Game", "Level: 12", "Profile: saved before this report",
            "System.InvalidOperationException: outer", "System.FormatException: the inner cause", "ADS_BANNER_REQUEST",
            "INFO  line 249",
        })
            Assert.Contains(expected, text);
        // The last 200 lines only.
        Assert.DoesNotContain("line 49\n", text);
        Assert.Contains("line 50\n", text);
    }

    [Fact]
    public void Only_the_newest_reports_are_kept()
    {
        Install();
        // Four more than are kept, so failures 0 to 3 must go and the one numbered KEEP + 3 is the
        // newest.
        for (int i = 0; i < CrashReporter.KEEP + 4; i++)
        {
            string file = CrashReporter.Report(new InvalidOperationException($"failure {i}"), "a test", fatal: true)!;
            // Reports written in a quick loop would have nearly equal times. Dating them a minute
            // apart in the past gives a clear order, and each new report is newer than all before
            // it.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(i - 100));
        }
        var kept = Directory.GetFiles(Crashes, "crash-*.txt").Select(File.ReadAllText).ToList();
        Assert.Equal(CrashReporter.KEEP, kept.Count);
        Assert.Contains(kept, t => t.Contains($"failure {CrashReporter.KEEP + 3}", StringComparison.Ordinal));
        // The line break ends the number, so failure 3 is not confused with failure 30.
        Assert.DoesNotContain(kept, t => t.Contains("failure 3\n", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failure_caught_every_frame_leaves_a_few_reports_not_a_folder_full()
    {
        Install();
        // The same failure fifty times, as a routine that throws on every frame would cause; only
        // three files may result.
        for (int i = 0; i < 50; i++) FailureReports.Caught(new InvalidOperationException("again"), "a routine on 'x'");
        var reports = Directory.GetFiles(Crashes, "crash-*.txt");
        Assert.Equal(3, reports.Length);
        Assert.All(reports, r => Assert.StartsWith(CrashReport.CAUGHT_TITLE, File.ReadAllText(r)));
        // Caught failures leave no marker, since the game went on and there is no crash to
        // announce.
        Assert.Null(CrashReporter.TakeUnannounced());
    }

    [Fact]
    public void A_fatal_report_is_announced_once_at_the_next_start()
    {
        Install();
        string file = CrashReporter.Report(new InvalidOperationException("boom"), "the frame loop", fatal: true)!;
        // Uninstalling and installing again stands for a restart, so the announcement has to come
        // from disk and not from memory.
        CrashReporter.Uninstall();

        Install();
        Assert.Equal(file, CrashReporter.TakeUnannounced());
        // The first call used the marker up, so the player is not told twice about one crash.
        Assert.Null(CrashReporter.TakeUnannounced());
    }

    /// <summary>
    /// The first two rows are paths that lead elsewhere, the third lacks the form of a report name,
    /// and the last has that form but no file behind it.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("profile.db")]
    [InlineData("crash-missing.txt")]
    public void A_marker_that_names_anything_but_a_report_of_the_folder_is_ignored(string named)
    {
        Install();
        Directory.CreateDirectory(Crashes);
        // Creates a real file of that name beside the reports folder, so that row names something
        // that exists in the data folder.
        File.WriteAllText(Path.Combine(_data, "profile.db"), "");
        File.WriteAllText(Path.Combine(Crashes, CrashReporter.UNANNOUNCED_FILE), named);
        Assert.Null(CrashReporter.TakeUnannounced());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_the_report_not_the_game()
    {
        // A file where the folder should be: nothing can be created under it.
        File.WriteAllText(Crashes, "in the way");
        Install();
        // Reporting runs while a failure is being handled, so it must answer null and not throw an
        // exception of its own.
        Assert.Null(CrashReporter.Report(new InvalidOperationException("boom"), "the frame loop", fatal: true));
        Assert.Null(CrashReporter.TakeUnannounced());
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_written()
    {
        // A null folder is a permitted way to install: the reporter then has nowhere to write and
        // returns null.
        CrashReporter.Install(null, () => new CrashFacts());
        Assert.Null(CrashReporter.Report(new InvalidOperationException("boom"), "the frame loop", fatal: true));
    }
}
