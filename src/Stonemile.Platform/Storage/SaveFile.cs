using Microsoft.Data.Sqlite;

namespace Stonemile.Platform;

public enum SaveRecovery
{
    None,

    /// <summary>The file was damaged and has been set aside; the copy from the last start is in use.</summary>
    RestoredFromCopy,

    /// <summary>The file was damaged and has been set aside, and there was no good copy.</summary>
    StartedAfresh,

    /// <summary>The file can be neither read nor moved. It is left alone, so nothing is saved in this run.</summary>
    Unavailable,
}

/// <summary>The SQLite file behind a store, and the good copy of it that is kept from each start.</summary>
sealed class SaveFile(string path) : IDisposable
{
    const int Corrupt = 11, NotADatabase = 26, SqlError = 1;

    readonly string copyPath = path + ".copy";
    SqliteConnection? connection;
    bool isOffLimits;

    public (Dictionary<string, string> Entries, SaveRecovery Recovery) Open()
    {
        // A file that was never there is a new game, even beside an old copy: deleting the save starts afresh.
        if (!File.Exists(path))
            return ([], SaveRecovery.None);

        if (Read(path, out var isDamaged) is { } entries)
        {
            TryReplace(copyPath, entries);
            return (entries, SaveRecovery.None);
        }

        var copy = File.Exists(copyPath) ? Read(copyPath, out _) : null;
        isOffLimits = !isDamaged || !TrySetAside(path) || (copy is not null && !TryReplace(path, copy));
        if (copy is null && !isOffLimits)
            TrySetAside(copyPath);
        return (copy ?? [], isOffLimits ? SaveRecovery.Unavailable : copy is null
            ? SaveRecovery.StartedAfresh : SaveRecovery.RestoredFromCopy);
    }

    /// <summary>Applies changes as one transaction; a null value deletes its key.</summary>
    public void Write(Dictionary<string, string?> changes)
    {
        if (isOffLimits)
            throw new IOException($"{Path.GetFileName(path)} could not be read, so it is not written either.");

        try
        {
            // The table is made before the switch to WAL, so that a file of any length but 0 holds it.
            if (connection is null && !File.Exists(path))
                Replace(path, []);
            connection ??= Connect(path, "PRAGMA journal_mode=WAL", "PRAGMA synchronous=FULL");
            Apply(connection, changes);
        }
        catch (SqliteException)
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    static Dictionary<string, string>? Read(string file, out bool isDamaged)
    {
        try
        {
            // Read-only, so that SQLite neither folds the log into a damaged file nor deletes it when it closes.
            using var database = Connect(file, SqliteOpenMode.ReadOnly);
            using var check = new SqliteCommand("PRAGMA quick_check", database);
            isDamaged = check.ExecuteScalar() is not "ok";
            if (isDamaged)
                return null;

            using var select = new SqliteCommand("SELECT key, value FROM entries WHERE key NOT NULL AND value NOT NULL", database);
            using var rows = select.ExecuteReader();
            var entries = new Dictionary<string, string>();
            while (rows.Read())
                entries[rows.GetString(0)] = rows.GetString(1);
            return entries;
        }
        catch (SqliteException exception)
        {
            isDamaged = exception.SqliteErrorCode is Corrupt or NotADatabase or SqlError;
            return null;
        }
    }

    static void Replace(string file, Dictionary<string, string> entries)
    {
        var draft = file + ".new";
        File.Delete(draft);
        using (var database = Connect(draft, "PRAGMA journal_mode=OFF", "CREATE TABLE entries(key TEXT PRIMARY KEY, value TEXT)"))
            Apply(database, entries!);
        File.Delete(file + "-wal");
        File.Move(draft, file, overwrite: true);
    }

    static bool TryReplace(string file, Dictionary<string, string> entries) => Try(() => Replace(file, entries));

    static bool TrySetAside(string file) => Try(() =>
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !File.Exists(name));
        foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, aside + suffix);
    });

    static bool Try(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is SqliteException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // One statement to a command: in a batch, a pragma hides the errors of what follows it.
    static SqliteConnection Connect(string file, params string[] statements) => Connect(file, SqliteOpenMode.ReadWriteCreate, statements);

    static SqliteConnection Connect(string file, SqliteOpenMode mode, params string[] statements)
    {
        var database = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = 2 }.ToString());
        try
        {
            database.Open();
            foreach (var statement in statements)
            {
                using var command = new SqliteCommand(statement, database);
                command.ExecuteNonQuery();
            }
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    static void Apply(SqliteConnection database, Dictionary<string, string?> changes)
    {
        using var transaction = database.BeginTransaction();
        using var upsert = new SqliteCommand("INSERT OR REPLACE INTO entries VALUES($key, $value)", database, transaction);
        using var delete = new SqliteCommand("DELETE FROM entries WHERE key = $key", database, transaction);
        foreach (var (key, value) in changes)
        {
            var command = value is null ? delete : upsert;
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$key", key);
            if (value is not null)
                command.Parameters.AddWithValue("$value", value);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }
}
