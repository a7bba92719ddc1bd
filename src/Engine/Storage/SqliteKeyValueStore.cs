using System.Globalization;
using Microsoft.Data.Sqlite;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Storage;

/// <summary>
/// The player's store: one SQLite file with a WAL journal. Values are read into memory on open; every write
/// is committed at once, so it survives the process being killed. On open the store also proves it can write
/// (a scratch key in a transaction that is rolled back). A file that cannot be opened or is corrupt is moved
/// aside (name.corrupt-UTCTIME) and a new one is started; one that can be read but not written is moved aside
/// the same way and what it held is copied into the new one. When nothing can be written there (a read-only
/// folder, say) the game runs on what was read, in memory: <see cref="ProgressKept"/> is then false. A write
/// that fails later is logged and kept in memory for the rest of the run.
/// </summary>
public sealed class SqliteKeyValueStore : MemoryKeyValueStore, IStoreHealth, IAtomicWrites
{
    private const string ScratchKey = "__write_check";

    private bool _inBatch;

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

    private readonly Action<string, string> _moveFile;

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
        var opened = TryOpen(out string? error);
        if (opened == OpenResult.Ready) return;
        // A file in a folder that cannot be written may still be read as it stands (its journal untouched).
        if (opened == OpenResult.Unreadable && TryReadAsItStands()) opened = OpenResult.ReadOnly;

