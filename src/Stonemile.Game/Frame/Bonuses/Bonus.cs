namespace Stonemile.Game.Frame;

/// <summary>What a bonus raises. Each is a sum of percentage points that its consumer reads from <see cref="Bonuses"/>.</summary>
public enum Bonus
{
    PlayerPush, PlayerSpeed,

    /// <summary>Every main-island worker's steady push, on top of its kind's own bonus.</summary>
    WorkersPush,

    /// <summary>A single blow at the rock: a cannon ball, a headbutt or a hero's shot.</summary>
    WorkersBlow,

    PusherPush, PullerPush, RopePush, CannonHit, BerserkerHit, WindPush, CrossbowPush,

    /// <summary>Points added to a machine's power, not a percentage of it.</summary>
    WindPower, CrossbowPower,

    IceHitByPlayer, IceHitByWorkers, IceDoubleDrop, BossHitByPlayer, BossHitByWorkers, BossDoubleDrop, GoldDoubleDrop,
    WoodSpeed, FishSpeed, StoneSpeed, WoodDoubleDrop, FishDoubleDrop, StoneDoubleDrop, GoldCollectorSpeed,
    HeroShot, HeroPush, PrestigeIncome, PrestigeDiscount, HireDiscount, UpgradeDiscount, WelcomeBack, StartGold,
    SoldierDamage, SoldierExp, MarkIncome, IdleIncome, StallPower,
}

/// <summary>Where a bonus comes from. Within a sum the sources are added in this order.</summary>
public enum BonusSource { IslandLevel, Stalls, Gear, Shop, Bounty, FloorOffer, Runes }

/// <summary>A component that gives bonuses. <see cref="Bonuses"/> asks each once, before the first sum is read.</summary>
public interface IBonusSource
{
    void Give(Bonuses bonuses);
}

/// <summary>The two bonuses of each island station.</summary>
public static class StationBonus
{
    public static Bonus Speed(IslandWorkerType station) => station switch
    {
        IslandWorkerType.Wood => Bonus.WoodSpeed,
        IslandWorkerType.Fish => Bonus.FishSpeed,
        _ => Bonus.StoneSpeed,
    };

    public static Bonus DoubleDrop(IslandWorkerType station) => station switch
    {
        IslandWorkerType.Wood => Bonus.WoodDoubleDrop,
        IslandWorkerType.Fish => Bonus.FishDoubleDrop,
        _ => Bonus.StoneDoubleDrop,
    };
}
