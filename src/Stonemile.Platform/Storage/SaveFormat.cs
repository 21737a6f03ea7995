namespace Stonemile.Platform;

/// <summary>
/// The format of a saved game: a number kept in the save, and the steps that bring a save of an earlier format up to this one.
/// Whenever a build changes a key or what its value means, it adds a step; steps are never changed or removed. Saves from before
/// the number was kept count as format 0, and so may already be newer than that: a step must leave a save that is already
/// in its format as it is.
/// </summary>
public sealed class SaveFormat(params IReadOnlyList<SaveFormat.Step> steps)
{
    public const string VersionKey = "SaveFormatVersion";

    /// <summary>One change of format, from the version before it to its own.</summary>
    public sealed record Step(string Change, Action<SaveStore> Apply);

    public int Version => steps.Count;

    /// <summary>
    /// Brings the save to this format, before anything reads it. A save of a later build's format is left as it is, for the game
    /// to make of it what it can.
    /// </summary>
    public void Upgrade(SaveStore saves, Log log)
    {
        if (!saves.Keys.Any())
        {
            saves.Save(VersionKey, Version);
            return;
        }

        var found = saves.Load(VersionKey, 0, least: 0, most: int.MaxValue);
        if (found > Version)
        {
            log.Warning($"The save is of format {found}, from a later build than this one, of format {Version}.");
            return;
        }
        for (var version = found; version < Version; version++)
        {
            steps[version].Apply(saves);
            log.Info($"The save is moved on to format {version + 1}: {steps[version].Change}.");
        }
        saves.Save(VersionKey, Version);
    }
}
