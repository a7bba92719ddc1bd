using System.Diagnostics;
using Pairfall.Desktop.Closing;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile.Snapshot;

namespace Pairfall.Desktop.Tests;

/// <summary>
/// The Windows console's close, log-off and shut-down events and the session's end: the native hooks exist only
/// there, but what they decide, and the save path they wait on, are the same everywhere.
/// </summary>
public class CloseEventTests
{
    [Theory]
    [InlineData(ConsoleCloseEvents.CtrlC, false)]
    [InlineData(ConsoleCloseEvents.CtrlBreak, false)]
    [InlineData(ConsoleCloseEvents.Close, true)]
    [InlineData(ConsoleCloseEvents.Logoff, true)]
    [InlineData(ConsoleCloseEvents.Shutdown, true)]
    [InlineData(3u, false)]
    public void Only_the_events_that_end_the_process_close_the_game_and_they_give_up_waiting_at_the_limit(uint controlType, bool closes)
    {
        // No frame loop here: nothing ever saves, so a handled event returns when its limit passes.
        var request = new CloseRequest();
        bool handled = ConsoleCloseEvents.Handle(request, controlType, TimeSpan.FromMilliseconds(20));
        Assert.Equal(closes, handled);
        Assert.Equal(closes, request.IsRequested);
        Assert.False(request.IsSaved);
    }

    [Theory]
    [InlineData(SessionEndHook.EndSession, 1, true)]
    [InlineData(SessionEndHook.EndSession, 0, false)] // the session end was called off by another program
    [InlineData(SessionEndHook.QueryEndSession, 1, false)] // only asked: it may still be called off
    [InlineData(0x0010u, 0, false)] // the close button's message: the frame loop handles that itself
    public void The_session_end_saves_at_once_only_when_the_session_really_ends(uint message, int wParam, bool saves) =>
        Assert.Equal(saves, SessionEndHook.EndsNow(message, wParam));

    // A bot mid-level; the console is closed. When the handler returns, Windows ends the process at once: by then
    // the frame loop must have closed on its own path, the level in progress and the log's last line on disk.
    [Fact]
    public void A_closed_console_returns_only_after_the_game_saved_as_a_close_does()
    {
        using var temp = new TempFolder();
        string journal = temp.File(SnapshotJournal.FILE_NAME);
        int status = -1;
        var game = new Thread(() => status = GameCommand.Run(["--headless", "--autoplay", "--level", "2", "--levels", "1", "--seed", "7", "--data-dir", temp.Path]));
        game.Start();
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(journal) && new FileInfo(journal).Length > 0) && game.IsAlive && clock.Elapsed < TimeSpan.FromSeconds(90))
            Thread.Sleep(1);
        Assert.True(game.IsAlive, "the level ended before the console could be closed");

        bool handled = ConsoleCloseEvents.Handle(GameCommand.Closing, ConsoleCloseEvents.Close, TimeSpan.FromSeconds(60));

        Assert.True(handled);
        Assert.True(GameCommand.Closing.IsSaved, "the handler returned before the save");
        string log = File.ReadAllText(temp.File("game.log"));
        Assert.Contains("Closing: the console window was closed", log);
        Assert.EndsWith("Pairfall stopped.", log.TrimEnd());
        using (var store = new SqliteKeyValueStore(temp.File("profile.db")))
            Assert.Contains("\"dragableObjs\"", store.GetString("gameData"));
        Assert.True(game.Join(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, status);
    }
}
