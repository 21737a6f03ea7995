/*
 * Builds the meshes, the two icons and the wind particles of two machines: a floor with a pillar,
 * a capstan, and above them either the wheel's head with its blades or the crossbow with its bolt.
 * Static fields are initialised from top to bottom, so a point must stay above the mesh that reads
 * it, and a mesh above the icon drawn from it.
 */
namespace Stonemile.Art;

/// <summary>The wind wheel and the giant crossbow: a capstan that six workers turn, under a head that points along +z.</summary>
public static class MachineArt
{
    public const float FloorRadius = 4.1f, FloorHeight = 0.2f, HeadHeight = 2.6f;

    /// <summary>How far the capstan's bars reach out: their crew stand beyond the head above them.</summary>
    public const float CapstanReach = 3.7f;

    /// <summary>
    /// BladesHub is in the wheel head's own space: its height is the axis of the head's body, and
    /// its z lies 0.1 beyond the body's front end at 1.1.
    /// </summary>
    public static readonly Vector3 BladesHub = new(0, 0.9f, 1.2f), ArrowRest = new(0, 0.75f, 0);

    public static readonly Mesh Floor = MeshKit.Build(kit =>
    {
        // Stops 0.02 short of FloorHeight, so that the earth ring laid at 0.2 does not share a
        // plane with the marble.
        kit.Cylinder(Palette.Marble, FloorRadius + 0.1f, FloorHeight - 0.02f, 18, FloorRadius);
        // The ring's outer edge, 4.1 - 0.35 = 3.75, just takes in the capstan's reach of 3.7. The
        // pillar's heights count from the floor's top, so its last point, 2.6 - 0.2, comes out at
        // HeadHeight over the ground.
        kit.At(0, FloorHeight, 0).Ring(Palette.Earth.Lighten(0.3f), 1.3f, FloorRadius - 0.35f, 18)
            .Rough(0.03f).Lathe(Palette.Marble, 8, (0.62f, 0), (0.4f, HeadHeight - 0.6f), (0.65f, HeadHeight - 0.3f),
                (0, HeadHeight - 0.2f));
    });

    /// <summary>
    /// Each At moves on from the one before: the bars lie at 0.85 + 0.35 = 1.2 over the origin.
    /// </summary>
    public static readonly Mesh Capstan = MeshKit.Build(kit => kit.At(0, 0.85f, 0).Cylinder(Palette.DarkWood, 0.9f, 0.6f, 6).At(0, 0.35f, 0)
        .Around(6, (bar, _) => bar.Rod(Palette.Wood, default, new(0, 0, CapstanReach), 0.11f).At(0, 0, CapstanReach)
            .Ball(Paint.Shiny(Palette.Bronze), 0.17f, 5)));

    public static readonly Mesh WheelHead = MeshKit.Build(kit =>
    {
        kit.Cylinder(Palette.DarkWood, 0.3f, 0.6f, 6).At(0, BladesHub.Y, 0).Turned(pitch: 90).Smooth()
            .Lathe(Palette.Roof, 8, (0, -1), (0.5f, -0.6f), (0.6f, 0.3f), (0.3f, 1.1f));
        // The yaw carries +x to -z, so the vane trails behind, opposite the blades, its root at
        // 0.8 sunk in the body, which ends at 1.
        kit.At(0, BladesHub.Y, 0).Turned(90).Prism(Palette.Blue, 0.1f, (0.8f, 0), (2.3f, 0.9f), (2.1f, -0.3f));
    });

    /// <summary>They turn about y.</summary>
    public static readonly Mesh Blades = MeshKit.Build(kit => kit.Ball(Paint.Gold, 0.36f, 6).Around(8, (blade, i) => blade
        .Rod(Palette.DarkWood, default, new(0, 0, 2.1f), 0.06f, 4).Turned(roll: 28).Turned(pitch: 90)
        .Prism(i % 2 == 0 ? Palette.Cream : Palette.Blue, 0.05f, (0, 0.45f), (0.95f, 1.85f), (0, 2.05f))));

    public static readonly Mesh Crossbow = MeshKit.Build(kit =>
    {
        kit.Block(Palette.DarkWood, 0.7f, 0.55f, 4.4f, 0.08f).At(0, 0.3f, -2.1f)
            .Rod(Palette.Cream, new(-0.6f, 0, 0), new(0.6f, 0, 0), 0.4f, 7);
        // Each side draws half the string, to x = 0, where the halves meet; at 0.4 + 0.25 = 0.65
        // it clears the stock's top at 0.55.
        kit.At(0, 0.4f, 0).BothSides(side => side
            .Rod(Palette.Red, new(0, 0, 1.8f), new(1.5f, 0, 1.5f), 0.24f, 5, 0.2f)
            .Rod(Palette.Red, new(1.4f, 0, 1.55f), new(2.7f, 0, 0.5f), 0.2f, 5, 0.1f)
            .Rod(Palette.Cream, new(2.7f, 0, 0.5f), new(0, 0.25f, -1.3f), 0.05f, 4).At(2.7f, 0, 0.5f).Ball(Paint.Gold, 0.2f, 6));
        kit.At(0, -0.05f, 1.8f).Block(Paint.Gold, 0.85f, 0.72f, 0.55f, 0.06f);
    });

    /// <summary>Its tip is at the origin.</summary>
    public static readonly Mesh Bolt = MeshKit.Build(kit =>
    {
        kit.Rod(Palette.Wood, new(0, 0, -2.4f), default, 0.11f)
            .Rod(Paint.Shiny(Palette.Silver), new(0, 0, -0.2f), new(0, 0, 0.6f), 0.3f, 4, 0.01f);
        // Around turns about y, so the pitch first lays y along the shaft.
        kit.At(0, 0, -2.4f).Turned(pitch: 90).Around(3, (fin, _) => fin.Prism(Palette.Red, 0.05f, (0, 0.1f), (0.45f, -0.1f), (0, 0.9f)));
    });

    public static readonly Sprite WheelIcon = Portrait.Of("worker wheel", Blades, yaw: 0, pitch: 70);
    public static readonly Sprite CrossbowIcon = Portrait.Of("worker crossbow", Crossbow, yaw: 35, pitch: 62);

    /// <summary>One particle a second of each of its two kinds, to be scaled by the wheel's power.</summary>
    public static Particles Wind() => new Particles(
        new(Effects.Spark, Color.White) { Rate = 1, Life = 1.1f, Speed = 11, Spread = 7, Radius = 1.6f, Gravity = 2, Size = 0.42f,
            Tumbles = false },
        new(Effects.Chunk, Palette.Leaf) { Rate = 1, Life = 1.3f, Speed = 8, Spread = 12, Radius = 1.6f, Gravity = 2, Size = 0.14f })
    { Emission = 0 }.Turned(0, pitch: 100);
}
