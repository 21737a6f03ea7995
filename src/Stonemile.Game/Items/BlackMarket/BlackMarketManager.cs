/*
 * Keeps, saves and prices the levels of the stalls and turns them into powers. LoadBlackMarketData
 * fills the two level arrays, which read zero until then; afterwards the upgrade and evolve clicks
 * change them, each checking, charging, saving and reporting in turn. An evolve does not reset the
 * upgrade levels: they run on, and it raises both their cap and the worth of each further level.
 * PowerAt joins the two into the power that the panels show and the station bonuses hand out. A
 * saved flag, set as the player leaves a stall's open panel, brings out the trader.
 */
namespace Stonemile.Game.Items;

/// <summary>
/// The levels of the twelve stalls. Each has two upgrades of ten levels to an evolve; others ask for their power when they need it.
/// </summary>
public sealed class BlackMarketManager : Component, IBonusSource
{
    public const int LevelsPerEvolve = 10;

    /// <summary>Far past what play reaches, where each evolve costs a prestige's worth of points; levels are summed and scaled.</summary>
    const int MostEvolveLevel = 100;
    public const string PanelClosedSaveKey = "BlackMarketPanelClosedSaveKey";

    static readonly BlackMarketType[] Types = Enum.GetValues<BlackMarketType>();

    [Peer] IReadOnlyList<BlackMarket> stalls = null!;
    [Peer] BlackMarketOfferManager blackMarketOfferManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;

    /// <summary>
    /// Indexed by the enum's value, as upgradeLevels is, so the values of BlackMarketType must run
    /// from 0 without gaps.
    /// </summary>
    readonly int[] evolveLevels = new int[Types.Length];
    readonly int[][] upgradeLevels = [.. Types.Select(_ => new int[2])];

    /// <summary>In the order in which island rewards open them. All start hidden.</summary>
    public IReadOnlyList<BlackMarket> blackMarkets => stalls;

    /// <summary>
    /// The cap on an upgrade's running level: 10 at evolve level 0, 20 at 1.
    /// </summary>
    public static int GetMaxLevel(int evolveLevel) => LevelsPerEvolve * (evolveLevel + 1);

    /// <summary>
    /// The worth of one level bought at this evolve level: 0.4, then 0.8, then 1.2.
    /// </summary>
    public static float GetBlackMarketPercentValue(int evolveLevel) => 0.4f * evolveLevel + 0.4f;

    /// <summary>In prestige points.</summary>
    public static int GetEvolveCost(int evolveLevel) => evolveLevel switch { 0 => 50, 1 => 210, 2 => 400, _ => 600 };

    /// <summary>In gold.</summary>
    public int GetUpgradeCost(int level) => remoteValues.black_market_upgrade_cost_multiplier * (level + 1);

    public void LoadBlackMarketData()
    {
        foreach (var type in Types)
        {
            // The enum member's name is part of the key, so renaming a type would lose its saved
            // levels.
            var saved = Saves.Load(type + "UpgradesSaveKey", upgradeLevels[(int)type], least: 0, most: GetMaxLevel(MostEvolveLevel));
            // A shorter saved array is filled up with zeros and a longer one cut, so both indexes
            // can be read.
            upgradeLevels[(int)type] = [saved.ElementAtOrDefault(0), saved.ElementAtOrDefault(1)];
            evolveLevels[(int)type] = Saves.Load(type + "EvolveLevelSaveKey", 0, least: 0, most: MostEvolveLevel);
        }
    }

    public int GetBlackMarketLevel(BlackMarketType type) => evolveLevels[(int)type];

    public int GetBlackMarketUpgradeLevel(BlackMarketType type, int index) => upgradeLevels[(int)type][index];

    public int GetBlackMarketTotalUpgradeLevel(BlackMarketType type) => upgradeLevels[(int)type].Sum();

    public int GetAllBlackMarketUpgradesCount() => Types.Sum(GetBlackMarketTotalUpgradeLevel);

    public float GetBlackMarketPower(BlackMarketType type, int upgradeIndex) =>
        PowerAt(type, GetBlackMarketUpgradeLevel(type, upgradeIndex));

