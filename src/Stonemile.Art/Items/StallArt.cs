namespace Stonemile.Art;

/// <summary>The black market: stalls under striped awnings, and the trader's cart.</summary>
public static class StallArt
{
    /// <summary>About 4.2 by 2.4 units. The awning's stripes take a tint.</summary>
    public static readonly Mesh Stall = MeshKit.Build(kit =>
    {
        Greek.AddAwning(kit.At(0, 0.35f, 0.5f), 4.2f, 1.7f, Paint.Tinted);
        kit.At(0, 0, 0.5f).Block(Palette.DarkWood, 4.2f, 0.35f, 1.7f);
        kit.At(0, 0, -0.7f).Block(Palette.Wood, 3.8f, 0.85f, 0.9f, 0.05f).At(0, 0.5f, -0.46f).Box(Paint.Tinted, 2.6f, 0.55f, 0.04f);
        Greek.AddAmphora(kit.At(-1.3f, 0.85f, -0.7f).Scaled(0.55f));
        Greek.AddCrate(kit.At(1.25f, 0.85f, -0.7f).Turned(15).Scaled(0.55f));
        kit.At(0, 0.85f, -0.75f).Cylinder(Palette.DarkWood, 0.36f, 0.14f, 6)
            .Around(3, (good, i) => good.At(0, 0.24f, 0.16f).Rock(Paint.Tinted, 0.16f, i, detail: 0));
    });

    /// <summary>
    /// The ground a stall will stand on, before it opens: pegged out with a cord at its corners, its first boards laid, and its awning
    /// lying rolled up in front, all low enough to vanish inside the stall's floor and counter once it stands there.
    /// </summary>
    public static readonly Mesh Site = MeshKit.Build(kit =>
    {
        Vector3[] corners = [new(-1.8f, 0, -1.05f), new(1.8f, 0, -1.05f), new(1.8f, 0, 1.25f), new(-1.8f, 0, 1.25f)];
        for (var i = 0; i < corners.Length; i++)
        {
            kit.At(corners[i]).Block(Palette.Wood, 0.12f, 0.3f, 0.12f);
            kit.At(0, 0.22f, 0).Rod(Palette.Cream, corners[i], corners[(i + 1) % 4], 0.025f, 3);
        }
        for (var board = 0; board < 4; board++)
            kit.At(1, 0, 0.2f + 0.3f * board).Block(Palette.DarkWood.Shade(1 - 0.05f * board), 1.5f, 0.06f, 0.26f);
        kit.At(1.05f, 0.06f, -0.35f).Turned(8).Block(Palette.Wood, 1.5f, 0.06f, 0.26f).At(0, 0.06f, 0.05f).Turned(-5)
            .Block(Palette.Wood.Shade(0.95f), 1.5f, 0.06f, 0.26f);
        // The awning, rolled up: its stripes in turn along the roll.
        for (var band = 0; band < 5; band++)
            kit.At(-1.45f + 0.42f * band, 0.15f, -0.6f).Turned(roll: 90).Cylinder(band % 2 == 0 ? Palette.Cream : Palette.Red, 0.15f, 0.42f, 7);
    });

    /// <summary>About 4.4 by 2.4 units.</summary>
    public static readonly Mesh Cart = MeshKit.Build(kit =>
    {
        kit.At(0, 0.6f, 0).Block(Palette.DarkWood, 3.4f, 0.7f, 1.8f, 0.06f);
        kit.At(0, 1.3f, 0.35f).Turned(roll: 90).Scaled(1.3f, 1, 0.7f).At(0, -1.6f, 0).Cylinder(Palette.Purple, 1, 3.2f, 8);
        kit.BothSides(side => side.At(1.1f, 0.6f, -1.05f).Turned(pitch: 90).Cylinder(Palette.Wood, 0.6f, 0.14f, 10).At(0, -0.05f, 0)
            .Cylinder(Paint.Gold, 0.16f, 0.1f, 6));
        for (var i = 0; i < 4; i++)
            kit.At(-1.1f + 0.75f * i, 1.45f, -0.62f).Rock(i % 2 == 0 ? Paint.Gold : Paint.Shiny(Palette.Pink), 0.28f, i, detail: 0);
    });

    public static readonly Mesh Hood = MeshKit.Build(kit => kit.Smooth().At(0, 0.02f, -0.08f).Turned(pitch: -38)
        .Lathe(Paint.Tinted, 8, (0.55f, -0.15f), (0.58f, 0.12f), (0.4f, 0.46f), (0, 0.86f)));

    public static Figure Trader()
    {
        var figure = new Figure(Palette.Purple.Shade(0.7f), new(Clips.Wave), variant: 2).Scaled(1.15f);
        figure.Wear(Hood, Palette.Purple);
        figure.Wear(Outfits.Beard, Palette.Silver);
        return figure;
    }
}
