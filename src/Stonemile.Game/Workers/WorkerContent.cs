/*
 * Builds a fixed table of worker kinds, one static row each with its island, two upgrades, power
 * and pad price. The upgrades at the top are shared between rows, some of which copy them with
 * another header or unit. All gathers the rows into a list whose positions must match the numbers
 * of WorkerType, since Of and Find cast that number to an index. Static fields are initialised
 * from top to bottom, so the shared upgrades must stay above the rows and All below them, or nulls
 * would be stored.
 */
namespace Stonemile.Game.Workers;

/// <summary>
/// Every worker kind, in the order of <see cref="WorkerType"/>. A level-0 body's power is its share of the rock's speed, or its
/// damage to the iceberg or the boss. The main island's evolve needs and prices rise in the order of the pads' prices.
/// </summary>
public static class WorkerContent
{
    /// <summary>
    /// Grows by 2 for each step of a, with no cap in the formula: a = 50 already gives 100%.
    /// </summary>
    static readonly KindUpgrade DoubleShot = new("Double Shot", a => 2 * a, "Increase double shoot chance", "%");
    static readonly KindUpgrade FireRate = new("Fire Rate", a => 3 / (1 + 0.06f * a), "Increase fire rate", "/s");
    /// <summary>
    /// Shared by Head, IceHead, IceHammer and Sword, so a new formula changes all four: 2 s at a =
    /// 0, 4 s at a = 10.
    /// </summary>
    static readonly KindUpgrade WindUp = new("Wind-Up", a => 2 + 0.2f * a, "Increase prepare time for more power", "s");
    /// <summary>
    /// Dividing keeps the time above zero however large a grows, with a smaller gain at each step:
    /// 3 s at a = 0, 1.5 s at 10, 1 s at 20.
    /// </summary>
    static readonly KindUpgrade FallRecovery = new("Quick Recovery", a => 3 / (1 + 0.1f * a), "Decrease fall to get up time", "s");
    static readonly KindUpgrade AttackSpeed = new("Attack Speed", a => 1 + 0.1f * a, "Increase attack speed");
    static readonly KindUpgrade MagicPower = new("Magic Power", a => 10 * a, "Increase magic power");

    /// <summary>
    /// Keys in areaUnlock are not unique: "cannon" also stands in IceCannon's row, and "berserker"
    /// in both Head's and IceHead's, so a key alone does not tell the kind.
    /// </summary>
    public static readonly WorkerKind Cannon = new(WorkerType.Cannon, WorkerIslandType.Normal, "Cannons", DoubleShot, FireRate)
    {
        questName = "Cannon", power = new(3.75e-6f, 1.125e-5f), areaUnlock = ("cannon", 200),
        remotePriceMultiplier = config => config.cannon,
        evolvePointsNeed = 50, evolveWorkerBuyPrices = [20, 30, 40, 50, 60], meterCondition = 15,
    };

    /// <summary>
    /// The two times swap over as a grows: at a = 0 a pull lasts 2 s and getting up 4 s, at a = 10
    /// it is 4 s against 2 s.
    /// </summary>
    public static readonly WorkerKind Rope = new(WorkerType.Rope, WorkerIslandType.Normal, "Rope Workers",
        new("Tough Rope", a => 2 * (1 + 0.1f * a), "Increase pull time", "s"),
        new("Quick Recovery", a => 4 / (1 + 0.1f * a), "Decrease get up time", "s"))
    {
        // Declared before Wind but dearer, 1500 against 1000, so its evolve need (60 against 55)
        // and meter condition (100 against 50) are higher too.
        questName = "Rope", power = new(2.25e-5f, 7.875e-5f), areaUnlock = ("rope", 1500),
        remotePriceMultiplier = config => config.rope,
        evolvePointsNeed = 60, evolveWorkerBuyPrices = [40, 60, 80, 100, 120], meterCondition = 100,
    };

