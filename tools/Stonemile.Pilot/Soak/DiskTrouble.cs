namespace Stonemile.Pilot;

/// <summary>
/// Plays on a data folder whose disk fills up, or that cannot be written at all. The folders are made by the caller (a small
/// file system, a read-only mount), since only the system can make them. The game must play on, say that it cannot save, and
/// spoil nothing.
/// </summary>
public static class DiskTrouble
{
    const string Failing = "saveNotice.failing";

    /// <summary>Fills the disk under <paramref name="folder"/> in mid-game, crashes there, and then makes room again.</summary>
    public static void PlayOnFullDisk(string folder, TextWriter output)
    {
        DamagedFolder.Leave(folder);
        var filler = Path.Combine(folder, "filler");
        using var game = new GameDriver(new RunOptions { DataFolder = folder, Seed = 6 });
        game.Wait(3);
        Fill(filler);
        output.WriteLine($"the disk is full: {new DriveInfo(folder).AvailableFreeSpace} bytes free");

        new Monkey(game, seed: 6).Play(TimeSpan.FromSeconds(30));
        game.Until(() => game.IsShown(Failing), timeout: 5);
        game.KillAndRestart();
        if (game.Saves.Recovery != SaveRecovery.None)
            throw new PilotException($"A crash on a full disk spoilt the save: {game.Saves.Recovery}.");
        new Monkey(game, seed: 7).Play(TimeSpan.FromSeconds(20));
        game.Until(() => game.IsShown(Failing), timeout: 5);
        output.WriteLine("the player is told, and the save survived a crash on the full disk");

        File.Delete(filler);
        game.Until(() => !game.IsShown(Failing), timeout: 5);
        game.Engine.SaveNow();
        if (!game.Saves.CommitAndWait())
            throw new PilotException("With room again, the save is still not written: " + game.Saves.WriteError);
        var gold = game.Balance(CurrencyType.Gold);
        game.KillAndRestart();
        if (game.Saves.Recovery != SaveRecovery.None || game.Balance(CurrencyType.Gold) != gold)
            throw new PilotException($"After room was made: {game.Saves.Recovery}, {game.Balance(CurrencyType.Gold)} gold and not {gold}.");
        output.WriteLine("with room again, the save catches up");
    }

    /// <summary>
    /// Plays on a folder that cannot be written: the game must load the save that was left there, <paramref name="saved"/> by
    /// its hash, and say that it cannot keep progress. The caller sees that nothing in the folder changed.
    /// </summary>
    public static void PlayReadOnly(string folder, string? saved, TextWriter output)
    {
        // What each start loaded, before any of it plays.
        var loads = new List<string>();
        using var game = new GameDriver(new RunOptions
        {
            DataFolder = folder, Seed = 8, Started = engine => loads.Add(Crashes.Hash(engine.Saves)),
        });
        output.WriteLine($"started: {game.Saves.Recovery}, {game.Balance(CurrencyType.Gem)} gems");
        if (game.Saves.Recovery != SaveRecovery.None || game.IsShown("saveNotice.text"))
            throw new PilotException($"The save in the read-only folder was not opened: {game.Saves.Recovery}.");
        if (saved is not null && loads[0] != saved)
            throw new PilotException($"The game loaded a save with the hash {loads[0]}, not the {saved} that was left.");
        game.Until(() => game.IsShown(Failing), timeout: 5);
        new Monkey(game, seed: 8).Play(TimeSpan.FromSeconds(30));
        game.Until(() => game.IsShown(Failing), timeout: 5);
        game.Restart();
        if (saved is not null && loads[^1] != saved)
            throw new PilotException("After a restart the game loaded another save than the one left.");
        new Monkey(game, seed: 9).Play(TimeSpan.FromSeconds(10));
        game.Until(() => game.IsShown(Failing), timeout: 5);
        output.WriteLine(saved is null ? "the player is told that progress cannot be saved"
            : "the save that was left is the one loaded, and the player is told that progress cannot be saved");
    }

    static void Fill(string path)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException)
        {
        }
        // The last bytes, one block at a time, down to none.
        for (var size = 4096; size > 0; size /= 2)
        {
            try
            {
                while (true)
                    file.Write(block, 0, size);
            }
            catch (IOException)
            {
            }
        }
    }
}
