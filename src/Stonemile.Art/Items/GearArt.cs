namespace Stonemile.Art;

/// <summary>How gear looks on a figure, and the colours of the seven rarities.</summary>
public static class GearArt
{
    public static readonly IReadOnlyList<Color> RarityColors =
        [Color.Hex(0xB4BCCB), Color.Hex(0x6BD647), Color.Hex(0x45AEFA), Color.Hex(0xB56CF5), Color.Hex(0xFFB02E), Color.Hex(0xF5524F),
            Color.Hex(0x35E6D2)];

    public static readonly Mesh Glove = MeshKit.Build(kit =>
        kit.Smooth().Ball(Paint.Tinted, 0.19f, 6).At(0, 0.16f, 0).Torus(Palette.Cream, 0.13f, 0.05f, 6));

    public static readonly Mesh Boot = MeshKit.Build(kit =>
    {
        kit.At(0, -0.43f, 0.06f).Box(Paint.Tinted, 0.27f, 0.18f, 0.42f, 0.05f);
        kit.At(0, -0.4f, 0).Smooth().Lathe(Paint.Tinted, 6, (0.15f, 0), (0.18f, 0.24f));
    });

    /// <summary>By rarity: each is larger and more ornate than the last.</summary>
    public static readonly IReadOnlyList<Mesh> Swords = ByRarity((kit, metal, rarity) =>
    {
        kit.Block(Palette.DarkWood, 0.1f, 0.5f, 0.1f).At(0, 0.46f, 0)
            .Block(rarity >= 2 ? Paint.Gold : Palette.Iron, 0.14f, 0.1f, 0.5f + 0.04f * rarity);
        AddBlade(kit.At(0, 0.56f, 0).Turned(90), metal, 0.15f + 0.01f * rarity);
        AddJewel(kit.At(0, 0.52f, 0), rarity);
    });

    /// <summary>Near the point of a sword of this rarity, where a swing shows best.</summary>
    public static Vector3 SwordTip(int rarity) => Vector3.Transform(new Vector3(0, 1.5f - HeldDrop, 0) * HeldScale(rarity), HeldTurn);

    public static readonly IReadOnlyList<Mesh> Pickaxes = ByRarity((kit, metal, rarity) =>
    {
        kit.Cylinder(Palette.Wood, 0.06f, 1.35f, 5);
        kit.At(0, 1.2f, 0).Around(2, (half, _) => half.Rod(metal, default, new(0, -0.22f, 0.62f), 0.13f + 0.008f * rarity, 4, 0.01f));
        AddJewel(kit.At(0, 1.22f, 0), rarity);
    });

    /// <summary>The pedestal of the gear showroom, between two columns.</summary>
    public static readonly Mesh Pedestal = MeshKit.Build(kit =>
    {
        kit.Cylinder(Palette.Marble.Shade(0.95f), 2.3f, 0.2f, 20).Cylinder(Palette.Marble, 1.8f, 0.4f, 20).At(0, 0.41f, 0)
            .Ring(Paint.Gold, 1.45f, 1.6f);
        kit.BothSides(side => Greek.AddColumn(side.At(2.4f, 0, 4), 3.4f).At(0, 3.7f, 0).Smooth().Ball(Paint.Gold, 0.32f));
    });

    // How a sword or pickaxe lies in the hand.
    const float HeldPitch = 80, HeldDrop = 0.25f;
    static readonly Quaternion HeldTurn = Geometry.Euler(HeldPitch, 0, 0);

    static float HeldScale(int rarity) => 0.85f + 0.05f * rarity;

    static Mesh[] ByRarity(Action<MeshKit, Paint, int> add) => [.. RarityColors.Select((color, rarity) => MeshKit.Build(kit =>
        add(kit.Turned(pitch: HeldPitch).Scaled(HeldScale(rarity)).At(0, -HeldDrop, 0),
            Paint.Shiny(color.Lighten(0.25f)) with { Glow = 0.1f * rarity }, rarity)))];

    /// <summary>
    /// A blade from its hilt up, ridged down its middle and ground thin to both edges, so that the light falls differently on each
    /// side of the ridge. Cut flat, as thick at its edges as at its middle, it was lit as one slab and read as a plank.
    /// </summary>
    /// <param name="shoulder">Half its width where it starts to narrow to the point.</param>
    static void AddBlade(MeshKit kit, Paint metal, float shoulder)
    {
        const float Ridge = 0.05f, Base = 0.12f, Narrows = 0.8f, Point = 1.1f;
        kit.BothSides(side =>
        {
            foreach (var face in (float[])[1, -1])
            {
                Vector3 root = new(0, 0, Ridge * face), up = new(0, Narrows, Ridge * face);
                Vector3 foot = new(Base, 0, 0), edge = new(shoulder, Narrows, 0), tip = new(0, Point, 0);
                // Its corners go round anticlockwise as seen from outside, whichever face and side they are on.
                Vector3[] quad = [root, foot, edge, up], point = [up, edge, tip];
                var isMirrored = face < 0;
                side.Face(metal, isMirrored ? [.. quad.Reverse()] : quad).Face(metal, isMirrored ? [.. point.Reverse()] : point);
            }
            side.Face(metal, new(0, 0, Ridge), new(0, 0, -Ridge), new(Base, 0, 0));
        });
    }

    static void AddJewel(MeshKit kit, int rarity)
    {
        if (rarity >= 3)
            kit.Rock(Paint.Glowing(Color.White, 0.7f), 0.1f + 0.012f * rarity, detail: 0);
    }
}
