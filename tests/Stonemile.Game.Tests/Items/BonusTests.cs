/*
 * Measures what a game yields with and without a bonus, and compares the two numbers. The theories
 * name entries of the Yields table and supply a change to the save; AssertRaises or
 * AssertLeavesAlone looks up each name and has its Yield play two fresh games, one plain and one
 * with the bonus. A yield is a plain number where more is better, whether it comes from asking a
 * manager, watching workers or playing a fight. Names in the attribute strings must match the
 * table's keys exactly, or the lookup throws.
 */
using static Stonemile.Game.Items.RuneBonusType;

namespace Stonemile.Game.Tests;

/// <summary>Each bonus is held against the same game without it, by what that game then yields.</summary>
public class BonusTests
{
    /// <summary>
    /// Each entry pairs the save a measurement needs with the measurement itself. Prices and
    /// recovery times are negated so that a cheaper or shorter one counts as a raise. Some bonuses
    /// need something to act on, which is why "stalls" seeds a stall before it measures running.
    /// "marks" multiplies damage by marks earned, and relies on left-to-right evaluation: the fight
    /// must be over before the balance is read. Worker and goods entries take their keys from enum
    /// names, and the goods must stay in the order of IslandWorkerType because their index is cast
    /// to it. A duplicate key would throw while the class initializes and fail all its tests.
    /// </summary>
    static readonly Dictionary<string, Yield> Yields = new Dictionary<string, Yield>
    {
        ["run"] = new(_ => { }, Run),
        ["push"] = new(_ => { }, game => Work(game, WorkerIslandType.Normal, "rock")),
        ["hit iceberg"] = new(_ => { }, game => Work(game, WorkerIslandType.Ice, "iceberg")),
        ["hit boss"] = new(_ => { }, game => Work(game, WorkerIslandType.Fire, "boss")),
        ["gold drops"] = new(_ => { }, game => Count(game.Get<GoldSpawnManager>().IsDoubleDrop)),
        ["ice drops"] = new(_ => { }, game => Count(game.Get<RockDestroyManager>().IsDoubleDrop)),
        ["boss drops"] = new(_ => { }, game => Count(game.Get<BossManager>().IsDoubleDrop)),
        ["prestige"] = new(saves => saves.Meters(300), game => game.Get<PrestigeManager>().GetPrestigePointEarnWhenPrestige()),
        ["prestige price"] = new(_ => { }, game => -game.Get<PrestigeManager>().prestigeProperties.Sum(p => p.CurrentUpgradeCost())),
        ["hire price"] = new(_ => { }, game => -game.Get<RopeWorkerManager>().HirePrice!.Value),
        ["upgrade price"] = new(_ => { }, game => -game.Get<RopeWorkerManager>().UpgradePrice(0)!.Value),
        ["welcome back"] = new(_ => { }, game => game.Get<WelcomeBackBonus>().GetCalculatedGold(60)),
        ["start gold"] = new(saves => saves.PrestigeLevel(PrestigeType.StartGold, 2), StartGold),
        ["gold collectors"] = new(_ => { }, game => game.Get<GoldCollectorManager>().SpeedFactor),
        // No bonus shortens a cast, and the berserkers' stall also lengthens their charge, so neither shows in what they yield.
        ["fisher clips"] = new(_ => { }, game => game.Get<FishWorkerManager>().GetSpeedFactor()),
        ["boosted cannons"] = new(saves => saves.IslandLevel(42).Workers(WorkerType.Cannon, 0, 0, 0),
            game => WorkMeter.Watch(game, WorkerIslandType.Normal, 180).PerSecond),
        ["berserker recovery"] = new(_ => { }, game => -game.Scene.FindAll<HeadWorker>().First().GetFallToGetUpTime()),
        ["farm"] = new(_ => { }, game => game.Scene.FindAll<IdleFarmBase>().First().GetIdleFarmEarnPerHour()),
        ["heroes"] = new(_ => { }, game => game.Get<MinionsManager>().GetPusherMinionPower()),
        ["soldiers"] = new(saves => saves.Army(1, level: 0), Fight),
        ["marks"] = new(saves => saves.Army(3, level: 4), game => Fight(game) * game.Balance(CurrencyType.BossMark)),
        ["exp"] = new(saves => saves.Army(1, level: 5), game => After(game, 6).Get<RaidWorkerData>().GetSaveData(default).exp),
        ["stalls"] = new(saves => saves.Stall(BlackMarketType.Player, 0, 10, 10), Run),
    }
    .Concat(WorkerTypes.All.Select(type => KeyValuePair.Create(type.ToString(),
        new Yield(saves => saves.Workers(type, 0, 0, 0), game => WorkMeter.Watch(game, type.Island(), 90).PerSecond))))
    .Concat(new[] { CurrencyType.Wood, CurrencyType.Fish, CurrencyType.Rock }.Select((goods, i) => KeyValuePair.Create(goods.ToString(),
        new Yield(saves => saves.IslandLevel(30).Station((IslandWorkerType)i, 3), game => After(game, 240).Balance(goods)))))
    .ToDictionary();

