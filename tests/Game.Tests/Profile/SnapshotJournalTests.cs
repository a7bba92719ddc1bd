/*
 * Covers the journal, a file that keeps the running level up to date between the regular saves.
 * SaveLoadManager writes a snapshot to it after each pair, empties it when the level is cleared,
 * and on UseJournal hands its text back to GameData. A killed game is played out by closing the
 * journal, giving PlayerPrefs an empty store and opening the journal again, in that order. The
 * remaining tests use SnapshotJournal directly, for overwriting, for its size limit and for links.
 */
using System.Numerics;
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Profile.Snapshot;
using Pairfall.Game.Tests.Match;

namespace Pairfall.Game.Tests.Profile;

public sealed class SnapshotJournalTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one gets a folder and a journal of its
    /// own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairfall-journal-" + Guid.NewGuid().ToString("N"));

    public SnapshotJournalTests() => Directory.CreateDirectory(_folder);

    private string JournalPath => Path.Combine(_folder, SnapshotJournal.FILE_NAME);

    public void Dispose()
    {
        // The journal is closed before its folder is deleted, since Windows does not let go of a
        // file still in use. This also runs after tests that closed it themselves or never opened
        // one, so closing must put up with that.
        SaveLoadManager.CloseJournal();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// One pair per row, its halves six units apart. The order counts: laid[0] and laid[1] are the
    /// pair of model 0, which the test taps.
    /// </summary>
    private static List<Game.Match.DragableObject> LayThreePairs(LevelFixture level) => level.Lay(3,
        (0, new Vector3(-3f, 0.5f, 3f)), (0, new Vector3(3f, 0.5f, 3f)),
        (1, new Vector3(-3f, 0.5f, 0f)), (1, new Vector3(3f, 0.5f, 0f)),
        (2, new Vector3(-3f, 0.5f, -3f)), (2, new Vector3(3f, 0.5f, -3f)));

    [Fact]
    public void Each_pair_gone_reaches_the_journal_and_a_game_killed_afterwards_resumes_from_it()
    {
        using var level = new LevelFixture();
        SaveLoadManager.UseJournal(JournalPath);
        var laid = LayThreePairs(level);

        level.Tap(laid[0]);
        level.Host.RunFor(0.2);
        level.Tap(laid[1]);
        level.Host.RunFor(1);

        // Only the journal was written: the profile gets the snapshot at the saving moments of play.
        Assert.False(GameData.HasSaveGame());
        string journal = File.ReadAllText(JournalPath).Trim();
        Assert.True(LevelSnapshotJson.TryRead(journal, out var snapshot, out string reason), reason);
        // The pair of model 0 has left the heap, and one object of it has gone to the tray.
        Assert.Equal([1, 1, 2, 2], snapshot!.DragableObjs.Select(o => o.Index));
        Assert.Equal([0], snapshot.CollectedObjects);

        // The next start, on the profile as the killed game left it: the journal's level is the one to resume.
        SaveLoadManager.CloseJournal();
        // With an empty store, the text found in GameData below can only have come from the
        // journal.
        PlayerPrefs.Use(new MemoryKeyValueStore());
        SaveLoadManager.UseJournal(JournalPath);
        Assert.Equal(journal, GameData.GetGameData());
    }

    [Fact]
    public void A_cleared_level_empties_the_journal_so_nothing_comes_back()
    {
        using var level = new LevelFixture();
        SaveLoadManager.UseJournal(JournalPath);
        var laid = level.Lay(3, (0, new Vector3(-3f, 0.5f, 0f)), (0, new Vector3(3f, 0.5f, 0f)), (1, new Vector3(0f, 0.5f, 3f)), (1, new Vector3(0f, 0.5f, -3f)));
        for (int pair = 0; pair < 2; pair++)
        {
            level.Tap(laid[pair * 2]);
            level.Host.RunFor(0.2);
            level.Tap(laid[pair * 2 + 1]);
            level.Host.RunFor(1);
        }
        Assert.True(level.Logic.IsComplete);
        // The file remains but holds nothing, and an empty journal must not count as a saved level
        // at the next start.
        Assert.Equal(0, new FileInfo(JournalPath).Length);

        SaveLoadManager.CloseJournal();
        PlayerPrefs.Use(new MemoryKeyValueStore());
        SaveLoadManager.UseJournal(JournalPath);
        Assert.False(GameData.HasSaveGame());
    }

    [Fact]
    public void A_shorter_snapshot_over_a_longer_one_reads_back_whole()
    {
        // The first text has 26 bytes and the second 8. Without cutting the file, 18 bytes of the
        // old text would trail the new one and spoil it. It is read back both through the open
        // journal and after reopening, which checks the file itself.
        using (var journal = new SnapshotJournal(JournalPath))
        {
            journal.Write("{\"a\": \"a long first text\"}"u8);
            journal.Write("{\"b\": 1}"u8);
            Assert.Equal("{\"b\": 1}", journal.ReadText());
        }
        using var reopened = new SnapshotJournal(JournalPath);
        Assert.Equal("{\"b\": 1}", reopened.ReadText());
    }

    [Fact]
    public void Writing_the_journal_after_a_pair_allocates_nothing()
    {
        using var level = new LevelFixture();
        SaveLoadManager.UseJournal(JournalPath);
        LayThreePairs(level);
        // The first saves may still allocate for one-time work such as growing buffers, so they
        // are made before the measuring starts.
        for (int i = 0; i < 3; i++) SaveLoadManager.SaveAfterPair();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) SaveLoadManager.SaveAfterPair();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the measured calls had a real snapshot to write: doing nothing would allocate
        // nothing either.
        Assert.True(LevelSnapshotJson.TryRead(File.ReadAllText(JournalPath), out var snapshot, out _));
        Assert.Equal(6, snapshot!.DragableObjs.Count);
    }

    [Fact]
    public void A_journal_far_larger_than_any_level_is_not_read_and_the_game_goes_on()
    {
        // SetLength makes the file one byte too long without writing any content.
        using (var file = File.Create(JournalPath)) file.SetLength(SnapshotJournal.MaxBytes + 1);
        using var log = new Pairfall.Engine.Diagnostics.LogRecorder();
        using var journal = new SnapshotJournal(JournalPath);
        // A refused journal reads as empty text, not as an exception, so a start goes on as if no
        // level had been kept.
        Assert.Equal("", journal.ReadText());
        Assert.Contains(log.Warnings, w => w.Contains("more than a level ever needs"));
    }

    [Fact]
    public void A_journal_that_is_a_link_is_neither_read_nor_written()
    {
        string target = Path.Combine(_folder, "someone-elses.txt");
        File.WriteAllText(target, "their text, not a level");
        File.CreateSymbolicLink(JournalPath, target);
        using var log = new Pairfall.Engine.Diagnostics.LogRecorder();

        using (var journal = new SnapshotJournal(JournalPath))
        {
            Assert.False(journal.IsOpen);
            Assert.Equal("", journal.ReadText());
            // On a journal that is not open, Write and Clear must do nothing and not throw. Either
            // of them would otherwise change the file behind the link.
            journal.Write("{}"u8);
            journal.Clear();
        }

        Assert.Equal("their text, not a level", File.ReadAllText(target));
        // Opening, reading, writing and clearing together give a single warning.
        Assert.Single(log.Warnings, w => w.StartsWith("[Snapshot]", StringComparison.Ordinal) && w.Contains("is a link"));
    }
}
