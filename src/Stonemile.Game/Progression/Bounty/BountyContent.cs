namespace Stonemile.Game.Progression;

public enum BountyType { Gold, PrestigePoints, IslandCurrencies, Ice, BossPiece }

/// <summary>A tier's odds by level, as thresholds in percent: a draw below one gives this tier or a better one.</summary>
public sealed record BountyTierAndProbabilities(GearRareness gearRareness, IReadOnlyList<float> probabilities)
{
    public float GetProbability(int currencyAreaLevel) => probabilities.ElementAtOrDefault(currencyAreaLevel);
}

public sealed record BountyArea(BountyType Type, string Title, Sprite Icon, string LockedText,
    params IReadOnlyList<CurrencyType> Currencies);

public static class BountyContent
{
    /// <summary>An opening adds a point for each of its boxes.</summary>
    public const int AdBoxes = 10, GemBoxes = 15;

    public const int TotalProgressLimit = 900, HeroPowerBonus = 25, AllWorkersPowerBonus = 15, PrestigeIncomeBonus = 5;
    public const int IslandCurrenciesFromLevel = 19, IceFromLevel = 30, FallbackGemCost = 100;
    public const float GemFactor = 1.5f;

    /// <summary>The points that lead from each level of an area to the next.</summary>
    public static readonly IReadOnlyList<int> LevelLimits = [30, 60, 90, 90, 120, 120, 150, 180, 180];

    /// <summary>
    /// Openings add a few points, a few times a period, also past the last level: no player comes near this. Five areas of it
    /// still add up within an int.
    /// </summary>
    public const int MostPoints = 1_000_000;

    /// <summary>By <see cref="BountyType"/>.</summary>
    public static readonly IReadOnlyList<BountyArea> Areas =
    [
        new(BountyType.Gold, "Gold", Icons.Gold, "", CurrencyType.Gold),
        new(BountyType.PrestigePoints, "Prestige Points", Icons.PrestigePoint, "Prestige once to unlock", CurrencyType.PrestigePoint),
        new(BountyType.IslandCurrencies, "Island Resources", Icons.Badged(Icons.Wood, Icons.Fish),
            $"Unlocks at island level {IslandCurrenciesFromLevel + 1}", CurrencyType.Wood, CurrencyType.Fish, CurrencyType.Rock),
        new(BountyType.Ice, "Ice Blocks", Icons.IceBlock, $"Unlocks at island level {IceFromLevel + 1}", CurrencyType.IceBlock),
        new(BountyType.BossPiece, "Boss Pieces", Icons.BossPiece, "Unlocks at gear power {0}", CurrencyType.BossPiece),
    ];

    /// <summary>By tier.</summary>
    public static readonly IReadOnlyList<BountyTierAndProbabilities> Odds =
    [
        new(GearRareness.Common, [100, 100, 100, 100, 100, 100, 100, 100, 100, 100]),
        new(GearRareness.Uncommon, [25, 29, 33, 37, 41, 45, 50, 55, 60, 65]),
        new(GearRareness.Rare, [7, 9, 11, 14, 17, 20, 23, 26, 29, 32]),
        new(GearRareness.Epic, [2, 3, 4, 5.5f, 7, 8.5f, 10, 12, 14, 16]),
        new(GearRareness.Legendary, [0.7f, 1.1f, 1.6f, 2.2f, 3, 3.8f, 4.7f, 5.7f, 6.8f, 8]),
        new(GearRareness.Mythic, [0.2f, 0.35f, 0.5f, 0.7f, 1, 1.3f, 1.7f, 2.1f, 2.5f, 3]),
        new(GearRareness.Ancient, [0.05f, 0.1f, 0.15f, 0.2f, 0.3f, 0.4f, 0.5f, 0.65f, 0.8f, 1]),
    ];

    /// <summary>By tier: the range of the factor on a box's share.</summary>
    public static readonly IReadOnlyList<(float Least, float Most)> BoxFactors =
        [(0.8f, 1.2f), (1.8f, 2.2f), (3.8f, 4.2f), (5.8f, 6.2f), (7.8f, 8.2f), (11.8f, 12.2f), (14, 18)];

    public static readonly IReadOnlyList<Color> TierColors =
        [Palette.Grey, Palette.Green, Palette.Blue, Palette.Purple, Palette.Orange, Palette.Red, Palette.Teal];
}
