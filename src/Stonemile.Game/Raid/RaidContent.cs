using static Stonemile.Game.Frame.CurrencyType;

namespace Stonemile.Game.Raid;

/// <summary>The prices, the experience curve and the bosses' strength.</summary>
public static class RaidContent
{
    public const int SoldiersPerKind = 6, UpgradesPerKind = 10;
    public const int expGainPerSecond = 10, addExpWithGemCost = 30, maxExpBuyLimitWithGem = 3, maxExpBuyLimitWithRw = 3;
    public const int bossFightTime = 60;
    public const float PoseidonHealth = 140_000, ZeusHealth = 700_000;

    /// <summary>The size of a rain, and so a factor of its damage.</summary>
    public const int ArrowRainArrows = 10;

    public static readonly IReadOnlyList<RaidWorkerType> Kinds = Enum.GetValues<RaidWorkerType>();

    /// <summary>The exp that it takes to leave each level: from a minute of training to six hours.</summary>
    public static readonly IReadOnlyList<int> expNeeds = [600, 1800, 4500, 9000, 18_000, 36_000, 72_000, 130_000, 220_000];

    /// <summary>The shares of a boss's health past which a lost fight still pays rune cores.</summary>
    public static readonly IReadOnlyList<int> runeCoreEarnPercentages = [10, 25, 40, 55, 70, 85];

    /// <summary>By kind. The price is in prestige points.</summary>
    public static readonly IReadOnlyList<(int unlockPrice, int crownCountNeed)> Stations = [(100, 1), (300, 1), (600, 1), (2000, 2),
        (3500, 2)];

    static readonly int[] PriceFactors = [2, 3, 3, 8, 10];

    /// <summary>The first three of a kind cost prestige points, so that an army can be raised before any fight has paid.</summary>
    public static CurrencyTypeAndCost HirePrice(RaidWorkerType type, int hired) => hired < 3
        ? new(PrestigePoint, PriceFactors[(int)type] * (15 << hired))
        : new(BossMark, PriceFactors[(int)type] * 10 * (hired - 2));

    public static CurrencyTypeAndCost LevelUpCost(RaidWorkerType type, int level) =>
        new(CurrencyType.Gold, PriceFactors[(int)type] * 50 * (level + 1));

    public static CurrencyTypeAndCost UpgradePrice(RaidWorkerType type, int upgradeIndex, int upgradeLevel) =>
        new(BossMark, PriceFactors[(int)type] * (upgradeIndex + 2) * (upgradeLevel + 1) * 2);
}
