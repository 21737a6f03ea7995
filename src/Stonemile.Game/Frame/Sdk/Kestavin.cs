/*
 * Turns level starts, level completions and free-form events into records, which Queue fills
 * through KestavinCore and hands to SendQueue. Init starts the open request, and records queued
 * before it has ended wait until the core is ready. LevelStarted sets the level, its id and its
 * start time, on which later events and LevelCompleted draw.
 */
namespace Stonemile.Game.Frame;

/// <summary>The publisher's SDK as the game calls it. Sending an event never waits and never fails visibly.</summary>
public sealed partial class Kestavin(SdkAlert alert) : Component
{
    /// <summary>The level of the SDK's own events.</summary>
    public const int NoLevel = -1;

    const string SessionStartsKey = "kestavin_session_level_start_count", SessionCompletionsKey = "kestavin_session_level_complete_count";
    const string CompletionsKey = "kestavin_level_complete_count";

    [Peer] KestavinCore core = null!;
    [Peer] KestavinLog sdkLog = null!;
    [Peer] SendQueue queue = null!;
    [Peer] LtvManager ltvManager = null!;
    [Peer] ICrashReporter crashReporter = null!;

    /// <summary>
    /// Held in memory only, so an event that gives no id before the run's first LevelStarted goes
    /// out with an empty level_id.
    /// </summary>
    string currentLevelId = "";
    /// <summary>
    /// Null until the first start in this run. A completion does not clear it.
    /// </summary>
    long? levelStartedAt;

    public int CurrentLevel { get; private set; }

    SaveStore Preferences => Engine.Preferences;

    public void Init(Action onOpen)
    {
        sdkLog.Log("KESTAVIN", "Initializing SDK...");
        // The session counts live in the preferences and so outlast a run; deleting them here
        // makes them count from this Init.
        Preferences.Delete(SessionStartsKey);
        Preferences.Delete(SessionCompletionsKey);
        core.Run(core.Open(onOpen));
    }

    /// <param name="levelId">Empty for that of the level last started.</param>
    public void Event(string name, int level, Params? parameters = null, string levelId = "")
    {
        sdkLog.Log("EVENT", $"Event: {name}, Level: {level}, Parameters: {parameters}");
        Queue(name, level, levelId, parameters);
    }

    public void AdEventV2(string name, string adJson) => Event(name, CurrentLevel, new() { customData = adJson });

    public void LevelStarted(int level, string levelId, Params? parameters = null)
    {
        SetCrashKeys(level, levelId);
        (CurrentLevel, currentLevelId, levelStartedAt) = (level, levelId, core.Timestamp());
        Preferences.Save("kestavin_current_level", level);
        Preferences.Save("kestavin_current_level_id", levelId);
        Preferences.Increment("kestavin_level_start_count");
        Preferences.Increment(SessionStartsKey);
        Queue("level_started", level, levelId, parameters);
    }

    /// <summary>A level that was started in an earlier run is reported with a time of 0.</summary>
    public void LevelCompleted(int level, string levelId, Params? parameters = null)
    {
        // This comes before the increment below, so the crash key counts earlier completions only:
        // with 4 stored it says 4, and the store then goes to 5.
        SetCrashKeys(level, levelId);
        Preferences.Save("kestavin_last_level", level);
        Preferences.Save("kestavin_last_level_state", "SUCCESS");
        Preferences.Save("kestavin_last_level_id", levelId);
        Preferences.Increment(CompletionsKey);
        Preferences.Increment(SessionCompletionsKey);
        // The subtraction binds tighter than ??, so a null start makes the whole difference null
        // and the time 0. A start at 1000 and an end at 61000 give 60000 milliseconds.
        Queue("level_completed", level, levelId, parameters, levelTime: core.Timestamp() - levelStartedAt ?? 0);
    }

    void Queue(string type, int level, string levelId, Params? parameters, long levelTime = 0)
    {
        var record = new EventData
        {
            type = type, level = level, level_id = levelId == "" ? currentLevelId : levelId, level_time = levelTime,
            ltv = ltvManager.LifeTimeRevenue,
        };
        // Copying touches only the numbered slots and custom_data, so the type, level and revenue
        // set above stand.
        if (parameters is not null)
            record.CopyFrom(parameters);
        // With null parameters the comparison is false. The event still goes out, with the values
        // that did fit.
        if (parameters?.RefusedCount > 0)
            Log.Error("You cannot set more than 4 string values for event parameters.");
        // Filling here stamps the time and the order number, and Add turns the record into JSON at
        // once. A record that is delivered late therefore still tells when its event happened.
        queue.Add(BackendPaths.Event, core.FillBaseData(record));
    }

    void SetCrashKeys(int level, string levelId)
    {
        crashReporter.SetKey("last_completed_level", $"{level}");
        crashReporter.SetKey("last_completed_level_id", levelId);
        crashReporter.SetKey("total_level_completes", $"{Preferences.Load(CompletionsKey, 0)}");
    }
}
