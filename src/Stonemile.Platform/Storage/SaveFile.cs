using Microsoft.Data.Sqlite;

namespace Stonemile.Platform;

public enum SaveRecovery
{
    None,

    /// <summary>The file was damaged, or was not this save, and has been set aside; the newest good copy is in use.</summary>
    RestoredFromCopy,

    /// <summary>The file was damaged, or was not this save, and has been set aside, and there was no good copy.</summary>
    StartedAfresh,

    /// <summary>The file can be neither read nor moved. It is left alone, so nothing is saved in this run.</summary>
    Unavailable,
}

/// <summary>The play that a recovery cost: exactly, when the damaged file still said how much it held, or at most.</summary>
public readonly record struct SaveLoss(TimeSpan Play, bool IsExact);

/// <summary>What opening a store found: its entries, and what had to be done to get them.</summary>
readonly record struct SaveOpening(Dictionary<string, string> Entries, SaveRecovery Recovery, SaveLoss Loss, bool WasNotThisSave);

/// <summary>
/// The SQLite file behind a store, and the copies of it kept at set ages of play. Every commit carries a seal of the whole
/// content, so that a file changed by anything but the game is found at the next start, and the newest good copy used.
/// </summary>
/// <remarks>
/// The file keeps a rollback journal, not a write-ahead log: a commit is on the file itself before it returns, so no log outlives
/// it that a damaged byte could silently cut short, and a folder that cannot be written can still be read. A power cut leaves the
/// state before or after the commit that it interrupted.
/// </remarks>
sealed class SaveFile : IDisposable
{
    const int Corrupt = 11, NotADatabase = 26, SqlError = 1;

    /// <summary>The copies, from the newest. Each is renewed after its age of play, the older ones taking its place in turn.</summary>
    static readonly (string Suffix, double Seconds)[] Copies =
    [
        (".copy-10m", 10 * 60), (".copy-1h", 60 * 60), (".copy-1d", 24 * 60 * 60),
    ];

    readonly string path, store;
    readonly double?[] copiesPlayed = new double?[Copies.Length];
    Dictionary<string, string> onDisk = [];
    EntryDigest digest = new([]);
    string game = SaveSeal.NewGame();
    SqliteConnection? connection;
    bool isOffLimits;

    public SaveFile(string path) => (this.path, store) = (path, Path.GetFileName(path));

    /// <summary>The play that the save held when it was opened, in seconds.</summary>
    public double PlayedAtOpen { get; private set; }

    public SaveOpening Open()
    {
        var copies = Copies.Select(copy => File.Exists(path + copy.Suffix) ? Read(path + copy.Suffix) : null).ToArray();

        // A file that was never there is a new game, even beside old copies: deleting the save starts afresh.
        if (!File.Exists(path))
        {
            KeepCopiesOf(game, copies);
            return new([], SaveRecovery.None, default, false);
        }

        var main = Read(path);
        var copyGames = copies.Where(IsGoodCopy).Select(copy => copy!.Seal!.Game).ToHashSet();
        var isThisSave = main.IsWhole && (main.Seal is not { } seal || seal.Store == store && !seal.IsCopy
            && (copyGames.Count == 0 || copyGames.Contains(seal.Game))
            && copies.Where(IsGoodCopy).All(copy => copy!.Seal!.Game != seal.Game || copy.Seal.Played <= seal.Played));
        if (isThisSave)
        {
            (game, PlayedAtOpen) = (main.Seal?.Game ?? game, main.Seal?.Played ?? 0);
            KeepCopiesOf(game, copies);
            Follow(main.Entries!);
            return new(main.Entries!, SaveRecovery.None, default, false);
        }

        var wasNotThisSave = main.IsWhole;
        var sameGame = main.Seal is { } found && found.Store == store ? found.Game : null;
        var best = Enumerable.Range(0, Copies.Length).Where(slot => IsGoodCopy(copies[slot]))
            .OrderByDescending(slot => copies[slot]!.Seal!.Game == sameGame)
            .ThenByDescending(slot => copies[slot]!.Seal!.Played).Cast<int?>().FirstOrDefault();

        // A file that could not even be looked at (locked, or not ours to read) is not known to be damaged: it stays as it is.
        if (main is { IsWhole: false, IsDamaged: false })
        {
            isOffLimits = true;
            return new(best is { } shown ? copies[shown]!.Entries! : [], SaveRecovery.Unavailable, default, false);
        }

        var lastWritten = File.GetLastWriteTimeUtc(path);

        // Copied aside, not moved, and then replaced whole: a power cut anywhere in between leaves a save in its place.
        if (!TryCopyAside(path, main.IsWhole ? "other" : "damaged"))
        {
            isOffLimits = true;
            return new(best is { } unmoved ? copies[unmoved]!.Entries! : [], SaveRecovery.Unavailable, default, wasNotThisSave);
        }

        var restored = best is { } slot ? copies[slot]! : OlderBuildsCopy();
        (game, PlayedAtOpen) = restored?.Seal is { } kept ? (kept.Game, kept.Played) : (game, 0);
        KeepCopiesOf(game, copies);
        Follow(restored?.Entries ?? []);
        if (!Try(() => Replace(path, onDisk, digest.Seal(store, game, false, PlayedAtOpen))))
        {
            isOffLimits = true;
            return new(onDisk, SaveRecovery.Unavailable, default, wasNotThisSave);
        }
        if (restored is null)
            return new([], SaveRecovery.StartedAfresh, default, wasNotThisSave);
        var loss = best is { } used ? LossTo(main.Seal, restored.Seal!, used)
            : new(TimeSpan.FromTicks(Math.Max(0, (lastWritten - File.GetLastWriteTimeUtc(path + OlderCopy)).Ticks)), false);
        return new(restored.Entries!, SaveRecovery.RestoredFromCopy, loss, wasNotThisSave);
    }

