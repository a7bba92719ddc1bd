/*
 * Runs the SQLite key-value store against real files and checks which faults make it set a file
 * aside and which make it leave the file where it is. Most tests prepare a profile in a temporary
 * folder, open a store over it, check its trouble and values, then dispose it and look at the file
 * again. The helper connections turn pooling off, so closing them really releases the file. The
 * two full-disk tests work on a SmallDisk instead of the folder and depend on the order of fill,
 * open and free.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Engine.Tests.Storage;

/// <summary>
/// A store that cannot write for a reason outside its file (a full disk, another program's lock, a link) keeps
/// the file as it is and plays from what it read; only a file that is itself at fault is set aside.
/// </summary>
public sealed class StoreFaultTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairfall-store-faults-" + Guid.NewGuid().ToString("N"));

    public StoreFaultTests() => Directory.CreateDirectory(_folder);

    private string DbPath => Path.Combine(_folder, "profile.db");

    public void Dispose()
    {
        // Pooled connections keep their file open after they are disposed, and on Windows an open
        // file would make the delete below fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private static void MakeProfile(string path, int level)
    {
        using var store = new SqliteKeyValueStore(path);
        store.SetInt("level", level);
    }

    /// <summary>
    /// Falls back to -1, which no test stores as a level, so a lost key cannot pass for a kept one.
    /// </summary>
    private static int StoredLevel(string path)
    {
        using var store = new SqliteKeyValueStore(path);
        return store.GetInt("level", -1);
    }

    /// <summary>
    /// Matches names like profile.db.corrupt-2..., a label and a hyphen followed by a 2. SQLite's
    /// own profile.db-journal has no dot after "db" and is not counted.
    /// </summary>
    private string[] AsideFiles() => Directory.GetFileSystemEntries(_folder, "profile.db.*-2*");

    public static TheoryData<string, string, string> FilesAtFault => new()
    {
        // what the file is, the aside label, what the player is told
        { "random bytes", "corrupt", "the file was damaged" },
        { "another program's database", "foreign", "the file belongs to another program" },
    };

    [Theory]
    [MemberData(nameof(FilesAtFault))]
    public void A_file_at_fault_is_set_aside_untouched_and_the_reset_is_told(string what, string label, string told)
    {
        // The bytes follow a fixed pattern that wraps at 256 (11, 48, 85 and so on; i = 7 gives
        // 270, stored as 14), so each run sees the same file, and it does not begin with SQLite's
        // header.
        if (what == "random bytes") File.WriteAllBytes(DbPath, [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 37 + 11))]);
        else MakeForeignDatabase(DbPath);
        byte[] before = File.ReadAllBytes(DbPath);

        using (var store = new SqliteKeyValueStore(DbPath))
        {
            Assert.True(store.ProgressKept);
            var aside = Assert.Single(AsideFiles());
            Assert.Contains($".{label}-", aside);
            Assert.Equal($"{told}; it is kept as {Path.GetFileName(aside)}", store.ResetReason);
            // Set aside as it was: nothing of the game is written into it.
            Assert.Equal(before, File.ReadAllBytes(aside));
            store.SetInt("level", 2);
        }
        // The second opening finds the new file that took the old one's place: it holds the level
        // and has no reset to report.
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.Null(reopened.ResetReason);
    }

    [Fact]
    public void A_profile_locked_by_another_program_is_read_briefly_never_renamed_nor_written()
    {
        MakeProfile(DbPath, 12);
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        using (var begin = other.CreateCommand())
        {
            // Takes the write lock at once, where a plain BEGIN would wait for the first write,
            // and holds it until the ROLLBACK below.
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }
        var clock = Stopwatch.StartNew();

        using (var store = new SqliteKeyValueStore(DbPath))
        {
            // Stopped as soon as the constructor returns, so only the opening is timed.
            clock.Stop();
            Assert.Equal(StoreTrouble.InUse, store.Trouble);
            Assert.False(store.ProgressKept);
            Assert.Equal(12, store.GetInt("level"));
            // With the file locked this value lives in memory only: the store reads back 13 while
            // the file still says 12.
            store.SetInt("level", 13);
            Assert.Equal(13, store.GetInt("level"));
        }

        // SQLite's own wait is half a minute; the store gives up after its few short tries.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), $"opening took {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.Empty(AsideFiles());
        using (var rollback = other.CreateCommand())
        {
            rollback.CommandText = "ROLLBACK";
            rollback.ExecuteNonQuery();
        }
        other.Close();
        // The store was disposed while the lock still stood, so its 13 never reached the file.
        Assert.Equal(12, StoredLevel(DbPath));
    }

    [Fact]
    public void A_lock_taken_in_play_holds_up_one_write_not_each_and_its_writes_follow_once_it_is_gone()
    {
        using var store = new SqliteKeyValueStore(DbPath);
        // Written before the lock is taken, so the store has opened in good order and meets the
        // trouble only in play.
        store.SetInt("level", 1);
        using var other = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        other.Open();
        Exec(other, "BEGIN EXCLUSIVE");
        var clock = Stopwatch.StartNew();

        for (int i = 0; i < 20; i++) store.SetInt("key" + i, i);

        clock.Stop();
        // One wait of a second, then the writes stay in memory for a while instead of each waiting in turn.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(8), $"20 writes took {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.Equal(StoreTrouble.InUse, store.Trouble);
        Exec(other, "ROLLBACK");
        other.Close();
        // The pause over, the next write takes every waiting one with it.
        store.BusyPause = TimeSpan.Zero;
        store.SetInt("level", 2);
        Assert.True(store.ProgressKept);
        // Disposed here so that the values below must come from the file. The using declaration
        // disposes it again at the end of the test, so Dispose has to bear a second call.
        store.Dispose();
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(2, reopened.GetInt("level"));
        // key0 rightly holds 0, so the fallback is -1: a missing key then differs from every
        // expected value.
        Assert.Equal(Enumerable.Range(0, 20), Enumerable.Range(0, 20).Select(i => reopened.GetInt("key" + i, -1)));
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    [Fact]
    public void A_profile_that_is_a_link_is_not_followed()
    {
        string target = Path.Combine(_folder, "other-program.db");
        // The target is a database the store would set aside as foreign if it followed the link,
        // so both a rename and a write would show in the checks below.
        MakeForeignDatabase(target);
        byte[] before = File.ReadAllBytes(target);
        File.CreateSymbolicLink(DbPath, target);

        using (var store = new SqliteKeyValueStore(DbPath))
        {
            Assert.Equal(StoreTrouble.Link, store.Trouble);
            store.SetInt("level", 3);
        }

        Assert.Equal(before, File.ReadAllBytes(target));
        // LinkTarget is null for an ordinary file, so this also proves that the link was not
        // replaced by a new profile.
        Assert.NotNull(new FileInfo(DbPath).LinkTarget);
        Assert.Empty(AsideFiles());
    }

    [SmallDiskFact]
    public void On_a_full_disk_the_profile_stays_and_is_there_when_room_comes_back()
    {
        using var disk = new SmallDisk();
        string path = disk.File("profile.db");
        // The profile has to be written while there is still room; the disk is filled only
        // afterwards.
        MakeProfile(path, 4);
        disk.Fill();
        using var log = new LogRecorder();

        using (var store = new SqliteKeyValueStore(path))
        {
            Assert.Equal(StoreTrouble.DiskFull, store.Trouble);
            Assert.Equal(4, store.GetInt("level"));
            store.SetInt("level", 5);
        }

        Assert.Empty(Directory.GetFileSystemEntries(disk.Path, "profile.db.*-2*"));
        Assert.DoesNotContain(log.Errors, e => e.Contains("moved to"));
        disk.Free();
        using var later = new SqliteKeyValueStore(path);
        Assert.True(later.ProgressKept);
        // The 5 was held in memory by a store that was disposed before the disk had room, so the
        // file still has the 4.
        Assert.Equal(4, later.GetInt("level"));
    }

    [SmallDiskFact]
    public void Writes_that_fail_on_a_full_disk_in_play_are_written_once_there_is_room()
    {
        using var disk = new SmallDisk();
        string path = disk.File("profile.db");
        using (var store = new SqliteKeyValueStore(path))
        {
            store.SetInt("level", 1);
            // Filled after a first good write, so the failure comes in play and not on opening.
            disk.Fill();
            // A value large enough that the journal must grow.
            store.SetString("snapshot", new string('x', 64 * 1024));
            store.SetInt("level", 2);
            Assert.False(store.ProgressKept);
            Assert.Equal(StoreTrouble.DiskFull, store.Trouble);

            disk.Free();
            // One new write after room returns is enough: it must carry the snapshot and the level
            // that were held back.
            store.SetInt("coins", 30);
            Assert.True(store.ProgressKept);
        }
        using var reopened = new SqliteKeyValueStore(path);
        Assert.Equal(2, reopened.GetInt("level"));
        Assert.Equal(30, reopened.GetInt("coins"));
        Assert.Equal(64 * 1024, reopened.GetString("snapshot").Length);
    }

    /// <summary>
    /// Makes a sound SQLite file with a table that is not the game's, so it opens as a database and
    /// can be faulted only for its content.
    /// </summary>
    private static void MakeForeignDatabase(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes(body) VALUES ('keep me')";
        cmd.ExecuteNonQuery();
    }
}
