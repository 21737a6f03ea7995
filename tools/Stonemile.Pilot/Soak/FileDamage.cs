using System.Text.Json.Nodes;

namespace Stonemile.Pilot;

public enum FileHarm { Emptied, Halved, Garbled, BitsFlipped, NotJson }

/// <summary>
/// A data folder as a crash leaves it, with every file that the game keeps there, to be damaged: the game must start and play,
/// keep what it could not read, and lose nothing that was not in a damaged file.
/// </summary>
public sealed class DamagedFolder
{
    /// <summary>Each of these holds a saved game: damage to it may cost what it held, but it may never be overwritten unread.</summary>
    static readonly string[] Stores = ["save.db", "preferences.db"];

    readonly Dictionary<string, byte[]> sound = [];
    readonly Dictionary<string, string>[] saved;
    readonly int gems;

    public DamagedFolder()
    {
        var folder = Directory.CreateTempSubdirectory("stonemile-files-").FullName;
        (gems, _) = Leave(folder);
        foreach (var file in Directory.GetFiles(folder))
            sound[Path.GetFileName(file)] = File.ReadAllBytes(file);
        saved = [.. Stores.Select(store =>
        {
            using var saves = new SaveStore(Path.Combine(folder, store), new());
            return saves.Recovery == SaveRecovery.None ? Contents(saves) : throw new PilotException($"The sound {store} is damaged.");
        })];
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every value of a store, as the game reads it.</summary>
    static Dictionary<string, string> Contents(SaveStore saves) =>
        saves.Keys.ToDictionary(key => key, key => saves.Load<JsonNode?>(key, null)?.ToJsonString() ?? "null");

    public IEnumerable<string> Files => sound.Keys.Order(StringComparer.Ordinal);

    /// <summary>
    /// Plays a late game in <paramref name="snapshot"/> and leaves it there as a crash would, or as a proper close does; gives its
    /// gems and a hash of the whole save.
    /// </summary>
    public static (int Gems, string Hash) Leave(string snapshot, bool isClosed = false)
    {
        (int, string) left;
        var folder = Directory.CreateTempSubdirectory("stonemile-files-").FullName;
        using (var game = new GameDriver(new RunOptions { DataFolder = folder, Save = saves => saves.LateGame(), RemoteConfig = "{}" }))
        {
            new Monkey(game, seed: 3).Play(TimeSpan.FromMinutes(1));
            game.Restart();
            game.Wait(5);
            if (isClosed)
                game.Engine.Quit();
            else
            {
                game.Engine.SaveNow();
                game.Saves.CommitAndWait();
            }
            left = (game.Balance(CurrencyType.Gem), Crashes.Hash(game.Saves));
            // The lock cannot be read while it is held; it holds nothing.
            foreach (var file in Directory.GetFiles(folder).Where(file => Path.GetFileName(file) != "lock"))
                File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
            File.Create(Path.Combine(snapshot, "lock")).Dispose();
        }
        Directory.Delete(folder, recursive: true);
        return left;
    }

    /// <summary>Damages the chosen files of a copy of the folder, and plays on it. Throws if anything breaks.</summary>
    public void Play(Func<string, bool> isChosen, FileHarm harm)
    {
        var folder = Directory.CreateTempSubdirectory("stonemile-files-").FullName;
        try
        {
            var damaged = new Dictionary<string, byte[]>();
            foreach (var (file, content) in sound)
                File.WriteAllBytes(Path.Combine(folder, file), isChosen(file) ? damaged[file] = harm.DoneTo(content) : content);
            bool IsDamaged(string store) => damaged.Keys.Any(file => file.StartsWith(store, StringComparison.Ordinal));

            // What the game loaded, before any of it plays.
            Dictionary<string, string>[]? loaded = null;
            using var game = new GameDriver(new RunOptions
            {
                DataFolder = folder, Seed = 5, Started = engine => loaded ??= [Contents(engine.Saves), Contents(engine.Preferences)],
            });
            var (saveRecovery, recoveries) = (game.Saves.Recovery, new[] { game.Saves.Recovery, game.Engine.Preferences.Recovery });
            for (var store = 0; store < Stores.Length; store++)
            {
                if (recoveries[store] == SaveRecovery.None && Difference(saved[store], loaded![store]) is { } difference)
                    throw new PilotException($"The game took a changed {Stores[store]} for whole: {difference}.");
            }
            if (!IsDamaged(Stores[0]) && saveRecovery != SaveRecovery.None)
                throw new PilotException($"The save was given up for a damaged {string.Join(", ", damaged.Keys)}: {saveRecovery}.");
            if (saveRecovery != SaveRecovery.None && !game.IsShown("saveNotice.text"))
                throw new PilotException("The player is not told that the save was damaged.");
            if (!IsDamaged(Stores[0]) && game.Balance(CurrencyType.Gem) != gems)
                throw new PilotException($"The gems went from {gems} to {game.Balance(CurrencyType.Gem)}.");
            new Monkey(game, seed: 4).Play(TimeSpan.FromSeconds(20));
            game.Restart();
            game.Wait(2);

            // The game is still running: a journal comes and goes with each commit.
            var kept = Directory.GetFiles(folder).Where(file => Path.GetFileName(file) != "lock").Select(ReadIfThere).OfType<byte[]>()
                .ToList();
            // The -shm file is an index of the log that SQLite rebuilds as it likes; it holds nothing of its own.
            foreach (var (file, content) in damaged.Where(pair => !pair.Key.EndsWith("-shm", StringComparison.Ordinal)))
            {
                var store = Array.FindIndex(Stores, store => file.StartsWith(store, StringComparison.Ordinal));
                if (store >= 0 && recoveries[store] != SaveRecovery.None && content.Length > 0
                    && !kept.Any(each => each.AsSpan().SequenceEqual(content)))
                    throw new PilotException($"The damaged {file} was not kept.");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static byte[]? ReadIfThere(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    static string? Difference(Dictionary<string, string> saved, Dictionary<string, string> loaded)
    {
        foreach (var (key, value) in saved)
        {
            if (!loaded.TryGetValue(key, out var got))
                return $"{key} is missing";
            if (got != value)
                return $"{key} is {Cut(got)}, not {Cut(value)}";
        }
        return loaded.Keys.FirstOrDefault(key => !saved.ContainsKey(key)) is { } added ? $"{added} was never saved" : null;
    }

    static string Cut(string text) => text.Length > 60 ? text[..60] + "..." : text;

    /// <summary>Reports each damage of a single file that breaks the game, and gives their number.</summary>
    public int TryEachFile(TextWriter output, string only = "")
    {
        var failures = 0;
        foreach (var file in Files.Where(file => file.StartsWith(only, StringComparison.Ordinal)))
        {
            foreach (var harm in Enum.GetValues<FileHarm>())
            {
                try
                {
                    Play(candidate => candidate == file, harm);
                    output.WriteLine($"ok {file}, {harm}");
                }
                catch (Exception fault)
                {
                    failures++;
                    output.WriteLine($"not ok {file}, {harm}: {fault}");
                }
            }
        }
        output.WriteLine($"{sound.Count * Enum.GetValues<FileHarm>().Length} cases from {sound.Count} files: {string.Join(", ", Files)}");
        return failures;
    }
}

static class FileHarms
{
    public static byte[] DoneTo(this FileHarm harm, byte[] content) => harm switch
    {
        FileHarm.Emptied => [],
        FileHarm.Halved => content[..(content.Length / 2)],
        FileHarm.Garbled => Garbled(content),
        FileHarm.BitsFlipped => BitsFlipped(content),
        _ => "{ not \"json\""u8.ToArray(),
    };

    // One bit in each sixth, as a failing disk or a bad transfer would change them.
    static byte[] BitsFlipped(byte[] content)
    {
        var copy = content.ToArray();
        for (var sixth = 1; sixth < 6 && copy.Length > 0; sixth++)
            copy[(long)copy.Length * sixth / 6] ^= (byte)(1 << sixth);
        return copy;
    }

    // The middle third, so that a header that names the format may survive what follows it.
    static byte[] Garbled(byte[] content)
    {
        var (copy, random) = (content.ToArray(), new Random(content.Length));
        random.NextBytes(copy.AsSpan(content.Length / 3, content.Length / 3));
        return copy;
    }
}