    /// <summary>
    /// At a full upgrade this reaches past the cap, at the present evolve level's rate; Explain
    /// leaves it out then.
    /// </summary>
    public float GetBlackMarketPowerNextValue(BlackMarketType type, int upgradeIndex) =>
        PowerAt(type, GetBlackMarketUpgradeLevel(type, upgradeIndex) + 1);

    public bool IsFull(BlackMarketType type, int index) =>
        GetBlackMarketUpgradeLevel(type, index) >= GetMaxLevel(GetBlackMarketLevel(type));

    public bool IsUpgradable(BlackMarketType type, int index) =>
        !IsFull(type, index) && economyManager.CanPay(CurrencyType.Gold, GetUpgradeCost(GetBlackMarketUpgradeLevel(type, index)));

    public bool IsEvolveable(BlackMarketType type) =>
        IsFull(type, 0) && IsFull(type, 1) && economyManager.CanPay(CurrencyType.PrestigePoint, GetEvolveCost(GetBlackMarketLevel(type)));

    public void OnBlackMarketUpgradeButtonClick(BlackMarketType type, int index)
    {
        if (!IsUpgradable(type, index))
            return;

        var levels = upgradeLevels[(int)type];
        // The cost is taken from the level before the increment: from level 3 the player pays four
        // times the multiplier and reaches 4. The array is the stored one itself, so the save and
        // the event below see the new level.
        economyManager.ModifyCurrencyValue(CurrencyType.Gold, -GetUpgradeCost(levels[index]++));
        Saves.Save(type + "UpgradesSaveKey", levels);
        eventSender.SendBlackMarketUpgrade(type, index, levels[index]);
    }

    public void EvolveButtonClick(BlackMarketType type)
    {
        if (!IsEvolveable(type))
            return;

        economyManager.ModifyCurrencyValue(CurrencyType.PrestigePoint, -GetEvolveCost(evolveLevels[(int)type]++));
        Saves.Save(type + "EvolveLevelSaveKey", evolveLevels[(int)type]);
        eventSender.SendBlackMarketEvolve(type, evolveLevels[(int)type]);
    }

    /// <summary>The trader comes once the player has seen a stall.</summary>
    public void SaveBlackMarketPanelClosed()
    {
        // Saved first, because the check reads the flag back.
        Saves.Save(PanelClosedSaveKey, true);
        CheckBlackMarketOfferManagerActive();
    }

    protected override void OnFirstFrame() => CheckBlackMarketOfferManagerActive();

    // The player's own stall is given by PlayerMovement, which takes it at each change of his state.
    void IBonusSource.Give(Bonuses bonuses)
    {
        foreach (var station in new[] { StationContent.Wood, StationContent.Fish, StationContent.Stone })
        {
            // The power is worked out when the function is called, not here, so levels bought
            // later are counted.
            bonuses.Give(BonusSource.Stalls, StationBonus.Speed(station.workerType), () => GetBlackMarketPower(station.Stall, 0));
            bonuses.Give(BonusSource.Stalls, StationBonus.DoubleDrop(station.workerType), () => GetBlackMarketPower(station.Stall, 1));
        }
    }

    void CheckBlackMarketOfferManagerActive() => blackMarketOfferManager.Node.SetActive(Saves.Load(PanelClosedSaveKey, false));

    // The levels bought before each evolve keep the worth that they had then.
    float PowerAt(BlackMarketType type, int level)
    {
        // At evolve level 1 and level 13, ten levels at 0.4 make 4 and the three above them at 0.8
        // make 2.4, so 6.4 times the StallPower factor. Evolving alone changes nothing: level 10
        // is worth 4 both before and after.
        var (evolveLevel, earlier) = (GetBlackMarketLevel(type), 0f);
        for (var k = 0; k < evolveLevel; k++)
            earlier += GetBlackMarketPercentValue(k) * LevelsPerEvolve;
        return bonuses.Factor(Bonus.StallPower)
            * (GetBlackMarketPercentValue(evolveLevel) * (level - LevelsPerEvolve * evolveLevel) + earlier);
    }
}