    /// <summary>
    /// An older build kept one copy, unsealed, from its last start. It is used only when there is no sealed one, and what it cost
    /// is at most the time between it and the last write of the damaged file.
    /// </summary>
    Found? OlderBuildsCopy() =>
        File.Exists(path + OlderCopy) && Read(path + OlderCopy) is { IsWhole: true, Seal: null } copy ? copy : null;

    const string OlderCopy = ".copy";

    /// <summary>Applies changes as one transaction, sealed with the play that the save then holds; a null value deletes its key.</summary>
    public void Write(Dictionary<string, string?> changes, double played)
    {
        if (isOffLimits)
            throw new IOException($"{store} could not be read, so it is not written either.");

        try
        {
            if (connection is null && !File.Exists(path))
                Replace(path, onDisk, digest.Seal(store, game, false, played));
            connection ??= Connect(path, "PRAGMA journal_mode=DELETE", "PRAGMA synchronous=FULL", CreateSeal);
            var next = digest.With(changes);
            Apply(connection, changes, EntryDigest.Seal(next, store, game, false, played));
            digest.Accept(changes, next);
            foreach (var (key, value) in changes)
            {
                if (value is null)
                    onDisk.Remove(key);
                else
                    onDisk[key] = value;
            }
        }
        catch (SqliteException)
        {
            Dispose();
            throw;
        }
        TakeCopies(played);
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    bool IsGoodCopy(Found? copy) => copy is { IsWhole: true, Seal: { } seal } && seal.Store == store;

    /// <summary>Sets aside each copy that is damaged or of another game, so that nothing takes it for a good one.</summary>
    void KeepCopiesOf(string kept, Found?[] copies)
    {
        for (var slot = 0; slot < Copies.Length; slot++)
        {
            if (copies[slot] is not { } copy)
                continue;
            if (IsGoodCopy(copy) && copy.Seal!.Game == kept)
                copiesPlayed[slot] = copy.Seal.Played;
            else
                TrySetAside(path + Copies[slot].Suffix, copy.IsWhole ? "other" : "damaged");
        }
    }

    void Follow(Dictionary<string, string> entries)
    {
        onDisk = new(entries);
        digest = new(entries);
    }

    /// <summary>
    /// Renews the newest copy once it is ten minutes of play old. Before that, an older copy that has reached its own age takes the
    /// place of the one after it, so that every age keeps a copy. The copies are written from what was committed, which is whole.
    /// </summary>
    void TakeCopies(double played)
    {
        if (copiesPlayed[0] is { } newest && played - newest < Copies[0].Seconds)
            return;

        var last = 0;
        while (last + 1 < Copies.Length && (copiesPlayed[last + 1] is not { } older || played - older >= Copies[last + 1].Seconds))
            last++;
        for (var slot = last; slot > 0; slot--)
        {
            if (copiesPlayed[slot - 1] is { } moved && Try(() => File.Move(path + Copies[slot - 1].Suffix, path + Copies[slot].Suffix, true)))
                (copiesPlayed[slot], copiesPlayed[slot - 1]) = (moved, null);
        }
        if (Try(() => Replace(path + Copies[0].Suffix, onDisk, digest.Seal(store, game, true, played))))
            copiesPlayed[0] = played;
    }

    /// <summary>What the copy cost: the play between it and the damaged file when that still says so, or what its age allows.</summary>
    static SaveLoss LossTo(SaveSeal? damaged, SaveSeal copy, int slot)
    {
        var most = Copies[slot].Seconds + (slot > 0 ? Copies[slot - 1].Seconds : 0);
        if (damaged is { } seal && seal.Game == copy.Game && seal.Played >= copy.Played && seal.Played - copy.Played <= most)
            return new(TimeSpan.FromSeconds(seal.Played - copy.Played), true);
        return new(TimeSpan.FromSeconds(most), false);
    }

    /// <summary>
    /// A file as it was found. Whole: SQLite finds nothing wrong in it and its entries give its seal. Damaged: it is not a save, or
    /// is broken. Neither: it could not be looked at.
    /// </summary>
    sealed record Found(Dictionary<string, string>? Entries, SaveSeal? Seal, bool IsDamaged)
    {
        public bool IsWhole => Entries is not null && !IsDamaged;
    }

    static Found Read(string file)
    {
        try
        {
            // A commit that a crash cut short is rolled back first, which needs the file open for writing.
            if (File.Exists(file + "-journal"))
            {
                using var rollBack = Connect(file, SqliteOpenMode.ReadWrite, "SELECT count(*) FROM sqlite_master");
            }

            // Read-only, so that SQLite neither folds a log into a damaged file nor deletes it when it closes.
            using var database = Open(file);
            using var check = new SqliteCommand("PRAGMA quick_check", database);
            if (check.ExecuteScalar() is not "ok")
                return new(null, null, true);

            using var select = new SqliteCommand("SELECT key, value FROM entries WHERE key NOT NULL AND value NOT NULL", database);
            var entries = new Dictionary<string, string>();
            using (var rows = select.ExecuteReader())
            {
                while (rows.Read())
                    entries[rows.GetString(0)] = rows.GetString(1);
            }

            if (ReadSeal(database) is not { } seal)
                return new(entries, null, false);
            return new EntryDigest(entries).Matches(seal) ? new(entries, seal, false) : new(null, seal, true);
        }
        catch (SqliteException exception)
        {
            return new(null, null, exception.SqliteErrorCode is Corrupt or NotADatabase or SqlError);
        }
        catch (Exception exception) when (exception is InvalidCastException or FormatException)
        {
            return new(null, null, true);
        }
    }

    /// <summary>
    /// A file left by an older build keeps a log, which SQLite reads only beside its index or in a folder it can write. After a
    /// proper close there is no log, and the file holds everything; it is then read as it stands.
    /// </summary>
    static SqliteConnection Open(string file)
    {
        try
        {
            return Connect(file, SqliteOpenMode.ReadOnly, "SELECT count(*) FROM sqlite_master");
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == CantOpen && !File.Exists(file + "-wal"))
        {
            return Connect(new Uri(Path.GetFullPath(file)).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        }
    }

    const int CantOpen = 14;

    /// <summary>What SQLite may keep beside a file: its journal, and the log and its index of older builds.</summary>
    static readonly string[] Beside = ["-journal", "-wal", "-shm"];

    const string CreateSeal = "CREATE TABLE IF NOT EXISTS seal(store TEXT, game TEXT, copy INTEGER, played REAL, digest TEXT)";

    static SaveSeal? ReadSeal(SqliteConnection database)
    {
        using var exists = new SqliteCommand("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'seal'", database);
        if ((long)exists.ExecuteScalar()! == 0)
            return null;

        using var select = new SqliteCommand("SELECT store, game, copy, played, digest FROM seal", database);
        using var rows = select.ExecuteReader();
        // A seal table without its row was emptied by something other than the game.
        if (!rows.Read())
            throw new FormatException("The seal is missing.");
        return new(rows.GetString(0), rows.GetString(1), rows.GetInt64(2) != 0, rows.GetDouble(3), rows.GetString(4));
    }

    /// <summary>Writes a whole file beside the old one, puts it on the disk, and only then puts it in the old one's place.</summary>
    static void Replace(string file, Dictionary<string, string> entries, SaveSeal seal)
    {
        var draft = file + ".new";
        File.Delete(draft);
        using (var database = Connect(draft, "PRAGMA journal_mode=OFF", "CREATE TABLE entries(key TEXT PRIMARY KEY, value TEXT)",
            CreateSeal))
            Apply(database, entries!, seal);
        using (var written = new FileStream(draft, FileMode.Open, FileAccess.ReadWrite))
            written.Flush(flushToDisk: true);
        // A journal or log beside the old file would be read into the new one.
        foreach (var beside in Beside)
            File.Delete(file + beside);
        File.Move(draft, file, overwrite: true);
    }

    static bool TrySetAside(string file, string why) => Try(() =>
    {
        var aside = Aside(file, why);
        foreach (var suffix in Beside.Prepend("").Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, aside + suffix);
    });

    static bool TryCopyAside(string file, string why) => Try(() =>
    {
        var aside = Aside(file, why);
        foreach (var suffix in Beside.Prepend("").Where(suffix => File.Exists(file + suffix)))
            File.Copy(file + suffix, aside + suffix);
    });

    static string Aside(string file, string why) =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.{why}-{n}").First(name => !File.Exists(name));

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

    static void Apply(SqliteConnection database, Dictionary<string, string?> changes, SaveSeal seal)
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
        using var clear = new SqliteCommand("DELETE FROM seal", database, transaction);
        clear.ExecuteNonQuery();
        using var insert = new SqliteCommand("INSERT INTO seal VALUES($store, $game, $copy, $played, $digest)", database, transaction);
        insert.Parameters.AddWithValue("$store", seal.Store);
        insert.Parameters.AddWithValue("$game", seal.Game);
        insert.Parameters.AddWithValue("$copy", seal.IsCopy ? 1 : 0);
        insert.Parameters.AddWithValue("$played", seal.Played);
        insert.Parameters.AddWithValue("$digest", seal.Digest);
        insert.ExecuteNonQuery();
        transaction.Commit();
    }
}
