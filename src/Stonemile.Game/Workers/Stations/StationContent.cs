namespace Stonemile.Game.Workers;

/// <summary>The values that we chose for one station. It has a worker for each of its prices.</summary>
public sealed record StationKind(IslandWorkerType workerType, string Title, string Job, int unlockPrice, IReadOnlyList<int> workerBuyPrices)
{
    public required CurrencyType Currency { get; init; }
    public required PrestigeType Cap { get; init; }
    public required BlackMarketType Stall { get; init; }
    public required RuneBonusType SpeedRune { get; init; }
    public required RuneBonusType DoubleDropRune { get; init; }
    public required Color Clothes { get; init; }
    public required Mesh Tool { get; init; }
    public required Mesh Load { get; init; }
    public required Mesh Pile { get; init; }
    public required Mesh Building { get; init; }

    /// <summary>Where the workers hand in their loads, from the pad.</summary>
    public Vector3 DropOffset { get; init; } = new(5.4f, 0, 0);

    /// <summary>How its workers move.</summary>
    public AnimationSet Animations { get; init; } = StationArt.Animations;

    /// <summary>
    /// Whether its load is long, carried across the shoulders behind the head: held along the way its carrier walks, a log going up
    /// or down the picture was drawn end on, a post standing out of his back.
    /// </summary>
    public bool LongLoad { get; init; }
}

/// <summary>Distances and times are set so that a load takes nine seconds: twenty a minute for each worker.</summary>
public static class StationContent
{
    /// <summary>From the drop area to where a woodcutter or a miner stands.</summary>
    public const float WorkDistance = 6;

    /// <summary>From the drop area out along the pier to the fishers' row, where each walks straight back to set down his catch.</summary>
    public const float FishDistance = 3;

    public const float FishTime = 2.5f;

    public static readonly StationKind Wood = new(IslandWorkerType.Wood, "Wood Station", "Woodcutter", 100, [50, 250, 600, 900, 1200])
    {
        Currency = CurrencyType.Wood, Cap = PrestigeType.WoodWorkerMaxHire, Stall = BlackMarketType.WoodWorker,
        SpeedRune = RuneBonusType.WoodWorkerSpeed, DoubleDropRune = RuneBonusType.WoodDoubleDropChance,
        Clothes = Palette.Red, Tool = Tools.Axe, Load = StationArt.Log, Pile = StationArt.LogPile, Building = StationArt.Lodge,
        LongLoad = true,
    };

    public static readonly StationKind Fish = new(IslandWorkerType.Fish, "Fish Station", "Fisher", 400, [200, 500, 1000, 1400, 1800])
    {
        Currency = CurrencyType.Fish, Cap = PrestigeType.FishWorkerMaxHire, Stall = BlackMarketType.FishWorker,
        SpeedRune = RuneBonusType.FishWorkerSpeed, DoubleDropRune = RuneBonusType.FishDoubleDropChance,
        Clothes = Palette.Teal, Tool = Tools.FishingRod, Load = StationArt.Fish, Pile = StationArt.FishTub, Building = StationArt.Fishery,
        // Out on the pier, so that every fisher's spot round it stands over the water.
        DropOffset = new(12.6f, 0, 2.5f), Animations = StationArt.FisherAnimations,
    };

    public static readonly StationKind Stone = new(IslandWorkerType.Stone, "Stone Station", "Miner", 800, [400, 900, 1600, 2000, 2400])
    {
        Currency = CurrencyType.Rock, Cap = PrestigeType.StoneWorkerMaxHire, Stall = BlackMarketType.StoneWorker,
        SpeedRune = RuneBonusType.StoneWorkerSpeed, DoubleDropRune = RuneBonusType.StoneDoubleDropChance,
        Clothes = Palette.Orange, Tool = Tools.Pickaxe, Load = StationArt.Stone, Pile = StationArt.StonePile, Building = StationArt.Masonry,
        Animations = StationArt.MinerAnimations,
    };
}