    public static readonly WorkerKind Wind = new(WorkerType.Wind, WorkerIslandType.Normal, "Wind Wheel",
        new("Aerodynamics", a => 1.5f * a, "Increase aerodynamic. Power"),
        new("Mill Size", a => 1.5f * a, "Increase mill size. Wind power"))
    {
        questName = "Wind", power = new(5.2e-4f, 0.00182f), areaUnlock = ("wind", 1000),
        remotePriceMultiplier = config => config.wind,
        evolvePointsNeed = 55, evolveWorkerBuyPrices = [30, 45, 60, 75, 90], meterCondition = 50,
    };

    public static readonly WorkerKind Pusher = new(WorkerType.Pusher, WorkerIslandType.Normal, "Pushers",
        new("Stamina", a => 3 + 0.1f * a, "Increase pushing time", "s"),
        new("Quick Sip", a => 3 / (1 + 0.1f * a), "Decrease drinking water time", "s"))
    {
        // The cheapest pad of the main island, and the only row there that leaves meterCondition
        // at its default. Its evolve prices climb by their full first price, 10, where the
        // island's other rows climb by half of theirs.
        questName = "Pusher", power = new(2.5e-6f, 6.25e-6f), areaUnlock = ("pusher", 10),
        remotePriceMultiplier = config => config.pusher,
        evolvePointsNeed = 45, evolveWorkerBuyPrices = [10, 20, 30, 40, 50],
    };

    /// <summary>
    /// These copies replace only the header, so a change to the formula or unit of WindUp or
    /// FallRecovery reaches this row too.
    /// </summary>
    public static readonly WorkerKind Head = new(WorkerType.Head, WorkerIslandType.Normal, "Berserkers",
        WindUp with { Header = "Long Charge" }, FallRecovery with { Header = "Thick Skull" })
    {
        questName = "Berserker", power = new(2.25e-5f, 9e-5f), areaUnlock = ("berserker", 5500),
        remotePriceMultiplier = config => config.berserker,
        evolvePointsNeed = 70, evolveWorkerBuyPrices = [60, 90, 120, 150, 180], meterCondition = 250,
    };

    public static readonly WorkerKind Crossbow = new(WorkerType.Crossbow, WorkerIslandType.Normal, "Crossbow",
        new("Quality", a => 1.5f * a, "Increase quality. Power"),
        new("Power", a => 1.5f * a, "Increase power"))
    {
        questName = "Crossbow", power = new(0.0042f, 0.0168f), areaUnlock = ("crossbow", 10000),
        remotePriceMultiplier = config => config.crossbow,
        evolvePointsNeed = 75, evolveWorkerBuyPrices = [80, 120, 160, 200, 240], meterCondition = 400,
    };

    public static readonly WorkerKind StickPush = new(WorkerType.StickPush, WorkerIslandType.Normal, "Pullers",
        new("Firm Grip", a => 3 + 0.1f * a, "Increase pull time", "s"),
        new("Quick Recovery", a => 3 / (1 + 0.1f * a), "Decrease get up time", "s"))
    {
        // The remote multiplier is read from stickPuller while the pad's key is "puller", so
        // neither name can be derived from the other.
        questName = "Puller", power = new(2.2e-5f, 8.8e-5f), areaUnlock = ("puller", 2500),
        remotePriceMultiplier = config => config.stickPuller,
        evolvePointsNeed = 65, evolveWorkerBuyPrices = [50, 75, 100, 125, 150], meterCondition = 160,
    };

    /// <summary>The ice island's pads are paid in what their hires cost: prestige points, unless the row says otherwise.</summary>
    public static readonly WorkerKind IceCannon = new(WorkerType.IceCannon, WorkerIslandType.Ice, "Ice Cannons", DoubleShot, FireRate)
    { questName = "Ice Cannon", power = new(1), areaUnlock = ("cannon", 240), icebergIndexNeed = 2 };

    /// <summary>Wizards and berserkers are open from the start, at twice the list price since ice blocks come quickly.</summary>
    public static readonly WorkerKind IceWizard = new(WorkerType.IceWizard, WorkerIslandType.Ice, "Ice Wizards", AttackSpeed, MagicPower)
    { questName = "Ice Wizard", power = new(1), areaUnlock = ("wizard", 80), currencyNeed = CurrencyType.IceBlock, priceMultiplier = 2 };

