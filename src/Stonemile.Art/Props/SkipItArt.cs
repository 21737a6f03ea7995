namespace Stonemile.Art;

/// <summary>The villager who sells skip-it tokens, dressed as a messenger, and his stock.</summary>
public static class SkipItArt
{
    static readonly Mesh Token = MeshKit.Build(kit => AddToken(kit));

    static readonly Mesh WingedHat = MeshKit.Build(kit => kit.At(0, 0.2f, -0.04f).Turned(pitch: -14)
        .Lathe(Palette.Purple, 10, (0, 0), (0.66f, -0.03f), (0.44f, 0.1f), (0.34f, 0.32f), (0, 0.42f))
        .Lathe(Paint.Gold, 10, (0.46f, 0.09f), (0.42f, 0.18f))
        .BothSides(side => side.At(0.4f, 0.2f, 0).Prism(Color.White, 0.07f, (0, -0.08f), (0.36f, 0.1f), (0.52f, 0.56f), (0, 0.22f))));

    /// <summary>
    /// How far beside the seller the token turns over its column: clear of the wings of his hat as it sways and turns, where nearer
    /// its corner was drawn against the tip of a wing.
    /// </summary>
    const float EmblemAside = 2.45f;

    static readonly Mesh Stock = MeshKit.Build(kit =>
    {
        Greek.AddColumn(kit.At(EmblemAside, 0, 0.3f).Scaled(0.7f), 1.5f);
        // His crate of tokens stands a stride off his side: at his elbow the tokens on it were drawn against his shoulder, as one
        // more loose in the air by him.
        var crate = kit.At(-2.1f, 0, 0.2f).Turned(-15);
        Greek.AddCrate(crate.Scaled(1.15f));
        for (var i = 0; i < 3; i++)
            AddToken(crate.At(0, 1.1f + 0.1f * i, 0).Turned(22 * i - 20, 90).Scaled(0.6f));
        Greek.AddAmphora(kit.At(-2.3f, 0, 1.1f).Scaled(0.8f));
        // His stall behind him: a counter hung with his colour under a striped awning, as the market's stalls have, so that he
        // keeps a shop and does not stand alone by a box.
        var stall = kit.At(StallMiddle);
        Greek.AddAwning(stall, StallSize.X, StallSize.Y, Palette.Purple);
        stall.At(0, 0, 0.1f).Block(Palette.Wood, StallSize.X - 0.6f, 0.85f, 0.7f, 0.05f)
            .At(0, 0.5f, -0.36f).Box(Paint.Shiny(Palette.Purple), StallSize.X - 1.4f, 0.5f, 0.04f);
        AddToken(stall.At(0.7f, 0.92f, 0.1f).Turned(-10, 90).Scaled(0.5f));
    });

    /// <summary>Where the middle of the seller's stall stands from him, behind him, and how wide and deep it is.</summary>
    public static readonly Vector3 StallMiddle = new(-0.3f, 0, 1.35f);

    public static readonly Vector2 StallSize = new(3.8f, 1.5f);

    /// <summary>About 5 units wide, facing south.</summary>
    public static Node Seller()
    {
        var figure = new Figure(Palette.Marble, new(Clips.Wave), variant: 1).Scaled(1.25f).Turned(180);
        figure.Wear(WingedHat);
        figure.WearCape(Palette.Purple);
        var emblem = new Model(Token).At(EmblemAside, 2.3f, 0.3f).Turned(0, 25)
            .Moving(Motions.Bob(0.15f, 2).And(Motions.Sway(Vector3.UnitY, 25, 3)));
        return new Node().With(figure, new Model(Stock), emblem);
    }

    static void AddToken(MeshKit kit)
    {
        kit.Box(Paint.Gold, 1.62f, 1.12f, 0.1f, 0.04f).Box(Paint.Shiny(Palette.Purple), 1.46f, 0.96f, 0.16f, 0.04f);
        foreach (var x in (ReadOnlySpan<float>)[-0.42f, 0.04f])
            kit.At(x, 0, 0).Prism(Paint.Glowing(Color.White, 0.4f), 0.22f, (0, -0.3f), (0.44f, 0), (0, 0.3f));
    }
}
