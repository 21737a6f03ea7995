using System.Runtime.ExceptionServices;

namespace Stonemile.Pilot;

/// <summary>The pilot could not do what a player was asked to.</summary>
public sealed class PilotException(string message) : Exception(message);

/// <summary>How a run starts. With no folder, it gets an empty one of its own, which is deleted afterwards.</summary>
public sealed record RunOptions
{
    public static readonly DateTime DefaultTime = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    public string? DataFolder { get; init; }
    public long Seed { get; init; } = 1;
    public DateTime Now { get; init; } = DefaultTime;
    public Vector2 Pixels { get; init; } = new(1280, 720);

    /// <summary>
    /// Writes the saved game to start from. Its guides count as seen, unless it asks for them: see <see cref="Seeds.GuidesSeen"/>.
    /// </summary>
    public Action<SaveStore>? Save { get; init; }

    /// <summary>The text of remote-config.json.</summary>
    public string? RemoteConfig { get; init; }

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
    public IAudioOutput? Audio { get; init; }

    /// <summary>Called with each new engine, before its first step.</summary>
    public Action<Engine>? Started { get; init; }

    /// <inheritdoc cref="EngineOptions.NetworkPatience"/>
    public TimeSpan NetworkPatience { get; init; } = TimeSpan.FromSeconds(20);
}

/// <summary>
/// The real game without a window, played as fast as it will go. A logged exception is thrown on from the step it happened in.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    const float LongestStart = 120;

    readonly RunOptions options;
    ExceptionDispatchInfo? fault;

    /// <summary>Starts the game and waits until its scene has settled.</summary>
    public GameDriver(RunOptions? options = null)
    {
        this.options = options ??= new();
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("stonemile-").FullName;
        Directory.CreateDirectory(DataFolder);
        if (options.RemoteConfig is not null)
            File.WriteAllText(Path.Combine(DataFolder, StandInBackend.ConfigFileName), options.RemoteConfig);
        if (options.Save is not null)
        {
            using var saves = new SaveStore(Path.Combine(DataFolder, "save.db"), new());
            options.Save(saves);
            saves.GuidesSeen();
            saves.Commit();
        }
        Start(options.Now);
    }

    /// <summary>Starts from a saved game.</summary>
    public GameDriver(Action<SaveStore> save) : this(new RunOptions { Save = save }) { }

    /// <summary>After every step of the game.</summary>
    public event Action? Stepped;

    /// <summary>
    /// When the driver is back from work outside the game, such as killing a writer on its folder, just before the game starts
    /// again: a watch of how fast the game answers should not count that time.
    /// </summary>
    public event Action? Resumed;

    public string DataFolder { get; }
    public Engine Engine { get; private set; } = null!;
    public Scene Scene => Engine.Scenes.Current;
    public SaveStore Saves => Engine.Saves;

    /// <summary>Seconds that the game has been open, over all its starts.</summary>
    public double SecondsPlayed { get; private set; }

    public bool IsInGameScene => Engine.Scenes.CurrentRecipe == StonemileApp.GameScene;

    /// <summary>A manager of the current scene, to look at.</summary>
    public T Get<T>() where T : class => Scene.Find<T>();

    public int Balance(CurrencyType type) => Get<EconomyManager>().GetCurrencyCount(type);

    public void Step()
    {
        Engine.Step();
        SitThroughInterstitial();
        TurnDownOffers();
        SecondsPlayed += GameTime.RealDelta;
        fault?.Throw();
        Stepped?.Invoke();
    }

    public void Wait(double seconds)
    {
        for (var steps = Math.Round(seconds * GameTime.StepsPerSecond); steps > 0; steps--)
            Step();
    }

    /// <summary>Waits for something, looking ten times a second; false when the time is up first.</summary>
    public bool TryUntil(Func<bool> condition, double timeout)
    {
        for (var end = SecondsPlayed + timeout; !condition(); Wait(0.1))
        {
            if (SecondsPlayed >= end)
                return false;
        }
        return true;
    }

    public void Until(Func<bool> condition, double timeout = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryUntil(condition, timeout))
            throw new PilotException($"After {timeout} s, still not: {what}");
    }

    /// <summary>Closes the game properly, and opens it again some time later.</summary>
    public void Restart(TimeSpan away = default)
    {
        Engine.Quit();
        fault?.Throw();
        Start(Engine.UtcNow + away);
    }

    /// <summary>Ends the game as a crash would, and opens it again.</summary>
    public void KillAndRestart()
    {
        Engine.Dispose();
        Start(Engine.UtcNow);
    }

    /// <summary>
    /// Ends the game as a crash would, kills another process in the middle of a write to what it saved, and opens it again: the
    /// save must hold what the game committed. True when the kill cut a commit short.
    /// </summary>
    public bool KillInWriteAndRestart(int milliseconds)
    {
        Engine.Dispose();
        var wasCutShort = WriteKill.KillInWrite(DataFolder, milliseconds);
        Resumed?.Invoke();
        Start(Engine.UtcNow);
        return wasCutShort;
    }

    /// <summary>Waits until the game scene is there and its clock is running, as after a prestige.</summary>
    public void UntilLoaded()
    {
        Until(() => IsInGameScene && Get<RealTimeManager>().currentTime != default, LongestStart);
        Wait(0.3);
    }

    public void Dispose()
    {
        Engine.Quit();
        if (options.DataFolder is null)
            Directory.Delete(DataFolder, recursive: true);
    }

    void Start(DateTime now)
    {
        Engine = StonemileApp.Start(new(DataFolder)
        {
            Seed = options.Seed + (long)SecondsPlayed, StartTime = now, Settings = options.Settings.GetValueOrDefault,
            Audio = options.Audio,
            NetworkPatience = options.NetworkPatience,
        });
        Ads = Engine.Scenes.Kept.Find<PlaceholderMediation>();
        Engine.Screen.Pixels = options.Pixels;
        options.Started?.Invoke(Engine);
        Engine.Log.Logged += entry => fault ??= entry.Exception is null ? null : ExceptionDispatchInfo.Capture(entry.Exception);
        UntilLoaded();
    }
}
