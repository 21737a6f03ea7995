namespace Stonemile.Platform;

/// <summary>
/// Typed values by key. Saving and loading copy. Changes reach the file only in a commit, all together, so the file always
/// holds the state at the end of one step.
/// </summary>
public sealed class SaveStore : IDisposable
{
    readonly Log log;
    readonly SaveWriter writer;
    readonly Func<double> clock;
    readonly double playedAtOpen, clockAtOpen;
    readonly Dictionary<string, string> entries;
    readonly Dictionary<string, string?> changes = [];
    bool isHeld, isSealed, isCommitRequested;

    /// <param name="clock">Seconds of play, which set the ages of the copies; by default the time since the store was opened.</param>
    public SaveStore(string path, Log log, Func<double>? clock = null)
    {
        this.log = log;
        var file = new SaveFile(path);
        (entries, Recovery, Loss, WasNotThisSave) = file.Open();
        writer = new(file);
        var stopwatch = System.Diagnostics.Stopwatch.StartNew();
        (this.clock, playedAtOpen) = (clock ?? (() => stopwatch.Elapsed.TotalSeconds), file.PlayedAtOpen);
        clockAtOpen = this.clock();
        if (Recovery != SaveRecovery.None)
            log.Error($"{Path.GetFileName(path)} could not be read: {Recovery}{(WasNotThisSave ? ", it is not this save" : "")}.");
    }

    /// <summary>What had to be done about the file at the start; the player should be told.</summary>
    public SaveRecovery Recovery { get; }

    /// <summary>With <see cref="SaveRecovery.RestoredFromCopy"/>, the play that went with the damaged file.</summary>
    public SaveLoss Loss { get; }

    /// <summary>The file was whole, but another store's, another game's, or a copy put in its place.</summary>
    public bool WasNotThisSave { get; }

    /// <summary>Why the last write failed, or none. A failed write is tried again with every commit.</summary>
    public string? WriteError => writer.Error;

    /// <inheritdoc cref="SaveWriter.LastWrite"/>
    public TimeSpan LastWrite => writer.LastWrite;

    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>At each commit, even of nothing, before the write starts; for tools that check what reaches the disk.</summary>
    public event Action? Committing;

    public bool Has(string key) => entries.ContainsKey(key);

    public void Save<T>(string key, T value)
    {
        if (isSealed)
            return;

        var text = Json.Write(value);
        if (!entries.TryGetValue(key, out var stored) || stored != text)
            changes[key] = entries[key] = text;
    }

    /// <summary>
    /// The stored value; <paramref name="fallback"/> itself when there is none, or one that no build writes: of another type,
    /// with a number that is not finite, or of more than <see cref="SavedValues.MostItems"/> items. That is logged.
    /// </summary>
    public T Load<T>(string key, T fallback)
    {
        if (!entries.TryGetValue(key, out var text))
            return fallback;
        if (SavedValues.TryRead<T>(text, out var value, out var fault))
            return value;

        Warn(key, $"{fault}; using the default");
        return fallback;
    }

    /// <summary>The stored value held to what the game can use, as <see cref="Load{T}(string, T)"/>; a value outside is logged.</summary>
    public int Load(string key, int fallback, int least, int most) => Hold(key, Load(key, fallback), least, most);

    /// <inheritdoc cref="Load(string, int, int, int)"/>
    public float Load(string key, float fallback, float least, float most) => Hold(key, Load(key, fallback), least, most);

    /// <summary>
    /// A number of a record loaded from <paramref name="key"/> held to what the game can use, as a number stored alone is by
    /// <see cref="Load(string, int, int, int)"/>; a number outside is logged under the key.
    /// </summary>
    public int Hold(string key, int value, int least, int most) =>
        value < least || value > most ? Held(key, Math.Clamp(value, least, most)) : value;

    /// <inheritdoc cref="Hold(string, int, int, int)"/>
    public float Hold(string key, float value, float least, float most) =>
        value < least || value > most ? Held(key, Math.Clamp(value, least, most)) : value;

    /// <summary>Each stored number held to a range, as <see cref="Load(string, int, int, int)"/>.</summary>
    public int[] Load(string key, int[] fallback, int least, int most)
    {
        var values = Load(key, fallback);
        if (values.All(value => value >= least && value <= most))
            return values;
        Warn(key, $"has numbers outside {least} to {most}; using the nearest");
        return [.. values.Select(value => Math.Clamp(value, least, most))];
    }

    /// <summary>
    /// The stored value, or <paramref name="fallback"/> when it is not one that the game can use; that is logged. The rule is
    /// given beside the load, so that each feature says once what its saved values may be.
    /// </summary>
    public T Load<T>(string key, T fallback, Func<T, bool> isUsable,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(isUsable))] string rule = "")
    {
        var value = Load(key, fallback);
        if (!Has(key) || isUsable(value))
            return value;

        Warn(key, $"is not usable ({rule}); using the default");
        return fallback;
    }

    T Held<T>(string key, T held)
    {
        Warn(key, $"is out of range; using {held}");
        return held;
    }

    void Warn(string key, string what) => log.Warning($"The saved value of '{key}' {what}.");

    /// <summary>Adds one to a counter and gives its new value.</summary>
    public int Increment(string key)
    {
        var count = Load(key, 0) + 1;
        Save(key, count);
        return count;
    }

    public void Delete(string key)
    {
        if (!isSealed && entries.Remove(key))
            changes[key] = null;
    }

    /// <summary>Empties the store, and drops whatever the current scene still saves until it is gone.</summary>
    public void DeleteAll()
    {
        foreach (var key in entries.Keys.ToList())
            Delete(key);
        (isSealed, isHeld) = (true, false);
    }

    /// <summary>
    /// Keeps everything from here to the next scene change off the disk, and then commits it as one. If the app is closed or
    /// killed before that, none of it happened.
    /// </summary>
    public void HoldUntilSceneChange() => isHeld = true;

    /// <summary>True from <see cref="HoldUntilSceneChange"/> to the scene change.</summary>
    public bool IsHeld => isHeld;

    /// <summary>Has the engine save and commit at the end of this step, not at the next full second.</summary>
    public void CommitSoon() => isCommitRequested = true;

    /// <summary>
    /// Hands what has changed to the writing thread. Balances and the like are only current after <see cref="Engine.SaveNow"/>.
    /// </summary>
    public void Commit()
    {
        if (isHeld)
            return;

        Committing?.Invoke();
        writer.Enqueue(changes, playedAtOpen + clock() - clockAtOpen);
        changes.Clear();
    }

    /// <summary>Commits and waits for the disk; false when the changes are not on it.</summary>
    public bool CommitAndWait()
    {
        Commit();
        return writer.Drain() && !isHeld;
    }

    /// <summary>Finishes what was committed and closes the file; what was not is dropped.</summary>
    public void Dispose() => writer.Dispose();

    internal bool TakeCommitRequest()
    {
        var wasRequested = isCommitRequested;
        isCommitRequested = false;
        return wasRequested;
    }

    internal void OnSceneChange()
    {
        isHeld = isSealed = false;
        Commit();
    }
}
