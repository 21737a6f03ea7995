/*
 * Builds the ice island's meshes as static fields, each from a kit whose At gives back a moved
 * kit, so that separate statements start again from the same origin. Four of the houses begin with
 * AddCabin, whose door faces -z, and set their own props beside or before it. AddBomb serves both
 * the loose bomb and the powder store's display. AddCircle takes its colours from the caller, as
 * the fire island's circle is built by it too.
 */
namespace Stonemile.Art;

/// <summary>The houses and the gear of the ice island's workers.</summary>
public static class IceCrewArt
{
    /// <summary>
    /// The radius is that of the floor's top; its foot is 0.15 wider.
    /// </summary>
    public const float CircleRadius = 3.3f, CircleHeight = 0.3f;

    /// <summary>
    /// Static fields are set from top to bottom, so keep this above the meshes whose builders read
    /// it.
    /// </summary>
    static readonly Paint Crystal = Paint.Glowing(Palette.Ice, 0.45f);

    /// <summary>Held upright.</summary>
    public static readonly Mesh Staff = MeshKit.Build(kit => kit.At(0.08f, 0, 0.14f)
        .Rod(Palette.DarkWood, new(0, -0.45f, 0), new(0.14f, 1.3f, 0.2f), 0.06f, 4)
        .At(0.14f, 1.25f, 0.2f).Lathe(Paint.Glowing(Palette.Ice), 4, (0, 0), (0.24f, 0.3f), (0, 0.7f)));

    public static readonly Mesh Bomb = MeshKit.Build(kit => AddBomb(kit));

    public static readonly Mesh Tower = MeshKit.Build(kit =>
    {
        kit.Rough().Cylinder(Color.Hex(0xB7C4EA), 1.75f, 3, 9, 1.45f).At(0, 0, -1.6f).Block(Palette.Ink, 0.95f, 1.6f, 0.4f);
        kit.At(0, 2.3f, -1.45f).Box(Paint.Glowing(Palette.Yellow), 0.5f, 0.6f, 0.25f);
        // The snow lies just outside the roof: at height 1.5 the purple cone's radius is about
        // 0.69, the snow's 0.72.
        kit.At(0, 3, 0).Lathe(Palette.Purple, 9, (0, 0), (2.1f, 0), (0.9f, 1.1f), (0, 2.8f))
            .Lathe(Palette.Snow, 9, (0.72f, 1.5f), (0, 2.9f))
            .At(0, 3, 0).Rock(Paint.Gold, 0.28f, detail: 0);
        kit.BothSides(side => IceArt.AddCrystals(side.At(2.3f, 0, -0.6f).Scaled(0.9f), Crystal));
    });

    public static readonly Mesh Longhouse = MeshKit.Build(kit =>
    {
        AddCabin(kit, 4.6f, Palette.Red);
        kit.BothSides(side => side.Rod(Palette.Cream, new(0.9f, 0, -1.9f), new(1.35f, 1.3f, -2.1f), 0.24f, 5, 0.2f)
            .Rod(Palette.Cream, new(1.35f, 1.2f, -2.1f), new(0.5f, 2.6f, -2.3f), 0.2f, 5, 0.03f));
    });

    public static readonly Mesh Smithy = MeshKit.Build(kit =>
    {
        // The forge's chimney stands clear of the cabin's eaves: set against the wall it was drawn pushed through the roof.
        AddCabin(kit.At(-0.9f, 0, 0), 3.4f, Palette.Orange);
        // The roof ends at -0.9 + 4.2 / 2 = 1.2 and the chimney's foot begins at 2.2 - 0.88 =
        // 1.32, so widening either closes the gap.
        kit.At(2.2f, 0, 0.4f).Rough().Cylinder(Palette.Iron, 0.88f, 3.6f, 6, 0.5f).At(0, 0.6f, -0.7f).Box(FireArt.Lava, 0.7f, 0.7f, 0.3f);
        kit.At(2.6f, 0, -1.6f).Cylinder(Palette.DarkWood, 0.42f, 0.5f, 6).At(0, 0.5f, 0)
            .Prism(Palette.Ink.Lighten(0.2f), 0.42f, (-0.25f, 0), (0.25f, 0), (0.8f, 0.42f), (-0.5f, 0.42f));
    });

