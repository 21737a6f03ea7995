/*
 * Builds a table of wood, fish and stone prices for island levels 0 to 99, computing each row from
 * its level number alone.
 */
namespace Stonemile.Game.Frame;

/// <summary>The price of leaving one island level; 0 is no price.</summary>
public sealed class IslandLevelUpCostData
{
    public int level, wood, fish, stone;
}

/// <summary>The prices of the island levels.</summary>
public sealed class IslandLevelUpCosts
{
    public List<IslandLevelUpCostData> levelUpCosts = [];

    /// <summary>
    /// Entries run in level order from 0, so an entry's index equals its level.
    /// </summary>
    public static IslandLevelUpCosts BuiltIn() => new() { levelUpCosts = [.. Enumerable.Range(0, 100).Select(Level)] };

    /// <summary>
    /// Arms are tested top down, so each covers only levels above the previous bound: fish is 40 at
    /// level 24, then 10 * (25 - 19) = 60 at 25.
    /// </summary>
    static IslandLevelUpCostData Level(int n) => new()
    {
        level = n,
        wood = n switch { <= 9 => 10 * (n + 1), <= 20 => 100, <= 30 => 150, <= 35 => 200, <= 40 => 250, <= 50 => 300, _ => 450 },
        fish = n switch
        {
            <= 20 => 0, <= 24 => 10 * (n - 20), <= 29 => 10 * (n - 19), <= 39 => 100, <= 42 => 150, <= 52 => 200, <= 62 => 250, <= 68 =>
                300,
            <= 78 => 350, _ => 450,
        },
        stone = n switch { <= 39 => 0, <= 43 => 10 * (n - 34), <= 53 => 100, <= 59 => 150, <= 64 => 200, <= 69 => 250, _ => 350 },
    };
}
