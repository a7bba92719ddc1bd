/*
 * Runs the SQLite key-value store against a real file in a throwaway folder and checks what is
 * left in that file, not only what the open store answers. Most cases write through one store,
 * dispose it, then look again through a second store or a raw SQL count, so a value held only in
 * memory would fail. The last case swaps the static PlayerPrefs facade onto a memory store and
 * puts the old one back. Each test instance has its own folder, which Dispose removes.
 */
using Microsoft.Data.Sqlite;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Engine.Tests.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each one its own folder and no
    /// test sees another's file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pairfall-store-" + Guid.NewGuid().ToString("N"));

    private string DbPath => Path.Combine(_folder, "profile.db");

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are disposed, and on Windows
        // an open file would make the folder delete fail, so the pools are emptied first.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Values_survive_closing_and_reopening_the_file()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.SetInt("level", 12);
            store.SetFloat("volume", 0.75f);
            store.SetString("StarChestProgress", "héllo, 'quoted'; DROP TABLE kv");
            store.SetInt("gone", 1);
            store.DeleteKey("gone");
            // The second write to the same key must replace the first: 13 is read back, and the
            // key counts once in the total of three.
            store.SetInt("level", 13);
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(13, reopened.GetInt("level"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("héllo, 'quoted'; DROP TABLE kv", reopened.GetString("StarChestProgress"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(3, reopened.Keys.Count);
    }

    [Fact]
    public void A_write_is_on_disk_before_the_store_is_closed()
    {
        using var store = new SqliteKeyValueStore(DbPath);
        store.SetInt("diamond", 250);

        // Counted over a second connection while the store is still open, so the row shows only if
        // the write was already committed.
        Assert.Equal(1, CountRows("SELECT COUNT(*) FROM kv WHERE key = 'diamond' AND value = 250"));
    }

    [Fact]
    public void Reading_a_missing_key_gives_the_default_and_writes_nothing()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            Assert.Equal(5, store.GetInt("missing", 5));
            Assert.Equal(1.5f, store.GetFloat("missing", 1.5f));
            Assert.Equal("none", store.GetString("missing", "none"));
            Assert.False(store.HasKey("missing"));
        }

        // The store is closed by now, so a default that had been saved by a read would be found
        // here as a row.
        Assert.Equal(0, CountRows("SELECT COUNT(*) FROM kv"));
    }

    [Fact]
    public void Integer_float_and_text_values_are_kept_apart_across_a_reopen()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            store.SetInt("i", 7);
            store.SetFloat("f", 7f);
            store.SetString("s", "7");
        }

        using var reopened = new SqliteKeyValueStore(DbPath);
        // Each tuple reads one key as int, float and string. Only the type it was written with
        // gives 7; the other two must fall back to the default, even though 7 would convert
        // without loss.
        Assert.Equal((7, -1f, "x"), (reopened.GetInt("i"), reopened.GetFloat("i", -1f), reopened.GetString("i", "x")));
        Assert.Equal((-1, 7f, "x"), (reopened.GetInt("f", -1), reopened.GetFloat("f"), reopened.GetString("f", "x")));
        Assert.Equal((-1, -1f, "7"), (reopened.GetInt("s", -1), reopened.GetFloat("s", -1f), reopened.GetString("s")));
    }

    [Fact]
    public void A_corrupt_file_is_set_aside_with_an_error_and_a_new_one_works()
    {
        Directory.CreateDirectory(_folder);
        var garbage = new byte[8192];
        // The fixed seed gives the same bytes on each run, and they do not form a SQLite header.
        new Random(3).NextBytes(garbage);
        File.WriteAllBytes(DbPath, garbage);
        using var log = new LogRecorder();

        using (var store = new SqliteKeyValueStore(DbPath))
        {
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 2);
        }

        // SQLite's -wal and -shm companions can match the pattern too, so they are left out to
        // count only the main file.
        var aside = Directory.GetFiles(_folder, "profile.db.corrupt-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        Assert.Single(aside);
        Assert.Equal(garbage, File.ReadAllBytes(aside[0]));
        Assert.Contains(log.Errors, e => e.Contains("moved to"));
        using var reopened = new SqliteKeyValueStore(DbPath);
        Assert.Equal(2, reopened.GetInt("level"));
    }

    [Fact]
    public void The_static_facade_reads_and_writes_the_store_it_was_given()
    {
        // The facade's store is static and outlives this test, so it is remembered here and
        // restored in the finally block even when an assertion throws.
        var previous = PlayerPrefs.Store;
        try
        {
            var memory = new MemoryKeyValueStore();
            PlayerPrefs.Use(memory);
            PlayerPrefs.SetInt("level", 4);
            PlayerPrefs.SetString("name", "pairs");

            Assert.Equal(4, memory.GetInt("level"));
            Assert.True(PlayerPrefs.HasKey("name"));
            PlayerPrefs.DeleteKey("name");
            Assert.Equal("fallback", PlayerPrefs.GetString("name", "fallback"));
        }
        finally
        {
            PlayerPrefs.Use(previous);
        }
    }

    private long CountRows(string sql)
    {
        // Read-only mode keeps the check from creating a missing database, and without pooling the
        // file handle is released on dispose.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // SQLite integers arrive as a boxed long, so unboxing to int would throw.
        return (long)command.ExecuteScalar()!;
    }
}
