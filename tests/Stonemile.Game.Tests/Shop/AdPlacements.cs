/*
 * Lists the game's ad buttons as data, so that one pair of tests can cover them all. A row's Save
 * prepares the stored progress, its Remote hastens the offer, its Reach plays up to the button,
 * and its Holding reads one number that the reward raises. Helpers build the rows that come in
 * families, and others supply shared saves, readings and walks. A row's id must equal the button's
 * rewardedButtonIDString and occur once, since the tests look up both with Single.
 */
namespace Stonemile.Game.Tests;

/// <summary>One ad button: how a player gets to it, and what its reward raises.</summary>
/// <param name="Id">The source of its analytics events.</param>
/// <param name="Gain">None where the reward is sized to the player's progress, or drawn.</param>
sealed record AdPlacement(string Id, Action<SaveStore> Save, Action<GameDriver> Reach, Func<GameDriver, int> Holding, int? Gain = 1)
{
    /// <summary>
    /// Decides which "skipit_type" the tests choose, so a row left at Other is tested as an ad that
    /// only the all-ads setting covers.
    /// </summary>
    public RwButtonType Group { get; init; } = RwButtonType.Other;

    /// <summary>The button that collects a reward which is first put on show.</summary>
    public string? Claim { get; init; }

    /// <summary>Members of the remote configuration that bring the button sooner, each with its comma.</summary>
    public string Remote { get; init; } = "";
}

static class AdPlacements
{
    /// <summary>
    /// A fragment of a JSON object, not a whole one: the closing comma is needed because another
    /// member follows it. The moveSpeedBonus of 50 is also the Gain of the speed offer's row, so
    /// the two must change together.
    /// </summary>
    const string EarlyTokens = """
        "OnFloorOfferConfig":
            {"spawnDelayAfterStart": 1, "spawnFrequency": 3, "moveSpeedDuration": 300, "moveSpeedBonus": 50, "goldBonusMultiplier": 2},
        """;

    /// <summary>
    /// Holding is read before and after the ad, so it should move by the reward alone. States that
    /// are on or off are read as 1 or 0, which fits the default Gain of 1.
    /// </summary>
    public static readonly IReadOnlyList<AdPlacement> All =
    [
        new("daily_free_gem", Regular, game => game.Taps("hud.shop", "shop.freeGems"), Balance(CurrencyType.Gem), Gain: null),
        new("shop_energy", Regular, game => game.Taps("hud.shop", "shop.tab1"), Energy),
        new("offer_panel_energy", saves => saves.Offer(OfferPopupType.Energy), game => game.TapWhenReady("offer.Energy.open"), Energy),
        new("shop_gear_small_chest", Regular, game => game.Taps("hud.shop", "shop.tab1"), Gear),
        Ticket("poseidon", RaidBossTicketManager.BOSS_1_INDEX),
        Ticket("zeus", RaidBossTicketManager.BOSS_2_INDEX),
        Bounty(BountyType.Gold, CurrencyType.Gold),
        Bounty(BountyType.PrestigePoints, CurrencyType.PrestigePoint),
        Bounty(BountyType.IslandCurrencies, CurrencyType.Wood, CurrencyType.Fish, CurrencyType.Rock),
        Bounty(BountyType.Ice, CurrencyType.IceBlock),
        Bounty(BountyType.BossPiece, CurrencyType.BossPiece),
        Boost(RwBoostType.DoubleGold, boost => boost.isDoubleGoldActive),
        Boost(RwBoostType.DoubleGameSpeed, boost => boost.isDoubleGameSpeedActive),
        Boost(RwBoostType.DoubleBoosterPower, boost => boost.isDoubleBoosterPowerActive),
        Collector<IceCollectorManager>("ice", WorkerIslandType.Ice),
        Collector<FireCollectorManager>("fire", WorkerIslandType.Fire),
        new("offer_cycle", saves => saves.Quest(10), _ => { },
            game => game.Balance(game.Get<OfferCycleManager>().selectedCurrency), Gain: null)
        {
            // The group lets the offer-cycle token setting cover this row. The quest index of 8 in
            // the configuration lies below the 10 that the row saves.
            Group = RwButtonType.OfferCycle,
            Remote = """ "OfferCycleConfig": {"offerVisibleTime": 60, "offerInactiveTime": 5, "normalQuestIndexForOfferCycle": 8}, """,
        },
        new("on_floor_gold_offer", _ => { }, PickUpToken, Balance(CurrencyType.Gold), Gain: null) { Remote = EarlyTokens },
        new("on_floor_speed_offer", _ => { }, PickUpSecondToken, game => (int)game.Get<OnFloorOfferManager>().speedBonus, Gain: 50)
            { Remote = EarlyTokens },
        new("villager_double_offer", _ => { }, game => Visit(game, "doubleOfferVillager"), Balance(CurrencyType.Gold), Gain: null)
            { Remote = """ "DoubleOfferVillagerConfig": {"normalShowInterval": 20, "rejectedShowInterval": 20}, """ },
        new("gear_claim_again", saves => saves.Balance(CurrencyType.Map, 1), Dig, Gear),
        new("prestige_time_skip", saves => saves.Prestiges(2, hoursAgo: 0), game => Visit(game, "prestige"), MinutesSincePrestige, Gain: 60)
            { Remote = """ "PrestigeTimeWallMinutes": 1380, """ },
        new("prestige_farm_double", FullFarm, game => Visit(game, "farm.Prestige"), Balance(CurrencyType.PrestigePoint), Gain: 60),
        new("raid_double_exp_npc", saves => saves.Soldiers(RaidWorkerType.Sword, 1),
            game => Visit(game, "drillMaster", WorkerIslandType.Raid),
            game => game.Get<RaidWorkerDoubleExpManager>().isDoubleExpNPCActive ? 1 : 0),
        // In whole rewards, since training adds a little all the while.
        new("raid_worker_exp_add", saves => saves.Soldiers(RaidWorkerType.Sword, 1, level: 8),
            game => Visit(game, "camp.Sword", WorkerIslandType.Raid),
            game => game.Get<RaidWorkerData>().GetSaveData(RaidWorkerType.Sword).exp / RaidWorkerExpManager.GetCalculatedExpEarnWithRw()),
    ];

