/*
 * Builds the treasure props once, as static meshes with no state that changes afterwards. Chest
 * and Lid are separate meshes so that the lid can turn: placed at Hinge, its origin meets the
 * chest's top back edge. The chest's height of 0.8 and depth of 1.1, Hinge and the lid's outline
 * must therefore change together.
 */
namespace Stonemile.Art;

/// <summary>Maps, the mark to dig at, the shovel and the chest.</summary>
public static class TreasureArt
{
    /// <summary>Where the lid's hinge is on the chest, which faces -z.</summary>
    public static readonly Vector3 Hinge = new(0, 0.8f, 0.55f);

    public static readonly Mesh Map = MeshKit.Build(kit =>
    {
        var sheet = kit.At(0, 0.75f, 0).Turned(pitch: 40).Box(Color.Hex(0xFFE9B8), 1.3f, 1, 0.06f);
        sheet.BothSides(side => side.Smooth().Rod(Palette.Wood, new(0.68f, -0.6f, 0), new(0.68f, 0.6f, 0), 0.14f, 6));
        // One bar rolled 45 degrees and its mirror image cross into an X; z -0.04 lies just beyond
        // the sheet's half thickness of 0.03.
        sheet.At(0.2f, 0.12f, -0.04f).BothSides(side => side.Turned(roll: 45).Box(Palette.Red, 0.5f, 0.11f, 0.03f));
        // The square of i bends the trail up towards the X: y is -0.3, -0.23, then -0.02.
        for (var i = 0; i < 3; i++)
            sheet.At(-0.42f + 0.16f * i, -0.3f + 0.07f * i * i, -0.04f).Box(Palette.DarkWood, 0.1f, 0.08f, 0.03f);
    });

    public static readonly Mesh DigMark = MeshKit.Build(kit =>
    {
        kit.Rough(0.07f).Lathe(Palette.Earth, 9, (1.35f, 0), (1, 0.18f), (0, 0.22f));
        // Starting at 0.2 and 0.08 thick, the bars top the mound's 0.22 peak.
        kit.At(0, 0.2f, 0).BothSides(side => side.Turned(45).Block(Paint.Glowing(Palette.Red, 0.4f), 1.7f, 0.08f, 0.34f));
    });

    /// <summary>
    /// Nothing is cut from the ground: a dark disc lies just above it, its edge hidden by clods.
    /// </summary>
    public static readonly Mesh Hole = MeshKit.Build(kit => kit.At(0, 0.1f, 0).Disc(Palette.DarkWood.Shade(0.6f), 1.1f, 9)
        .Around(9, (clod, i) => clod.At(0, 0, 1.15f).Scaled(1.3f, 0.7f, 1).Rock(Palette.Earth, 0.34f, i, detail: 0)));

    public static readonly Mesh Shovel = MeshKit.Build(kit => kit.Rod(Palette.Wood, new(0, 0, -0.3f), new(0, 0, 0.8f), 0.05f)
        .At(0, 0, 0.75f).Turned(pitch: 90)
        .Prism(Paint.Shiny(Palette.Silver), 0.05f, (-0.2f, 0), (0.2f, 0), (0.2f, 0.3f), (0, 0.5f), (-0.2f, 0.3f)));

    public static readonly Mesh Chest = MeshKit.Build(kit =>
    {
        kit.Block(Palette.DarkWood, 1.6f, 0.8f, 1.1f).BothSides(side => side.At(0.58f, 0, 0).Block(Paint.Gold, 0.2f, 0.82f, 1.16f));
        // The heap's top, 0.75 + 0.3 * 0.5 = 0.9, shows above the solid box's 0.8.
        kit.At(0, 0.75f, 0).Scaled(1.3f, 0.3f, 0.85f).Rock(FireArt.Ember, 0.5f);
        kit.At(0, 0.6f, -0.57f).Box(Paint.Gold, 0.3f, 0.34f, 0.08f);
    });

    /// <summary>Closed, about its hinge.</summary>
    public static readonly Mesh Lid = MeshKit.Build(kit =>
    {
        Arch(kit, Palette.Wood.Shade(0.85f), 1.6f, 1);
        // At 1.06 the bands stand about 0.03 proud of the wood.
        kit.BothSides(side => Arch(side.At(0.58f, 0, 0), Paint.Gold, 0.2f, 1.06f));

        static void Arch(MeshKit at, Paint paint, float width, float size) => at.At(0, 0, -0.55f).Turned(90).Scaled(size, size, 1)
            .Prism(paint, width, (-0.55f, 0), (-0.45f, 0.3f), (-0.18f, 0.45f), (0.18f, 0.45f), (0.45f, 0.3f), (0.55f, 0));
    });

    /// <summary>Lies on the ground ahead of its origin, and takes a tint.</summary>
    public static readonly Mesh Arrow = MeshKit.Build(kit => kit.At(0, 0.2f, 1.5f).BothSides(side =>
        side.Face(Paint.Tinted with { Glow = 0.9f }, new(0, 0, 0.25f), new(0, 0, 1), new(0.55f, 0, 0))), Surface.Effect);
}
