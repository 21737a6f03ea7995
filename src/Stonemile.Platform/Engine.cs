using System.Collections.Concurrent;

namespace Stonemile.Platform;

/// <summary>All that an app takes from the machine it runs on. The same options and input give the same run.</summary>
public sealed record EngineOptions(string DataFolder)
{
    public long Seed { get; init; }

    /// <summary>When set, the device clock starts here and moves only with the steps; otherwise it is the machine's.</summary>
    public DateTime? StartTime { get; init; }

    /// <summary>Looks up a named setting, such as a service's address. None is set by default.</summary>
    public Func<string, string?> Settings { get; init; } = _ => null;

    public IAudioOutput? Audio { get; init; }

    /// <summary>How long a request may hold up the step that sends it, so that a run at full speed does not outrun the network.</summary>
    public TimeSpan NetworkPatience { get; init; }

    /// <summary>The host holds <see cref="FolderLock"/> on the data folder for as long as the process runs, so the app takes none.</summary>
    public bool IsFolderLocked { get; init; }
}

/// <summary>One running app: its clock, scenes, stores and input. It owns everything that lives as long as the process.</summary>
public sealed class Engine : IDisposable
{
    const int StepsBetweenSaves = GameTime.StepsPerSecond;

    readonly EngineOptions options;
    readonly IDisposable? folderLock;
    readonly ConcurrentQueue<Action> posted = [];

    /// <exception cref="FolderInUseException">Another app is running on the same data folder.</exception>
    public Engine(EngineOptions options, Typeface typeface)
    {
        this.options = options;
        folderLock = options.IsFolderLocked ? null : FolderLock.Take(options.DataFolder);
        var logFile = new CappedFile(DataPath("game.log"));
        Log.Logged += entry => logFile.AppendLine($"{UtcNow:yyyy-MM-dd HH:mm:ss} {entry.Level}: {entry.Message}");
        Random = new(options.Seed);
        CosmeticRandom = new(~options.Seed);
        Saves = new(DataPath("save.db"), Log, () => Time.RealNow);
        Preferences = new(DataPath("preferences.db"), Log, () => Time.RealNow);
        Http = new HttpService(this, options.NetworkPatience);
        Screen = new(this, typeface);
        Scenes = new(this);
    }

    public GameTime Time { get; } = new();
    public Log Log { get; } = new();

    /// <summary>For every draw that can change the saved state.</summary>
    public RandomSource Random { get; }

    /// <summary>For draws that only change how things look or sound.</summary>
    public RandomSource CosmeticRandom { get; }

    readonly Dictionary<(Type, bool), RandomSource> streams = [];

    /// <summary>
    /// The draws of one kind of component, from a stream of its own that the same seed always starts alike. What one kind
    /// draws, or when, then never moves what another kind gets, so a change to how one crew works leaves the others as they were.
    /// </summary>
    public RandomSource RandomFor(Type kind, bool cosmetic = false)
    {
        if (!streams.TryGetValue((kind, cosmetic), out var stream))
            streams[(kind, cosmetic)] = stream = new(Mixed(cosmetic ? ~options.Seed : options.Seed, kind.FullName ?? kind.Name));
        return stream;
    }

    /// <summary>A seed mixed with a name, the same in every run (the runtime's string hash is not).</summary>
    static long Mixed(long seed, string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
            hash = (hash ^ c) * 1099511628211UL;
        return seed ^ (long)hash;
    }

    public SaveStore Saves { get; }

    /// <summary>A second store, which a reset of the game leaves alone.</summary>
    public SaveStore Preferences { get; }

    public IHttp Http { get; }
    public Screen Screen { get; }
    public SceneLoader Scenes { get; }
    public IAudioOutput? Audio => options.Audio;
    public bool HasQuit { get; private set; }

    /// <summary>The device's clock, which the player can set to anything.</summary>
    public DateTime UtcNow => options.StartTime?.AddSeconds(Time.RealNow) ?? DateTime.UtcNow;

    /// <summary>A named setting; none when it is unset or blank.</summary>
    public string? Setting(string name) => options.Settings(name) is { } value && !string.IsNullOrWhiteSpace(value) ? value : null;

    public string DataPath(string fileName) => Path.Combine(options.DataFolder, fileName);

    /// <summary>Runs a callback on the main thread at the start of the next step. Any thread may call this.</summary>
    public void Post(Action callback) => posted.Enqueue(callback);

    /// <summary>Advances the app by one sixtieth of a second of real time.</summary>
    public void Step()
    {
        if (HasQuit)
            return;

        Time.Advance();
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var callback); due--)
            Log.Guard(callback);
        Screen.DeliverInput();
        Scenes.Step();
        if (Saves.TakeCommitRequest() | Preferences.TakeCommitRequest() || Time.StepCount % StepsBetweenSaves == 0)
            SaveNow();
    }

    /// <summary>Asks every component for its unsaved state, then commits both stores off the main thread.</summary>
    public void SaveNow()
    {
        Scenes.AskForSaves();
        Saves.Commit();
        Preferences.Commit();
    }

    /// <summary>Saves everything, waits for the disk and ends the app.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        Scenes.AnnounceQuit();
        SaveNow();
        Dispose();
    }

    /// <summary>Ends the app as a crash would: only what was committed is kept.</summary>
    public void Dispose()
    {
        if (HasQuit)
            return;

        HasQuit = true;
        Saves.Dispose();
        Preferences.Dispose();
        folderLock?.Dispose();
    }
}
