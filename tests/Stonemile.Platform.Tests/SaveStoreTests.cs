using Microsoft.Data.Sqlite;

namespace Stonemile.Platform.Tests;

public sealed class SaveStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("stonemile-").FullName;

    string SavePath => Path.Combine(folder, "save.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AHandMadeFileLoadsAndValuesAreCopiedBothWays()
    {
        using (var database = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            database.Open();
            new SqliteCommand("""
                CREATE TABLE entries(key TEXT PRIMARY KEY, value TEXT);
                INSERT INTO entries VALUES ('when', '"2026-01-02T05:04:05+02:00"'), ('count', '"many"'),
                    ('bag', '{"Size":9,"extra":1,"items":null}');
                """, database).ExecuteNonQuery();
        }
        var (log, warnings) = (new Log(), 0);
        log.Logged += _ => warnings++;
        using var saves = new SaveStore(SavePath, log);

        Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), saves.Load("when", DateTime.MinValue));
        Assert.Equal((7, 1), (saves.Load("count", 7), warnings));
        var bag = saves.Load("bag", new Bag { size = -1 });
        Assert.True(bag is { size: 0, items: [] });

        bag.items.Add(1);
        saves.Save("bag", bag);
        bag.items.Clear();
        Assert.Equal([1], saves.Load("bag", bag).items);
    }

    [Theory]
    [InlineData("garbled")]
    [InlineData("emptied")]
    [InlineData("cut short")]
    public void ADamagedFileIsSetAsideAndTheNewestGoodCopyIsUsed(string damage)
    {
        Play(gold: 5);
        Play(gold: 9);
        var bytes = File.ReadAllBytes(SavePath);
        bytes = damage switch { "garbled" => [.. bytes.Select(b => (byte)~b)], "emptied" => [], _ => bytes[..(bytes.Length / 2)] };
        File.WriteAllBytes(SavePath, bytes);

        using (var saves = new SaveStore(SavePath, new()))
            Assert.Equal((SaveRecovery.RestoredFromCopy, 5), (saves.Recovery, saves.Load("gold", 0)));
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".damaged-1"));
        Assert.Equal(5, Stored("gold"));
    }

    /// <summary>
    /// An older build kept a log beside the file, which must be set aside with it, not folded into it, and a copy without a seal,
    /// which is then used.
    /// </summary>
    [Fact]
    public void ADamagedFileOfAnOlderBuildIsSetAsideWithItsLogAndItsCopyIsUsed()
    {
        foreach (var (file, gold) in new[] { (SavePath + ".copy", 5), (SavePath, 7) })
        {
            using var database = new SqliteConnection($"Data Source={file};Pooling=False");
            database.Open();
            new SqliteCommand($"CREATE TABLE entries(key TEXT PRIMARY KEY, value TEXT); INSERT INTO entries VALUES ('gold', '{gold}')",
                database).ExecuteNonQuery();
        }
        using (var database = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            database.Open();
            new SqliteCommand("PRAGMA journal_mode=WAL", database).ExecuteNonQuery();
            new SqliteCommand("INSERT OR REPLACE INTO entries VALUES ('gold', '9')", database).ExecuteNonQuery();
            // As a crash leaves them: the last commit only in the log.
            File.Copy(SavePath + "-wal", SavePath + ".crash-wal");
        }
        var bytes = "{ not \"json\""u8.ToArray();
        File.WriteAllBytes(SavePath, bytes);
        File.Copy(SavePath + ".crash-wal", SavePath + "-wal", overwrite: true);

        using (var saves = new SaveStore(SavePath, new()))
            Assert.Equal((SaveRecovery.RestoredFromCopy, 5), (saves.Recovery, saves.Load("gold", 0)));
        Assert.Equal(bytes, File.ReadAllBytes(SavePath + ".damaged-1"));
        Assert.Equal(File.ReadAllBytes(SavePath + ".crash-wal"), File.ReadAllBytes(SavePath + ".damaged-1-wal"));
        Assert.Equal(5, Stored("gold"));
    }

    /// <summary>
    /// One bit flipped, or the file cut, at points all through each file that a crash leaves beside the save: the game gets
    /// either exactly what it saved or a recovery that it tells the player of, never a changed or an older state in silence.
    /// </summary>
    [Theory]
    [InlineData("closed")]
    [InlineData("crashed")]
    [InlineData("crashed in a commit")]
    public void NoChangeToTheFilesOfTheSaveGoesUnseen(string left)
    {
        var saved = Leave(left);
        // The commit that the crash cut short is rolled back whole.
        if (left == "crashed in a commit")
            Assert.Contains("save.db-journal", saved.Files.Keys);
        var silent = new List<string>();
        foreach (var (file, content) in saved.Files.Where(pair => !pair.Key.EndsWith("-shm", StringComparison.Ordinal)))
        {
            var damages = Enumerable.Range(1, 60).Select(i => (long)content.Length * i / 61)
                .Select(at => ($"bit at {at}", Flipped(content, at)))
                .Append(("cut in half", content[..(content.Length / 2)]));
            foreach (var (how, damaged) in damages)
            {
                saved.Restore(folder, file, damaged);
                using var saves = new SaveStore(SavePath, new());
                if (saves.Recovery == SaveRecovery.None && !saves.Keys.Order().SequenceEqual(saved.Values.Keys.Order())
                    || saves.Recovery == SaveRecovery.None && saved.Values.Any(pair => saves.Load(pair.Key, -1) != pair.Value))
                    silent.Add($"{file}, {how}");
            }
        }
        Assert.True(silent.Count == 0, $"{silent.Count} silent: {string.Join(", ", silent)}");
    }

    /// <summary>
    /// A power cut loses what was written and not yet synced. SQLite syncs a commit's journal before it writes a page of the
    /// file, and deletes the journal only after the file is synced, so a cut in the middle of a commit leaves the old file with
    /// any of the pages written since, each whole, missing or torn at a sector, beside the journal as it was synced; a cut before
    /// that, the old file untouched beside any part of the journal; a cut after it, the new file. The pages and the journal are
    /// SQLite's own, from a commit that a small cache makes it spill to the file before its end. Each such folder must load
    /// exactly the old or the new sealed state, with no recovery: a mix would be seen by the seal, but would cost a copy's age.
    /// Not modelled: a disk that reorders writes across a sync or lies about one, and damage to what was synced.
    /// </summary>
    [Fact]
    public void APowerCutInACommitLeavesTheOldStateOrTheNew()
    {
        const int PageSize = 4096, Sector = 512;
        Dictionary<string, string> Commit(int round)
        {
            using var saves = new SaveStore(SavePath, new());
            for (var key = 0; key < 300; key++)
                saves.Save($"key{key}", $"{round}-{key}-{new string((char)('a' + round), 120)}");
            saves.CommitAndWait();
            return saves.Keys.ToDictionary(key => key, key => saves.Load(key, ""));
        }
        var (oldValues, newValues) = (Commit(1), Commit(2));
        var (newFile, oldBytes) = (Path.Combine(folder, "new.db"), Array.Empty<byte>());
        File.Copy(SavePath, newFile);
        Commit(1);
        oldBytes = File.ReadAllBytes(SavePath);

        byte[] midBytes, journal;
        using (var database = new SqliteConnection($"Data Source={SavePath};Pooling=False"))
        {
            database.Open();
            new SqliteCommand($"""
                PRAGMA journal_mode=DELETE; PRAGMA synchronous=FULL; PRAGMA cache_size=1; ATTACH '{newFile}' AS new;
                BEGIN; DELETE FROM entries; INSERT INTO entries SELECT * FROM new.entries;
                DELETE FROM seal; INSERT INTO seal SELECT * FROM new.seal;
                """, database).ExecuteNonQuery();
            (midBytes, journal) = (File.ReadAllBytes(SavePath), File.ReadAllBytes(SavePath + "-journal"));
            new SqliteCommand("COMMIT", database).ExecuteNonQuery();
        }
        var newBytes = File.ReadAllBytes(SavePath);
        var written = Enumerable.Range(0, midBytes.Length / PageSize).Where(page => page * PageSize >= oldBytes.Length
            || !midBytes.AsSpan(page * PageSize, PageSize).SequenceEqual(oldBytes.AsSpan(page * PageSize, PageSize))).ToList();
        Assert.True(written.Count >= 5, $"Only {written.Count} pages were written before the commit.");

        var random = new Random(18);
        var cuts = new List<(string How, byte[] File, byte[]? Journal, Dictionary<string, string> State)>();
        for (var round = 0; round < 40; round++)
        {
            var file = new byte[midBytes.Length];
            oldBytes.CopyTo(file, 0);
            var torn = written[random.Next(written.Count)];
            foreach (var page in written.Where(page => page == torn || random.Next(2) == 0))
            {
                var landed = page == torn ? Sector * random.Next(1, PageSize / Sector) : PageSize;
                midBytes.AsSpan(page * PageSize, landed).CopyTo(file.AsSpan(page * PageSize));
            }
            cuts.Add(($"pages written, page {torn} torn", file, journal, oldValues));
        }
        for (var part = 0; part <= 8; part++)
            cuts.Add(($"{part}/8 of the journal", oldBytes, journal[..(journal.Length * part / 8)], oldValues));
        cuts.Add(("the journal's sectors zeroed", oldBytes, new byte[journal.Length], oldValues));
        cuts.Add(("after the commit", newBytes, null, newValues));

        var wrong = new List<string>();
        foreach (var (how, file, journalLeft, state) in cuts)
        {
            foreach (var left in Directory.GetFiles(folder))
                File.Delete(left);
            File.WriteAllBytes(SavePath, file);
            if (journalLeft is not null)
                File.WriteAllBytes(SavePath + "-journal", journalLeft);
            using var saves = new SaveStore(SavePath, new());
            if (saves.Recovery != SaveRecovery.None || !saves.Keys.Order().SequenceEqual(state.Keys.Order())
                || state.Any(pair => saves.Load(pair.Key, "") != pair.Value))
                wrong.Add($"{how}: {saves.Recovery}");
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} of {cuts.Count}: {string.Join("; ", wrong)}");
    }

    public static TheoryData<string> Strangers => ["preferences.db", "another folder's save.db", "its copy"];

    /// <summary>
    /// A whole file that is not this folder's save, put in its place, is not taken for it. A copy swapped with the save loses
    /// nothing: the save is found where the copy was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strangers))]
    public void AFileThatIsNotThisSaveIsRecognised(string stranger)
    {
        var elsewhere = Directory.CreateTempSubdirectory("stonemile-").FullName;
        try
        {
            for (var gold = 5; gold <= 9; gold++)
                Play(gold);
            using (var preferences = new SaveStore(Path.Combine(folder, "preferences.db"), new()))
            {
                preferences.Save("volume", 2);
                preferences.Commit();
            }
            using (var other = new SaveStore(Path.Combine(elsewhere, "save.db"), new()))
            {
                other.Save("gold", 1000);
                other.Commit();
            }
            var swapped = stranger switch
            {
                "preferences.db" => Path.Combine(folder, "preferences.db"),
                "its copy" => Directory.GetFiles(folder, "save.db.copy*").Order().First(),
                _ => Path.Combine(elsewhere, "save.db"),
            };
            File.Move(swapped, swapped + ".swap");
            File.Move(SavePath, swapped);
            File.Move(swapped + ".swap", SavePath);

            using var saves = new SaveStore(SavePath, new());
            Assert.Equal(SaveRecovery.RestoredFromCopy, saves.Recovery);
            Assert.True(saves.WasNotThisSave);
            Assert.Equal(stranger == "its copy" ? 9 : 5, saves.Load("gold", -1));
            Assert.False(saves.Has("volume"));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    /// <summary>
    /// After three hours of play, a damaged save costs at most ten minutes, and the player is told how many; with the newest copy
    /// damaged too, the next one, at most an hour and ten minutes older, is used. The damaged copy is set aside, not renewed.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 70)]
    [InlineData(2, 60 * 25)]
    public void TheCopiesAgeSoThatDamageCostsAtMostTheAgeOfTheNewestGoodOne(int damagedCopies, int mostMinutes)
    {
        var minutes = 0.0;
        using (var saves = new SaveStore(SavePath, new(), () => minutes * 60))
        {
            for (; minutes <= 180; minutes++)
            {
                saves.Save("minute", (int)minutes);
                saves.CommitAndWait();
            }
        }
        var copies = Directory.GetFiles(folder, "save.db.copy*").OrderByDescending(file => Sql(file, "SELECT value FROM entries")).ToList();
        Assert.Equal(3, copies.Count);
        // As a player's editor would: a value that the game did not write.
        foreach (var file in copies.Take(damagedCopies).Prepend(SavePath))
            Sql(file, "UPDATE entries SET value = '999'");

        var (recovery, minute, loss) = Opened(saves => (saves.Recovery, saves.Load("minute", -1), saves.Loss));
        Assert.Equal(SaveRecovery.RestoredFromCopy, recovery);
        Assert.InRange(180 - minute, damagedCopies * 10, mostMinutes);
        Assert.Equal(TimeSpan.FromMinutes(180 - minute), loss.Play);
        Assert.Equal(damagedCopies + 1, Directory.GetFiles(folder, "*.damaged-1").Length);
    }

    /// <summary>With no good copy a new game begins; every damaged file is kept as it was, and the new save is sound.</summary>
    [Fact]
    public void WithNoGoodCopyANewGameBeginsAndTheDamagedFilesAreKept()
    {
        Play(gold: 5);
        Play(gold: 9);
        var damaged = Directory.GetFiles(folder, "save.db*").ToDictionary(file => file, file => "not a save"u8.ToArray());
        foreach (var (file, bytes) in damaged)
            File.WriteAllBytes(file, bytes);

        using (var saves = new SaveStore(SavePath, new()))
        {
            Assert.Equal((SaveRecovery.StartedAfresh, -1), (saves.Recovery, saves.Load("gold", -1)));
            saves.Save("gold", 1);
            Assert.True(saves.CommitAndWait());
        }
        Assert.Equal((SaveRecovery.None, 1), Opened(saves => (saves.Recovery, saves.Load("gold", -1))));
        foreach (var (file, bytes) in damaged)
            Assert.Equal(bytes, File.ReadAllBytes(file + ".damaged-1"));
    }

    [Fact]
    public void AFailedWriteIsReportedAndGoesOutWithTheNextCommit()
    {
        var obstacle = Directory.CreateDirectory(SavePath + ".new");
        using (var saves = new SaveStore(SavePath, new()))
        {
            saves.Save("gold", 5);
            Assert.False(saves.CommitAndWait());
            Assert.NotNull(saves.WriteError);

            obstacle.Delete();
            Assert.True(saves.CommitAndWait());
        }
        Assert.Equal(5, Stored("gold"));
    }

    [Fact]
    public void AKilledAppHasLostAtMostASecondAndKeepsOutASecondApp()
    {
        using (var engine = StartCounting())
        {
            Steps(engine, 150);
            Assert.Throws<FolderInUseException>(StartCounting);
        }
        Assert.Equal(120, Stored("steps"));
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 180)]
    public void HeldChangesReachTheDiskOnlyWithTheSceneChange(bool changesScene, int expected)
    {
        using (var engine = StartCounting())
        {
            Steps(engine, 60);
            engine.Saves.HoldUntilSceneChange();
            Steps(engine, 130);
            if (changesScene)
                engine.Scenes.Load(new("next", _ => { }));
            engine.Step();
            engine.Quit();
        }
        Assert.Equal(expected, Stored("steps"));
    }

    [Fact]
    public void NothingThatTheOldSceneSavesSurvivesADelete()
    {
        using (var engine = StartCounting())
        {
            Steps(engine, 60);
            engine.Saves.DeleteAll();
            Steps(engine, 120);
            engine.Scenes.Load(new("next", _ => { }));
            engine.Step();
            engine.Saves.Save("gold", 1);
            engine.Quit();
        }
        Assert.Equal((-1, 1), (Stored("steps"), Stored("gold")));
    }

    /// <summary>
    /// Commits a few hundred values over several seconds, and copies the folder as a proper close leaves it, as a crash between
    /// two commits does, or as one in the middle of a commit does.
    /// </summary>
    CrashedFolder Leave(string how)
    {
        var values = new Dictionary<string, int>();
        void Commit(SaveStore saves, int commit)
        {
            for (var key = 0; key < 40; key++)
                saves.Save($"key{commit % 6}-{key}", values[$"key{commit % 6}-{key}"] = commit * 1000 + key);
            saves.Save("gold", values["gold"] = commit);
            saves.CommitAndWait();
        }

        // Most of it closed properly, and the last seconds as a crash leaves them.
        using (var closed = new SaveStore(SavePath, new()))
        {
            for (var commit = 0; commit < 6; commit++)
                Commit(closed, commit);
        }
        using var saves = new SaveStore(SavePath, new());
        for (var commit = 6; commit < 9; commit++)
            Commit(saves, commit);
        if (how == "closed")
            saves.Dispose();
        using var cutShort = new SqliteConnection($"Data Source={SavePath};Pooling=False");
        if (how == "crashed in a commit")
        {
            // A cache of one page makes SQLite write the file itself, behind its journal, before the commit.
            cutShort.Open();
            new SqliteCommand("PRAGMA cache_size=1", cutShort).ExecuteNonQuery();
            new SqliteCommand("BEGIN; UPDATE entries SET value = value || '0'", cutShort).ExecuteNonQuery();
        }
        return new(values, Directory.GetFiles(folder).Where(file => Path.GetFileName(file).StartsWith("save.db", StringComparison.Ordinal))
            .ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes));
    }

    static byte[] Flipped(byte[] content, long at)
    {
        var copy = content.ToArray();
        copy[at] ^= 0x10;
        return copy;
    }

    sealed record CrashedFolder(Dictionary<string, int> Values, Dictionary<string, byte[]> Files)
    {
        public void Restore(string folder, string damagedFile, byte[] damaged)
        {
            foreach (var file in Directory.GetFiles(folder))
                File.Delete(file);
            foreach (var (name, content) in Files)
                File.WriteAllBytes(Path.Combine(folder, name), name == damagedFile ? damaged : content);
        }
    }

    static long Sql(string file, string statement)
    {
        using var database = new SqliteConnection($"Data Source={file};Pooling=False");
        database.Open();
        using var command = new SqliteCommand(statement, database);
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    static void Steps(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
            engine.Step();
    }

    Engine StartCounting()
    {
        var engine = new Engine(new(folder), new Stage.BlockLetters());
        engine.Scenes.Load(new("counting", scene => scene.Add(new StepCounter())));
        return engine;
    }

    void Play(int gold)
    {
        using var saves = new SaveStore(SavePath, new());
        saves.Save("gold", gold);
        saves.Commit();
    }

    int Stored(string key) => Stored(SavePath, key);

    static int Stored(string path, string key) => Opened(path, saves => saves.Load(key, -1));

    T Opened<T>(Func<SaveStore, T> look) => Opened(SavePath, look);

    static T Opened<T>(string path, Func<SaveStore, T> look)
    {
        using var saves = new SaveStore(path, new());
        return look(saves);
    }

    sealed class Bag
    {
        public int size;
        public List<int> items = [];
    }

    sealed class StepCounter : Component
    {
        protected override void OnSave() => Saves.Save("steps", Time.StepCount);
    }
}
