namespace Stonemile.Art;

/// <summary>The houses and the gear of the fire island's workers.</summary>
public static class FireCrewArt
{
    static readonly Color Masonry = Color.Hex(0xA396A8);
    static readonly Paint Arcane = Paint.Glowing(Palette.Pink, 0.8f);

    /// <summary>Where the middle of <see cref="Bow"/>'s grip lies, out from the hand that holds it.</summary>
    public static readonly Vector3 BowGrip = new(-0.4f, 0.1f, 0.1f);

    /// <summary>The bow's string, a thread.</summary>
    public static readonly Color BowString = Palette.Cream;

    /// <summary>
    /// Held upright in the left hand, a little out from it: a longbow taller than its bearer's head, its limbs thick and tipped with
    /// gold, so that from the camera high behind him it shows past his shoulder and hat.
    /// </summary>
    public static readonly Mesh Bow = MeshKit.Build(kit => kit.At(BowGrip).Scaled(1.45f).Turned(roll: 90).BothSides(side => side
        .Rod(Palette.Wood, default, new(0.45f, 0, -0.05f), 0.095f, 5)
        .Rod(Palette.Wood, new(0.42f, 0, -0.04f), new(0.85f, 0, -0.38f), 0.09f, 5, 0.05f)
        .Rod(BowString, new(0.85f, 0, -0.38f), new(0, 0, -0.38f), 0.02f, 3)
        .At(0.85f, 0, -0.38f).Ball(Paint.Gold, 0.085f, 5)));

    /// <summary>It points along +z; its head and its feathers take a tint.</summary>
    // A burning head: a small point in a glowing ball of the tint, and feathers of the tint crossed at the tail.
    public static readonly Mesh Arrow = MeshKit.Build(kit =>
    {
        kit.Rod(Palette.Cream, new(0, 0, -1.1f), default, 0.04f, 5);
        kit.Smooth().Rod(Paint.Tinted with { Glow = 0.5f }, default, new(0, 0, 0.32f), 0.1f, 6, 0.01f);
        kit.Smooth().At(0, 0, 0.08f).Ball(Paint.Glowing(Palette.Yellow, 0.85f), 0.13f, 6);
        kit.At(0, 0, -1).Box(Paint.Tinted, 0.24f, 0.03f, 0.26f).Box(Paint.Tinted, 0.03f, 0.24f, 0.26f);
    });

    public static readonly Mesh Shield = MeshKit.Build(kit =>
        kit.At(-0.14f, 0.1f, 0.08f).Turned(25, roll: 90).Cylinder(Palette.Red, 0.42f, 0.08f, 9).Dome(Paint.Gold, 0.19f, 6));

    /// <summary>A mark of the <see cref="Line"/> that a ground hitter sends out.</summary>
    /// <remarks>A tongue of flame, yellow at its foot and red toward its tip, between two lumps of rock thrown up.</remarks>
    public static readonly Mesh Eruption = MeshKit.Build(kit =>
    {
        var flame = kit.At(0, 0, 0.5f).Turned(pitch: 14).Smooth();
        flame.Lathe(Paint.Glowing(Palette.Yellow, 0.8f), 7, (0, 0), (0.3f, 0.02f), (0.27f, 0.3f));
        flame.Lathe(Paint.Glowing(Palette.Lava, 0.6f), 7, (0.27f, 0.3f), (0.17f, 0.62f), (0.05f, 0.9f), (0, 0.98f));
        kit.At(0, 0, 0.5f).BothSides(side => side.At(0.36f, 0.08f, 0).Rock(Palette.Basalt, 0.15f, 3, detail: 0));
    }, Surface.Effect);

    public static readonly Mesh Range = MeshKit.Build(kit =>
    {
        AddKeep(kit.At(-1, 0, 0), 2.8f, 2.8f, Palette.Green);
        foreach (var (x, z) in new[] { (1.4f, 0.4f), (2.7f, -0.8f) })
        {
            kit.At(x, 0, z + 0.2f).Block(Palette.DarkWood, 0.2f, 1.3f, 0.2f).At(0, 1.3f, -0.1f).Turned(pitch: -65)
                .Cylinder(Palette.Cream, 0.72f, 0.14f, 10).Cylinder(Palette.Red, 0.5f, 0.16f, 10).Cylinder(Palette.Yellow, 0.22f, 0.18f, 8);
        }
    });

