using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Stonemile.Pilot;

/// <summary>
/// Kills a process in the middle of a write to a save: a child rewrites every value of the save as it stands, commit after
/// commit, and is killed a few milliseconds in. Whatever the kill cut short, the save must then open whole, and hold what it held.
/// </summary>
public static class WriteKill
{
    const int LongestStart = 60;

    /// <summary>
    /// Kills a writer on the save in <paramref name="folder"/>, which must hold afterwards what it held before. True when the kill
    /// cut a commit short, leaving its journal.
    /// </summary>
    public static bool KillInWrite(string folder, int milliseconds)
    {
        var path = Path.Combine(folder, "save.db");
        var before = Crashes.HashOnDisk(path);
        var lines = new BlockingCollection<string>();
        using (var child = Crashes.StartChild(lines, "write-child", "--data-dir", folder))
        {
            try
            {
                // Once a commit is done, the writer spends most of its time writing.
                if (!lines.TryTake(out var line, TimeSpan.FromSeconds(LongestStart)) || line != "committed")
                    throw new PilotException("The writer did not start: " + line);
                Thread.Sleep(milliseconds);
            }
            finally
            {
                child.Kill();
                child.WaitForExit();
            }
        }
        var wasCutShort = new FileInfo(path + "-journal") is { Exists: true, Length: > 0 };
        if (Crashes.HashOnDisk(path) != before)
            throw new PilotException("A kill in the middle of a write changed the save.");
        return wasCutShort;
    }

    /// <summary>What the child does until it is killed.</summary>
    public static void WriteUntilKilled(string folder, TextWriter output)
    {
        using var saves = new SaveStore(Path.Combine(folder, "save.db"), new());
        if (saves.Recovery != SaveRecovery.None)
            throw new PilotException($"The save had to be recovered: {saves.Recovery}.");
        var values = saves.Keys.ToDictionary(key => key, key => saves.Load<JsonNode?>(key, null));
        for (var commits = 0; ; commits++)
        {
            // Deleted and saved again, so that each commit writes every value afresh.
            foreach (var (key, value) in values)
            {
                saves.Delete(key);
                saves.Save(key, value);
            }
            if (!saves.CommitAndWait())
                throw new PilotException("The save could not be written: " + saves.WriteError);
            if (commits == 0)
            {
                output.WriteLine("committed");
                output.Flush();
            }
        }
    }
}