    public static readonly Mesh PowderStore = MeshKit.Build(kit =>
    {
        AddCabin(kit.At(0.5f, 0, 0), 3.6f, Palette.Teal);
        // A powder keg of staves and hoops: painted red with a pale band, it read from above as a bomber in a red cap.
        kit.At(-2.1f, 0, 0.2f).Cylinder(Palette.Wood, 0.55f, 1.2f).At(0, 0.2f, 0).Cylinder(Palette.Iron, 0.57f, 0.12f)
            .At(0, 0.65f, 0).Cylinder(Palette.Iron, 0.57f, 0.12f);
        AddBomb(kit.At(-2.3f, 0.65f, -1.3f).Scaled(2.2f));
        AddBomb(kit.At(2.6f, 0.4f, -1.9f).Scaled(1.3f));
    });

    public static readonly Mesh Circle = MeshKit.Build(kit => AddCircle(kit, Color.Hex(0x8FA9DC), Crystal));

    public static readonly Mesh CollectorHut = MeshKit.Build(kit =>
    {
        AddCabin(kit.At(-0.5f, 0, 0), 3.2f, Palette.Blue);
        kit.At(2, 0, -0.4f).Block(Palette.Wood, 1.2f, 0.3f, 2.2f).At(0, 0.3f, 0).Block(Crystal, 0.9f, 0.8f, 1.7f, 0.1f)
            .At(0, 0.8f, 0).Turned(25).Block(Crystal, 0.7f, 0.6f, 0.7f, 0.1f);
    });

    /// <summary>A round floor with glowing marks, ringed by shards.</summary>
    public static void AddCircle(MeshKit kit, Color stone, Paint glow)
    {
        // The slab stops 0.02 short of CircleHeight, so that the flat rings laid there don't share
        // its top face.
        kit.Rough().Cylinder(stone, CircleRadius + 0.15f, CircleHeight - 0.02f, 12, CircleRadius);
        // Each ray runs from 1.2 to 2.8 out, joining the two rings, and its shard stands at 3.1,
        // within the rim.
        kit.At(0, CircleHeight, 0).Ring(glow, 2.75f, 2.95f).Ring(glow, 1.1f, 1.25f, 12).Cylinder(stone.Shade(0.8f), 0.6f, 0.7f, 6, 0.4f)
            .Turned(30).Around(6, (ray, _) => ray.At(0, 0, 2).Box(glow, 0.12f, 0.02f, 1.6f).At(0, 0, 1.1f).Turned(pitch: 10)
                .Lathe(glow, 4, (0.2f, 0), (0.3f, 0.8f), (0, 1.4f)));
    }

    /// <summary>
    /// The ball is centred on the origin, so a bomb on the ground must be raised by about 0.32
    /// times its scale.
    /// </summary>
    static void AddBomb(MeshKit kit) => kit.Smooth().Ball(Paint.Shiny(Palette.Ink.Lighten(0.1f)), 0.32f, 8)
        .At(0, 0.27f, 0).Cylinder(Palette.Silver, 0.1f, 0.14f, 5).At(0.03f, 0.24f, 0).Rock(Paint.Glowing(Palette.Orange), 0.1f, detail: 0);

    static void AddCabin(MeshKit kit, float width, Color door)
    {
        // Four courses of 0.5 reach the height of 2 at which the roof is set; change them
        // together.
        for (var i = 0; i < 4; i++)
            kit.At(0, 0.5f * i, 0).Block(Palette.Wood.Shade(i % 2 == 0 ? 0.8f : 0.92f), width, 0.5f, 3, 0.1f);
        kit.At(0, 0, -1.5f).Block(door, 1, 1.6f, 0.16f).At(width / 3, 1.2f, 0).Box(Paint.Glowing(Palette.Yellow, 0.7f), 0.5f, 0.5f, 0.1f);
        Greek.AddRoof(kit.At(0, 2, 0), width + 0.8f, 3.6f, door);
        // The snow's slope, 0.44, is twice the 0.22 in its rise, so it keeps one pitch at any
        // width. At width 4.6 it falls from 3.39 at the ridge to 2.66 at 1.66 out, short of the
        // roof's edge at 2.7.
        var (half, rise) = (width * 0.36f, (width + 0.8f) * 0.22f + 2.2f);
        kit.BothSides(side => side.Prism(Palette.Snow, 3.7f, (0, rise), (half, rise - half * 0.44f), (half, rise - half * 0.44f + 0.16f),
            (0, rise + 0.25f)));
    }
}
