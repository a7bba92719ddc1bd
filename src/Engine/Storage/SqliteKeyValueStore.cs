using System.Globalization;
using Microsoft.Data.Sqlite;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Storage;

/// <summary>
/// The player's store: one SQLite file with a WAL journal. Values are read into memory on open; every write
/// is committed at once, so it survives the process being killed. On open the store also proves it can write
/// (a scratch key in a transaction that is rolled back). What goes wrong is told apart by its cause:
/// <list type="bullet">
/// <item>A damaged file (not a database, failing its check) is moved aside (name.corrupt-UTCTIME), a new one
/// started, and the player is told once (<see cref="ResetReason"/>).</item>
/// <item>A database of another program (tables, but no "kv") is moved aside (name.foreign-UTCTIME), never
/// written into.</item>
/// <item>A file that reads but whose table refuses writes is moved aside with what it held copied over.</item>
/// <item>A file that cannot be written for a reason outside it (a full disk, a read-only folder, another
/// program's lock) stays as it is: the game plays from what was read, in memory, and says so
/// (<see cref="Trouble"/>); the next start with room again has the progress.</item>
/// <item>A link in the file's place is not followed.</item>
/// </list>
/// A write that fails later is logged and kept in memory; it is written again with the next write that works.
/// </summary>
public sealed partial class SqliteKeyValueStore : MemoryKeyValueStore, IStoreHealth, IAtomicWrites
{
    private const string ScratchKey = "__write_check";

    private bool _inBatch;
    private readonly List<string> _batchKeys = [];
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

    private readonly Action<string, string> _moveFile;
    private string? _openReason;
    private StoreTrouble _openTrouble;
    private string? _writeReason;
    private StoreTrouble _writeTrouble;
    private long _writesPausedAt = -1;

    /// <summary>
    /// After another program's lock made a write in play wait, writes only go to memory for this long: each try
    /// at a locked file holds the frame for <see cref="BusyTimeout"/>.
    /// </summary>
    internal TimeSpan BusyPause { get; set; } = TimeSpan.FromSeconds(10);

    public SqliteKeyValueStore(string path)
        : this(path, static (from, to) => File.Move(from, to))
    {
    }

    /// <summary>With its own way of moving a file aside (tests make the move fail as a read-only folder does).</summary>
    internal SqliteKeyValueStore(string path, Action<string, string> moveFile)
    {
        _moveFile = moveFile;
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        Open();
    }

    /// <summary>False when this run's progress cannot be written anywhere (it lives in memory only).</summary>
    public bool ProgressKept => NotKeptReason is null;

    /// <summary>Why progress is not kept; null when it is.</summary>
    public string? NotKeptReason => _openReason ?? (_unsaved.Count > 0 ? _writeReason : null);

    public StoreTrouble Trouble => _openReason is not null ? _openTrouble : _unsaved.Count > 0 ? _writeTrouble : StoreTrouble.None;

    public string? ResetReason { get; private set; }

    public string Path { get; }

    /// <summary>How long one attempt waits for another program's lock on the file.</summary>
    public static readonly TimeSpan BusyTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Attempts at a locked file before play goes on from a copy of it.</summary>
    public const int BusyAttempts = 2;

    public override void Dispose()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _upsert = _delete = null;
        _connection = null;
    }

    internal override void OnWritten(string key, StoredValue value)
    {
        if (_upsert is null) return;
        if (_inBatch) _batchKeys.Add(key);
        if (WritesPaused() || !Run(() => Upsert(key, value), $"save '{key}'"))
        {
            _unsaved.Add(key);
            return;
        }
        _unsaved.Remove(key);
        if (!_inBatch) WriteUnsaved();
    }

    internal override void OnDeleted(string key)
    {
        if (_delete is null) return;
        if (_inBatch) _batchKeys.Add(key);
        if (WritesPaused() || !Run(() => DeleteRow(key), $"delete '{key}'"))
        {
            _unsaved.Add(key);
            return;
        }
        _unsaved.Remove(key);
        if (!_inBatch) WriteUnsaved();
    }

    internal override void OnDeletedAll()
    {
        if (_connection is null) return;
        _unsaved.Clear();
        Run(() => Exec(_connection, "DELETE FROM kv"), "delete all keys");
    }

    private void Upsert(string key, StoredValue value)
    {
        _upsert!.Parameters["$key"].Value = key;
        _upsert.Parameters["$value"].Value = value.Kind switch
        {
            StoredKind.Int => (object)(long)value.Int,
            StoredKind.Float => (double)value.Float,
            _ => value.Text!,
        };
        _upsert.ExecuteNonQuery();
    }

    private void DeleteRow(string key)
    {
        _delete!.Parameters["$key"].Value = key;
        _delete.ExecuteNonQuery();
    }

    /// <summary>Writes what failed to be written before (a disk that was full has room again).</summary>
    private void WriteUnsaved()
    {
        if (_unsaved.Count == 0) return;
        foreach (var key in _unsaved.ToArray())
        {
            bool done = TryGet(key, out var value) ? TryQuietly(() => Upsert(key, value)) : TryQuietly(() => DeleteRow(key));
            if (!done) return;
            _unsaved.Remove(key);
        }
        Log.Info($"Storage: the profile database {Path} can be written again; every change is saved.");
    }

    public void WriteAtomically(Action writes)
    {
        if (_connection is null || _inBatch)
        {
            writes();
            return;
        }
        try
        {
            Exec(_connection, "BEGIN IMMEDIATE");
        }
        catch (SqliteException e)
        {
            Log.Error($"Could not start a batch of writes in the profile database ({e.Message}); they are written one by one.");
            writes();
            return;
        }
        _inBatch = true;
        _batchKeys.Clear();
        try
        {
            writes();
        }
        catch
        {
            _inBatch = false;
            Run(() => Exec(_connection, "ROLLBACK"), "roll back a batch of writes");
            throw;
        }
        _inBatch = false;
        if (!Run(() => Exec(_connection, "COMMIT"), "commit a batch of writes"))
        {
            // A failed commit (a full disk) loses the whole batch on disk: every key of it is written again later.
            TryQuietly(() => Exec(_connection, "ROLLBACK"));
            foreach (var key in _batchKeys) _unsaved.Add(key);
        }
        else WriteUnsaved();
        _batchKeys.Clear();
    }

    /// <summary>Runs one write; false (logged, and the store marked as not keeping progress) when it fails.</summary>
    private bool Run(Action write, string what)
    {
        try
        {
            write();
            return true;
        }
        catch (SqliteException e)
        {
            bool first = _writeReason is null || _unsaved.Count == 0;
            _writeTrouble = TroubleOf(e, Path);
            if (_writeTrouble == StoreTrouble.InUse) _writesPausedAt = Environment.TickCount64;
            _writeReason = $"the profile database {Path} cannot be written ({e.Message})";
            if (first) Log.Error($"Could not {what} in the profile database: {e.Message}; changes are kept in memory and written when it can be written again.");
            return false;
        }
    }

    private bool WritesPaused() => _writesPausedAt >= 0 && Environment.TickCount64 - _writesPausedAt < (long)BusyPause.TotalMilliseconds;

    private static bool TryQuietly(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
