using System.Globalization;
using Microsoft.Data.Sqlite;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Storage;

/// <summary>Opening the profile database, and what is done when it cannot be used as it is.</summary>
public sealed partial class SqliteKeyValueStore
{
    /// <summary>How an attempt at opening ended.</summary>
    private enum Failure
    {
        None,

        /// <summary>Not a database, or one failing its check: what it held is lost.</summary>
        Damaged,

        /// <summary>A database with tables of its own and no "kv": another program's.</summary>
        Foreign,

        /// <summary>Read, but its table refuses the game's writes (a changed or guarded table).</summary>
        RefusesWrites,

        /// <summary>Nothing wrong with the file: the disk, the folder or another program stops the writes.</summary>
        Blocked,

        /// <summary>Another program holds a lock on it.</summary>
        Busy,
    }

    private void Open()
    {
        if (DataFiles.LinkProblem(Path) is string link)
        {
            KeepInMemory(StoreTrouble.Link, $"the profile database {Path} is not used: {link}");
            return;
        }
        if (Directory.Exists(Path))
        {
            SetAsideAndStartAgain("corrupt", "is a folder, not a file", carryOver: false, told: "a folder stood in its place");
            return;
        }
        var failure = Failure.None;
        string? error = null;
        bool read = false;
        for (int attempt = 1; attempt <= BusyAttempts; attempt++)
        {
            failure = TryOpen(out error, out read, out var trouble);
            if (failure == Failure.None) return;
            if (failure != Failure.Busy)
            {
                if (failure == Failure.Blocked) HandleBlocked(trouble, error, read);
                break;
            }
            if (attempt < BusyAttempts) Log.Info($"Storage: the profile database {Path} is locked by another program; trying again.");
        }
        switch (failure)
        {
            case Failure.Busy:
                if (!read) TryReadAsItStands();
                KeepInMemory(StoreTrouble.InUse, $"the profile database {Path} is in use by another program ({error}); it was read but is not written");
                break;
            case Failure.Damaged:
                DeleteAll();
                SetAsideAndStartAgain("corrupt", $"could not be read ({error})", carryOver: false, told: "the file was damaged");
                break;
            case Failure.Foreign:
                DeleteAll();
                SetAsideAndStartAgain("foreign", "holds another program's tables, not the game's", carryOver: false, told: "the file belongs to another program");
                break;
            case Failure.RefusesWrites:
                SetAsideAndStartAgain("corrupt", $"can be read but not written ({error})", carryOver: true);
                break;
        }
    }

    // The file is sound: it stays where it is, untouched, and play goes on from what it held.
    private void HandleBlocked(StoreTrouble trouble, string? error, bool read)
    {
        if (!read && !TryReadAsItStands() && File.Exists(Path))
        {
            // Not even a copy can be read: a file that cannot be opened at all is taken for damaged only
            // when the cause is in the file, which a blocked open does not say; it is left alone.
            Log.Warning($"Storage: the profile database {Path} could not be read either ({error}); it is left as it is.");
        }
        KeepInMemory(trouble, $"the profile database {Path} cannot be written ({error})");
    }

    private void KeepInMemory(StoreTrouble trouble, string reason)
    {
        _openTrouble = trouble;
        _openReason = reason;
        Log.Error($"Storage: {reason}; progress is kept in memory for this run only, and the file is left as it is.");
    }

    /// <summary>Moves the file aside and starts a new one; <paramref name="told"/> is the cause in the player's words.</summary>
    private void SetAsideAndStartAgain(string label, string problem, bool carryOver, string? told = null)
    {
        if (!TryMoveAside(label, out string aside, out string? moveError))
        {
            _openTrouble = StoreTrouble.CannotWrite;
            _openReason = $"the profile database {Path} {problem} and could not be moved aside ({moveError})";
            Log.Error($"Storage: {_openReason}; {(carryOver ? "the progress read from it is used, but it" : "progress")} is kept in memory for this run only.");
            return;
        }
        Log.Error($"Storage: the profile database {Path} {problem}; it was moved to {aside} and a new one was started{(carryOver ? " with what it held" : "")}.");
        if (!carryOver) ResetReason = $"{told ?? "the file was damaged"}; it is kept as {System.IO.Path.GetFileName(aside)}";
        if (TryOpen(out string? error, out _, out var trouble) != Failure.None)
        {
            _openTrouble = trouble == StoreTrouble.None ? StoreTrouble.CannotWrite : trouble;
            _openReason = $"a new profile database could not be started at {Path} ({error})";
            Log.Error($"Storage: {_openReason}; progress is kept in memory for this run only.");
            return;
        }
        if (carryOver) CopyAllToFile();
    }

