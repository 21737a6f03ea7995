/*
 * Models three merchants and their wagons. One Wagon builder makes all the wagons, which differ
 * only in the goods of one basket, and one Dress method makes all the figures from clothes, hat,
 * beard and variant. Each call for a merchant gives a new Figure, while the purse and the waving
 * animation are shared.
 */
namespace Stonemile.Art;

/// <summary>The travelling merchants of the outer islands.</summary>
public static class MerchantArt
{
    /// <summary>
    /// Odd, so that one stripe lies in the middle: i - 3 runs from -3 to 3, placing stripes 0.58
    /// wide from -1.74 to 1.74, edge to edge, with a tinted one at both ends.
    /// </summary>
    const int Stripes = 7;

    /// <summary>
    /// A wagon of gems, gold and its island's own goods, which it shows to the south: ice on the ice island's, embers on the fire
    /// island's, so that the two merchants' wagons do not carry the same baskets. Half of the awning's stripes take a tint.
    /// </summary>
    public static readonly Mesh IceWagon = Wagon(Paint.Shiny(Palette.Ice)), FireWagon = Wagon(Paint.Shiny(Palette.Lava)),
        RaidWagon = Wagon(Paint.Shiny(Palette.Purple));

    public static readonly IReadOnlyList<Mesh> Wagons = [IceWagon, FireWagon, RaidWagon];

    static Mesh Wagon(Paint islandGoods) => MeshKit.Build(kit =>
    {
        // Each At counts from the one before it: the rim's middle is at 0.95 + 0.36 = 1.31 and its
        // top at 1.37, the height at which the baskets stand.
        kit.At(0, 0.95f, 0).Box(Palette.Wood, 3.6f, 0.7f, 1.9f, 0.08f).At(0, 0.36f, 0).Box(Palette.DarkWood, 3.8f, 0.12f, 2.1f);
        kit.At(0, 0.95f, -0.98f).Box(Paint.Tinted, 1.1f, 0.5f, 0.06f).At(0, 0, -0.04f).Scaled(1, 1, 0.4f).Ball(Paint.Gold, 0.18f, 6);
        kit.BothSides(side =>
        {
            // The back posts are taller because the awning slopes down to the south at 26 degrees;
            // 3.6 and 3.15 are about its height at z 0.9 and 0, so a new slope needs new posts.
            side.Rod(Palette.DarkWood, new(1.7f, 1.3f, 0.9f), new(1.7f, 3.6f, 0.9f), 0.08f);
            side.Rod(Palette.DarkWood, new(1.7f, 1.3f, 0), new(1.7f, 3.15f, 0), 0.08f);
            foreach (var z in new[] { -1.05f, 1.05f })
            {
                side.At(1.15f, 0.58f, z).Turned(pitch: 90).Torus(Palette.DarkWood, 0.5f, 0.09f).Ball(Paint.Gold, 0.14f, 5)
                    .Around(6, (spoke, _) => spoke.Rod(Palette.Sand, Vector3.Zero, new(0, 0, 0.48f), 0.045f, 4));
            }
        });
        for (var i = 0; i < Stripes; i++)
        {
            var stripe = kit.At((i - Stripes / 2) * 0.58f, 3.42f, 0.5f);
            var cloth = i % 2 == 0 ? Paint.Tinted : (Paint)Palette.Marble;
            stripe.Turned(pitch: -26).Box(cloth, 0.58f, 0.08f, 1.5f);
            stripe.At(0, -0.36f, -0.68f).Scaled(1, 0.8f, 0.2f).Ball(cloth, 0.29f, 6);
        }
        foreach (var (x, goods) in new[] { (-1.1f, Paint.Shiny(Palette.Pink)), (0, Paint.Gold), (1.1f, islandGoods) })
        {
            kit.At(x, 1.37f, -0.45f).Cylinder(Palette.Sand, 0.36f, 0.24f, 8, 0.5f).At(0, 0.42f, 0).Rock(goods, 0.26f, detail: 0)
                .Around(5, (piece, i) => piece.At(0, -0.13f, 0.28f).Rock(goods, 0.17f, i, detail: 0));
        }
    });

    /// <summary>
    /// The methods are handed over uncalled: Dress reads Waving and Purse, which are set further
    /// down and are still null at this point.
    /// </summary>
    public static readonly Sprite IcePortrait = Portrait.Of("ice merchant", Ice), FirePortrait = Portrait.Of("fire merchant", Fire);
    public static readonly Sprite RaidPortrait = Portrait.Of("raid merchant", Raid);

    static readonly AnimationSet Waving = new(Clips.Wave);

    static readonly Mesh Purse = MeshKit.Build(kit => kit.Smooth().At(0, -0.3f, 0.08f).Ball(Palette.Wood, 0.27f)
        .At(0, 0.2f, 0).Cylinder(Palette.Wood, 0.08f, 0.18f, 6, 0.17f).Torus(Paint.Gold, 0.11f, 0.04f, 6));

    public static Figure Ice() => Dress(Palette.Blue, Headgear.FurHat[3], Palette.Snow, 0);

    public static Figure Fire() => Dress(Palette.Red, Headgear.FloppyCap[3], Palette.Hairs[1], 2);

    public static Figure Raid() => Dress(Palette.Purple, Outfits.Laurel, Palette.Silver, 1);

    static Figure Dress(Color clothes, Mesh hat, Color beard, int variant)
    {
        var figure = new Figure(clothes, Waving, variant).Scaled(1.25f);
        figure.Wear(hat, clothes);
        figure.Wear(Outfits.Beard, beard);
        figure.WearCape(Palette.Gold);
        figure.LeftHand.Add(new Model(Purse));
        return figure;
    }
}
