/*
 * Works out how much of each currency an offer or starter pack holds. Each amount is computed
 * afresh from the peer managers and the remote values, with no result kept between calls.
 * GetCurrencyOfferCount routes a currency to its own method, and the pack methods build on the
 * gold and prestige offers or on coming level-up costs. An amount of 0 is how a currency that is
 * still locked is reported.
 */
namespace Stonemile.Game.Progression;

/// <summary>Sizes offers, packs and bounty boxes by the player's progress at the moment of asking.</summary>
public sealed class TotalPowerCalculator : Component
{
    /// <summary>Prestige rewards are sized as if the best prestige had paid at least this much.</summary>
    public const int LeastPrestigeClaim = 250;

    const int FishFromLevel = 20, StoneFromLevel = 40, IceFromMeters = 300, RuneCores = 7, LevelsInStarterPack = 6;
    /// <summary>
    /// Each unlocked hero adds income × nuggets × (level + 1): Cannon at level 2 with income 1 adds
    /// 150.
    /// </summary>
    static readonly (MinionType Hero, int Nuggets)[] HeroGold = [(MinionType.Cannon, 50), (MinionType.Water, 75), (MinionType.Fire, 100)];

    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] GearManager gearManager = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] BlackMarketManager blackMarketManager = null!;
    [Peer] MinionsManager minionsManager = null!;
    [Peer] QuestProgress questProgress = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] RemoteValues remoteValues = null!;

    int Level => islandLevelManager.islandLevel;

    /// <summary>
    /// Rounds up by integer division: 101 becomes 200, while 100 stays 100 and 0 stays 0.
    /// </summary>
    public static int RoundToHundred(int value) => (value + 99) / 100 * 100;

    public int GetCurrencyOfferCount(CurrencyType type) => type switch
    {
        CurrencyType.Gold => GetGoldOfferCount(),
        CurrencyType.Wood => GetWoodOfferCount(),
        CurrencyType.Fish => GetFishOfferCount(),
        CurrencyType.Rock => GetStoneOfferCount(),
        CurrencyType.PrestigePoint => GetPrestigeOfferCount(),
        CurrencyType.IceBlock => GetIcePieceOfferCount(),
        CurrencyType.BossPiece => GetBossPieceOfferCount(),
        CurrencyType.RuneCore => GetRuneCoreOfferCount(),
        _ => 0,
    };

    public int GetGoldOfferCount()
    {
        var income = prestigeManager.GetPrestigeValueForUse(PrestigeType.Income);
        var crew = (workerData.GetTotalMainIslandWorkerCount() * 1.34f + 10) * income;
        // With 10 workers and income 1 the crew is 23.4; island level 10 makes it about 25.27, and
        // 20 market upgrades about 25.5.
        var island = (blackMarketManager.GetAllBlackMarketUpgradesCount() * 0.0005f + 1) * ((Level * 0.008f + 1) * crew);
        var heroes = HeroGold.Where(each => minionsManager.IsHeroUnlocked(each.Hero))
            .Sum(each => income * each.Nuggets * (minionsManager.GetHeroLevel(each.Hero) + 1));
        // The remote multiplier scales only the island's share, and each share drops its fraction
        // before they are added.
        return (int)(island * remoteValues.gold_offer_multiplier) + (int)heroes;
    }

    public int GetWoodOfferCount() => StationOffer(IslandWorkerType.Wood, remoteValues.GetIslandCurrenciesOfferConfig().wood);

    /// <summary>
    /// Below the starting level the offer is 0, which skips even the configured minimum.
    /// </summary>
    public int GetFishOfferCount() =>
        Level < FishFromLevel ? 0 : StationOffer(IslandWorkerType.Fish, remoteValues.GetIslandCurrenciesOfferConfig().fish);

    public int GetStoneOfferCount() =>
        Level < StoneFromLevel ? 0 : StationOffer(IslandWorkerType.Stone, remoteValues.GetIslandCurrenciesOfferConfig().rock);

    /// <summary>
    /// A best claim under 250 counts as 250, so a multiplier of 0.5 gives at least 125.
    /// </summary>
    public int GetPrestigeOfferCount() => (int)MathF.Ceiling(
        Math.Max(LeastPrestigeClaim, prestigeManager.biggestPrestigePointsClaimed) * remoteValues.prestige_points_offer_multiplier);

    public int GetIcePieceOfferCount() => rockMoveManager.GetTotalCompletedMeters() < IceFromMeters
        ? 0
        : PieceOffer(remoteValues.GetIceAndBossPieceOfferConfig().icePiece, workerData.GetTotalIceIslandWorkerCount());

    /// <summary>
    /// Opens by total gear power, not by distance as ice pieces do.
    /// </summary>
    public int GetBossPieceOfferCount() => gearManager.GetAllGearsPower() < remoteValues.fire_island_gear_power_need
        ? 0
        : PieceOffer(remoteValues.GetIceAndBossPieceOfferConfig().bossPiece, workerData.GetTotalFireIslandWorkerCount());

    public int GetRuneCoreOfferCount() => crownManager.IsCrownsActive() ? RuneCores : 0;

    /// <summary>
    /// Three sizes, smallest first, all multiples of a single gold offer.
    /// </summary>
    public List<int> GetGoldCountsWithGem()
    {
        var gold = GetGoldOfferCount();
        return [4 * gold, 12 * gold, 24 * gold];
    }

    public int GetStarterPackGoldCount() => RoundToHundred(8 * GetGoldOfferCount());

    /// <summary>
    /// Adds up the wood in six level-up costs from the current level on: at level 10, those of
    /// levels 10 to 15. Prices in other currencies count as 0.
    /// </summary>
    public int GetStarterPackWoodCount() => RoundToHundred(Enumerable.Range(Level, LevelsInStarterPack)
        .SelectMany(level => islandLevelManager.GetSpecificLevelUpCost(level).currencyTypeAndCosts)
        .Sum(price => price.currencyType == CurrencyType.Wood ? price.cost : 0));

    public int GetStarterPack2GoldCount() => RoundToHundred(6 * GetGoldOfferCount());

    public int GetStarterPack2WoodCount() => GetStarterPackWoodCount();

    /// <summary>
    /// Left unrounded, unlike the packs' gold and wood.
    /// </summary>
    public int GetStarterPack2PrestigeCount() => 6 * GetPrestigeOfferCount();

    static int PieceOffer(IceAndBossPieceOfferData values, int workers) => values.baseValue + workers * values.perWorkerMultiplier;

    /// <summary>
    /// With base 5, level 10, 3 per worker and 4 hired, the sum is 5 + 10 + 12 + 1 = 28; a minimum
    /// of 30 would win.
    /// </summary>
    int StationOffer(IslandWorkerType station, IslandCurrencyOfferValues values) =>
        Math.Max(values.minValue, values.baseValue + Level + values.perWorkerMultiplier * questProgress.HiredAt(station) + 1);
}
