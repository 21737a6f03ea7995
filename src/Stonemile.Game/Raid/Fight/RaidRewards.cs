namespace Stonemile.Game.Raid;

/// <summary>What a fight pays.</summary>
public readonly record struct RaidRewards(int BossMarks, int RuneCores)
{
    const int UnknownPointCores = 50;
    static readonly int[][] RuneCoresByPoint = [[5, 10, 10, 15, 15, 25], [10, 15, 15, 20, 20, 30]];

    static bool IsFought(RaidBossType boss) => boss is RaidBossType.Poseidon or RaidBossType.Zeus;

    /// <summary>The crowns owned after beating this boss; a boss who has no fight gives none.</summary>
    public static int CrownCountAfter(RaidBossType boss, int owned) => IsFought(boss) ? Math.Max(owned, (int)boss + 2) : owned;

    /// <summary>Whether beating this boss has already brought his crown.</summary>
    public static bool HasBeaten(RaidBossType boss, int owned) => IsFought(boss) && owned >= (int)boss + 2;

    public static int GetBossMarkMaxGain(RaidBossType boss) =>
        boss switch { RaidBossType.Poseidon => 100, RaidBossType.Zeus => 400, _ => 0 };

    /// <summary>Despite its name, a number of rune cores.</summary>
    public static int GetRuneCoreEarningPercentage(RaidBossType boss, int pointIndex) =>
        IsFought(boss) && pointIndex < RuneCoresByPoint[(int)boss].Length ? RuneCoresByPoint[(int)boss][pointIndex] : UnknownPointCores;

    /// <param name="markPercent">100 and the rune bonus.</param>
    public static RaidRewards ForVictory(RaidBossType boss, float markPercent) =>
        new((markPercent / 100 * GetBossMarkMaxGain(boss)).Rounded(), RuneCoresOf(boss, _ => true));

    /// <summary>Marks in proportion, and the cores of the thresholds that were passed, not merely reached.</summary>
    public static RaidRewards ForDefeat(RaidBossType boss, float markPercent, float damage, float maxHealth) => new(
        (Geometry.Clamp01(damage / maxHealth) * GetBossMarkMaxGain(boss) * markPercent / 100).Rounded(),
        RuneCoresOf(boss, i => damage * 100.0 > RaidContent.runeCoreEarnPercentages[i] * (double)maxHealth));

    static int RuneCoresOf(RaidBossType boss, Func<int, bool> isPassed) =>
        Enumerable.Range(0, RaidContent.runeCoreEarnPercentages.Count).Where(isPassed).Sum(i => GetRuneCoreEarningPercentage(boss, i));
}
