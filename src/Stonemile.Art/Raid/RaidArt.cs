namespace Stonemile.Art;

/// <summary>The buildings of the raid island and the arena.</summary>
public static class RaidArt
{
    public const float ArenaRadius = 16.5f;

    public static readonly Mesh ArenaFloor = MeshKit.Build(kit =>
    {
        kit.At(0, 0.02f, 0).Disc(Palette.Marble, ArenaRadius, 48).At(0, 0.015f, 0).Disc(Palette.Sand, ArenaRadius - 1.6f, 48);
        kit.At(0, 0.05f, 0).Ring(Palette.Earth.Lighten(0.35f), 8.6f, 9, 48).Ring(Palette.Earth.Lighten(0.35f), 2.2f, 2.6f)
            .Around(40, (tile, _) => tile.At(0, -0.04f, ArenaRadius - 0.8f).Block(Palette.Blue, 1.3f, 0.04f, 0.6f))
            .Around(12, (ray, _) => ray.Face(Palette.Earth.Lighten(0.5f), new(-0.7f, 0, 3), new(0, 0, 8), new(0.7f, 0, 3)));
    }, Surface.Ground);

    /// <summary>A stretch of stepped seats that faces -z, under a banner that takes a tint.</summary>
    public static readonly Mesh Seats = MeshKit.Build(kit =>
    {
        for (var step = 0; step < 3; step++)
            kit.At(0, 0, 0.8f * step)
                .Block(Palette.Marble.Shade(0.92f + 0.04f * step), 5.2f + 0.25f * step, 0.6f * (step + 1), 0.8f, 0.05f)
                // A cushioned strip along each step's front, in the banner's colour: bare, the stands read as grey slabs.
                .At(0, 0.6f * (step + 1), -0.22f).Block(Paint.Tinted, 4.8f + 0.25f * step, 0.08f, 0.3f, 0.03f);
        AddBanner(kit.At(0, 1.8f, 1.7f));
    });

    /// <summary>A war tent, about 4.6 by 3.4 units, whose stripes take a tint.</summary>
    public static readonly Mesh Tent = MeshKit.Build(kit =>
    {
        kit.Block(Palette.Cream, 4.2f, 1.5f, 3).At(0, 0, -1.5f).Prism(Palette.SoftInk, 0.08f, (-0.8f, 0), (0.8f, 0), (0, 1.5f));
        for (var i = 0; i < 5; i++)
            kit.At(0, 1.5f, 0.68f * (i - 2)).Prism(i % 2 == 0 ? Paint.Tinted : Palette.Cream, 0.68f, (-2.35f, 0), (2.35f, 0), (0, 1.6f));
        AddBanner(kit.At(-2.9f, 0, -1.2f));
        kit.At(2.8f, 0, -1.2f).Cylinder(Palette.Wood, 0.4f, 0.8f).Around(3, (spear, _) => spear
            .Rod(Palette.DarkWood, new(0, 0.5f, 0.1f), new(0, 2, 0.35f), 0.04f, 4)
            .Rod(Palette.Silver, new(0, 2, 0.35f), new(0, 2.45f, 0.42f), 0.11f, 4, 0));
    });

    /// <summary>
    /// Where a tent will stand: its ground pegged out and roped round, its two poles up with the ridge pole across them, and the
    /// cloth still rolled beside its crate. A crate and the rolls alone on the sand read as a bench and a box set down unfinished.
    /// </summary>
    public static readonly Mesh Campsite = MeshKit.Build(kit =>
    {
        const float x = 2.2f, z = 1.6f, ridge = 3.1f;
        Vector3[] corners = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        for (var i = 0; i < corners.Length; i++)
        {
            kit.At(corners[i]).Block(Palette.Wood, 0.16f, 0.7f, 0.16f);
            kit.At(0, 0.45f, 0).Rod(Palette.Cream, corners[i], corners[(i + 1) % 4], 0.035f, 3);
        }
        foreach (var end in new[] { -z + 0.2f, z - 0.2f })
            kit.At(0, 0, end).Cylinder(Palette.DarkWood, 0.08f, ridge, 5);
        kit.Rod(Palette.DarkWood, new(0, ridge, -z + 0.2f), new(0, ridge, z - 0.2f), 0.07f, 4);
        Greek.AddCrate(kit.At(1, 0, 0).Turned(15));
        kit.Rod(Paint.Tinted, new(-1.6f, 0.3f, -0.5f), new(0.1f, 0.3f, -0.2f), 0.3f, 7)
            .Rod(Palette.Cream, new(-1.5f, 0.3f, 0.2f), new(0.2f, 0.3f, 0.45f), 0.3f, 7);
        AddBanner(kit.At(-2.2f, 0, 0.4f));
    });

