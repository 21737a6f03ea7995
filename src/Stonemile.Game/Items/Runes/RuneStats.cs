/*
 * Turns the equipped runes into totals per kind of rune, and offers those totals as bonuses to the
 * rest of the game. UpdateRuneStats rebuilds the totals from RunesData, which calls it at the end
 * of each save of the runes. Give walks the Raises table and hands over a function for each pair
 * of target and kind. The functions read the totals when they are called, so later changes of
 * runes come through without giving again.
 */
using static Stonemile.Game.Items.RuneBonusType;

namespace Stonemile.Game.Items;

/// <summary>The summed bonuses of the equipped runes, in percentage points.</summary>
public sealed class RuneStats : Component, IBonusSource
{
    /// <summary>What each kind of rune raises. One kind may raise several targets, and one target take several kinds.</summary>
    static readonly IReadOnlyList<(Bonus Target, RuneBonusType Rune)> Raises =
    [
        (Bonus.PlayerPush, PlayerPushPower), (Bonus.PlayerSpeed, PlayerMovementSpeed),
        (Bonus.WorkersPush, AllMainIslandWorkersPower), (Bonus.WorkersBlow, AllMainIslandWorkersPower),
        (Bonus.PusherPush, PusherWorkerPower), (Bonus.PullerPush, PullerWorkerPower), (Bonus.RopePush, RopeWorkerPower),
        (Bonus.CannonHit, CannonWorkerPower), (Bonus.BerserkerHit, BerserkerWorkerPower), (Bonus.WindPush, WindWorkerPower),
        (Bonus.CrossbowPush, CrossbowWorkerPower),
        (Bonus.IceHitByWorkers, IceWorkersPower), (Bonus.IceDoubleDrop, IcePieceDoubleDrop),
        (Bonus.BossHitByWorkers, FireWorkersPower), (Bonus.BossDoubleDrop, BossPieceDoubleDrop),
        .. new[] { StationContent.Wood, StationContent.Fish, StationContent.Stone }.SelectMany(station =>
            new[]
            {
                (StationBonus.Speed(station.workerType), station.SpeedRune),
                (StationBonus.DoubleDrop(station.workerType), station.DoubleDropRune),
                (StationBonus.DoubleDrop(station.workerType), WoodFishStoneDoubleDropChance),
            }),
        (Bonus.HeroShot, AllHeroesPower), (Bonus.HeroPush, AllHeroesPower), (Bonus.PrestigeIncome, PrestigeIncome),
        (Bonus.SoldierDamage, AllRaidSoldiersDamage), (Bonus.SoldierExp, RaidSoldierExpGain), (Bonus.MarkIncome, BossMarkIncome),
        (Bonus.IdleIncome, AllIdleIncome), (Bonus.StallPower, AllBlackMarketStats),
    ];

    /// <summary>
    /// Owns the equipped runes that the totals are built from, and calls back here when they
    /// change.
    /// </summary>
    [Peer] RunesData runesData = null!;

    /// <summary>
    /// One total per kind, indexed by the enum's number, which therefore must run from zero without
    /// gaps.
    /// </summary>
    readonly float[] activeStats = new float[Enum.GetValues<RuneBonusType>().Length];

    public float GetRuneStat(RuneBonusType type) => activeStats[(int)type];

    public void UpdateRuneStats()
    {
        // The totals are rebuilt from nothing, so a rune taken off or destroyed needs no
        // subtraction. Without the clearing, each update would add the equipped runes once more.
        Array.Clear(activeStats);
        foreach (var rune in runesData.equippedRunes)
        {
            // Equal kinds add up: two runes with 5 and 7 points of PlayerPushPower give 12.
            activeStats[(int)rune.bonus1Type] += rune.bonus1Value;
            // A rune with a single bonus adds its second value under None, so no check is needed
            // here.
            activeStats[(int)rune.bonus2Type] += rune.bonus2Value;
        }
    }

    void IBonusSource.Give(Bonuses bonuses)
    {
        // A kind that appears in several pairs, such as AllHeroesPower, gives its full total to
        // each of its targets and is not split among them.
        foreach (var (target, rune) in Raises)
            bonuses.Give(BonusSource.Runes, target, () => GetRuneStat(rune));
    }
}
