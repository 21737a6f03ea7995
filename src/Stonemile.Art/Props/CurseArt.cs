namespace Stonemile.Art;

/// <summary>What bars the road while a curse lasts, and the sign that warns of it.</summary>
public static class CurseArt
{
    static readonly Color Gloom = Color.Hex(0x3B2A5C), Witchlight = Color.Hex(0xC86BFF);
    static readonly Paint Light = Paint.Tinted with { Glow = 0.9f };

    /// <summary>
    /// A warning board on a post, turned on its corner, with the horned skull of the curses on its face: it stands at the road's
    /// side ahead of the next curse.
    /// </summary>
    public static readonly Mesh Sign = MeshKit.Build(kit =>
    {
        kit.Cylinder(Palette.DarkWood, 0.12f, 1.9f, 6);
        // Leant back towards the camera, which looks down on it from the south.
        var face = kit.At(0, 1.75f, 0).Turned(pitch: SignLean);
        face.Turned(roll: 45).Box(Paint.Glowing(Witchlight, 0.5f), 1.25f, 1.25f, 0.1f).At(0, 0, -0.04f).Box(Gloom, 1.05f, 1.05f, 0.1f);
        AddSkull(face.At(0, 0.05f, -0.2f).Scaled(0.36f), Paint.Glowing(Witchlight));
        face.At(0, 0.55f, -0.16f).BothSides(side => side.Rod(Palette.Cream, new(0.22f, 0, 0), new(0.5f, 0.22f, 0), 0.07f, 5, 0.02f));
    });

    const float SignLean = 25;

    /// <summary>How far the totem's ground reaches from its middle.</summary>
    public const float TotemRadius = 2.4f;

    static readonly Mesh Totem = MeshKit.Build(kit =>
    {
        kit.At(0, 0.14f, 0).Disc(Gloom, TotemRadius, 14).At(0, 0.02f, 0).Ring(Light, TotemRadius - 0.2f, TotemRadius, 14);
        kit.Rough().Lathe(Gloom, 6, (1.1f, 0), (0.75f, 0.6f), (0.5f, 2.6f)).At(0, 1.3f, 0).Torus(Light, 0.7f, 0.1f, 6);
        kit.Around(6, (thorn, i) =>
            IceArt.AddCrystals(thorn.Turned(30).At(0, 0, 1.85f).Scaled(0.6f + 0.25f * (i % 2)), Light with { Glow = 0.4f }));
        AddSkull(kit.At(0, 3.3f, 0).Scaled(1.15f), Light);
        kit.At(0, 3.9f, 0).BothSides(side => side.Rod(Gloom, new(0.7f, 0, 0), new(1.6f, 0.5f, 0), 0.3f, 5, 0.2f)
            .Rod(Gloom, new(1.5f, 0.4f, 0), new(1.5f, 1.6f, 0), 0.22f, 5, 0));
    });

    /// <summary>A horned skull on a pillar, lit in the colour of its stretch of road.</summary>
    public static Node Curse(Color color) => new Model(Totem) { Tint = color }.With(Effects.Aura(Witchlight, 2.2f));

    static void AddSkull(MeshKit kit, Paint eyes)
    {
        var skull = kit.Turned(pitch: 25).Smooth().Ball(Palette.Cream, 0.9f, 10);
        for (var i = 0; i < 3; i++)
            skull.At(0.3f * (i - 1), -0.85f, -0.45f).Box(Palette.Cream, 0.25f, 0.5f, 0.4f);
        skull.BothSides(side => side.At(0.34f, 0, -0.68f).Ball(Palette.Ink, 0.28f, 7).At(0, 0, -0.2f).Ball(eyes, 0.13f, 5));
        skull.At(0, -0.45f, -0.8f).Prism(Palette.Ink, 0.14f, (-0.11f, 0), (0.11f, 0), (0, 0.22f));
    }
}
