/*
 * Reports quests, prestige, island levels, idle farms, bounties and onboarding. Most events only
 * read state, but those for prestige and island level-up also restart a play-time counter through
 * TakeSeconds, so they must be sent once for each occasion.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    /// <summary>
    /// Looked up in the scene at each use, not held as a peer.
    /// </summary>
    RealTimeManager Clock => Scene.Find<RealTimeManager>();

    /// <summary>
    /// SendInteger hands the number to the parameter set as an integer, where Send would turn it
    /// into text.
    /// </summary>
    public void SendNormalQuestCompleted(int questIndex) => SendInteger("normal_quest_completed", "quest_index", questIndex);

    public void SendMainQuestCompleted(int mainQuestIndex) => SendInteger("main_quest_completed", "main_quest_index", mainQuestIndex);

    public void SendWorkerAreaUnlock(WorkerType workerType) =>
        Send("worker_area_unlock", ("worker_name", workerType), ("total_prestige_count", prestigeManager.totalPrestigeCount));

    /// <summary>
    /// Taking the seconds resets the counter: after 90 seconds the event carries 90, and a second
    /// call straight away would carry 0. The cast drops the fraction of the meters, so 120.9 is
    /// sent as 120.
    /// </summary>
    public void SendPrestigeApply() => Send("prestige_apply",
        ("completed_meters", (int)rockMoveManager.GetTotalCompletedMeters()), ("total_prestige_count", prestigeManager.totalPrestigeCount),
        ("total_seconds_played", TakeSeconds(ref Clock.secondsPassedForPrestige)));

    public void SendPrestigeItemUpgrade(string itemName, int upgradeLevel) => Send("prestige_item_upgrade",
        ("item_name", itemName), ("upgrade_level", upgradeLevel), ("total_play_time_minutes", Clock.totalPlayTimeMinutes));

    public void SendIslandLevelUp() => Send("island_level_up",
        ("total_seconds_played", TakeSeconds(ref Clock.secondsPassedForIslandLevelUp)), ("island_level", GetIslandLevel()));

    public void SendIdleFarmUpgrade(IdleFarmType farm, string type, int upgradeLevel) =>
        Send("idle_farm_upgrade", ("idle_farm_type", farm), ("upgrade_type", type), ("upgrade_level", upgradeLevel));

    public void SendIdleFarmEvolve(IdleFarmType farm, int evolveLevel) =>
        Send("idle_farm_evolve", ("idle_farm_type", farm), ("evolve_level", evolveLevel));

    public void SendIdleFarmCollect(IdleFarmType farm, int collectCount, string source) =>
        Send("idle_farm_collect", ("idle_farm_type", farm), ("collect_count", collectCount), ("source", source));

    public void SendBountyOpened() => Send("bounty_opened", ("source", "bounty_button"));

    public void SendBountyClaim(BountyType type, string source) => Send("bounty_claim", ("bounty_type", type), ("source", source));

    /// <summary>
    /// The two lists are matched by position, so they must come in the same order: Gold and Wood
    /// with 100 and 5 give "Gold,Wood" and "100,5".
    /// </summary>
    public void SendWelcomeBackBonusCollected(IEnumerable<CurrencyType> currencyTypes, IEnumerable<int> currencyAmounts) =>
        Send("welcome_back_bonus_collected",
            ("currency_types", string.Join(',', currencyTypes)), ("currency_amounts", string.Join(',', currencyAmounts)));

    public void SendOnboardingCompleted(string onboardingName) => Send("onboarding_completed", ("onboarding_name", onboardingName));

    /// <summary>Reads one of the clock's counters and starts it again.</summary>
    int TakeSeconds(ref int counter)
    {
        (var seconds, counter) = (counter, 0);
        // Saved after the reset, so that the save sees the counter at zero and not the seconds
        // already reported.
        Clock.SaveSecondsPassedForPrestigeAndIslandLevel();
        return seconds;
    }
}
