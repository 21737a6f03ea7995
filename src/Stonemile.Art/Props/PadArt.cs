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

    /// <summary>Half the width and half the depth of <see cref="Plot"/>, to its stakes.</summary>
    public const float PlotHalfWidth = 2.5f, PlotHalfDepth = 1.7f;

    /// <summary>A staked-out building plot with its materials, about 5 by 3.4 units: what stands on a place not yet paid for.</summary>
    public static readonly Mesh Plot = MeshKit.Build(kit =>
    {
        const float x = PlotHalfWidth, z = PlotHalfDepth;
        Vector3[] corners = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        for (var i = 0; i < corners.Length; i++)
        {
            kit.At(corners[i]).Block(Palette.Wood, 0.18f, 0.9f, 0.18f);
            kit.At(0, 0.65f, 0).Rod(Palette.Cream, corners[i], corners[(i + 1) % 4], 0.04f, 3);
        }
        for (var i = 0; i < 5; i++)
            kit.At(-0.9f, 0.16f * (i / 3), -0.5f + 0.45f * (i % 3) + 0.2f * (i / 3)).Turned(4 * i - 8)
                .Block(Palette.Wood.Shade(1 - 0.04f * i), 2.2f, 0.16f, 0.38f);
        kit.At(1.4f, 0, 0.6f).Block(Palette.Marble, 1.1f, 0.6f, 0.8f, 0.06f).At(-0.1f, 0.6f, 0).Turned(20)
            .Block(Palette.Marble, 0.8f, 0.5f, 0.6f, 0.06f);
        Greek.AddCrate(kit.At(1.3f, 0, -0.8f).Scaled(0.7f));
    });
}
