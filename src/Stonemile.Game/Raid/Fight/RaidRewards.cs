namespace Stonemile.Game.Raid;

/// <summary>What a fight pays.</summary>
public readonly record struct RaidRewards(int BossMarks, int RuneCores)
{
    static readonly int[][] RuneCoresByPoint = [[5, 10, 10, 15, 15, 25], [10, 15, 15, 20, 20, 30]];

    public static int CrownCountAfter(RaidBossType boss) => (int)boss + 2;

    public static int GetBossMarkMaxGain(RaidBossType boss) => boss == RaidBossType.Zeus ? 400 : 100;

    /// <summary>Despite its name, a number of rune cores.</summary>
    public static int GetRuneCoreEarningPercentage(RaidBossType boss, int pointIndex) => RuneCoresByPoint[(int)boss][pointIndex];

    /// <param name="markPercent">100 and the rune bonus.</param>
    public static RaidRewards ForVictory(RaidBossType boss, float markPercent) =>
        new((markPercent / 100 * GetBossMarkMaxGain(boss)).Rounded(), RuneCoresByPoint[(int)boss].Sum());

    /// <summary>Marks in proportion, and the cores of the thresholds that were passed, not merely reached.</summary>
    public static RaidRewards ForDefeat(RaidBossType boss, float markPercent, float damage, float maxHealth) => new(
        (Geometry.Clamp01(damage / maxHealth) * GetBossMarkMaxGain(boss) * markPercent / 100).Rounded(),
        RuneCoresByPoint[(int)boss].Where((_, i) => damage * 100.0 > RaidContent.runeCoreEarnPercentages[i] * (double)maxHealth).Sum());
}