        // What a read-only store held is kept: it goes into the new file, or stays in memory.
        bool readable = opened == OpenResult.ReadOnly;
        if (!readable) DeleteAll();
        string problem = readable ? $"can be read but not written ({error})" : $"could not be read ({error})";
        if (!TryMoveAside(out string aside, out string? moveError))
        {
            NotKeptReason = $"the profile database {Path} {problem} and could not be moved aside ({moveError})";
            Log.Error($"Storage: {NotKeptReason}; {(readable ? "the progress read from it is used, but it" : "progress")} is kept in memory for this run only.");
            return;
        }
        Log.Error($"Storage: the profile database {Path} {problem}; it was moved to {aside} and a new one was started{(readable ? " with what it held" : "")}.");
        if (TryOpen(out error) != OpenResult.Ready)
        {
            NotKeptReason = $"a new profile database could not be started at {Path} ({error})";
            Log.Error($"Storage: {NotKeptReason}; progress is kept in memory for this run only.");
            return;
        }
        if (readable) CopyAllToFile();
    }

    /// <summary>False when this run's progress cannot be written anywhere (it lives in memory only).</summary>
    public bool ProgressKept => NotKeptReason is null;

    /// <summary>Why progress is not kept; null when it is.</summary>
    public string? NotKeptReason { get; private set; }

    public string Path { get; }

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
        Run(() =>
        {
            _upsert.Parameters["$key"].Value = key;
            _upsert.Parameters["$value"].Value = value.Kind switch
            {
                StoredKind.Int => (object)(long)value.Int,
                StoredKind.Float => (double)value.Float,
                _ => value.Text!,
            };
            _upsert.ExecuteNonQuery();
        }, $"save '{key}'");
    }

    internal override void OnDeleted(string key)
    {
        if (_delete is null) return;
        Run(() =>
        {
            _delete.Parameters["$key"].Value = key;
            _delete.ExecuteNonQuery();
        }, $"delete '{key}'");
    }

    internal override void OnDeletedAll()
    {
        if (_connection is null) return;
        Run(() =>
        {
            using var cmd = _connection.CreateCommand();
            cmd.CommandText = "DELETE FROM kv";
            cmd.ExecuteNonQuery();
        }, "delete all keys");
    }

    private enum OpenResult
    {
        Ready,
        ReadOnly,
        Unreadable,
    }

    private OpenResult TryOpen(out string? error)
    {
        error = null;
        SqliteConnection? connection = null;
        bool read = false;
        try
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            connection.Open();
            // A read-only file opens all the same; the journal mode needs a write and may fail: the check below tells.
            TryExec(connection, "PRAGMA journal_mode=WAL");
            Exec(connection, "PRAGMA synchronous=NORMAL");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new InvalidDataException($"integrity check said: {result}");
            }
            if (HasTable(connection)) ReadAll(connection);
            read = true;
            // No declared type on value: SQLite keeps each value's own kind (integer, real, text).
            Exec(connection, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value)");
            _upsert = connection.CreateCommand();
            _upsert.CommandText = "INSERT INTO kv(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
            _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            _delete = connection.CreateCommand();
            _delete.CommandText = "DELETE FROM kv WHERE key = $key";
            _delete.Parameters.Add("$key", SqliteType.Text);
            CheckWrite(connection);
            _connection = connection;
            return OpenResult.Ready;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            _upsert?.Dispose();
            _delete?.Dispose();
            _upsert = _delete = null;
            connection?.Dispose();
            return read ? OpenResult.ReadOnly : OpenResult.Unreadable;
        }
    }

    /// <summary>Reads the file without writing anything beside it (no journal, no lock files); false if even that fails.</summary>
    private bool TryReadAsItStands()
    {
        if (!File.Exists(Path)) return false;
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = new Uri(Path).AbsoluteUri + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                if (check.ExecuteScalar() as string != "ok") return false;
            }
            if (HasTable(connection)) ReadAll(connection);
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            DeleteAll();
            return false;
        }
    }

    private void ReadAll(SqliteConnection connection)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value, typeof(value) FROM kv";
        using var reader = read.ExecuteReader();
        while (reader.Read()) LoadRow(reader);
    }

    private static bool HasTable(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'kv'";
        return Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) > 0;
    }

    /// <summary>Writes, updates and deletes a scratch key the way play does, then rolls it all back.</summary>
    private void CheckWrite(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        _upsert!.Transaction = transaction;
        _delete!.Transaction = transaction;
        try
        {
            _upsert.Parameters["$key"].Value = ScratchKey;
            _upsert.Parameters["$value"].Value = 1L;
            _upsert.ExecuteNonQuery();
            _upsert.ExecuteNonQuery();
            _delete.Parameters["$key"].Value = ScratchKey;
            _delete.ExecuteNonQuery();
            transaction.Rollback();
        }
        finally
        {
            _upsert.Transaction = null;
            _delete.Transaction = null;
        }
    }

    /// <summary>Everything in memory into the new file (after a read-only one was set aside).</summary>
    private void CopyAllToFile()
    {
        foreach (var key in Keys.ToArray())
            if (TryGet(key, out var value)) OnWritten(key, value);
    }

    private void LoadRow(SqliteDataReader reader)
    {
        string key = reader.GetString(0);
        switch (reader.GetString(2))
        {
            case "integer":
                long l = reader.GetInt64(1);
                Load(key, StoredValue.Of(unchecked((int)l)));
                break;
            case "real":
                Load(key, StoredValue.Of((float)reader.GetDouble(1)));
                break;
            case "text":
                Load(key, StoredValue.Of(reader.GetString(1)));
                break;
            default:
                Log.Warning($"Stored key '{key}' holds a value of an unknown kind; it is ignored.");
                break;
        }
    }

    private bool TryMoveAside(out string aside, out string? error)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        aside = $"{Path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{Path}.corrupt-{stamp}-{n}";
        error = null;
        try
        {
            // Something else under the name (a folder, say) is set aside the same way.
            if (Directory.Exists(Path)) Directory.Move(Path, aside);
            else if (File.Exists(Path)) _moveFile(Path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(Path + suffix)) _moveFile(Path + suffix, aside + suffix);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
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
        Run(() => Exec(_connection, "COMMIT"), "commit a batch of writes");
    }

    private void Run(Action write, string what)
    {
        try
        {
            write();
        }
        catch (SqliteException e)
        {
            Log.Error($"Could not {what} in the profile database: {e.Message}");
        }
    }

    private static void TryExec(SqliteConnection connection, string sql)
    {
        try
        {
            Exec(connection, sql);
        }
        catch (SqliteException)
        {
            // Not fatal by itself; the write check decides.
        }
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
