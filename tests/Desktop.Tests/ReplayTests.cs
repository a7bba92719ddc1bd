/*
 * Runs the built program as a child process to record a session and play it back, then compares
 * what the two runs print. Run starts the program and returns its exit code and text, and Results
 * cuts that text down to the lines that must agree. A good run exits with 0, a refused recording
 * with 2. The option tests at the end start no process and call the parser and RecordingStart
 * directly.
 */
using System.Diagnostics;
using Pairfall.Desktop.Replays;
using Pairfall.Engine.Replays;

namespace Pairfall.Desktop.Tests;

/// <summary>
/// A recorded session replays to the same end: the built program records a bot's session, then plays the
/// recording back headless, and both print the same level lines and profile.
/// </summary>
public class ReplayTests
{
    [Fact]
    public void A_headless_bot_session_replays_to_the_same_lines_and_profile()
    {
        using var temp = new TempFolder();
        string recording = temp.File("session.rec");
        var (code, recorded) = Run(["--headless", "--autoplay", "--levels", "2", "--seed", "11", "--data-dir", temp.File("data"), "--record", recording]);
        Assert.True(code == 0, recorded);
        // The replay is given no seed, level count or data folder, so what it needs of them has to
        // come from the recording.
        var (replayCode, replayed) = Run(["--replay", recording, "--headless"]);
        Assert.True(replayCode == 0, replayed);
        Assert.Contains("the same level lines and profile as recorded", replayed);
        Assert.Equal(Results(recorded), Results(replayed));
        // Two empty lists would also be equal; this makes sure both levels were really printed.
        Assert.Equal(2, Results(replayed).Count(l => l.StartsWith("level ", StringComparison.Ordinal)));
    }

    [WindowFact]
    public void A_windowed_bot_session_replays_headless_to_the_same_lines_and_profile()
    {
        using var temp = new TempFolder();
        string recording = temp.File("window.rec");
        var (code, recorded) = Run(["--autoplay", "--seed", "3", "--exit-after", "25", "--data-dir", temp.File("data"), "--record", recording]);
        Assert.True(code == 0, recorded);
        // The run ends by time, not by level count, so this checks that level 1 was finished
        // within the 25 seconds and there is something to compare.
        Assert.Contains(Results(recorded), l => l.StartsWith("level 1: cleared", StringComparison.Ordinal));
        var (replayCode, replayed) = Run(["--replay", recording, "--headless"]);
        Assert.True(replayCode == 0, replayed);
        Assert.Equal(Results(recorded), Results(replayed));
    }

    [Fact]
    public void A_recording_of_another_version_says_so_and_stops()
    {
        using var temp = new TempFolder();
        string recording = temp.File("old.rec");
        var header = new SessionHeader("0.0.1", 5, ["--headless"], null, new Dictionary<string, byte[]>(), DateTimeOffset.UtcNow, "UTC");
        // The braces close the recorder, and with it the recording, before the child process opens
        // the file. No frame is written, only the header and the end.
        using (var recorder = new FrameRecorder(File.Create(recording), header.ToJson())) recorder.End("{}");
        var (code, output) = Run(["--replay", recording, "--headless"]);
        Assert.Equal(2, code);
        Assert.Contains("was recorded by Pairfall 0.0.1", output);
        // The version is checked before any playing, so the summary of played frames must not
        // appear.
        Assert.DoesNotContain("frames played", output);
    }

    [Fact]
    public void A_file_that_is_not_a_recording_is_refused_with_the_reason()
    {
        using var temp = new TempFolder();
        string file = temp.File("notes.txt");
        File.WriteAllText(file, "hello");
        var (code, output) = Run(["--replay", file, "--headless"]);
        Assert.Equal(2, code);
        Assert.Contains("cannot be replayed: it is not a session recording", output);
    }

    [Theory]
    [InlineData("--record", "a.rec", "--replay", "b.rec")]
    [InlineData("--replay", "/no/such/recording.rec")]
    public void Record_and_replay_options_that_cannot_work_are_refused(params string[] args)
    {
        var errors = new List<string>();
        Assert.Null(GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(args), errors));
        // The prefix "--re" matches both --record and --replay, so one check serves both cases.
        Assert.Contains(errors, e => e.Contains("--re", StringComparison.Ordinal));
    }

    [Fact]
    public void The_recording_keeps_the_options_a_replay_needs_and_leaves_out_its_own()
    {
        // The seed, data folder, recording path and exit time are dropped together with their
        // values; the others keep their order.
        Assert.Equal(["--headless", "--autoplay", "--levels", "3", "--window", "720x1280"],
            RecordingStart.KeptArguments(["--headless", "--autoplay", "--levels", "3", "--seed", "4", "--data-dir", "/d", "--record", "x.rec", "--window", "720x1280", "--exit-after", "9"]));
    }

    /// <summary>
    /// Keeps the level and session lines in printed order. Trimming also removes a carriage return,
    /// so line endings do not matter to the comparison.
    /// </summary>
    private static List<string> Results(string output) =>
        [.. output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("level ", StringComparison.Ordinal) || l.StartsWith("session: ", StringComparison.Ordinal))];

    private static (int Code, string Output) Run(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"));
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs. If they were left until after the wait, a
        // full pipe would block the program and the wait would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(180)))
        {
            // Ends the program's own children too, so a hung run leaves nothing behind.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"'{string.Join(" ", args)}' did not end");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }
}
