/*
 * Holds the balance of the prestige upgrades: their values, the island levels they ask for, and
 * how they are presented. PrestigeManager wraps each record in a PrestigeProperty, which carries
 * the player's level and the costs, and looks it up by its place in the list. The costs do not
 * stand here; they are loaded from PrestigeUpgradesCosts.
 */
namespace Stonemile.Game.Progression;

/// <summary>The values that we chose for one prestige upgrade. Both lists are indexed by the number of purchases so far.</summary>
/// <param name="Explanation">Its {0} is the value after the next purchase.</param>
public sealed record PrestigeUpgrade(PrestigeType prestigeType, string prestigeName, Sprite prestigeIcon, int priority, string Explanation)
{
    /// <summary>The value until the upgrade is first bought.</summary>
    public required float BuiltIn { get; init; }

    /// <summary>
    /// Holds the value after the next purchase, so entry 0 is what the first purchase gives and
    /// BuiltIn applies before it. For Income, PrestigeManager replaces the list with remote values
    /// when there are any.
    /// </summary>
    public required IReadOnlyList<float> prestigeValues { get; init; }

    /// <summary>
    /// Island levels counted from zero, as the manager compares them; the panel shows them one
    /// higher, so a need of 5 reads as level 6. Keep it as long as prestigeValues, since each
    /// purchase has one entry in both.
    /// </summary>
    public required IReadOnlyList<int> islandLevelNeeds { get; init; }
}

/// <summary>
/// An upgrade is found by casting its PrestigeType to an index, so a new one must go at the place
/// its enum value has. Its costs are matched by the name of that value. The priority only orders
/// the panel's list, lowest first, among the upgrades whose island level is met.
/// </summary>
public static class PrestigeContent
{
    /// <summary>
    /// LeastMeters is the distance from which the prestige button can be pressed, and
    /// FirstMapMeters the one beyond which a first map may be given. An exponent above 1 makes long
    /// runs pay more per metre: 30 metres give about 59 points before bonuses, and 60 give about
    /// 136.
    /// </summary>
    public const float LeastMeters = 30, PointsExponent = 1.2f, FirstMapMeters = 35;

    /// <summary>In the order of <see cref="PrestigeType"/>.</summary>
    public static readonly IReadOnlyList<PrestigeUpgrade> Upgrades =
    [
        new(PrestigeType.MaxHireWorker, "Bigger Crews", Icons.Hire, 2, "Increase number of workers you can hire to <color=green>{0}")
        {
            // Read across: a crew is 10 at first, 12 after one purchase and 14 after two, both
            // open from the start; the third, to 16, waits for island level 5, shown to the player
            // as 6.
            BuiltIn = 10, prestigeValues = [12, 14, 16, 18, 20, 21, 22, 23, 24], islandLevelNeeds = [0, 0, 5, 10, 15, 22, 30, 40, 50],
        },
        new(PrestigeType.MaxUpgradeWorker, "Better Training", Icons.Raised(Icons.Worker), 3,
            "Increase the upgrade level limit for workers to <color=green>{0}")
        {
            BuiltIn = 10, prestigeValues = [12, 14, 16, 18, 19, 20, 21, 22, 23, 24],
            islandLevelNeeds = [0, 0, 5, 10, 15, 22, 30, 40, 50, 60],
        },
        new(PrestigeType.PlayerPushPower, "Push Power", Icons.Raised(Icons.Boulder), 0, "Increase player push power to <color=green>{0}")
        {
            BuiltIn = 1, prestigeValues = [1.25f, 1.5f, 1.75f, 2, 2.3f, 2.6f, 3, 3.5f, 4],
            islandLevelNeeds = [0, 0, 3, 6, 10, 14, 19, 25, 32],
        },
        new(PrestigeType.PlayerGoldCollectRadius, "Gold Magnet", Icons.Magnet, 4, "Increase player gold collect radius to <color=green>{0}")
        {
            BuiltIn = 1, prestigeValues = [1.4f, 1.8f, 2.2f, 2.6f, 3, 3.5f], islandLevelNeeds = [0, 0, 4, 8, 14, 20],
        },
        new(PrestigeType.Income, "Gold Income", Icons.Raised(Icons.Gold), 1, "Increase income from each gold to <color=green>{0}")
        {
            BuiltIn = 5, prestigeValues = [6, 7, 8, 9, 10, 11], islandLevelNeeds = [0, 6, 12, 20, 30, 42],
        },
        new(PrestigeType.PrestigePointIncome, "Prestige Income", Icons.Raised(Icons.PrestigePoint), 6,
            "Increase prestige point gain income to <color=green>{0}%")
        {
            BuiltIn = 1, prestigeValues = [1.1f, 1.2f, 1.3f, 1.4f, 1.5f, 1.6f, 1.7f, 1.85f, 2],
            islandLevelNeeds = [0, 2, 5, 9, 13, 18, 24, 30, 38],
        },
        new(PrestigeType.WoodWorkerMaxHire, "More Woodcutters", Icons.Badged(Icons.Wood, Icons.Worker), 5,
            "Increase number of wood workers you can hire to <color=green>{0}")
        {
            BuiltIn = 1, prestigeValues = [2, 5], islandLevelNeeds = [2, 14],
        },
        new(PrestigeType.FishWorkerMaxHire, "More Fishers", Icons.Badged(Icons.Fish, Icons.Worker), 9,
            "Increase number of fish workers you can hire to <color=green>{0}")
        {
            BuiltIn = 1, prestigeValues = [2, 5], islandLevelNeeds = [20, 32],
        },
        new(PrestigeType.StoneWorkerMaxHire, "More Stonecutters", Icons.Badged(Icons.Rock, Icons.Worker), 11,
            "Increase number of stone workers you can hire to <color=green>{0}")
        {
            BuiltIn = 1, prestigeValues = [2, 5], islandLevelNeeds = [40, 50],
        },
        new(PrestigeType.StartGold, "Head Start", Icons.Purse, 7, "Increase the start gold after prestige to <color=green>{0}")
        {
            BuiltIn = 0, prestigeValues = [750, 5000], islandLevelNeeds = [4, 18],
        },
        new(PrestigeType.IceBlockIncome, "Ice Income", Icons.Raised(Icons.IceBlock), 10,
            "Increase income from each ice block to <color=green>{0}")
        {
            BuiltIn = 5, prestigeValues = [7, 10], islandLevelNeeds = [24, 35],
        },
        new(PrestigeType.GoldCollector, "Gold Collector", Icons.Badged(Icons.Worker, Icons.Gold), 8,
            "Hire a 'Gold Collector' worker who automatically collects gold for you.")
        {
            BuiltIn = 0, prestigeValues = [1, 2], islandLevelNeeds = [8, 22],
        },
    ];
}
