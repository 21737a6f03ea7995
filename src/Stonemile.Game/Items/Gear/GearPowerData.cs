/*
 * Adds up what each worn piece of gear gives, into one total per Bonus. Add works out the piece's
 * base bonus from its type and slot level, then lets the piece's rarity decide which tiers count,
 * and Raise puts each amount on its target's running total. The indexer reads a total back. Totals
 * only grow, so adding the same piece twice counts it twice, and a change of gear needs a fresh
 * instance.
 */
namespace Stonemile.Game.Items;

/// <summary>The summed bonuses of the equipped gear, in percentage points.</summary>
public sealed class GearPowerData
{
    /// <summary>Every target that some piece raises.</summary>
    public static readonly IReadOnlyList<Bonus> Targets =
    [
        Bonus.PlayerPush, Bonus.PusherPush, Bonus.PullerPush, Bonus.GoldDoubleDrop, Bonus.HireDiscount,
        Bonus.IceHitByPlayer, Bonus.RopePush, Bonus.CannonHit, Bonus.IceDoubleDrop, Bonus.IceHitByWorkers,
        Bonus.BossHitByPlayer, Bonus.PrestigeIncome, Bonus.UpgradeDiscount, Bonus.BossDoubleDrop,
        Bonus.WorkersPush, Bonus.WorkersBlow, Bonus.WelcomeBack, Bonus.PrestigeDiscount, Bonus.StartGold,
        Bonus.PlayerSpeed, Bonus.FishSpeed, Bonus.WoodSpeed, Bonus.GoldCollectorSpeed,
    ];

    /// <summary>
    /// One running total per target, indexed by the enum's number. The array is sized by the count
    /// of Bonus values, so those must run from zero without gaps.
    /// </summary>
    readonly float[] points = new float[Enum.GetValues<Bonus>().Length];

    /// <summary>
    /// Gives zero for a target that no added piece has raised.
    /// </summary>
    public float this[Bonus target] => points[(int)target];

    /// <summary>The bonus that a piece of any rarity gives at a slot level.</summary>
    public static float BaseBonus(GearType gearType, int level) => gearType <= GearType.Sword ? 2 * level + 10 : 0.25f * level + 5;

    /// <summary>Adds a piece's base bonus and its tiers. Tiers above Epic have texts but no effect.</summary>
    public void Add(GearItem item, int level)
    {
        // The formula splits on the order of GearType: types up to Sword get the steep one and
        // later types the flat one. At level 4 a sword gives 2 * 4 + 10 = 18 points, and a ring
        // 0.25 * 4 + 5 = 6.
        var bonus = BaseBonus(item.gearType, level);
        switch (item.gearType)
        {
            case GearType.Gloves:
                Raise(Bonus.PlayerPush, bonus);
                // An unreached tier raises its target by zero, so the calls need no condition
                // around them.
                Raise(Bonus.PusherPush, Tier(1, 25));
                Raise(Bonus.PullerPush, Tier(1, 25));
                Raise(Bonus.GoldDoubleDrop, Tier(2, 5));
                Raise(Bonus.HireDiscount, Tier(3, 10));
                break;
            case GearType.Pickaxe:
                Raise(Bonus.IceHitByPlayer, bonus);
                Raise(Bonus.RopePush, Tier(1, 25));
                Raise(Bonus.CannonHit, Tier(1, 25));
                Raise(Bonus.IceDoubleDrop, Tier(2, 5));
                Raise(Bonus.IceHitByWorkers, Tier(3, 50));
                break;
            case GearType.Sword:
                Raise(Bonus.BossHitByPlayer, bonus);
                // Prestige income is also the ring's main bonus, so a sword and a ring worn
                // together add up on this target.
                Raise(Bonus.PrestigeIncome, Tier(1, 10));
                Raise(Bonus.UpgradeDiscount, Tier(2, 10));
                Raise(Bonus.BossDoubleDrop, Tier(3, 5));
                break;
            case GearType.Necklace:
                // The tiers stack: an Epic necklace at level 4 gives 6 + 5 + 10 + 15 = 36 points,
                // a Rare one 21 and a Common one 6.
                RaiseAllWorkers(bonus + Tier(1, 5) + Tier(2, 10) + Tier(3, 15));
                break;
            case GearType.Ring:
                Raise(Bonus.PrestigeIncome, bonus);
                Raise(Bonus.WelcomeBack, Tier(1, 20));
                Raise(Bonus.PrestigeDiscount, Tier(2, 10));
                Raise(Bonus.StartGold, Tier(3, 100));
                break;
            case GearType.Boots:
                Raise(Bonus.PlayerSpeed, bonus);
                Raise(Bonus.FishSpeed, Tier(1, 15));
                Raise(Bonus.WoodSpeed, Tier(1, 15));
                // Lands on the same two totals as the necklace's bonus, and adds to it.
                RaiseAllWorkers(Tier(2, 10));
                Raise(Bonus.GoldCollectorSpeed, Tier(3, 30));
                break;
        }

        // Tier numbers match the numeric rarities: 1 is Uncommon, 2 is Rare and 3 is Epic. A rarer
        // piece keeps the tiers below its own.
        float Tier(int tier, float amount) => (int)item.gearRareness >= tier ? amount : 0;
    }

    // The same points count for the main island's steady push and for its blows.
    void RaiseAllWorkers(float amount)
    {
        Raise(Bonus.WorkersPush, amount);
        Raise(Bonus.WorkersBlow, amount);
    }

    void Raise(Bonus target, float amount) => points[(int)target] += amount;
}