    /// <summary>
    /// A row claims only that the listed yields rise; it says nothing about the others.
    /// </summary>
    [Theory]
    [InlineData(GearType.Gloves, "push,Pusher,StickPush,gold drops,hire price")]
    [InlineData(GearType.Pickaxe, "hit iceberg,Rope,Cannon,ice drops,IceHead")]
    [InlineData(GearType.Sword, "hit boss,prestige,upgrade price,boss drops")]
    [InlineData(GearType.Necklace, "Wind")]
    [InlineData(GearType.Ring, "prestige,welcome back,prestige price,start gold")]
    [InlineData(GearType.Boots, "run,fisher clips,Wood,Wind,gold collectors")]
    public void EpicGearRaises(GearType type, string yields) => AssertRaises(yields, saves => saves.Wearing((type, GearRareness.Epic)));

    /// <summary>
    /// The runes here share one rarity and one strength, 60, so rows differ only in the bonus type.
    /// A type that spans several yields, such as the one for wood, fish and stone, must raise each
    /// name in its list.
    /// </summary>
    [Theory]
    [InlineData(PlayerMovementSpeed, "run")]
    [InlineData(PlayerPushPower, "push")]
    [InlineData(PusherWorkerPower, "Pusher")]
    [InlineData(CannonWorkerPower, "Cannon")]
    [InlineData(RopeWorkerPower, "Rope")]
    [InlineData(WindWorkerPower, "Wind")]
    [InlineData(PullerWorkerPower, "StickPush")]
    [InlineData(BerserkerWorkerPower, "Head")]
    [InlineData(CrossbowWorkerPower, "Crossbow")]
    [InlineData(AllMainIslandWorkersPower, "Wind")]
    [InlineData(WoodDoubleDropChance, "Wood")]
    [InlineData(FishDoubleDropChance, "Fish")]
    [InlineData(StoneDoubleDropChance, "Rock")]
    [InlineData(WoodFishStoneDoubleDropChance, "Wood,Fish,Rock")]
    [InlineData(PrestigeIncome, "prestige")]
    [InlineData(AllRaidSoldiersDamage, "soldiers")]
    [InlineData(RaidSoldierExpGain, "exp")]
    [InlineData(BossMarkIncome, "marks")]
    [InlineData(FireWorkersPower, "Archer")]
    [InlineData(IcePieceDoubleDrop, "ice drops")]
    [InlineData(BossPieceDoubleDrop, "boss drops")]
    [InlineData(AllIdleIncome, "farm")]
    [InlineData(AllHeroesPower, "heroes")]
    [InlineData(WoodWorkerSpeed, "Wood")]
    [InlineData(FishWorkerSpeed, "fisher clips")]
    [InlineData(StoneWorkerSpeed, "Rock")]
    [InlineData(AllBlackMarketStats, "stalls")]
    public void ARuneRaises(RuneBonusType type, string yields) =>
        AssertRaises(yields, saves => saves.EquippedRunes(Seeds.Rune(GearRareness.Common, type, 60)));

    [Theory]
    [InlineData(BlackMarketType.Player, "push,run")]
    [InlineData(BlackMarketType.RopeWorker, "Rope")]
    [InlineData(BlackMarketType.StickPusherWorker, "StickPush")]
    [InlineData(BlackMarketType.CannonWorker, "Cannon")]
    [InlineData(BlackMarketType.WindWorker, "Wind")]
    [InlineData(BlackMarketType.HeadWorker, "berserker recovery")]
    [InlineData(BlackMarketType.BoosterWorker, "boosted cannons")]
    [InlineData(BlackMarketType.WoodWorker, "Wood")]
    [InlineData(BlackMarketType.FishWorker, "Fish")]
    [InlineData(BlackMarketType.StoneWorker, "Rock")]
    public void AStallRaises(BlackMarketType type, string yields) => AssertRaises(yields, saves => saves.Stall(type, 4, 50, 50));

