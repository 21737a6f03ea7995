namespace Stonemile.Art;

/// <summary>What figures wear. Headgear is built about the middle of the head.</summary>
public static class Outfits
{
    /// <summary>
    /// Hung from the shoulders and falling round the back, its sides drawn forward to the flanks: two flat halves spread out wide
    /// behind, seen from the side, stood out of the back like a board, and from above as a red spike beside the figure.
    /// </summary>
    public static readonly Mesh Cape = MeshKit.Build(kit => kit.BothSides(side => side
        .Sheet(Paint.Tinted, new(0.16f, 0.01f, -0.05f), new(0, 0.02f, -0.08f), new(0, -0.92f, -0.26f), new(0.22f, -0.9f, -0.21f))
        .Sheet(Paint.Tinted.Shade(0.92f), new(0.32f, 0, 0.04f), new(0.16f, 0.01f, -0.05f), new(0.22f, -0.9f, -0.21f),
            new(0.38f, -0.84f, -0.02f))));

    /// <summary>The glowing blue that trims what evolved workers wear.</summary>
    public static readonly Color EvolvedTrim = Color.Hex(0x6FF3FF);

    /// <summary>
    /// An evolved worker's short cape: the cape's cut, falling from the shoulders only to the belt, with a hem of the evolved
    /// trim. Seen from behind, the tunic's belt and the legs show below it: a cape to the heels in the coat's colour, under a hat
    /// of that colour, drew the worker as a post of cloth.
    /// </summary>
    public static readonly Mesh Mantle = MeshKit.Build(kit => kit.BothSides(side =>
    {
        var (middle, flank, edge) = (Hung(new(0, 0.02f, -0.08f), new(0, -0.92f, -0.26f)), Hung(new(0.16f, 0.01f, -0.05f),
            new(0.22f, -0.9f, -0.21f)), Hung(new(0.32f, 0, 0.04f), new(0.38f, -0.84f, -0.02f)));
        var hem = Paint.Glowing(EvolvedTrim, 0.7f);
        side.Sheet(Paint.Tinted, flank(0), middle(0), middle(MantleFall), flank(MantleFall))
            .Sheet(Paint.Tinted.Shade(0.92f), edge(0), flank(0), flank(MantleFall), edge(MantleFall))
            .Sheet(hem, flank(MantleFall), middle(MantleFall), middle(HemFall), flank(HemFall))
            .Sheet(hem, edge(MantleFall), flank(MantleFall), flank(HemFall), edge(HemFall));

        static Func<float, Vector3> Hung(Vector3 top, Vector3 foot) => share => Vector3.Lerp(top, foot, share);
    }));

    /// <summary>How far down the cape's length the mantle falls, and its hem below that.</summary>
    const float MantleFall = 0.42f, HemFall = 0.52f;

    /// <summary>The cape over a coat: the coat's colour, deeper, so that a figure in both reads as one colour.</summary>
    public static Color CapeOf(Color coat) => coat.Shade(0.72f);

    public static readonly Mesh Laurel = MeshKit.Build(kit => kit.At(0, 0.17f, -0.02f).Turned(pitch: -14).Around(12, (leaf, i) =>
        leaf.At(0, 0.02f * (i % 2), 0.49f).Turned(roll: i < 6 ? 25 : -25).Scaled(1.9f, 1, 0.8f).Rock(Paint.Gold, 0.085f, i, detail: 0)));

    public static readonly Mesh Headband = MeshKit.Build(kit =>
    {
        kit.Smooth().At(0, 0.17f, -0.02f).Turned(pitch: -12).Torus(Paint.Tinted, 0.47f, 0.075f);
        kit.BothSides(side => side.Rod(Paint.Tinted, new(0, 0.08f, -0.52f), new(0.18f, -0.16f, -0.68f), 0.05f, 4));
    });

    public static readonly Mesh StrawHat = MeshKit.Build(kit => kit.At(0, 0.26f, -0.05f).Turned(pitch: -14)
        .Lathe(Color.Hex(0xF7D774), 10, (0, 0), (0.74f, -0.04f), (0.4f, 0.1f), (0.3f, 0.34f), (0, 0.38f))
        .Lathe(Paint.Tinted, 10, (0.42f, 0.09f), (0.38f, 0.2f)));

    /// <summary>
    /// Whiskers from the sideburns down the jaw into a beard that hangs to a point below the chin, and a moustache over the mouth,
    /// all below the cheeks, so that the face above shows.
    /// </summary>
    public static readonly Mesh Beard = MeshKit.Build(kit =>
    {
        kit.Smooth().At(0, -0.33f, 0.25f).Turned(pitch: -8).Scaled(1.15f, 1, 0.56f)
            .Lathe(Paint.Tinted, 9, (0, -0.47f), (0.07f, -0.44f), (0.2f, -0.3f), (0.29f, -0.1f), (0.27f, 0.03f), (0, 0.1f));
        kit.BothSides(side =>
        {
            side.Smooth().Rod(Paint.Tinted, new(0.39f, 0.02f, 0.14f), new(0.27f, -0.3f, 0.27f), 0.085f, 6, 0.11f);
            side.Smooth().Rod(Paint.Tinted, new(0.02f, -0.19f, 0.445f), new(0.21f, -0.27f, 0.38f), 0.065f, 6, 0.03f);
        });
    });

    /// <summary>A worker's headgear by level 0 to 3, and last that of an evolved one. The band and the crests take a tint.</summary>
    public static readonly IReadOnlyList<Mesh> Ranks =
    [
        Headband,
        MeshKit.Build(kit => Helmet(kit, Paint.Shiny(Palette.Bronze)).At(0, 0.5f, 0).Cone(Paint.Tinted, 0.11f, 0.3f, 5)),
        MeshKit.Build(kit => Crest(Helmet(kit, Paint.Shiny(Palette.Silver)), 0.8f)),
        MeshKit.Build(kit => Crest(Helmet(kit, Paint.Gold), 1.1f)),
        MeshKit.Build(kit => Crest(Helmet(kit, Paint.Gold), 1, Paint.Glowing(EvolvedTrim, 0.8f)).BothSides(side =>
            side.At(0.48f, 0.16f, -0.05f).Turned(25).Prism(Color.White, 0.07f, (0, -0.1f), (0.36f, 0.12f), (0.5f, 0.66f), (0, 0.24f)))),
    ];

    /// <summary>A round helmet with cheek guards; gives the kit on which it sits, to add to.</summary>
    public static MeshKit Helmet(MeshKit kit, Paint metal)
    {
        var seat = kit.At(0, 0.07f, -0.03f).Turned(pitch: -20);
        seat.Smooth().Dome(metal, 0.55f, 10).Lathe(metal.Shade(0.8f), 10, (0.58f, -0.05f), (0.56f, 0.08f));
        return seat.BothSides(side => side.At(0.5f, -0.18f, 0.04f).Box(metal, 0.08f, 0.36f, 0.3f));
    }

    static MeshKit Crest(MeshKit seat, float size, Paint? paint = null)
    {
        seat.At(0, 0.4f, 0).Scaled(size).Turned(90)
            .Prism(paint ?? Paint.Tinted, 0.16f, (-0.35f, 0), (-0.46f, 0.34f), (-0.1f, 0.52f), (0.36f, 0.42f), (0.7f, -0.1f),
                (0.4f, -0.15f));
        return seat;
    }
}
