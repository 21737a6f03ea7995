namespace Stonemile.Art;

/// <summary>The plates that the player stands on to pay or to open a panel.</summary>
public static class PadArt
{
    public const float Radius = 1.55f;

    /// <summary>The plate's outer edge, its marble rim included, as drawn.</summary>
    public const float OuterRadius = Radius + 0.2f;

    /// <summary>Its face takes a tint.</summary>
    public static readonly Mesh Plate = MeshKit.Build(kit =>
    {
        kit.Lathe(Palette.Marble, 20, (OuterRadius, 0), (Radius + 0.12f, 0.1f), (Radius - 0.14f, 0.1f));
        kit.At(0, 0.08f, 0).Disc(Paint.Tinted, Radius - 0.1f, 20);
        kit.At(0, 0.1f, 0).Around(10, (dash, _) =>
            dash.Face(Palette.Marble, new(-0.2f, 0, 1.16f), new(0.2f, 0, 1.16f), new(0.18f, 0, 1.04f), new(-0.18f, 0, 1.04f)));
    }, Surface.Ground);

    /// <summary>An arrow that hangs over something to do.</summary>
    public static Node Pointer() => new Model(PointerArrow).Moving(Motions.Bob(0.35f, 0.9f));

    /// <summary>The arrow that bobs over a spot to come to.</summary>
    public static readonly Mesh PointerArrow = MeshKit.Build(kit =>
    {
        // Leaning back to face the camera, with a larger copy behind it as its outline.
        var upright = kit.Turned(pitch: 45);
        Add(upright, Paint.Glowing(Palette.Yellow), 0);
        Add(upright.At(0, 0, 0.05f), Paint.Glowing(Palette.Ink), 0.09f);

        static void Add(MeshKit kit, Paint paint, float rim) => kit
            .Prism(paint, 0.04f, (0, -1.5f * rim), (0.7f + 2.2f * rim, 0.8f + rim), (-0.7f - 2.2f * rim, 0.8f + rim))
            .At(0, 0.7f, 0).Block(paint, 0.56f + 2 * rim, 0.8f + rim, 0.04f);
    }, Surface.Effect);

    /// <summary>Half the width and half the depth of a plot of <see cref="Plots"/>, to its stakes.</summary>
    public const float PlotHalfWidth = 2.5f, PlotHalfDepth = 1.7f;

    /// <summary>
    /// Building plots with their materials, about 5 by 3.4 units: what stands on a place not yet paid for, within
    /// <see cref="PlotFence"/>. The footing of what is to stand there is begun along the back, and each of the four has its materials
    /// laid out its own way, so that plots side by side read as work begun on each, not as one piece set down again and again.
    /// </summary>
    public static readonly IReadOnlyList<Mesh> Plots =
        [.. Enumerable.Range(0, 4).Select(variant => MeshKit.Build(kit => AddPlot(kit, variant)))];

    /// <summary>The stakes at a plot's corners and the rope run round them.</summary>
    public static readonly Mesh PlotFence = MeshKit.Build(kit =>
    {
        const float x = PlotHalfWidth, z = PlotHalfDepth;
        Vector3[] corners = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        for (var i = 0; i < corners.Length; i++)
        {
            kit.At(corners[i]).Block(Palette.Wood, 0.18f, 0.9f, 0.18f);
            kit.At(0, 0.55f, 0).Rod(Palette.Cream, corners[i], corners[(i + 1) % 4], 0.04f, 3);
        }
    });

    static void AddPlot(MeshKit kit, int variant)
    {
        const float x = PlotHalfWidth, z = PlotHalfDepth;
        var footing = Palette.Marble.Shade(0.9f);
        var (side, drums) = (variant % 2 == 1 ? -1 : 1, variant >= 2);
        kit.At(0, 0, z - 0.35f).Block(footing, 2 * x - 0.6f, 0.3f, 0.36f, 0.03f);
        var begun = 1.1f + 0.6f * variant;
        kit.At(-side * (x - 0.35f), 0, z - 0.17f - begun / 2).Block(footing, 0.36f, 0.3f, begun, 0.03f);
        for (var i = 0; i < 5; i++)
            kit.At(side * -0.9f, 0.16f * (i / 3), -0.5f + 0.45f * (i % 3) + 0.2f * (i / 3)).Turned(side * (4 * i - 8) + (drums ? 30 : 0))
                .Block(Palette.Wood.Shade(1 - 0.04f * i), 2.2f, 0.16f, 0.38f);
        if (drums)
        {
            // Drums of a column, one stood up and one on its side.
            kit.At(side * 1.3f, 0, 0.3f).Cylinder(Palette.Marble, 0.42f, 0.55f, 9);
            kit.At(side * 1.5f, 0.4f, -0.7f).Turned(side * 20, roll: 90).Cylinder(Palette.Marble, 0.4f, 0.55f, 9);
        }
        else
        {
            kit.At(side * 1.4f, 0, 0.6f).Block(Palette.Marble, 1.1f, 0.6f, 0.8f, 0.06f).At(-side * 0.1f, 0.6f, 0).Turned(side * 20)
                .Block(Palette.Marble, 0.8f, 0.5f, 0.6f, 0.06f);
        }
        if (variant == 1)
            Greek.AddAmphora(kit.At(side * 1.3f, 0, -0.8f));
        else
            Greek.AddCrate(kit.At(side * (drums ? -0.3f : 1.3f), 0, drums ? -1.15f : -0.8f).Scaled(0.7f));
    }
}
