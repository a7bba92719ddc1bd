using System.Globalization;
using Microsoft.Data.Sqlite;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Storage;

/// <summary>
/// The player's store: one SQLite file with a WAL journal. Values are read into memory on open; every write
/// is committed at once, so it survives the process being killed. A file that cannot be opened or is corrupt
/// is moved aside (name.corrupt-UTCTIME) and a new one is started, with an error in the log. A write that
/// fails is logged and kept in memory for the rest of the run.
/// </summary>
public sealed class SqliteKeyValueStore : MemoryKeyValueStore, IAtomicWrites
{
    private bool _inBatch;

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

    public SqliteKeyValueStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        if (!TryOpen(out string? error))
        {
            string aside = MoveAside();
            Log.Error($"The profile database {Path} could not be read ({error}); it was moved to {aside} and a new one was started.");
            if (!TryOpen(out error))
                Log.Error($"A new profile database could not be started at {Path} ({error}); progress is kept in memory for this run only.");
        }
    }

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

    private bool TryOpen(out string? error)
    {
        error = null;
        SqliteConnection? connection = null;
        try
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            connection.Open();
            Exec(connection, "PRAGMA journal_mode=WAL");
            Exec(connection, "PRAGMA synchronous=NORMAL");
            // No declared type on value: SQLite keeps each value's own kind (integer, real, text).
            Exec(connection, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value)");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new InvalidDataException($"integrity check said: {result}");
            }
            using (var read = connection.CreateCommand())
            {
                read.CommandText = "SELECT key, value, typeof(value) FROM kv";
                using var reader = read.ExecuteReader();
                while (reader.Read()) LoadRow(reader);
            }
            _connection = connection;
            _upsert = connection.CreateCommand();
            _upsert.CommandText = "INSERT INTO kv(key, value) VALUES($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
            _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            _delete = connection.CreateCommand();
            _delete.CommandText = "DELETE FROM kv WHERE key = $key";
            _delete.Parameters.Add("$key", SqliteType.Text);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            connection?.Dispose();
            // Nothing is connected yet, so this clears memory only.
            DeleteAll();
            return false;
        }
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

    private string MoveAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{Path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{Path}.corrupt-{stamp}-{n}";
        try
        {
            if (File.Exists(Path)) File.Move(Path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(Path + suffix)) File.Move(Path + suffix, aside + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move the unreadable profile database aside: {e.Message}");
        }
        return aside;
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

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
