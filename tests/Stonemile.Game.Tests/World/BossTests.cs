/*
 * Drives BossManager directly through OnHitBoss and reads back its health, kill count and dropped
 * pieces. Each test starts a fresh game, because kills and pieces add up within one.
 */
namespace Stonemile.Game.Tests;

public class BossTests
{
    /// <summary>
    /// Sixteen hits of 9 make exactly 144, so the last one kills, drops one piece and brings the
    /// next boss at full health.
    /// </summary>
    [Fact]
    public void NineAHitKillsANormalBossOnTheSixteenthAndTheBigOneDropsTen()
    {
        using var game = new GameDriver(_ => { });
        var bosses = game.Get<BossManager>();
        for (var hit = 1; hit <= 16; hit++)
        {
            Assert.Equal((0, 144 - 9 * (hit - 1)), (bosses.bossKillCount, bosses.currentHealth));
            bosses.OnHitBoss(9, isFromPlayerOrMinions: true);
        }
        Assert.Equal((1, 1, 144), (bosses.bossKillCount, bosses.spawnedBossPieces.Count, bosses.currentHealth));

        // These two hits kill the second and third normal bosses, one piece each, even with damage
        // far above the health left. The fourth boss is the big one, and its ten pieces raise the
        // count from 3 to 13.
        bosses.OnHitBoss(144, isFromPlayerOrMinions: true);
        bosses.OnHitBoss(1000, isFromPlayerOrMinions: true);
        Assert.Equal((BossType.Big, 1440, 3), (bosses.currentBoss.bossType, bosses.maxHealth, bosses.spawnedBossPieces.Count));
        bosses.OnHitBoss(1440, isFromPlayerOrMinions: true);
        Assert.Equal((BossType.Normal, 13), (bosses.currentBoss.bossType, bosses.spawnedBossPieces.Count));
    }

    /// <summary>
    /// The rune is a percentage: 60 turns a worker's 3 into 3 * 1.6 = 4.8. Damage is read as lost
    /// health, so a hit must stay below a kill, which would refill it.
    /// </summary>
    [Theory]
    [InlineData(0, true, 3, 3)]
    [InlineData(0, false, 3, 3)]
    [InlineData(60, true, 3, 3)]
    [InlineData(60, false, 3, 4.8)]
    [InlineData(25, false, 10, 12.5)]
    public void TheFireRuneRaisesTheWorkersHitsAlone(float rune, bool isFromPlayerOrMinions, float dmg, double damage)
    {
        using var game = new GameDriver(saves =>
            saves.EquippedRunes(rune > 0 ? [Seeds.Rune(GearRareness.Common, RuneBonusType.FireWorkersPower, rune)] : []));
        var bosses = game.Get<BossManager>();
        bosses.OnHitBoss(dmg, isFromPlayerOrMinions);
        Assert.Equal(damage, bosses.maxHealth - bosses.currentHealth, 1e-4);
    }

    /// <summary>
    /// Chances of 0 and 100 or more keep luck out of the result, and 250 still only doubles. Three
    /// kills stay within the normal bosses, which drop one piece each.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 2)]
    [InlineData(250, 2)]
    public void ACertainDoubleDropDoublesEveryDrop(float chance, int pieces)
    {
        using var game = new GameDriver(_ => { });
        var bosses = game.Get<BossManager>();
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.BossDoubleDrop, () => chance);
        for (var kill = 1; kill <= 3; kill++)
        {
            bosses.OnHitBoss(bosses.currentHealth, isFromPlayerOrMinions: true);
            Assert.Equal(kill * pieces, bosses.spawnedBossPieces.Count);
        }
    }
}
