/*
 * Keeps a running time, a daily ad count and an on/off flag for each boost, in arrays indexed by
 * the enum's value. A watched ad extends the saved time, turns the flag on and raises the count; a
 * gift does only the first two. After LoadBoosterDatas, a check each second turns off the boosts
 * whose time is up and redraws the timers. The multipliers read the flags alone, so they can lag
 * the clock by about a second.
 */
namespace Stonemile.Game.Shop;

/// <summary>The three timed boosts that an ad buys. They act only through the multipliers below, never on the time scale.</summary>
public sealed partial class RwBoost(BoostsPanel panel, Node playerSpeedParticle) : Component
{
    /// <summary>
    /// The arrays below follow this order, so casting a type to int finds its slot only while the
    /// enum's values run from 0 without gaps.
    /// </summary>
    static readonly RwBoostType[] Types = Enum.GetValues<RwBoostType>();

    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] TimeDeltaManager timeDeltaManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] WorkersManager workersManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    readonly RwBoosTimeData[] rwBoosTimeDatas = [.. Types.Select(type => new RwBoosTimeData(type))];
    readonly BoosterRwCountData[] boosterRwCountDatas = [.. Types.Select(type => new BoosterRwCountData(type))];
    readonly bool[] isActive = new bool[Types.Length];
    bool isTimeDataLoaded;

    public bool isDoubleGoldActive => isActive[(int)RwBoostType.DoubleGold];
    public bool isDoubleGameSpeedActive => isActive[(int)RwBoostType.DoubleGameSpeed];
    public bool isDoubleBoosterPowerActive => isActive[(int)RwBoostType.DoubleBoosterPower];

    int rwWatchCountLimit => remoteValues.boost_rw_daily_limit;
    /// <summary>
    /// A remote limit of 0 lifts the limit instead of forbidding ads.
    /// </summary>
    bool isLimitlessRwCount => rwWatchCountLimit == 0;

    public float SpeedBonus() => isDoubleGameSpeedActive ? 1.6f : 1;

    public float SpeedBonusForWindWheel() => isDoubleGameSpeedActive ? 1.3f : 1;

    public float SpeedBonusForCannons() => isDoubleGameSpeedActive ? 1.3f : 1;

    public float PlayerSpeedBonus() => isDoubleGameSpeedActive ? 1.75f : 1;

    public int MoneyBonus() => isDoubleGoldActive ? 2 : 1;

    public float BoosterBonus() => isDoubleBoosterPowerActive ? 2 : 1;

    /// <summary>
    /// Double booster power has no say in the first test: with gold and speed both running the
    /// answer is false, whatever its state. The second test is met by a single type with watches
    /// left.
    /// </summary>
    public bool CanBoostAny() => !(isDoubleGoldActive && isDoubleGameSpeedActive)
        && (isLimitlessRwCount || boosterRwCountDatas.Any(data => data.rwCount < rwWatchCountLimit));

    public void LoadBoosterDatas()
    {
        // A second call would load the data again and start a second check beside the first.
        if (isTimeDataLoaded)
            return;

        isTimeDataLoaded = true;
        foreach (var data in rwBoosTimeDatas)
            data.LoadTimeData(Saves, realTimeManager.currentTime, timeDeltaManager.ClockSetBack);
        foreach (var data in boosterRwCountDatas)
            data.LoadRwCount(Saves);
        // Started after both loads, so the check works on the saved times.
        Every(1, CheckBoosts);
    }

    public void OnBoosterRwWatched(RwBoostType type)
    {
        Grant(type);
        AddRwWatchCount(type);
        // Must follow the raised count, which it reads: the last ad that the limit allows disables
        // the button here.
        UpdateRwWatchCounts();
        eventSender.SendBoosterUsed(type);
    }

    /// <summary>The guide's gift, which does not count as an ad.</summary>
    public void OnBoosterOnboardingActivate(RwBoostType type) => Grant(type);

    public void ResetWatchCounts()
    {
        // Only the counts go back to zero; a boost that is running keeps its time.
        foreach (var data in boosterRwCountDatas)
            data.SaveRwCount(Saves, 0);
        UpdateRwWatchCounts();
    }

    void Grant(RwBoostType type)
    {
        AddTimeToBoost(type, remoteValues.boost_rw_seconds_add);
        // Turned on here and not left to the next check, so the multiplier applies at once.
        SetBoostActive(type, true);
        soundManager.PlaySound(SoundType.BoostUse);
    }

    void AddTimeToBoost(RwBoostType type, int addSeconds)
    {
        rwBoosTimeDatas[(int)type].Extend(realTimeManager.currentTime, addSeconds);
        rwBoosTimeDatas[(int)type].SaveTimeData(Saves);
    }

    void AddRwWatchCount(RwBoostType type)
    {
        var data = boosterRwCountDatas[(int)type];
        data.SaveRwCount(Saves, data.rwCount + 1);
    }

    // The flags start off in every scene, so a speed boost that outlasts a prestige gets its sparks in the first check.
    void SetBoostActive(RwBoostType type, bool active)
    {
        // The check calls this every second, so only real changes may pass, or the visuals would
        // be set again each time.
        if (isActive[(int)type] == active)
            return;

        isActive[(int)type] = active;
        if (type == RwBoostType.DoubleGameSpeed)
        {
            workersManager.SetAllWorkersSpeedBonusVisuals(active);
            playerSpeedParticle.SetActive(active);
        }
    }

    void CheckBoosts()
    {
        foreach (var type in Types)
        {
            var data = rwBoosTimeDatas[(int)type];
            var secondsLeft = data.GetSecondsLeft(realTimeManager.currentTime);
            // Cleared once the time is up, so an ended run's total does not stay on the timer.
            if (secondsLeft <= 0)
                data.totalSeconds = 0;
            // Exactly 0 seconds left counts as over.
            SetBoostActive(type, secondsLeft > 0);
            panel.boosterRwUIs[(int)type].ShowTime(secondsLeft, data.totalSeconds);
        }
    }
}

/// <summary>
/// The type decides both the button's name, such as booster_DoubleGold, and the boost that a
/// finished ad grants.
/// </summary>
public sealed class BoostRwButton(AdButton button, RwBoostType rwBoostType)
    : RwButtonBase(button, $"booster_{rwBoostType}", RwButtonType.Booster, RewardedAdCategory.Booster, RewardedAdSource.NormalLevel)
{
    [Peer] RwBoost rwBoost = null!;

    protected override void OnRewardedFinished() => rwBoost.OnBoosterRwWatched(rwBoostType);
}
