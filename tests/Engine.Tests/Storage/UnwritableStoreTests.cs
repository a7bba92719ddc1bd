/*
 * Builds profiles that are damaged in different ways, opens the store on them and checks where the
 * progress ends up. MakeDatabase prepares tables that can be read but refuse saves, while other
 * cases put a folder or plain bytes where the database belongs. Passing RefuseMove to the store
 * makes setting the old profile aside fail, which leads to the in-memory path. The tests then read
 * ProgressKept, the logged errors, the files set aside and, where a new file is expected, a
 * reopened store.
 */
using Microsoft.Data.Sqlite;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Engine.Tests.Storage;

/// <summary>
/// A profile that opens but cannot be written is not kept as it is (every save would fail and each run would
/// start again at the same level): it is set aside with what it held carried over, or, when it cannot be
/// moved, play goes on in memory from what was read, and the store says so.
/// </summary>
public sealed class UnwritableStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairfall-unwritable-" + Guid.NewGuid().ToString("N"));

    private string DbPath => Path.Combine(_folder, "profile.db");

    /// <summary>
    /// The tests put files in the folder before any store exists, and neither SQLite nor
    /// File.WriteAllBytes creates a missing directory.
    /// </summary>
    public UnwritableStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Handles held by the connection pool would block the folder delete on Windows, so they
        // are let go first.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// With no unique index on key, SQLite has nothing to match an upsert's conflict clause against
    /// and rejects the statement, while plain inserts and selects still work.
    /// </summary>
    private const string WithoutPrimaryKey = "CREATE TABLE kv (key TEXT NOT NULL, value)";

    /// <summary>
    /// The second string has to run after the row is inserted, because its triggers would abort
    /// that insert as well. It is empty when the table alone is enough to stop the saves.
    /// </summary>
    public static TheoryData<string, string> ReadOnlyTables => new()
    {
        // table, then what is done once its rows are in
        // A table without its primary key: reads work, every save's upsert fails.
        { WithoutPrimaryKey, "" },
        // A table that refuses every change.
        {
            "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, value)",
            "CREATE TRIGGER no_insert BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'read only'); END; "
                + "CREATE TRIGGER no_update BEFORE UPDATE ON kv BEGIN SELECT RAISE(ABORT, 'read only'); END"
        },
    };

    [Theory]
    [MemberData(nameof(ReadOnlyTables))]
    public void A_store_that_cannot_be_written_is_set_aside_and_its_progress_carried_over(string table, string after)
    {
        MakeDatabase(table, after, level: 12);
        using var log = new LogRecorder();

        using (var store = new SqliteKeyValueStore(DbPath))
        {
            // Progress counts as kept because the replacement file can be written, although the
            // profile found at this path could not.
            Assert.True(store.ProgressKept);
            Assert.Equal(12, store.GetInt("level"));
            store.SetInt("level", 13);
        }

        Assert.Single(AsideFiles());
        // One error has to tell both the cause and the outcome, so a second log entry would fail
        // the test as surely as none.
        var error = Assert.Single(log.Errors);
        Assert.Contains("can be read but not written", error);
        Assert.Contains("moved to", error);
        using var reopened = new SqliteKeyValueStore(DbPath);
        // 12 came from the old table and 13 was saved after the move, so reading 13 here shows
        // that the new file takes writes.
        Assert.Equal(13, reopened.GetInt("level"));
    }

    [Theory]
    [MemberData(nameof(ReadOnlyTables))]
    public void When_it_cannot_be_moved_either_play_goes_on_in_memory_from_what_was_read(string table, string after)
    {
        MakeDatabase(table, after, level: 12);
        using var log = new LogRecorder();

        // The second argument stands in for the move of the old profile, so the failure occurs
        // without touching file permissions.
        using var store = new SqliteKeyValueStore(DbPath, RefuseMove);
        store.SetInt("level", 13);

        Assert.False(store.ProgressKept);
        Assert.Contains("could not be moved aside", store.NotKeptReason);
        // The write of 13 over the 12 that was read is visible for as long as this store lives,
        // though the file cannot take it.
        Assert.Equal(13, store.GetInt("level"));
        Assert.Empty(AsideFiles());
        var error = Assert.Single(log.Errors);
        Assert.Contains("kept in memory", error);
        // The message must not claim a move that failed, or a player would look for a file that is
        // not there.
        Assert.DoesNotContain("was moved", error);
    }

    [Fact]
    public void A_folder_in_the_profile_s_place_is_set_aside_and_a_new_file_started()
    {
        // A directory at the database path makes opening fail without any file content being
        // involved. The note inside shows later that the folder was moved whole, not emptied or
        // deleted.
        Directory.CreateDirectory(DbPath);
        File.WriteAllText(Path.Combine(DbPath, "note.txt"), "kept");
        using var log = new LogRecorder();

        using (var store = new SqliteKeyValueStore(DbPath))
        {
            Assert.True(store.ProgressKept);
            store.SetInt("level", 4);
        }

        var aside = Assert.Single(Directory.GetDirectories(_folder, "profile.db.corrupt-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "note.txt")));
        Assert.Contains(log.Errors, e => e.Contains("moved to"));
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(4, reopened.GetInt("level"));
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_moved_is_not_said_to_be_moved()
    {
        // The cast keeps the low byte, so the pattern runs 0, 31, 62 and so on, and i = 9 gives
        // 279 - 256 = 23. It is the same on each run and is no SQLite header.
        File.WriteAllBytes(DbPath, [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 31))]);
        using var log = new LogRecorder();

        using var store = new SqliteKeyValueStore(DbPath, RefuseMove);

        Assert.False(store.ProgressKept);
        Assert.DoesNotContain(log.Errors, e => e.Contains("was moved"));
        Assert.Contains(log.Errors, e => e.Contains("could not be moved aside") && e.Contains("kept in memory"));
    }

    [Fact]
    public void A_sound_store_keeps_progress_and_leaves_no_scratch_key()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            Assert.True(store.ProgressKept);
            Assert.Null(store.NotKeptReason);
        }
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM kv";
        // Any row written while opening, such as a trial write, would be counted here. The
        // expected value is a long because ExecuteScalar returns a boxed long, which does not
        // equal a boxed int.
        Assert.Equal(0L, count.ExecuteScalar());
    }

    [Fact]
    public void The_facade_tells_whether_progress_is_kept()
    {
        // This profile cannot be written and the move is refused, so the store reports false and
        // the facade has something other than its usual answer to pass on.
        MakeDatabase(WithoutPrimaryKey, "", level: 3);
        using var store = new SqliteKeyValueStore(DbPath, RefuseMove);
        try
        {
            PlayerPrefs.Use(store);
            Assert.False(PlayerPrefs.ProgressKept);
            PlayerPrefs.Use(new MemoryKeyValueStore());
            Assert.True(PlayerPrefs.ProgressKept);
        }
        finally
        {
            // The facade is static, so it is given a fresh memory store before this one is
            // disposed; later users would otherwise reach a closed store.
            PlayerPrefs.Use(new MemoryKeyValueStore());
        }
    }

    /// <summary>
    /// Throws the exception type that .NET's file moves raise when access is denied, so the store
    /// meets a realistic failure.
    /// </summary>
    private static void RefuseMove(string from, string to) => throw new UnauthorizedAccessException($"Access to the path '{from}' is denied.");

    private string[] AsideFiles() =>
        [.. Directory.GetFiles(_folder, "profile.db.corrupt-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm"))];

    private void MakeDatabase(string table, string after, int level)
    {
        using (var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The value column has no declared type, so SQLite stores the level as the integer it
            // is given.
            command.CommandText = $"{table}; INSERT INTO kv VALUES ('level', {level})";
            command.ExecuteNonQuery();
            if (after.Length > 0)
            {
                command.CommandText = after;
                command.ExecuteNonQuery();
            }
        }
        SqliteConnection.ClearAllPools();
    }
}