    /// <summary>A straw man with a target on his chest, facing +z.</summary>
    public static readonly Mesh Dummy = MeshKit.Build(kit =>
    {
        var straw = Color.Hex(0xF2CF6B);
        kit.Cylinder(Palette.DarkWood, 0.4f, 0.15f, 6).Cylinder(Palette.DarkWood, 0.1f, 1, 5)
            .Rod(Palette.DarkWood, new(-0.95f, 1.6f, 0), new(0.95f, 1.6f, 0), 0.08f);
        kit.Lathe(straw, 7, (0.3f, 0.7f), (0.5f, 1.2f), (0.42f, 1.7f), (0.12f, 1.9f)).At(0, 2.15f, 0).Smooth().Ball(straw, 0.36f, 7)
            .At(0, 0.06f, 0).Dome(Palette.Iron, 0.4f);
        kit.At(0, 1.3f, 0.44f).Turned(pitch: 90).Cylinder(Palette.Red, 0.36f, 0.08f, 10).Cylinder(Color.White, 0.24f, 0.1f, 10)
            .Cylinder(Palette.Red, 0.11f, 0.12f);
    });

    /// <summary>A golden sword in a stone, on steps.</summary>
    public static readonly Mesh Monument = MeshKit.Build(kit =>
    {
        kit.Cylinder(Palette.Marble.Shade(0.92f), 2.1f, 0.3f, 12).Cylinder(Palette.Marble, 1.6f, 0.6f, 12).At(0, 0.9f, 0)
            .Rock(Palette.Stone, 1, 3);
        kit.At(0, 1.2f, 0).Prism(Paint.Shiny(Palette.Silver), 0.16f, (-0.25f, 0), (0.25f, 0), (0.36f, 2.6f), (-0.36f, 2.6f))
            .At(0, 2.6f, 0).Box(Paint.Gold, 1.7f, 0.3f, 0.34f, 0.08f).Cylinder(Palette.Red, 0.14f, 0.9f, 6).At(0, 1, 0).Smooth()
            .Ball(Paint.Gold, 0.26f);
    });

    /// <summary>The gate of the arena, about 6 units wide.</summary>
    public static readonly Mesh Gate = MeshKit.Build(kit =>
    {
        kit.BothSides(side => Greek.AddColumn(Greek.AddColumn(side.At(2.3f, 0, 0.6f), 3.4f).At(0, 0, -1.2f), 3.4f));
        kit.At(0, 0, 0.7f).Block(Palette.Roof.Shade(0.7f), 3.8f, 3.4f, 0.2f).At(0, 1.9f, -0.12f).Turned(pitch: -90)
            .Cylinder(Paint.Gold, 0.7f, 0.12f, 12);
        Greek.AddRoof(kit.At(0, 3.4f, 0).Block(Palette.Marble, 5.8f, 0.45f, 2.3f).At(0, 0.45f, 0), 6.2f, 2.7f, Palette.Red);
    });

    /// <summary>A zigzag about 3 units high, standing on its point.</summary>
    public static void AddBolt(MeshKit kit, Paint paint) => kit
        .Prism(paint, 0.18f, (0, 0), (0.55f, 1.5f), (0.05f, 1.4f))
        .Prism(paint, 0.18f, (-0.45f, 1.15f), (0.55f, 1.3f), (0.5f, 1.65f), (-0.35f, 1.55f))
        .Prism(paint, 0.18f, (-0.45f, 1.15f), (0.1f, 1.5f), (0.25f, 3));

    static void AddBanner(MeshKit kit) => kit.Cylinder(Palette.DarkWood, 0.07f, 3.3f, 5).At(0, 3.35f, 0).Ball(Paint.Gold, 0.15f, 5)
        .At(0, -0.2f, -0.1f).Prism(Paint.Tinted, 0.05f, (-0.5f, 0), (-0.5f, -1.3f), (0, -1.7f), (0.5f, -1.3f), (0.5f, 0))
        .Box(Paint.Gold, 1.2f, 0.1f, 0.1f);
}