    private Failure TryOpen(out string? error, out bool read, out StoreTrouble trouble)
    {
        error = null;
        read = false;
        trouble = StoreTrouble.None;
        SqliteConnection? connection = null;
        try
        {
            connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                // Another program's lock is waited for briefly, not for SQLite's default half a minute.
                DefaultTimeout = (int)BusyTimeout.TotalSeconds,
            }.ToString());
            connection.Open();
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new InvalidDataException($"integrity check said: {result}");
            }
            bool hasTable = HasTable(connection, "name = 'kv'");
            if (!hasTable && HasTable(connection, "name NOT LIKE 'sqlite_%'"))
            {
                error = "it has tables, and none is the game's";
                connection.Dispose();
                return Failure.Foreign;
            }
            if (hasTable) ReadAll(connection);
            read = true;
            // Only now that the file is known to be the game's. A read-only file opens all the same; the journal
            // mode needs a write and may fail: the write check below tells.
            TryExec(connection, "PRAGMA journal_mode=WAL");
            Exec(connection, "PRAGMA synchronous=NORMAL");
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
            return Failure.None;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            _upsert?.Dispose();
            _delete?.Dispose();
            _upsert = _delete = null;
            connection?.Dispose();
            if (!read) DeleteAll();
            trouble = e is SqliteException sqlite ? TroubleOf(sqlite, Path) : e is InvalidDataException ? StoreTrouble.None : StoreTrouble.CannotWrite;
            return Classify(e, read);
        }
    }

    /// <summary>Tells a file at fault from a disk, folder or lock at fault.</summary>
    private static Failure Classify(Exception e, bool read) => e switch
    {
        InvalidDataException => Failure.Damaged,
        IOException or UnauthorizedAccessException => Failure.Blocked,
        SqliteException s => (s.SqliteErrorCode & 0xFF) switch
        {
            SQLITE_BUSY or SQLITE_LOCKED => Failure.Busy,
            SQLITE_CORRUPT or SQLITE_NOTADB => Failure.Damaged,
            SQLITE_FULL or SQLITE_IOERR or SQLITE_READONLY or SQLITE_CANTOPEN or SQLITE_PERM or SQLITE_NOMEM or SQLITE_AUTH => Failure.Blocked,
            _ => read ? Failure.RefusesWrites : Failure.Damaged,
        },
        _ => Failure.Damaged,
    };

    private static StoreTrouble TroubleOf(SqliteException e, string path) => (e.SqliteErrorCode & 0xFF) switch
    {
        SQLITE_FULL => StoreTrouble.DiskFull,
        SQLITE_BUSY or SQLITE_LOCKED => StoreTrouble.InUse,
        // A journal that cannot be made on a full disk shows as an I/O error: the free space tells.
        SQLITE_IOERR or SQLITE_CANTOPEN when IsDiskFull(path) => StoreTrouble.DiskFull,
        _ => StoreTrouble.CannotWrite,
    };

    /// <summary>Less room left where the file is than one SQLite page and its journal need.</summary>
    private static bool IsDiskFull(string path)
    {
        try
        {
            return new DriveInfo(System.IO.Path.GetDirectoryName(path)!).AvailableFreeSpace < 64 * 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private const int SQLITE_PERM = 3;
    private const int SQLITE_BUSY = 5;
    private const int SQLITE_LOCKED = 6;
    private const int SQLITE_NOMEM = 7;
    private const int SQLITE_READONLY = 8;
    private const int SQLITE_IOERR = 10;
    private const int SQLITE_CORRUPT = 11;
    private const int SQLITE_FULL = 13;
    private const int SQLITE_CANTOPEN = 14;
    private const int SQLITE_AUTH = 23;
    private const int SQLITE_NOTADB = 26;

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
            if (HasTable(connection, "name = 'kv'")) ReadAll(connection);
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

    private static bool HasTable(SqliteConnection connection, string condition)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND " + condition;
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
                Log.Warning($"Stored key '{LogText.Value(key)}' holds a value of an unknown kind; it is ignored.");
                break;
        }
    }

    private bool TryMoveAside(string label, out string aside, out string? error)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        aside = $"{Path}.{label}-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{Path}.{label}-{stamp}-{n}";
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
}
