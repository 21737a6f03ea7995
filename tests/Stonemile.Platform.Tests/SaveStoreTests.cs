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
    public void ADamagedFileIsSetAsideAndTheCopyFromTheLastStartIsUsed(string damage)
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

    [Fact]
    public void ADamagedFileIsSetAsideWithTheLogThatACrashLeftBesideIt()
    {
        Play(gold: 5);
        using (var saves = new SaveStore(SavePath, new()))
        {
            saves.Save("gold", 9);
            saves.CommitAndWait();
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

    int Stored(string key)
    {
        using var saves = new SaveStore(SavePath, new());
        return saves.Load(key, -1);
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