    // What the bonuses leave out on purpose: each would show at once in what the player gets if it counted.
    [Theory]
    [InlineData(AllMainIslandWorkersPower, "Cannon,Head")]
    [InlineData(IceWorkersPower, "IceHead")]
    public void ARuneLeftOutRaisesNothing(RuneBonusType type, string yields) =>
        AssertLeavesAlone(yields, saves => saves.EquippedRunes(Seeds.Rune(GearRareness.Common, type, 60)));

    /// <summary>
    /// Only the third of the five shop levels is set, and the hero power that the "heroes" entry
    /// reads must stay exactly as it was.
    /// </summary>
    [Fact]
    public void TheShopsHeroUpgradeLeavesThePushingHeroAlone() =>
        AssertLeavesAlone("heroes", saves => saves.With(ShopUpgradesManager.ShopUpgradeLevelsSaveKey, new[] { 0, 0, 5, 0, 0 }));

    /// <summary>
    /// Asks for a gain of more than one percent of the plain yield, so a trivial difference does
    /// not pass. The margin uses the absolute value because prices are negative: a plain -200 must
    /// rise above -198, whereas a signed margin would put the bar at -202 and let an unchanged
    /// price through. With a plain yield of zero, any gain is enough.
    /// </summary>
    static void AssertRaises(string yields, Action<SaveStore> bonus) => Assert.All(yields.Split(','), name =>
    {
        var (plain, raised) = (Yields[name].With(_ => { }), Yields[name].With(bonus));
        Assert.True(raised > plain + 0.01 * Math.Abs(plain), $"{name}: {plain} without it, {raised} with it");
    });

    /// <summary>
    /// Compares for exact equality with no tolerance, so it depends on two games from the same save
    /// giving the very same number. Only use it with yields that repeat exactly.
    /// </summary>
    static void AssertLeavesAlone(string yields, Action<SaveStore> bonus) =>
        Assert.All(yields.Split(','), name => Assert.Equal(Yields[name].With(_ => { }), Yields[name].With(bonus)));

    /// <summary>
    /// Lets the game run on and hands the same instance back, so that a measurement can stay a
    /// single expression.
    /// </summary>
    static GameDriver After(GameDriver game, double seconds)
    {
        game.Wait(seconds);
        return game;
    }

    /// <summary>
    /// Turns a chance into a yield by drawing it 500 times and counting the hits, so a chance near
    /// one in ten gives about 50.
    /// </summary>
    static double Count(Func<bool> chance) => Enumerable.Range(0, 500).Count(_ => chance());

    static double Run(GameDriver game)
    {
        // Taken before the stick is pushed, since the yield is the distance covered from here in
        // half a second.
        var start = game.Player.Node.Position;
        game.Stick(1, 0);
        return After(game, 0.5).Player.Node.Position.DistanceTo(start);
    }

    /// <summary>
    /// Moves the player to the island first and then to the place on it, and only then starts to
    /// measure, so the yield is the rate of work on the spot.
    /// </summary>
    static double Work(GameDriver game, WorkerIslandType island, string place)
    {
        game.PutOn(island);
        game.GoTo(place);
        return WorkMeter.Watch(game, island, 8).PerSecond;
    }

    static double StartGold(GameDriver game)
    {
        // The starting gold is read from the balance right after a reset, so the prestige level
        // seeded for this entry and any bonus on it show up there.
        game.Get<EconomyManager>().ResetEconomy();
        return game.Balance(CurrencyType.Gold);
    }

    /// <summary>
    /// Plays one raid fight to its end and yields the damage dealt, as the boss's full health less
    /// what remains. A stronger army leaves less health and so yields more.
    /// </summary>
    static double Fight(GameDriver game)
    {
        game.PutOn(WorkerIslandType.Raid);
        game.TryEnterFight(RaidBossType.Poseidon);
        game.FinishFight();
        return RaidContent.PoseidonHealth - game.Get<RaidBossFightManager>().currentBossHealth;
    }

    /// <summary>
    /// Holds a recipe, not a result: nothing is played until With is called, and each call plays
    /// anew.
    /// </summary>
    sealed record Yield(Action<SaveStore> Save, Func<GameDriver, double> Measure)
    {
        public double With(Action<SaveStore> bonus)
        {
            // Adding the delegates runs Save first and the bonus after it, on the same store, so
            // the bonus is laid over the save the measurement needs. A new game per call keeps the
            // plain and the raised run from sharing state, and it is disposed once the number is
            // taken.
            using var game = new GameDriver(new RunOptions { RemoteConfig = WorkMeter.ToughBoss, Save = Save + bonus });
            return Measure(game);
        }
    }
}
