/*
 * Keeps the player's prestige upgrades and counters, sells upgrades for prestige points, and
 * starts a prestige. LoadPrestigeLevels and LoadTotalPrestigeCount bring in the saved state, which
 * the other methods then read from memory. A purchase goes through UpgradePrestige, which tests,
 * pays, saves and then lets the rest of the game know. A prestige goes through
 * PrestigeButtonClick, which pays the points and leaves the reset to PrestigeReset. A small
 * component at the end points the camera at the prestige building.
 */
namespace Stonemile.Game.Progression;

/// <summary>The twelve permanent upgrades, and the points that a prestige pays.</summary>
public sealed class PrestigeManager : Component
{
    public const string TotalCountSaveKey = "totalPrestigeCountSaveKey", biggestPrestigeSaveKey = "biggestPrestigeSaveKey";
    public const string AreaCameraSaveKey = "PrestigeAreaCameraShowSaveKey", OnboardingAppliedSaveKey = "PrestigeOnboardingAppliedSaveKey";
    const float AreaShowSeconds = 3;

    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] GoldCollectorManager goldCollectorManager = null!;
    [Peer] GearData gearData = null!;
    [Peer] PrestigeReset prestigeReset = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    readonly Node prestigeAreaCamera;

    public PrestigeManager(Node prestigeAreaCamera)
    {
        this.prestigeAreaCamera = prestigeAreaCamera;
        // PriceDiscount is handed over as a method and not called here, because bonuses is not set
        // yet while the constructor runs.
        prestigeProperties = [.. PrestigeContent.Upgrades.Select(each => new PrestigeProperty(each, PriceDiscount))];
    }

    /// <summary>By <see cref="PrestigeType"/>.</summary>
    public IReadOnlyList<PrestigeProperty> prestigeProperties { get; }

    public int totalPrestigeCount { get; private set; }

    /// <summary>
    /// Read from the saves each time, unlike the counters below, which are loaded once and kept.
    /// </summary>
    public bool isPrestigeAreaCameraShow => Saves.Load(AreaCameraSaveKey, false);

    public int biggestPrestigePointsClaimed { get; private set; }

    public bool isPrestigeOnboardingApplied { get; private set; }

    public bool IsRockFarEnough => rockMoveManager.GetTotalCompletedMeters() >= PrestigeContent.LeastMeters;

    /// <summary>
    /// Must run before values or costs are asked for. A saved level outside 0 to MostLevel fails
    /// the check, so a damaged save cannot index past the lists.
    /// </summary>
    public void LoadPrestigeLevels()
    {
        foreach (var property in prestigeProperties)
        {
            property.prestigeSaveData = Saves.Load(PrestigeProperty.SaveKeyOf(property.prestigeType), default(PrestigeSaveData),
                data => data is { x: >= 0, y: >= 0 and <= PrestigeProperty.MostLevel });
            // The remote record may leave an upgrade out; its costs then come from the built-in
            // record, which must name each upgrade.
            property.upgradeCosts = CostsIn(remoteValues.GetPrestigeUpgradesCosts(), property.prestigeType)
                ?? CostsIn(PrestigeUpgradesCosts.BuiltIn(), property.prestigeType)!;
        }

        // The pattern matches a list with at least one entry, so an empty remote list leaves the
        // values of PrestigeContent in place.
        if (remoteValues.GetPrestigeGoldPerCollectConfig().values is [_, ..] incomes)
            prestigeProperties[(int)PrestigeType.Income].prestigeValues = [.. incomes.Select(income => (float)income)];
    }

    public void LoadTotalPrestigeCount()
    {
        totalPrestigeCount = Saves.Load(TotalCountSaveKey, 0);
        biggestPrestigePointsClaimed = Saves.Load(biggestPrestigeSaveKey, 0);
        isPrestigeOnboardingApplied = Saves.Load(OnboardingAppliedSaveKey, false);
    }

    public float GetPrestigeValueForUse(PrestigeType type) => prestigeProperties[(int)type].Value;

    /// <summary>
    /// Raises the metres to the power of 1.2, multiplies by the upgrade's value, takes the bonus
    /// sum as a percentage and drops the fraction. At 100 metres, with a value of 1.1 and a sum of
    /// 120, that is 251.19 * 1.1 * 1.2 = 331.57, so 331 points.
    /// </summary>
    public int GetPrestigePointEarnWhenPrestige()
    {
        var meters = rockMoveManager.GetTotalCompletedMeters();
        var points = GetPrestigeValueForUse(PrestigeType.PrestigePointIncome) * MathF.Pow(meters, PrestigeContent.PointsExponent);
        return (int)(points * bonuses.Sum(Bonus.PrestigeIncome, 100) / 100);
    }

    public bool IsIslandLevelRequireProvided(PrestigeProperty property) =>
        islandLevelManager.islandLevel >= property.CurrentIslandLevelNeed();

    public bool CanPay(PrestigeProperty property) => economyManager.CanPay(CurrencyType.PrestigePoint, property.CurrentUpgradeCost());

    public bool CanUpgrade(PrestigeProperty property) =>
        !property.IsAtMaximum && IsIslandLevelRequireProvided(property) && CanPay(property);

    /// <summary>
    /// Tests the conditions again and does nothing if one fails, so a button that is out of date
    /// cannot buy.
    /// </summary>
    public void UpgradePrestige(PrestigeType type)
    {
        var property = prestigeProperties[(int)type];
        if (!CanUpgrade(property))
            return;

        // The cost is taken before the level is raised, because it belongs to the current level.
        economyManager.ModifyCurrencyValue(CurrencyType.PrestigePoint, -property.CurrentUpgradeCost());
        // The second number is the level, the one LoadPrestigeLevels checks against MostLevel. It
        // is stored before the collectors are set and the event is sent, so both see the new
        // level.
        Saves.Save(PrestigeProperty.SaveKeyOf(type), property.prestigeSaveData = new(1, property.Level + 1));
        goldCollectorManager.SetGoldCollectors();
        eventSender.SendPrestigeItemUpgrade(type.ToString(), property.Level);
        soundManager.PlaySound(SoundType.PrestigeUpgradeButtonClick);
    }

    /// <summary>The confirmation: pays the points and starts the reset. It tests neither the wall nor the metres.</summary>
    public void PrestigeButtonClick()
    {
        // A second press while a prestige is under way would pay the points again.
        if (rockMoveManager.isPrestigeApplying)
            return;

        // The disk keeps the game as it is now until the whole prestige is done.
        Engine.SaveNow();
        // Comes after SaveNow and before the points are paid: the payout below is held back with
        // the rest, so quitting midway does not leave the points without the reset.
        Saves.HoldUntilSceneChange();

        // Worked out once, before the reset, since it depends on the metres; the same number is
        // paid, compared with the record and passed on for display.
        var points = GetPrestigePointEarnWhenPrestige();
        economyManager.ModifyCurrencyValue(CurrencyType.PrestigePoint, points);
        if (points > biggestPrestigePointsClaimed)
            Saves.Save(biggestPrestigeSaveKey, biggestPrestigePointsClaimed = points);
        eventSender.SendPrestigeApply();
        prestigeReset.Start(points);
    }

    /// <summary>
    /// Raised before it is written, so the save and the property hold the same new count.
    /// </summary>
    public void CountPrestige() => Saves.Save(TotalCountSaveKey, ++totalPrestigeCount);

    /// <summary>
    /// Also true from the second prestige on, even if the flag was never saved.
    /// </summary>
    public bool IsPrestigeOnboardingAlreadyApplied() => isPrestigeOnboardingApplied || totalPrestigeCount > 1;

    public void SavePrestigeOnboardingApplied() => Saves.Save(OnboardingAppliedSaveKey, isPrestigeOnboardingApplied = true);

    /// <summary>A purchase ran into a cap. The first time, the camera shows where caps are raised.</summary>
    public void OnPrestigeMaxCapacityAlert()
    {
        if (isPrestigeAreaCameraShow)
            return;

        // Saved before the camera moves, so a glance that is cut short is not played again.
        Saves.Save(AreaCameraSaveKey, true);
        ShowCamera.Glance(this, prestigeAreaCamera, playerMovement, AreaShowSeconds);
    }

    // A dig spot does not outlast a quit, so a player who has spent the first map on nothing gets another.
    protected override void OnFirstFrame()
    {
        // The map is given only before the first prestige, past 35 metres, with no gear and no map
        // in hand. Once given, the count is no longer zero, so further starts do not pile up maps.
        if (totalPrestigeCount == 0 && rockMoveManager.GetTotalCompletedMeters() > PrestigeContent.FirstMapMeters && !gearData.HasAnyGear()
            && economyManager.GetCurrencyCount(CurrencyType.Map) == 0)
        {
            economyManager.ModifyCurrencyValue(CurrencyType.Map, 1);
        }
    }

    float PriceDiscount() => bonuses.Sum(Bonus.PrestigeDiscount);

    /// <summary>
    /// Gives null when no entry carries the type's name, which is what lets the caller fall back;
    /// empty entries are skipped.
    /// </summary>
    static List<int>? CostsIn(PrestigeUpgradesCosts record, PrestigeType type) =>
        record.upgradeCostDatas.Find(entry => entry?.upgradeName == type.ToString())?.costs;
}

/// <summary>The plus sign by the prestige points, which shows where they are spent.</summary>
sealed class PrestigePlusIconClickManager(Node prestigeBuildingShowCamera) : Component
{
    const float ShowSeconds = 2;

    [Peer] PlayerMovement playerMovement = null!;

    public void ClickPlusSign()
    {
        // While the player is held still, by another scene for example, the click is ignored.
        if (!playerMovement.hardStop)
            ShowCamera.Glance(this, prestigeBuildingShowCamera, playerMovement, ShowSeconds);
    }
}
