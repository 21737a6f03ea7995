/*
 * Builds the tools as meshes in one shared space, so that a hand can hold any of them at the
 * origin. Most start from Haft, which hands back the kit moved to the haft's far end, where the
 * head is then built around a new origin. Steel and RodTip must stay above the meshes that read
 * them.
 */
namespace Stonemile.Art;

/// <summary>What workers swing. Each has its grip at the origin and points along +z, with its edge toward -y.</summary>
public static class Tools
{
    static readonly Paint Steel = Paint.Shiny(Palette.Silver);

    public static readonly Mesh Axe = MeshKit.Build(kit =>
        Haft(kit, 1.15f).Turned(90).Prism(Steel, 0.1f, (-0.13f, 0.14f), (0.13f, 0.14f), (0.28f, -0.44f), (-0.28f, -0.44f)));

    public static readonly Mesh Pickaxe = MeshKit.Build(kit => Haft(kit, 1.15f)
        .Rod(Steel, default, new(0, -0.62f, -0.16f), 0.12f, 4, 0.02f).Rod(Steel, default, new(0, 0.55f, -0.16f), 0.12f, 4, 0.02f));

    /// <summary>Its head takes a tint.</summary>
    public static readonly Mesh Hammer = MeshKit.Build(kit =>
    {
        var head = Haft(kit, 1.35f).Box(Paint.Tinted, 0.52f, 0.7f, 0.52f, 0.06f);
        // The second offset counts from the first: 0.42 - 0.84 puts the other face at -0.42. Each
        // overlaps the tinted box by 0.01, leaving no gap.
        head.At(0, 0.42f, 0).Box(Steel, 0.6f, 0.16f, 0.6f).At(0, -0.84f, 0).Box(Steel, 0.6f, 0.16f, 0.6f);
    });

    /// <summary>A club with a head of cooling lava.</summary>
    public static readonly Mesh Maul = MeshKit.Build(kit => Haft(kit, 1.25f).Rock(Palette.Basalt.Lighten(0.15f), 0.44f, detail: 0)
        .Turned(pitch: 90).Around(5, (spike, _) => spike.At(0, 0, 0.3f).Turned(pitch: 90)
            .Cone(Paint.Glowing(Palette.Lava), 0.17f, 0.38f, 4)));

    /// <summary>By level: longer, and of a finer metal.</summary>
    public static readonly IReadOnlyList<Mesh> Swords =
        [.. new[] { Paint.Shiny(Palette.Bronze), Steel, Paint.Gold, Paint.Glowing(Palette.Ice, 0.7f) }.Select(Sword)];

    public static readonly Vector3 RodTip = new(0, -0.5f, 2.2f);

    /// <summary>
    /// The butt is the tip's own vector reversed and shortened, which keeps the rod running
    /// straight through the grip.
    /// </summary>
    public static readonly Mesh FishingRod = MeshKit.Build(kit =>
        kit.Rod(Palette.DarkWood, -RodTip * 0.12f, RodTip, 0.06f, 4, 0.025f).At(0, -0.16f, 0.25f).Ball(Steel, 0.11f, 5));

    /// <summary>
    /// The haft runs on 0.12 past the returned point, into the head.
    /// </summary>
    static MeshKit Haft(MeshKit kit, float length) =>
        kit.Rod(Palette.DarkWood, new(0, 0, -0.25f), new(0, 0, length + 0.12f), 0.06f, 4).At(0, 0, length);

    static Mesh Sword(Paint metal, int level) => MeshKit.Build(kit =>
    {
        // Level is the metal's index from 0, so length grows from 1.15 to 1.6 over the four
        // swords.
        var (length, half) = (1.15f + 0.15f * level, 0.11f + 0.02f * level);
        // The blade starts at the guard, putting its tip at 0.2 + length.
        kit.Rod(Palette.DarkWood, new(0, 0, -0.22f), new(0, 0, 0.2f), 0.06f, 4).At(0, 0, 0.2f).Box(Paint.Gold, 0.14f, 0.55f, 0.1f)
            .Turned(pitch: 90).Scaled(0.6f, 1, 1).Lathe(metal, 4, (half, 0), (half * 1.35f, length * 0.72f), (0, length));
    });
}
