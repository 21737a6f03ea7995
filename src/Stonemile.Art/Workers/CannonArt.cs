namespace Stonemile.Art;

/// <summary>Cannons, which point along +z, and the bastions that they stand on.</summary>
public static class CannonArt
{
    /// <summary>Wide enough for six guns and their gunners to stand apart, with ground between them, however they turn.</summary>
    public const float BastionRadius = 5f, BastionHeight = 0.6f;

    /// <summary>How far in from the bastion's rim its wall's inner face stands.</summary>
    public const float WallThickness = 0.44f;

    /// <summary>Where the barrel rests on its carriage, and its muzzle from there.</summary>
    public static readonly Vector3 Trunnion = new(0, 0.78f, 0), Muzzle = new(0, 0.25f, 1.25f);

    /// <summary>By rank, each heavier than the last. Its bands take a tint.</summary>
    public static readonly IReadOnlyList<Mesh> Barrels = Headgear.Ranked((kit, metal, rank) => kit
        .Turned(pitch: 78).Scaled(1 + 0.07f * rank, 1, 1 + 0.07f * rank).Smooth()
        .Lathe(metal, 8, (0, -0.72f), (0.3f, -0.55f), (0.37f, -0.25f), (0.26f, 0.95f), (0.35f, 1.02f), (0.35f, 1.2f), (0.22f, 1.2f))
        .Lathe(Paint.Tinted, 8, (0.39f, -0.2f), (0.37f, 0.05f)).Lathe(Paint.Tinted, 8, (0.32f, 0.6f), (0.31f, 0.76f))
        .At(0, 1.19f, 0).Disc(Palette.Ink, 0.24f, 8));

    public static readonly Mesh Carriage = MeshKit.Build(kit => kit.At(0, 0.25f, -0.1f).Block(Palette.DarkWood, 0.7f, 0.36f, 1.2f)
        .BothSides(side => side.At(0.38f, 0.2f, 0.15f).Turned(roll: -90).Cylinder(Palette.Wood, 0.45f, 0.15f, 9)
            .Cylinder(Palette.Iron, 0.13f, 0.22f, 5)));

    /// <summary>
    /// The ice island's carriage: a sledge of ice on runners of packed snow, with frost crystals grown on its flanks, so that the ice
    /// guns read as the island's own rather than as the main island's guns set down on the ice.
    /// </summary>
    static readonly Color Glacier = Color.Hex(0x6FAED6);

    public static readonly Mesh IceCarriage = MeshKit.Build(kit =>
    {
        kit.At(0, 0.27f, -0.1f).Block(Glacier, 0.72f, 0.4f, 1.2f).At(0, 0.2f, 0).Block(Palette.Snow, 0.76f, 0.06f, 1.2f);
        // Within the wooden carriage's own ground, so that the guns stand as far apart as they did.
        kit.BothSides(side => side.At(0.32f, 0.05f, -0.1f).Block(Palette.Snow, 0.1f, 0.1f, 1.2f));
        kit.BothSides(side => IceArt.AddCrystals(side.At(0.22f, 0.47f, -0.55f).Scaled(0.16f), Paint.Glowing(Color.Hex(0x7AD3FA), 0.3f)));
    });

    /// <summary>It takes a tint.</summary>
    public static readonly Mesh Ball = MeshKit.Build(kit => kit.Smooth().Ball(Paint.Tinted with { Shine = 0.6f }, 0.3f, 7));

    public static readonly Mesh Bastion = MeshKit.Build(kit =>
        AddBastion(kit, Palette.Stone.Lighten(0.35f), Palette.Roof, Palette.Ink, Palette.Wood.Lighten(0.2f), mastSide: -1));

    /// <summary>Its deck is of packed snow, as the island's ground, not of the main island's planks.</summary>
    public static readonly Mesh IceBastion = MeshKit.Build(kit => AddBastion(kit, Palette.Ice, Palette.Blue, Palette.Snow,
        Palette.Snow.Shade(0.93f), mastSide: 1));

    public static readonly Sprite Icon = IconOf("cannon", Palette.Red, rank: 0), IceIcon = IconOf("ice cannon", Palette.Blue, rank: 2);

    static Sprite IconOf(string name, Color bands, int rank) => Portrait.Of("worker " + name,
        () => new Model(Carriage).With(new Model(Barrels[rank]) { Tint = bands }.At(Trunnion)), yaw: 115);

    /// <param name="mastSide">West (-1) or east (1): the flag stands on the back wall's side away from the pad beside the battery,
    /// the town hall's east of the main one and the ice bombers' west of the ice one.</param>
    static void AddBastion(MeshKit kit, Color stone, Color flag, Color shot, Color deck, int mastSide)
    {
        kit.Rough().Cylinder(stone.Shade(0.9f), BastionRadius + 0.2f, BastionHeight - 0.02f, 16, BastionRadius);
        kit.At(0, BastionHeight, 0).Disc(deck, BastionRadius - 0.4f).Around(14, (merlon, _) =>
            merlon.At(0, -0.02f, BastionRadius - WallThickness / 2).Rough().Block(stone, 0.85f, 0.36f, WallThickness - 0.02f, 0.05f));

        // The flag's mast and the pile of shot stand on the wall, past where the guns turn.
        const float OnTheWall = BastionRadius * 0.83f;
        var mast = kit.At(mastSide * OnTheWall, 0, OnTheWall).Cylinder(stone, 0.45f, 0.7f, 6).Cylinder(Palette.DarkWood, 0.09f, 4, 5).At(0, 4, 0)
            .Ball(Paint.Gold, 0.16f, 6);
        mast.Prism(flag, 0.06f, (0, -0.15f), (1.6f, -0.6f), (0, -1.05f));
        kit.At(OnTheWall + 0.2f, 0.26f, -OnTheWall).Smooth().Around(3, (ball, _) => ball.At(0, 0, 0.33f).Ball(shot, 0.29f, 6)).At(0, 0.44f, 0)
            .Ball(shot, 0.29f, 6);
    }
}
