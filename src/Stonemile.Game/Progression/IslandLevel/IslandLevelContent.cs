/*
 * Defines the rewards of the island level and the constants for its prices and bonuses.
 * IslandLevelManager walks Rewards in order: it introduces them one after another and counts how
 * many of a type have been reached to decide what is open. Position within a type therefore
 * matters as much as the level does. The small factory methods below the list build each kind of
 * reward, and those that pass through Shown also get a place for the camera and a text.
 */
namespace Stonemile.Game.Progression;

public static class IslandLevelContent
{
    /// <summary>
    /// These count from 0 like islandLevel itself, so 30 is the level shown to the player as 31.
    /// </summary>
    public const int TopLevel = 200, IceIslandLevel = 30, IslandPackGuideLevel = 20;
    /// <summary>
    /// The bonus is in percentage points and adds up: the seven Power rewards in the list come to
    /// 35.
    /// </summary>
    public const int BonusPerReward = 5, ProductionPerWorker = 20;
    /// <summary>
    /// Charged for wood, fish and stone alike once the price table has no entry for a level, so the
    /// first figure means 10,000 of each.
    /// </summary>
    public const int PriceAfterTable = 10_000, OfferPriceAfterTable = 500;

    /// <summary>Each stall opens at about the time at which its workers are first hired.</summary>
    public static readonly IReadOnlyList<BlackMarketType> StallOrder =
    [
        BlackMarketType.Player, BlackMarketType.PusherWorker, BlackMarketType.CannonWorker, BlackMarketType.WoodWorker,
        BlackMarketType.WindWorker, BlackMarketType.RopeWorker, BlackMarketType.FishWorker, BlackMarketType.StickPusherWorker,
        BlackMarketType.HeadWorker, BlackMarketType.CrossbowWorker, BlackMarketType.StoneWorker, BlackMarketType.BoosterWorker,
    ];

    /// <summary>
    /// Two units north. Static fields are initialised from top to bottom, so this and
    /// PyramidShowLean must stay above Rewards, or the list would be built with zero vectors.
    /// </summary>
    static readonly Vector3 BehindPad = new(0, 0, 2);

    /// <summary>How far north of the square before the pyramid the camera looks as the pyramid is shown: nearer the square, the row
    /// of stalls' pads behind it lay under the road's bar and the settings button.</summary>
    static readonly Vector3 PyramidShowLean = new(0, 0, 6.5f);

    /// <summary>In strictly ascending order of need.</summary>
    public static readonly IReadOnlyList<IslandLevelUIProperty> Rewards =
    [
        Stall(1, 0, "Player", "A black market has opened! Spend gold here to push harder yourself. Prestige never takes it back."),
        Stall(3, 1, "Pusher", "This stall makes your pushers better for good."),
        Speed(5),
        Booster(7, "Bard") with
        {
            cameraShowPoint = WorldMap.IslandLevelZone - BehindPad,
            rewardExplanation = "A bard has come to your island! Workers who hear his song work faster.",
        },
        Stall(9, 2, "Cannon", "This stall makes your cannons better for good."),
        Farm(11, IdleFarmType.Wood, "A wood farm! It fills up by itself, even while you are away. Come by and collect."),
        Stall(13, 3, "Wood", "This stall helps your woodcutters bring in more."),
        new(15, IslandLevelRewardType.MainQuestGiver, "Main Quests", Icons.Key)
        {
            cameraShowPoint = WorldMap.PyramidZone + PyramidShowLean,
            rewardExplanation = "Atlas is locked up on the pyramid! Each main quest earns a key, and eight keys set him free.",
        },
        Power(18),
        Station(20, IslandWorkerType.Fish, Icons.Fish, "The fishing pier is open. Hire a fisher: the next island levels cost fish too."),
        Stall(22, 4, "Wind", "This stall makes your wind wheel better for good."),
        Booster(24, "Fan"),
        Stall(26, 5, "Rope", "This stall makes your rope workers better for good."),
        Farm(28, IdleFarmType.Fish, "A fish farm! The fish bite whether you are here or not."),
        IcePower(30),
        Stall(32, 6, "Fish", "This stall helps your fishers bring in more."),
        Power(34),
        Stall(36, 7, "Puller", "This stall makes your pullers better for good."),
        Stall(38, 8, "Berserker", "This stall makes your berserkers better for good."),
        Station(40, IslandWorkerType.Stone, Icons.Rock, "The quarry is open. Hire a miner: from now on the island needs stone."),
        Booster(42, "Bard"),
        Stall(44, 9, "Crossbow", "This stall makes your crossbow better for good."),
        Farm(46, IdleFarmType.Stone, "A stone farm! It chips away day and night."),
        Stall(48, 10, "Stone", "This stall helps your miners bring in more."),
        Farm(50, IdleFarmType.Prestige, "A prestige farm! It gathers prestige points without a reset."),
        Stall(52, 11, "Booster", "The last stall is open. It makes your bards and fans more inspiring."),
        Power(55), Speed(58), Booster(61, "Fan"), IcePower(64), Power(67), Speed(70), Booster(73, "Bard"), IcePower(76), Power(79),
        Speed(82), Booster(85, "Fan"), IcePower(88), Power(91), IcePower(94), Speed(97), Power(99),
    ];

