/*
 * Runs the bounty openings and keeps their counts, points and unclaimed reward in the saves.
 * OnRwWatched and OnClickWithGem count an opening and pass it to Open, which draws the boxes,
 * saves their sums as pending, adds points and starts the reveal; RewardsClaimButtonClick then
 * pays the pending sums out. CheckPeriod clears the counts when a period ends, while the points
 * stay and decide the levels and the lasting bonuses. LoadBountyData must run before the first
 * check, because the end of a period writes the points held in memory over the saved ones.
 */
namespace Stonemile.Game.Progression;

/// <summary>Five areas of reward boxes, each opened a few times in a period for an ad or for gems.</summary>
public sealed partial class BountyManager(BountyView view) : Component, IBonusSource
{
    public const string ClickCountsSaveKey = "DailyButtonClickCounts", PointsSaveKey = "BountyUpgradePointsSaveKey";
    const string LastCheckedDaySaveKey = "BountyLastCheckedDaySaveKey", PendingRewardSaveKey = "BountyPendingRewardSaveKey";

    [Peer] EconomyManager economyManager = null!;
    [Peer] TotalPowerCalculator totalPowerCalculator = null!;
    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] GearManager gearManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] QuestManager questManager = null!;
    [Peer] OnlyGemShopManager onlyGemShopManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>By area: X counts this period's gem openings, and Y its ad openings.</summary>
    Vector2[] dailyButtonClickCounts = new Vector2[AreaCount];

    /// <summary>
    /// By area, one point for each box opened. Levels are worked out from these and not stored.
    /// </summary>
    readonly int[] upgradePoints = new int[AreaCount];
    /// <summary>
    /// The start of the current period.
    /// </summary>
    DateTime lastCheckedDate;
    bool isDataLoaded;

    /// <summary>A remote record that leaves the price out must not make openings free.</summary>
    public int GemCost => Config.gemCost > 0 ? Config.gemCost : BountyContent.FallbackGemCost;

    static int AreaCount => BountyContent.Areas.Count;

    BountyConfig Config => remoteValues.GetBountyConfig();

    /// <summary>The level, and the points that have been gathered toward the next.</summary>
    public static (int Level, int Points) GetLevelAndPoints(int totalPoints)
    {
        // 100 points pass the limits of 30 and 60 and leave 10 of the next 90, which gives (2,
        // 10). From 1020 points on, the level stays at 9, the last column of the odds, and the
        // remainder keeps growing.
        var level = 0;
        while (level < BountyContent.LevelLimits.Count && totalPoints >= BountyContent.LevelLimits[level])
            totalPoints -= BountyContent.LevelLimits[level++];
        return (level, totalPoints);
    }

    public void LoadBountyData()
    {
        if (isDataLoaded)
            return;

        isDataLoaded = true;
        // A saved array with too few areas is dropped for fresh zeros, since the counts are
        // indexed by area.
        if (Saves.Load<Vector2[]>(ClickCountsSaveKey, []) is var counts && counts.Length >= AreaCount)
            dailyButtonClickCounts = counts;
        // CopyTo would throw on more entries than there are areas; with fewer, the remaining areas
        // stay at 0.
        Saves.Load(PointsSaveKey, [], least: 0, most: BountyContent.MostPoints).Take(AreaCount).ToArray().CopyTo(upgradePoints, 0);
        SaveCounts();
        // Pays out an opening that was not claimed before the game last ended.
        GrantPendingReward();
    }

    public void StartCheckingDailyTimer()
    {
        // A period that starts ahead of the clock, as after the clock has been put back, lasts a period from now.
        var now = realTimeManager.GetCalculatedDateTime();
        // With nothing saved, the first period counts from midnight of the current day.
        lastCheckedDate = Saves.Load(LastCheckedDaySaveKey, now.Date);
        Saves.Save(LastCheckedDaySaveKey, lastCheckedDate = lastCheckedDate > now ? now : lastCheckedDate);
        Every(1, CheckPeriod);
    }

    public int GetLevelByBountyType(BountyType type) => GetLevelAndPoints(upgradePoints[(int)type]).Level;

    public bool IsTotalProgressCompleted() => upgradePoints.Sum() >= BountyContent.TotalProgressLimit;

    public float GetBountyHeroPowerBonus() => IsTotalProgressCompleted() ? BountyContent.HeroPowerBonus : 0;

    public float GetBountyAllWorkersPower() => IsTotalProgressCompleted() ? BountyContent.AllWorkersPowerBonus : 0;

    public float GetBountyPrestigeIncomeBonus() => IsTotalProgressCompleted() ? BountyContent.PrestigeIncomeBonus : 0;

    void IBonusSource.Give(Bonuses bonuses)
    {
        // The methods themselves are handed over, not their results, which are 0 until the total
        // progress is complete.
        bonuses.Give(BonusSource.Bounty, Bonus.WorkersPush, GetBountyAllWorkersPower);
        bonuses.Give(BonusSource.Bounty, Bonus.WorkersBlow, GetBountyAllWorkersPower);
        bonuses.Give(BonusSource.Bounty, Bonus.HeroShot, GetBountyHeroPowerBonus);
        bonuses.Give(BonusSource.Bounty, Bonus.HeroPush, GetBountyHeroPowerBonus);
        bonuses.Give(BonusSource.Bounty, Bonus.PrestigeIncome, GetBountyPrestigeIncomeBonus);
    }

    /// <summary>
    /// Tells the badge whether an opening can be had right now: an ad opening is enough, while a
    /// gem opening also needs the gems.
    /// </summary>
    public bool CanBuyAny() => BountyContent.Areas.Select(area => area.Type).Any(type => IsOpen(type) && PaysAnything(type)
        && (AdOpeningsLeft(type) > 0 || (GemOpeningsLeft(type) > 0 && economyManager.CanPay(CurrencyType.Gem, GemCost))));

    public void OnRwWatched(BountyType type)
    {
        LoadBountyData();
        // Counted before Open, which saves the counts and redraws the openings left. The limit is
        // not tested here; UpdateBountyUI disables the button at 0.
        dailyButtonClickCounts[(int)type].Y++;
        Open(type, isWithGem: false);
        eventSender.SendBountyClaim(type, "rewarded");
    }

    /// <summary>A free opening neither pays nor counts against the limit.</summary>
    public void OnClickWithGem(BountyType type, bool isFree)
    {
        LoadBountyData();
        if (!isFree)
        {
            if (!economyManager.CanPay(CurrencyType.Gem, GemCost))
            {
                onlyGemShopManager.OpenOnlyGemShop();
                return;
            }

            economyManager.ModifyCurrencyValue(CurrencyType.Gem, -GemCost);
            dailyButtonClickCounts[(int)type].X++;
        }

        // A free opening also gets the 15 boxes and the 1.5 factor of a gem opening.
        Open(type, isWithGem: true);
        eventSender.SendGemSpend("bounty", type.ToString(), GemCost);
    }

    public void RewardsClaimButtonClick()
    {
        // Granting empties the pending reward, so a second press pays nothing and sends no icons.
        foreach (var reward in GrantPendingReward())
            economyManager.CurrencyIconsToUI(reward.currencyType, 7, view.reward.totalRewardsButton.ScreenPosition, 150);
        view.reward.rewardPanel.Hide();
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    /// <summary>
    /// The remote limit can drop below what was already used: a limit of 3 after 5 openings gives
    /// 0, not -2.
    /// </summary>
    int GemOpeningsLeft(BountyType type) => Math.Max(Config.gemLimit - (int)dailyButtonClickCounts[(int)type].X, 0);

    int AdOpeningsLeft(BountyType type) => Math.Max(Config.rwLimit - (int)dailyButtonClickCounts[(int)type].Y, 0);

    /// <summary>
    /// Island levels are compared as counted from 0, while the locked texts add 1: islandLevel 19
    /// is shown as level 20.
    /// </summary>
    bool IsOpen(BountyType type) => type switch
    {
        BountyType.Gold =>
            questManager.normalQuestIndex >= remoteValues.GetShopBountyAndBoosterShowConfig().bounty
                || prestigeManager.totalPrestigeCount > 0,
        BountyType.PrestigePoints => prestigeManager.IsPrestigeOnboardingAlreadyApplied(),
        BountyType.IslandCurrencies => islandLevelManager.islandLevel >= BountyContent.IslandCurrenciesFromLevel,
        BountyType.Ice => islandLevelManager.islandLevel >= BountyContent.IceFromLevel,
        _ => gearManager.GetAllGearsPower() >= remoteValues.fire_island_gear_power_need,
    };

    /// <summary>
    /// Judged by the ad opening's totals, without the gem factor, so that one answer serves both
    /// buttons.
    /// </summary>
    bool PaysAnything(BountyType type) => GetTotalReward(type, isWithGem: false).Any(total => total.cost > 0);

    /// <summary>The area's first currency always, and each other one if there is any of it.</summary>
    List<CurrencyTypeAndCost> GetTotalReward(BountyType type, bool isWithGem) =>
    [
        .. BountyContent.Areas[(int)type].Currencies
            .Select(currency => new CurrencyTypeAndCost(
                currency, (totalPowerCalculator.GetCurrencyOfferCount(currency) * (isWithGem ? BountyContent.GemFactor : 1)).Rounded()))
            .Where((total, index) => index == 0 || total.cost > 0),
    ];

    void Open(BountyType type, bool isWithGem)
    {
        // The save holds a single pending reward, so an unclaimed one is paid out before the new
        // one overwrites it.
        GrantPendingReward();
        var count = isWithGem ? BountyContent.GemBoxes : BountyContent.AdBoxes;
        // The level is read before this opening's points are added: at 25 points a gem opening
        // draws at level 0, and only then do its 15 points lead to level 1.
        var boxes = BountyDraw.Boxes(Random, GetTotalReward(type, isWithGem), count, GetLevelByBountyType(type));
        var sums = boxes.GroupBy(box => box.Currency, (currency, same) => new CurrencyTypeAndCost(currency, same.Sum(box => box.Amount)))
            .ToList();

        // Saved with what was paid for it: if the game ends before the claim, the next start grants it.
        Saves.Save(PendingRewardSaveKey, sums);
        upgradePoints[(int)type] += count;
        SaveCounts();

        // An earlier reveal still running would move the same box widgets as the new one.
        reveal?.Stop();
        reveal = Run(AnimateRewardUI(boxes, sums));
        UpdateBountyUI();
        soundManager.PlaySound(SoundType.BountyClaim);
    }

    /// <summary>
    /// Pays the saved sums and returns them for the claim's icons; the result is empty if nothing
    /// was pending.
    /// </summary>
    CurrencyTypeAndCost[] GrantPendingReward()
    {
        var pending = Saves.Load<CurrencyTypeAndCost[]>(PendingRewardSaveKey, []);
        Saves.Delete(PendingRewardSaveKey);
        foreach (var (currency, amount) in pending)
            economyManager.ModifyCurrencyValue(currency, amount);
        return pending;
    }

    void SaveCounts()
    {
        Saves.Save(ClickCountsSaveKey, dailyButtonClickCounts);
        Saves.Save(PointsSaveKey, upgradePoints);
    }

    void CheckPeriod()
    {
        var (now, period) = (realTimeManager.GetCalculatedDateTime(), TimeSpan.FromHours(remoteValues.bounty_reset_time));
        if (now >= lastCheckedDate + period)
        {
            // The new period starts now, not at the old one's end, so a long absence brings one
            // reset and then a full period.
            Saves.Save(LastCheckedDaySaveKey, lastCheckedDate = now);
            Array.Clear(dailyButtonClickCounts);
            SaveCounts();
            UpdateBountyUI();
        }

        view.ShowTimeLeft(TimeText.Of(lastCheckedDate + period - now));
    }
}
