namespace Stonemile.Game.Frame;

/// <summary>
/// The game's clock. It starts from the network's time, or the device's, and then gains a second with every second of game time,
/// and with every real second in which an ad holds game time still: the timers that span real time must not fall behind it.
/// </summary>
public sealed partial class RealTimeManager : Component
{
    const string TotalPlayTimeSaveKey = "TotalPlayTimeSaveKey";
    const string PrestigeSecondsSaveKey = "SecondsPassedForPrestige", IslandLevelSecondsSaveKey = "SecondsPassedForIslandLevelUp";

    [Peer] TimeAPIService timeAPIService = null!;
    [Peer] RefsSingleton refs = null!;
    [Peer] HudShortcuts hudShortcuts = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] AfterPrestigeOnboarding afterPrestigeOnboarding = null!;
    [Peer] RwBoostOnboarding rwBoostOnboarding = null!;

    public int totalPlayTimeMinutes, secondsPassedForPrestige, secondsPassedForIslandLevelUp;

    bool isTicking;
    int stepsHeld;

    /// <summary>UTC; unset until this scene has its time.</summary>
    public DateTime currentTime { get; private set; }

    public int questIndexForShop { get; private set; }
    public int questIndexForBounty { get; private set; }
    public int questIndexForBoosters { get; private set; }

    /// <summary>True from the first time that a clock got its time, for the rest of the run.</summary>
    public bool isTimeLoaded => refs.isTimeLoaded;

    /// <summary>The game's now: the clock, or the device's time until this scene's clock has its own.</summary>
    public DateTime GetCalculatedDateTime() => currentTime == default ? Engine.UtcNow : currentTime;

    public void LoadTime() => Run(WaitForTime());

    public void SaveTotalPlayTime() => Saves.Save(TotalPlayTimeSaveKey, totalPlayTimeMinutes);

    public void SaveSecondsPassedForPrestigeAndIslandLevel()
    {
        Saves.Save(PrestigeSecondsSaveKey, secondsPassedForPrestige);
        Saves.Save(IslandLevelSecondsSaveKey, secondsPassedForIslandLevelUp);
    }

    // Loaded this early because they are saved long before the time may be known.
    protected override void OnCreate()
    {
        totalPlayTimeMinutes = Saves.Load(TotalPlayTimeSaveKey, 0);
        secondsPassedForPrestige = Saves.Load(PrestigeSecondsSaveKey, 0);
        secondsPassedForIslandLevelUp = Saves.Load(IslandLevelSecondsSaveKey, 0);
    }

    protected override void OnFirstFrame() => Run(CountPlayTime());

    IEnumerable<Wait> CountPlayTime()
    {
        while (true)
        {
            yield return Wait.Seconds(60);
            totalPlayTimeMinutes++;
        }
    }

    IEnumerable<Wait> WaitForTime()
    {
        Log.Info("RealTimeManager: Waiting for TimeAPIService to complete...");
        while (!timeAPIService.IsTimeFetchCompleted)
            yield return Wait.Step;
        Log.Info("RealTimeManager: TimeAPIService has completed.");

        if (timeAPIService.FetchedUtcTime is { } fetched)
        {
            currentTime = fetched;
            Log.Info($"RealTimeManager: Time successfully fetched from server: {currentTime}");
        }
        else
        {
            Log.Error("RealTimeManager: TimeAPIService failed to fetch time from servers.");
            Log.Warning("RealTimeManager: Initializing with local UTC time. Reason: API fetch failed.");
            currentTime = Engine.UtcNow;
        }
        refs.isTimeLoaded = true;
        Run(StartUp());
    }

    protected override void OnStep()
    {
        if (!isTicking || !Time.IsPaused)
            return;

        if (++stepsHeld == GameTime.StepsPerSecond)
        {
            stepsHeld = 0;
            Tick();
        }
    }

    void Tick()
    {
        currentTime = currentTime.AddSeconds(1);
        secondsPassedForPrestige++;
        secondsPassedForIslandLevelUp++;

        var (quest, hasPrestiged) = (questManager.normalQuestIndex, prestigeManager.totalPrestigeCount > 0);
        var boost = quest >= questIndexForBoosters || afterPrestigeOnboarding.isCompleted;
        hudShortcuts.Reveal(shop: quest >= questIndexForShop || hasPrestiged, bounty: quest >= questIndexForBounty || hasPrestiged, boost);
        if (boost)
            rwBoostOnboarding.StartOnboarding();
    }
}
