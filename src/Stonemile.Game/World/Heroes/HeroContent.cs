namespace Stonemile.Game.World;

/// <summary>What we chose for one hero.</summary>
/// <param name="Place">His own spot, in the player's space.</param>
/// <param name="AtWork">
/// His spot while the player works: round the rock, the iceberg or the boss from where the player stands, by so many degrees
/// (X), and so many metres (Y) farther out than the player.
/// </param>
/// <param name="Prices">By his current level; the last one repeats.</param>
public sealed record Hero(MinionType minionType, string Name, Func<Figure> CreateFigure, Color Color, Vector3 Place,
    Vector2 AtWork, CurrencyTypeAndCosts Prices)
{
    /// <summary>
    /// His spot while the player pushes the rock, as <see cref="AtWork"/>: the rock's flanks and the ground behind it are the
    /// workers', so the shooters stand out beyond the drinkers on either side, one further back than all of them and off to the
    /// side of the gold and the maps thrown there.
    /// </summary>
    public Vector2 AtTheRock { get; init; } = AtWork;

    /// <summary>What he carries on his back, if anything: how far behind his feet it lies, and how far it reaches round that.</summary>
    public (float Behind, float Radius) Load { get; init; }

    public required RockRoadType Road { get; init; }
    public required string RoadName { get; init; }
    public required string HowToUnlock { get; init; }

    public Sprite Bust { get; } = Portrait.Of($"bust of {Name}", CreateFigure, pitch: 4, topShare: 0.72f);
}

public static class HeroContent
{
    /// <summary>
    /// In the order in which they are unlocked, which is that of the panel's tabs. At work the shooters stand well round the
    /// target on either side of the player, one of them further out, so that no shot flies across him; Atlas works at his own spot
    /// beside the player, which is on one side or the other, a third of the way round from the player at most.
    /// </summary>
    public static readonly IReadOnlyList<Hero> Heroes =
    [
        new(MinionType.Cannon, "Orion", HeroArt.Orion, Color.Hex(0x8BE83F), new(-2.9f, 0, -1f), new(-75, ShootersOut),
            Prices(CurrencyType.PrestigePoint, 6, 7, 8, 25))
        {
            AtTheRock = new(-60, 6.7f),
            Road = RockRoadType.Grass, RoadName = "Grass", HowToUnlock = "Unlock this hero by upgrading Island Level.",
        },
        new(MinionType.Water, "Neptune", HeroArt.Neptune, Palette.Water, new(1.7f, 0, -2.6f), new(75, ShootersOut),
            Prices(CurrencyType.IceBlock, 100, 200, 325, 600))
        {
            AtTheRock = new(99, 6.7f),
            Road = RockRoadType.Ice, RoadName = "Ice", HowToUnlock = "Unlock this hero on Ice Island.",
        },
        new(MinionType.Fire, "Prometheus", HeroArt.Prometheus, Palette.Lava, new(-0.6f, 0, -3.1f), new(45, 3),
            Prices(CurrencyType.BossPiece, 125, 225, 325, 600))
        {
            AtTheRock = new(-18, 10.5f),
            Road = RockRoadType.LavaRock, RoadName = "Lava", HowToUnlock = "Unlock this hero on Fire Island.",
        },
        new(MinionType.Pusher, "Atlas", HeroArt.Atlas, Palette.Purple, new(3.1f, 0, 0.6f), default,
            Prices(CurrencyType.PrestigePoint, 60, 70, 80, 150))
        {
            Load = HeroArt.GlobeOnTheBack,
            Road = RockRoadType.Obsidian, RoadName = "Obsidian", HowToUnlock = "Unlock this hero by completing \nthe Pyramid Key quests.",
        },
    ];

    /// <summary>
    /// How much farther out than the player Orion and Neptune stand at the iceberg and the boss: a step more than the trident that
    /// Neptune thrusts and the bow that Orion holds out before them. A step nearer, the trident's prongs sank into the iceberg's
    /// flank, the boss's club crossed it, and Orion's arrows flew through the boss's arm on their way to his chest.
    /// </summary>
    const float ShootersOut = 2.5f;

    static readonly Hero[] ByType = [.. Heroes.OrderBy(hero => hero.minionType)];

    public static Hero Of(MinionType type) => ByType[(int)type];

    static CurrencyTypeAndCosts Prices(CurrencyType currency, params int[] costs) =>
        new([.. costs.Select(cost => new CurrencyTypeAndCost(currency, cost))]);
}
