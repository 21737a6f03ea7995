namespace Stonemile.Pilot;

public enum FileHarm { Emptied, Halved, Garbled, NotJson }

/// <summary>
/// A data folder as a crash leaves it, with every file that the game keeps there, to be damaged one file at a time: the game must
/// start and play, keep what it could not read, and lose nothing that was not in the damaged file.
/// </summary>
public sealed class DamagedFolder : IDisposable
{
    /// <summary>Each of these holds a saved game: damage to it may cost what it held, but it may never be overwritten unread.</summary>
    static readonly string[] Stores = ["save.db", "preferences.db"];

    readonly string snapshot = Directory.CreateTempSubdirectory("stonemile-files-").FullName;
    readonly int gems;

    public DamagedFolder()
    {
        gems = Leave(snapshot);
        Files = [.. Directory.GetFiles(snapshot).Select(Path.GetFileName).Order()!];
    }

    /// <summary>Plays a late game in <paramref name="snapshot"/> and leaves it there as a crash would; gives its gems.</summary>
    public static int Leave(string snapshot)
    {
        int gems;
        var folder = Directory.CreateTempSubdirectory("stonemile-files-").FullName;
        using (var game = new GameDriver(new RunOptions { DataFolder = folder, Save = saves => saves.LateGame(), RemoteConfig = "{}" }))
        {
            new Monkey(game, seed: 3).Play(TimeSpan.FromMinutes(1));
            // A second start leaves the copy of the save beside it.
            game.Restart();
            game.Wait(5);
            game.Engine.SaveNow();
            game.Saves.CommitAndWait();
            gems = game.Balance(CurrencyType.Gem);
            // The lock cannot be read while it is held; it holds nothing.
            foreach (var file in Directory.GetFiles(folder).Where(file => Path.GetFileName(file) != "lock"))
                File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
            File.Create(Path.Combine(snapshot, "lock")).Dispose();
        }
        Directory.Delete(folder, recursive: true);
        return gems;
    }

    public IReadOnlyList<string> Files { get; }

    /// <summary>Damages one file of a copy of the folder, and plays on it. Throws if anything breaks.</summary>
    public void Play(string file, FileHarm harm)
    {
        var folder = Directory.CreateTempSubdirectory("stonemile-files-").FullName;
        try
        {
            foreach (var each in Directory.GetFiles(snapshot))
                File.Copy(each, Path.Combine(folder, Path.GetFileName(each)));
            var damaged = Path.Combine(folder, file);
            File.WriteAllBytes(damaged, harm.DoneTo(File.ReadAllBytes(damaged)));
            var unread = File.ReadAllBytes(damaged);
            var isStore = Stores.Any(store => file.StartsWith(store, StringComparison.Ordinal));

            using var game = new GameDriver(new RunOptions { DataFolder = folder, Seed = 5 });
            var recovery = game.Saves.Recovery;
            var storeRecovery = file.StartsWith("preferences", StringComparison.Ordinal) ? game.Engine.Preferences.Recovery : recovery;
            if (!isStore && recovery != SaveRecovery.None)
                throw new PilotException($"The save was given up for a damaged {file}: {recovery}.");
            if (recovery != SaveRecovery.None && !game.IsShown("saveNotice.text"))
                throw new PilotException("The player is not told that the save was damaged.");
            if (!isStore && game.Balance(CurrencyType.Gem) != gems)
                throw new PilotException($"A damaged {file} changed the gems from {gems} to {game.Balance(CurrencyType.Gem)}.");
            new Monkey(game, seed: 4).Play(TimeSpan.FromSeconds(20));
            game.Restart();
            game.Wait(2);
            if (isStore && storeRecovery != SaveRecovery.None && unread.Length > 0
                && !Directory.GetFiles(folder).Where(each => Path.GetFileName(each) != "lock").Any(each => File.ReadAllBytes(each).AsSpan().SequenceEqual(unread)))
                throw new PilotException($"The damaged {file} was not kept.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Reports each damage that breaks the game, and gives their number.</summary>
    public int TryEachFile(TextWriter output)
    {
        var failures = 0;
        foreach (var file in Files)
        {
            foreach (var harm in Enum.GetValues<FileHarm>())
            {
                try
                {
                    Play(file, harm);
                    output.WriteLine($"ok {file}, {harm}");
                }
                catch (Exception fault)
                {
                    failures++;
                    output.WriteLine($"not ok {file}, {harm}: {fault}");
                }
            }
        }
        output.WriteLine($"{Files.Count * Enum.GetValues<FileHarm>().Length} cases from {Files.Count} files: {string.Join(", ", Files)}");
        return failures;
    }

    public void Dispose() => Directory.Delete(snapshot, recursive: true);
}

static class FileHarms
{
    public static byte[] DoneTo(this FileHarm harm, byte[] content) => harm switch
    {
        FileHarm.Emptied => [],
        FileHarm.Halved => content[..(content.Length / 2)],
        FileHarm.Garbled => Garbled(content),
        _ => "{ not \"json\""u8.ToArray(),
    };

    // The middle third, so that a header that names the format may survive what follows it.
    static byte[] Garbled(byte[] content)
    {
        var (copy, random) = (content.ToArray(), new Random(content.Length));
        random.NextBytes(copy.AsSpan(content.Length / 3, content.Length / 3));
        return copy;
    }
}
