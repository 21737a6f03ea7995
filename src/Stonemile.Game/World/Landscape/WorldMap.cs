namespace Stonemile.Game.World;

/// <summary>
/// Where everything stands. x runs east and z north; the camera looks north. A site is the spot on which the player stands.
/// </summary>
public static class WorldMap
{
    public const float RoadWidth = 7.6f;

    public static readonly Vector3 RoadStart = At(0, 0), RoadCorner = At(-60, 0), RoadEnd = At(-60, 60);
    public static readonly Vector3 PlayerStart = At(7.5f, -0.5f);

    /// <summary>
    /// Where the player drops in after a prestige: a little south of his start, so that as he falls he is drawn below the sign of
    /// the pad north of it, not over it.
    /// </summary>
    public static readonly Vector3 PrestigeLanding = At(6.5f, -2);

    public static readonly Polygon MainIsland = Outline(
        (21, -6), (8, -8), (-6, -7), (-14, -12), (-24, -7.5f), (-44, -7), (-60, -9), (-71, -6), (-73, 5), (-82, 10), (-83, 30), (-81, 49),
            (-71, 55),
        (-69, 71), (-42, 75), (-12, 73), (14, 73), (37, 69), (41, 52), (35, 43), (36, 34), (44, 28), (42, 14), (27, 11), (20, 5));

    public static readonly Polygon IceIsland = Outline((-10, 86), (14, 86), (34, 92), (38, 112), (30, 132), (2, 137), (-26, 132),
        (-34, 112), (-28, 92));
    public static readonly Polygon FireIsland = Outline((98, 86), (124, 85), (143, 95), (146, 116), (136, 136), (110, 140), (84, 134),
        (76, 112), (80, 93));
    public static readonly Polygon RaidIsland = Outline((98, -4), (124, -4), (142, 3), (145, 22), (138, 42), (110, 45), (84, 42), (76, 22),
        (80, 3));
    public static readonly Polygon RaidArena = Polygon.Ellipse(new(110, -52), 24, 19, corners: 64);

    /// <summary>
    /// How far north the portal mages' pad stands on the fire island: a few steps south of the forge's across the boss, so that
    /// their circle behind it stands below the quest card while the player fights the boss.
    /// </summary>
    const float PortalCircleRow = 107;

    /// <summary>
    /// By <see cref="WorkerType"/>. The area's building stands just north of its pad. The crossbow ends the row along the first
    /// leg, where the rock is when it is hired, so that its rope stays short and on the ground in the picture. The row stands far
    /// enough north of the road that the ball's top, drawn up over the ground behind it as it rolls past, leaves every plate and
    /// price whole; the cannon's pad, east of the row near the road's start so that the first screen shows it clear of the quest
    /// card, stands a step further north, so that the way round the ball's far side runs between them.
    /// </summary>
    public static readonly IReadOnlyList<Vector3> WorkerPads =
    [
        At(-2, 8.5f), At(-30, 7.5f), At(-19, 7.5f), At(8, 6.5f), At(-51, 20), At(-52, 7.5f), At(-41, 7.5f),
        At(24, 108), At(-10, 97), At(14, 97), At(-16, 121), At(-19, 108), At(17, 123),
        At(97, 98), At(123, 98), At(130, 112), At(90, PortalCircleRow),
    ];

    /// <summary>West of the second leg: where the cannons, the wind wheel and the crossbow go at the turn.</summary>
    public static readonly IReadOnlyList<Vector3> SitesAfterTurn = [At(-72, 15), At(-72, 28), At(-72, 41)];

    /// <summary>By <see cref="IslandWorkerType"/>. The forest, the shore and the quarry lie east of them.</summary>
    public static readonly IReadOnlyList<Vector3> Stations = [At(21, 17), At(28, 37), At(20, 54)];

    public static readonly Vector3 IslandLevelZone = At(2, 24), PrestigeZone = At(-14, 24), PyramidZone = At(-32, 24);
    public static readonly Vector3 OrionCage = At(-14, -7.5f), MainTeleporter = At(10, 47), Trader = At(-1, 45);
    public static readonly Vector3 SkipItVillager = At(15, 13), DoubleOfferVillager = At(-5, 17), HeroQuestGiver = At(-18, 17);

    /// <summary>A floor token leaps out of the sea and lands beside the road.</summary>
    public static readonly Vector3 FloorOfferSpawn = new(3, SeaArt.Level, -12), FloorOfferTarget = At(3, 8);

    /// <summary>Two rows of six, in the order in which they open.</summary>
    public static readonly IReadOnlyList<Vector3> Stalls = [.. Enumerable.Range(0, 12)
        .Select(i => At(-9 - 6.5f * (i % 6), 42 + 10 * (i / 6)))];

    public static readonly IReadOnlyList<Vector3> Farms = [At(-11, 63), At(-22, 63), At(-33, 63), At(-44, 63)];

    public static readonly Vector3 BridgeStart = At(3, 72), BridgeEnd = At(3, 87);
    public static readonly Vector3 Iceberg = At(2, 113), WaterHeroCage = At(0.8f, 128), IceCollectorHut = At(-21, 97),
        IceMerchant = At(20.5f, 95);

    public static readonly Vector3 FireTeleporter = At(110, 91), FireBoss = At(110, 113), BossCave = At(110, 130);

    // The fire hero's pad stands within the boss's camera lean, so that the player on it sees the boss's ring whole.
    public static readonly Vector3 FireHeroCage = At(92.4f, 124.2f), FireCollectorHut = At(128, 125), FireMerchant = At(133, 100);

    public static readonly Vector3 RaidTeleporter = At(110, 2), TrainingGround = At(110, 20), TicketMaster = At(124, 6),
        RaidMerchant = At(96, 6);
    public static readonly IReadOnlyList<Vector3> RaidStations = [At(88, 16), At(93, 31), At(110, 35), At(127, 31), At(132, 16)];

    static Vector3 At(float x, float z) => new(x, 0, z);

    static Polygon Outline(params (float X, float Z)[] corners) => new Polygon(corners.Select(c => new Vector2(c.X, c.Z))).Rounded(3);
}
