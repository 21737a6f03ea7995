namespace Stonemile.Art;

/// <summary>The floor tokens, the villager with his double offer, and the sparks of a speed bonus.</summary>
public static class OfferArt
{
    /// <summary>How high a token's middle hangs over the ground.</summary>
    public const float TokenHeight = 1.5f;

    const float IdlePeriod = 5;

    static readonly Color Sacking = Color.Hex(0xC98F55);

    public static readonly Motion TokenIdle =
        Motions.Pulse(0.1f, IdlePeriod).And(Motions.Sway(Vector3.UnitY, 20, IdlePeriod)).And(Motions.Bob(0.4f, IdlePeriod));

    public static readonly Mesh GoldToken = MeshKit.Build(kit => AddGoldSack(kit.Turned(pitch: 18).At(0, -0.9f, 0).Scaled(1.15f)));

    /// <summary>A winged medallion that leans back to face the camera.</summary>
    public static readonly Mesh SpeedToken = MeshKit.Build(kit =>
    {
        var face = kit.Turned(pitch: 35);
        face.Turned(pitch: 90).At(0, -0.12f, 0).Cylinder(Paint.Glowing(Palette.Blue, 0.4f), 0.9f, 0.24f, 14)
            .At(0, 0.12f, 0).Smooth().Torus(Paint.Gold, 0.9f, 0.17f, 14);
        foreach (var x in new[] { -0.48f, 0 })
        {
            var chevron = face.At(x, 0, 0);
            chevron.Prism(Paint.Glowing(Color.White, 0.7f), 0.34f, (-0.05f, 0.42f), (0.22f, 0.42f), (0.56f, 0), (0.29f, 0));
            chevron.Prism(Paint.Glowing(Color.White, 0.7f), 0.34f, (-0.05f, -0.42f), (0.22f, -0.42f), (0.56f, 0), (0.29f, 0));
        }
        face.BothSides(side =>
        {
            for (var i = 0; i < 3; i++)
            {
                side.At(0.85f, 0.2f - 0.22f * i, 0.05f * i).Turned(roll: 38 - 24 * i).Scaled(1 - 0.17f * i)
                    .Prism(Paint.Glowing(Color.White, 0.5f), 0.1f, (0, -0.18f), (0.85f, -0.18f), (1.3f, 0.2f), (0, 0.18f));
            }
        });
    });

    public static readonly Sprite GoldSackPicture = Portrait.Of("gold sack", MeshKit.Build(kit =>
    {
        AddGoldSack(kit);
        for (var i = 0; i < 3; i++)
            kit.BothSides(side => side.At(0.55f + 0.24f * i, 0.15f, -0.75f + 0.3f * i).Rock(Paint.Gold, 0.24f - 0.02f * i, i, detail: 0));
    }), yaw: 10);

    public static readonly Sprite VillagerPortrait = Portrait.OfFigure("villager", Palette.Teal, DressVillager, variant: 1);

    static readonly AnimationSet Waving = new(Clips.Wave);

    /// <summary>A sack of gold and a crate of stars, one on each side of the villager.</summary>
    static readonly Mesh Wares = MeshKit.Build(kit =>
    {
        AddGoldSack(kit.At(-1.45f, 0, 0.2f).Scaled(0.8f));
        var crate = kit.At(1.45f, 0, 0.2f).Turned(15);
        Greek.AddCrate(crate);
        crate.At(0, 0.95f, 0).Around(3, (gem, _) =>
            gem.At(0, 0, 0.24f).Turned(pitch: 20).Lathe(Paint.Glowing(Palette.Purple, 0.4f), 4, (0, -0.2f), (0.24f, 0.2f), (0, 0.6f)));
    });

    /// <summary>The glow on the ground under a token that has landed.</summary>
    public static Node TokenCircle(Color color) =>
        new Node().With(new Model(Effects.Ring) { Tint = color }.Scaled(1.4f).At(0, 0.01f, 0), Effects.Aura(color, 1.2f));

    public static Node Villager()
    {
        var figure = new Figure(Palette.Teal, Waving, variant: 1).Scaled(1.25f).Turned(180);
        DressVillager(figure);
        return new Node().With(figure, new Model(Wares));
    }

    /// <summary>Sparks that stream out behind a runner; add them to a node that faces the way it goes.</summary>
    public static Particles SpeedSparks(Color color) => new Particles(new ParticleStyle(Effects.Spark, color)
    {
        Rate = 24, Life = 0.7f, Speed = 4, Spread = 20, Radius = 0.7f, Gravity = 0, Size = 0.34f,
    }).At(0, 0.8f, -0.5f).Turned(0, pitch: -75);

    static void DressVillager(Figure figure)
    {
        figure.Wear(Outfits.StrawHat, Palette.Red);
        // Grey all over, so that the beard reads as one and not as a cloth over his mouth.
        figure.Hair.Tint = figure.Wear(Outfits.Beard, Palette.Silver).Tint;
    }

    static void AddGoldSack(MeshKit kit)
    {
        kit.Smooth().Lathe(Sacking, 10, (0, 0), (0.55f, 0.04f), (0.8f, 0.45f), (0.7f, 0.9f), (0.42f, 1.15f), (0.62f, 1.4f), (0, 1.3f));
        kit.At(0, 1.14f, 0).Smooth().Torus(Palette.Red, 0.45f, 0.08f);
        kit.At(0, 1.42f, 0).Around(5, (nugget, i) => nugget.At(0, 0, 0.3f).Rock(Paint.Gold, 0.25f, i, detail: 0));
        kit.At(0, 1.62f, 0).Rock(Paint.Gold, 0.27f, detail: 0);
        kit.At(0, 0.58f, -0.7f).Turned(pitch: -82).Cylinder(Paint.Gold, 0.32f, 0.13f, 10)
            .Cylinder(Paint.Gold.Shade(0.85f), 0.2f, 0.16f, 10);
    }
}