    /// <summary>
    /// The shop tab is the same for both bosses; the index selects whose tickets are counted, and
    /// must belong to the boss named in the id.
    /// </summary>
    static AdPlacement Ticket(string boss, int index) => new($"daily_{boss}_ticket", Regular,
        game => game.Taps("hud.shop", "shop.tab2"), game => game.Get<RaidBossTicketManager>().GetTicketCount(index));

    /// <summary>
    /// Sums the balances of all the currencies passed, so the island bounty counts whether its
    /// reward comes as wood, fish or rock. The reward is shown first and counted only after Claim
    /// is tapped, which AssertPaid does.
    /// </summary>
    static AdPlacement Bounty(BountyType type, params CurrencyType[] pays) =>
        new($"bounty_{type}", Veteran, game => game.TapWhenReady("hud.bounty"), game => pays.Sum(game.Balance), Gain: null)
            { Group = RwButtonType.Bounty, Claim = "bountyReward.claim" };

    /// <summary>
    /// The enum's name goes into the id, so renaming a member of RwBoostType breaks the match with
    /// the button.
    /// </summary>
    static AdPlacement Boost(RwBoostType type, Func<RwBoost, bool> isActive) =>
        new($"booster_{type}", saves => saves.Quest(17).IslandLevel(7), game => game.TapWhenReady("hud.boost"),
            game => isActive(game.Get<RwBoost>()) ? 1 : 0) { Group = RwButtonType.Booster };

    /// <summary>
    /// The island serves twice: it is where the player is put, and it ends the name of the place to
    /// visit.
    /// </summary>
    static AdPlacement Collector<T>(string name, WorkerIslandType island) where T : HiredCollectorManager =>
        new($"hire_{name}_collector", saves => saves.OpenBridge(), game => Visit(game, $"collector.{island}", island),
            game => game.Get<T>().isCollectorActive ? 1 : 0);

    static void Regular(SaveStore saves) => saves.Prestiges(1).Crowns(2).RuneBag(Seeds.Rune(GearRareness.Common));

    static void Veteran(SaveStore saves) =>
        saves.Prestiges(2).IslandLevel(30).Meters(400).CursesLifted().OpenBridge().FullGear(GearRareness.Legendary, level: 10);

    /// <summary>
    /// The last collection is dated three hours before the default start time, so the farm has
    /// something to double on arrival.
    /// </summary>
    static void FullFarm(SaveStore saves) => saves.IslandLevel(50).With(IdleFarmBase.SaveKeyOf(IdleFarmType.Prestige),
        new IdleFarmUpgradeData { speedLevel = 10, capacityLevel = 9, lastCollectTime = RunOptions.DefaultTime.AddHours(-3) });

    /// <summary>
    /// Returns a reader rather than a number, since the row is built before there is a game to
    /// read.
    /// </summary>
    static Func<GameDriver, int> Balance(CurrencyType type) => game => game.Balance(type);

    static int Energy(GameDriver game) => game.Get<EnergySystem>().currentEnergyCount;

    static int Gear(GameDriver game) => game.Get<GearData>().playerHasGearItems.Count;

    /// <summary>
    /// Measured from the fixed start time, not the running clock, so that time spent on the ad adds
    /// nothing. Moving the saved prestige an hour back thus raises it by exactly 60.
    /// </summary>
    static int MinutesSincePrestige(GameDriver game) =>
        (int)(RunOptions.DefaultTime - game.Saves.Load<DateTime>(PrestigeTimeManager.lastPrestigeTimeSaveKey, default)).TotalMinutes;

    /// <summary>
    /// The change of island comes first because the place is then waited for on the island the
    /// player stands on. The wait lets places that turn up late, such as a villager, appear before
    /// the walk begins.
    /// </summary>
    static void Visit(GameDriver game, string place, WorkerIslandType island = WorkerIslandType.Normal)
    {
        if (island != game.Island)
            game.PutOn(island);
        game.Until(() => game.HasPlace(place));
        game.GoTo(place);
    }

    /// <summary>
    /// Uses the one map that the row saves, then follows the arrow to the treasure, whose gear is
    /// what the ad offers again.
    /// </summary>
    static void Dig(GameDriver game)
    {
        game.Taps("currencies.open", "map.use");
        game.TapWhenReady("treasure.go");
        TreasureTests.FollowArrow(game);
    }

    static void PickUpToken(GameDriver game)
    {
        game.Until(() => game.HasPlace("floorOffer"));
        game.TryWalkTo(() => WorldMap.FloorOfferTarget);
    }

    /// <summary>
    /// The first token offers gold and the next one speed, so the gold offer is turned down to get
    /// to the second. Stepping 4 units aside makes the second pick-up a fresh walk onto the spot.
    /// </summary>
    static void PickUpSecondToken(GameDriver game)
    {
        PickUpToken(game);
        game.TapWhenReady("floorGold.close");
        game.TryWalkTo(() => WorldMap.FloorOfferTarget - Vector3.UnitX * 4);
        PickUpToken(game);
    }
}
