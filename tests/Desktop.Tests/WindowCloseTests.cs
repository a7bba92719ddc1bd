/*
 * Sends a window close request to a game in the middle of a level and checks that it shuts down in
 * order with the level saved. The bot plays in a real window until the snapshot journal has
 * content, which shows the level is under way. The exit code, the log and the stored game data are
 * then examined.
 */
using System.Diagnostics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile.Snapshot;

namespace Pairfall.Desktop.Tests;

public class WindowCloseTests
{
    // Input is polled many times a frame, and each poll used to forget a close request seen by the one before.
    [WindowFact]
    public async Task The_close_button_mid_level_closes_the_game_at_once_and_keeps_the_level()
    {
        using var temp = new TempFolder();
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Pairfall.dll"), "--autoplay", "--level", "6", "--exit-after", "120", "--data-dir", temp.Path },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        string journal = temp.File(SnapshotJournal.FILE_NAME);
        var clock = Stopwatch.StartNew();
        // This wait takes up to 90 s and the one after the request 10 s, about 100 s together, so
        // the game's own end at 120 s is not mistaken for an answer to the request.
        while (!(File.Exists(journal) && new FileInfo(journal).Length > 0) && !process.HasExited && clock.Elapsed < TimeSpan.FromSeconds(90))
            Thread.Sleep(20);
        if (process.HasExited) Assert.Fail($"the game ended early\n{await output}\n{await errors}");

        Assert.True(X11CloseRequest.Send("Pairfall", process.Id), "the game has no window titled Pairfall");
        bool closed = process.WaitForExit(TimeSpan.FromSeconds(10));
        // A game that stays open is killed first, so that the log can be read and put into the
        // failure message.
        if (!closed) process.Kill();
        process.WaitForExit();

        string log = File.ReadAllText(temp.File("game.log"));
        Assert.True(closed, "the close request was ignored\n" + log);
        Assert.Equal(0, process.ExitCode);
        Assert.Contains("Window: close requested", log);
        Assert.Contains("Pairfall stopped.", log);
        using var store = new SqliteKeyValueStore(temp.File("profile.db"));
        Assert.Contains("\"dragableObjs\"", store.GetString("gameData"));
    }
}
