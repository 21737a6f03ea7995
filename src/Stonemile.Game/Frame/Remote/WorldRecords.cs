namespace Stonemile.Game.Frame;

/// <summary>What the prices of each main-island worker kind are multiplied by.</summary>
public sealed class WorkerPriceMultiplierConfig
{
    public int pusher, cannon, wind, rope, stickPuller;
    public int berserker, crossbow;

    public static WorkerPriceMultiplierConfig BuiltIn() => new()
    {
        pusher = 1, cannon = 2, wind = 3, rope = 4, stickPuller = 5, berserker = 6, crossbow = 7,
    };
}

/// <summary>The road metres at which a treasure map drops.</summary>
public sealed class MapSpawnDistances
{
    public List<int> mapSpawnDistances = [];

    public static MapSpawnDistances BuiltIn() => new() { mapSpawnDistances = [.. Enumerable.Range(1, 26).Select(i => 35 * i)] };
}

/// <summary>The health of the fire island's bosses.</summary>
public sealed class FireIslandBossHealthConfig
{
    public int normalBossHealth, bigBossHealth;

    public static FireIslandBossHealthConfig BuiltIn() => new() { normalBossHealth = 144, bigBossHealth = 1440 };
}

/// <summary>Gear level prices: the five lists follow each other, each in its own currency.</summary>
public sealed class GearUpgradeCosts
{
    public List<int> gold = [], prestigePoints = [], iceblock = [], bossPiece = [], prestigePoints2 = [];

    public static GearUpgradeCosts BuiltIn() => new()
    {
        gold = [.. Enumerable.Range(1, 15).Select(i => 160 * i)], prestigePoints = [40, 50, 60, 70],
        iceblock = [100, 200, 300, 300, 400, 400, 500, 500, 600, 700], bossPiece = [50, 100, 150, 200, 200, 250, 250, 300, 350],
        prestigePoints2 = [150],
    };
}