    /// <summary>
    /// The index picks the site from WorldMap.Stalls and runs from 0 to 11 in step with StallOrder.
    /// Stalls are opened by count, so a new one belongs at the same position in both lists.
    /// </summary>
    static IslandLevelUIProperty Stall(int need, int index, string name, string text) =>
        Shown(new(need, IslandLevelRewardType.BlackMarket, $"{name} Black Market", Icons.MarketStall), WorldMap.Stalls[index], text);

    /// <summary>
    /// The type's enum name becomes part of the title, as in "Wood Farm", and its number picks the
    /// site, so renaming or reordering the enum changes what the player sees.
    /// </summary>
    static IslandLevelUIProperty Farm(int need, IdleFarmType type, string text) =>
        Shown(new(need, IslandLevelRewardType.IdleFarm, $"{type} Farm", FarmContent.Of(type).Icon), WorldMap.Farms[(int)type], text);

    /// <summary>
    /// Used for fish and stone only, since wood has its station without a reward.
    /// </summary>
    static IslandLevelUIProperty Station(int need, IslandWorkerType type, Sprite icon, string text) =>
        Shown(new(need, IslandLevelRewardType.IslandWorkerManager, $"{type} Workers", icon), WorldMap.Stations[(int)type], text);

    /// <summary>
    /// Setting cameraShowPoint is what turns a reward into a camera show; without it the panel
    /// merely scrolls to the reward.
    /// </summary>
    static IslandLevelUIProperty Shown(IslandLevelUIProperty reward, Vector3 site, string text) =>
        reward with { cameraShowPoint = site + BehindPad, rewardExplanation = text };

    /// <summary>
    /// Bard and Fan must keep alternating, Bard first, because CheckBoosterWorkers splits the total
    /// by halves and does not read the kind. It has no site, so the first bard adds its own camera
    /// point in the list.
    /// </summary>
    static IslandLevelUIProperty Booster(int need, string kind) =>
        new(need, IslandLevelRewardType.BoosterWorker, $"+1 {kind}", Icons.Music);

    /// <summary>
    /// The percentage in the title comes from the same constant that BonusOf multiplies, so text
    /// and effect stay equal.
    /// </summary>
    static IslandLevelUIProperty Speed(int need) =>
        new(need, IslandLevelRewardType.MoveSpeed, $"+{BonusPerReward}% Move Speed", Icons.WingedSandal);

    static IslandLevelUIProperty Power(int need) =>
        new(need, IslandLevelRewardType.AllWorkerPower, $"+{BonusPerReward}% Worker Power", Icons.Raised(Icons.Worker));

    static IslandLevelUIProperty IcePower(int need) =>
        new(need, IslandLevelRewardType.IceWorkerPower, $"+{BonusPerReward}% Ice Worker Power", Icons.Raised(Icons.IceBlock));
}