    public static readonly WorkerKind IceHead = new(WorkerType.IceHead, WorkerIslandType.Ice, "Ice Berserkers", WindUp, FallRecovery)
    {
        questName = "Ice Berserker", power = new(1), areaUnlock = ("berserker", 120), currencyNeed = CurrencyType.IceBlock,
        priceMultiplier = 2,
    };

    /// <summary>
    /// Iceberg needs rise with the pad price: 1 for the council at 160, 2 for the cannons at 240, 3
    /// here, 4 for the bombers at 400.
    /// </summary>
    public static readonly WorkerKind IceHammer = new(WorkerType.IceHammer, WorkerIslandType.Ice, "Ice Hammers", WindUp, FallRecovery)
    { questName = "Ice Hammer", power = new(2), areaUnlock = ("hammer", 320), icebergIndexNeed = 3 };

    /// <summary>Its power is that of each hire in the circle. Remote records spell its pad "coincil".</summary>
    public static readonly WorkerKind IceGroupWizard = new(WorkerType.IceGroupWizard, WorkerIslandType.Ice, "Wizard Council",
        MagicPower, new("Council Magic", a => 10 * a, "Increase council magic power"))
    { questName = "Council", power = new(2), areaUnlock = ("coincil", 160), icebergIndexNeed = 1 };

    public static readonly WorkerKind IceBomber = new(WorkerType.IceBomber, WorkerIslandType.Ice, "Ice Bombers",
        AttackSpeed, new("Power", a => 10 * a, "Increase power"))
    { questName = "Ice Bomber", power = new(2), areaUnlock = ("bomber", 400), icebergIndexNeed = 4 };

    /// <summary>The fire island's pads take prestige points, like their hires: boss pieces go to gear.</summary>
    public static readonly WorkerKind Archer = new(WorkerType.Archer, WorkerIslandType.Fire, "Archers",
        AttackSpeed with { Unit = "s" }, new("Power", a => 1 + 0.1f * a, "Increase power"))
    { power = new(3), areaUnlock = ("archer", 750) };

    public static readonly WorkerKind Sword = new(WorkerType.Sword, WorkerIslandType.Fire, "Swordsmen", WindUp, FallRecovery)
    { power = new(3), areaUnlock = ("sword", 1000) };

    public static readonly WorkerKind GroundHit = new(WorkerType.GroundHit, WorkerIslandType.Fire, "Earth Shakers",
        new("Patience", a => 1 + 0.1f * a, "Increase wait time", "s"), new("Power", a => 1 + 10 * a, "Increase power"))
    { power = new(3), areaUnlock = ("earth", 1750) };

    public static readonly WorkerKind PortalHit = new(WorkerType.PortalHit, WorkerIslandType.Fire, "Portal Mages",
        new("Focus", a => 1 + 0.1f * a, "Increase power"), new("Rift Power", a => 1 + 10 * a, "Increase power"))
    { power = new(3), areaUnlock = ("portal", 1250) };

    /// <summary>Indexed by <see cref="WorkerType"/>.</summary>
    public static readonly IReadOnlyList<WorkerKind> All =
    [
        Cannon, Rope, Wind, Pusher, Head, Crossbow, StickPush,
        IceCannon, IceWizard, IceHead, IceHammer, IceGroupWizard, IceBomber,
        Archer, Sword, GroundHit, PortalHit,
    ];

    /// <summary>
    /// Throws for a number outside the list, so a number that may be invalid belongs in Find. There
    /// the cast to uint turns a negative number into a huge one, and a single comparison rejects
    /// both ends.
    /// </summary>
    public static WorkerKind Of(WorkerType workerType) => All[(int)workerType];

    /// <summary>None for a number that names no kind.</summary>
    public static WorkerKind? Find(WorkerType workerType) => (uint)workerType < (uint)All.Count ? All[(int)workerType] : null;
}