    public static readonly Mesh Barracks = MeshKit.Build(kit =>
    {
        AddKeep(kit, 4.6f, 2.3f, Palette.Red);
        kit.BothSides(side => side.At(-0.6f, 2.2f, -1.7f).Turned(roll: -35).Block(Palette.DarkWood, 0.14f, 0.4f, 0.12f)
            .At(0, 0.4f, 0).Block(Paint.Gold, 0.7f, 0.14f, 0.16f).Scaled(1, 1, 0.4f)
            .Lathe(Paint.Shiny(Palette.Silver), 4, (0.2f, 0), (0.24f, 1.4f), (0, 1.9f)));
    });

    public static readonly Mesh Forge = MeshKit.Build(kit =>
    {
        // The vent stands apart from the keep, its foot clear of the wall: set into it, it read as a chimney stuck into the wall.
        AddKeep(kit.At(0.9f, 0, 0), 3.2f, 2.2f, Palette.Orange);
        kit.At(-2.1f, 0, 0).Rough(0.08f).Lathe(Palette.Basalt, 7, (1.15f, 0), (0.75f, 2.2f), (0.65f, 3.1f), (0.45f, 3.1f))
            .At(0, 3.05f, 0).Disc(FireArt.Lava, 0.55f, 7);
        kit.At(-2.1f, 0, -1.2f).Block(FireArt.Lava, 0.8f, 0.9f, 0.5f, 0.15f);
    });

    public static readonly Mesh Circle = MeshKit.Build(kit => IceCrewArt.AddCircle(kit, Color.Hex(0x4B3F66), Arcane));

    public static readonly Mesh CollectorHut = MeshKit.Build(kit =>
    {
        AddKeep(kit.At(-0.6f, 0, 0), 3, 2, Palette.Purple);
        Greek.AddCrate(kit.At(1.8f, 0, -0.8f).Turned(15));
        kit.At(1.8f, 0.8f, -0.8f).Around(3, (horn, _) => horn.Rod(Palette.Cream, new(0, 0, 0.1f), new(0, 0.8f, 0.45f), 0.2f, 5, 0.02f));
    });

    /// <summary>A whirl that faces along y.</summary>
    public static Node Portal() => new Node().With(new Model(Whirl).Moving(Motions.Spin(Vector3.UnitY, 200)));

    /// <summary>A whirl laid open on the ground: its ring and arms, with the ground showing between them.</summary>
    public static Node Rift() => new Node().With(new Model(RiftWhirl).Moving(Motions.Spin(Vector3.UnitY, 200)));

    public static readonly Mesh Whirl = MeshKit.Build(kit => AddArms(kit.Torus(Arcane, 1.45f, 0.16f, 14)
        .Cylinder(Paint.Glowing(Color.Hex(0x3A1670)), 1.4f, 0.04f, 14)), Surface.Effect);

    /// <summary>
    /// Without the whirl's dark fill, which round a boss's feet swallowed his legs, so that he read as sunk into it up to the
    /// belly.
    /// </summary>
    static readonly Mesh RiftWhirl = MeshKit.Build(kit => AddArms(kit.Torus(Arcane, 1.45f, 0.16f, 14)), Surface.Effect);

    static void AddArms(MeshKit kit) => kit.Around(5, (arm, _) => arm
        .Rod(Paint.Glowing(Palette.Purple), default, new(0.7f, 0, 0.35f), 0.06f, 4, 0.13f)
        .Rod(Paint.Glowing(Palette.Purple), new(0.7f, 0, 0.35f), new(0.75f, 0, 1.2f), 0.13f, 4));

    static void AddKeep(MeshKit kit, float width, float height, Color colors)
    {
        kit.Rough().Block(Masonry, width, height, 3, 0.1f).At(0, height, 0).Block(Masonry.Shade(0.85f), width + 0.3f, 0.3f, 3.3f)
            .At(0, 0.3f, 0).Turned(45).Cone(colors, 1.5f, 1.2f, 4);
        kit.At(0, 0, -1.5f).Block(Palette.Ink, 1, 1.5f, 0.14f).BothSides(side =>
        {
            side.At(width / 2 - 0.45f, height - 0.2f, 0).Prism(colors, 0.14f, (-0.26f, 0), (0.26f, 0), (0.26f, -0.9f), (0, -1.2f),
                (-0.26f, -0.9f));
            for (var i = 0; i < 3; i++)
                side.At(width / 2 - 0.12f, height + 0.3f, 0.15f + 1.35f * i).Block(Masonry, 0.55f, 0.45f, 0.6f, 0.05f);
        });
    }
}
