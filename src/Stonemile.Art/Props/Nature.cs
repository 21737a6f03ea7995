/*
 * Builds plants and stones into static mesh fields, and offers two methods that add small ground
 * detail to a kit supplied by the caller. MeadowDetail chooses by chance among tuft, flower and
 * pebble, and Pebble is also what the fire and ice islands scatter, scaled and painted their own
 * way.
 */
namespace Stonemile.Art;

/// <summary>Trees, bushes and stones, each standing on its origin.</summary>
public static class Nature
{
    public static readonly Mesh Palm = MeshKit.Build(kit =>
    {
        var top = Vector3.Zero;
        for (var i = 0; i < 6; i++)
        {
            var from = top;
            // The sideways step grows with the square of i, so the trunk starts upright and bends
            // more toward its crown. After six lengths the top is at about (0.96, 4.32), and
            // fronds and nuts are placed from there.
            top += new Vector3(0.035f * i * i / 2, 0.72f, 0);
            // Each length widens upward, from 0.25 to 0.31 for the first, and the next starts
            // narrower at 0.236. That step makes the ringed bark, so don't match the radii.
            kit.Rod(Palette.Wood.Shade(i % 2 == 0 ? 0.92f : 0.8f), from, top, 0.25f - 0.014f * i, 5, 0.31f - 0.014f * i);
        }
        kit.At(top).Around(8, (frond, i) =>
            Frond(frond.Turned(pitch: i % 2 == 0 ? -16 : 6), Palette.Leaf.Shade(i % 2 == 0 ? 1.1f : 0.92f)));
        kit.At(top).Around(3, (nut, _) => nut.At(0, -0.25f, 0.28f).Rock(Palette.DarkWood, 0.2f, detail: 0));
    });

    public static readonly Mesh Cypress = MeshKit.Build(kit =>
    {
        kit.Cylinder(Palette.DarkWood, 0.16f, 0.6f, 5);
        kit.Rough().Lathe(Palette.DeepLeaf, 7, (0, 0.4f), (0.55f, 0.7f), (0.72f, 1.5f), (0.55f, 2.7f), (0.25f, 3.7f), (0, 4.3f));
    });

    public static readonly Mesh Olive = MeshKit.Build(kit =>
    {
        kit.Rod(Palette.DarkWood, default, new(0.15f, 1.7f, 0), 0.3f, 5, 0.18f);
        // The crown reaches down to about 1.2, so the trunk's end at 1.7 is hidden inside it.
        kit.At(0.1f, 2.3f, 0).Scaled(1, 0.8f, 1).Rock(Color.Hex(0x7CC94B), 1.35f, 1);
        kit.At(-0.85f, 1.8f, -0.4f).Rock(Palette.Leaf, 0.8f, 2, detail: 0);
        kit.At(1.05f, 1.85f, -0.3f).Rock(Palette.Leaf, 0.75f, 3, detail: 0);
    });

    public static readonly Mesh Bush = MeshKit.Build(kit =>
    {
        kit.At(0, 0.35f, 0).Scaled(1, 0.85f, 1).Rock(Color.Hex(0x45B548), 0.75f, 4);
        kit.At(0.7f, 0.22f, -0.25f).Rock(Palette.Leaf, 0.5f, 5, detail: 0);
    });

    public static readonly Mesh FloweringBush = MeshKit.Build(kit => kit.At(0, 0.35f, 0).Rock(Palette.DeepLeaf.Lighten(0.1f), 0.7f, 6)
        .Around(7, (bloom, i) => bloom.Turned(pitch: -20 - 18 * (i % 3)).At(0, 0, 0.68f).Rock(Color.Hex(0xFF7FB8), 0.16f, i, detail: 0)));

    /// <summary>Grey unless tinted.</summary>
    public static readonly Mesh Boulders = MeshKit.Build(kit =>
    {
        // Copying the tinted paint and changing its colour alone keeps the stone open to a tint.
        var stone = Paint.Tinted with { Color = Palette.Stone };
        // Within the ground that a boulder keeps the walker off, so that nobody who walks up to it stands in it.
        kit.At(0, 0.3f, 0).Scaled(1, 0.8f, 0.9f).Rock(stone, 0.74f, 7);
        kit.At(0.42f, 0.1f, -0.28f).Rock(stone, 0.28f, 8, detail: 0);
    });

    public static readonly Mesh GoldVein = MeshKit.Build(kit =>
    {
        kit.Scaled(1, 0.35f, 1).Rock(Palette.Stone, 1.1f, 9);
        kit.At(0, 0.55f, 0).Rock(Paint.Gold, 0.58f, 1, detail: 0)
            .Around(4, (lump, i) => lump.At(0, -0.2f, 0.62f).Rock(Paint.Gold, 0.3f, i, detail: 0));
    });

    /// <summary>Adds one small thing of a meadow: mostly a tuft, sometimes a flower or a pebble.</summary>
    public static void MeadowDetail(MeshKit kit, RandomSource random)
    {
        var kind = random.Range(0, 10);
        if (kind < 6)
        {
            kit.Around(3, (blade, i) =>
                blade.At(0, 0, 0.07f).Turned(pitch: 22).Lathe(Palette.Leaf.Lighten(0.08f * i), 3, (0.07f, 0), (0, 0.4f)));
        }
        else if (kind < 9)
        {
            // White is listed twice, so it holds two of the four places. This second draw happens
            // only for flowers, so how far the random source advances depends on the kind.
            var petals = random.Pick([Color.White, Color.White, Palette.Yellow, Color.Hex(0xFF8FB8)]);
            kit.At(0, 0.16f, 0).Disc(petals, 0.17f, 5).At(0, 0.02f, 0).Disc(Palette.Orange, 0.06f, 4);
        }
        else
        {
            Pebble(kit, Palette.Silver);
        }
    }

    public static void Pebble(MeshKit kit, Paint paint) => kit.Rough().Lathe(paint, 5, (0.2f, 0), (0.13f, 0.13f), (0, 0.16f));

    static void Frond(MeshKit kit, Color color)
    {
        (float Z, float Y, float Half)[] spine = [(0, 0, 0.08f), (0.8f, 0.38f, 0.4f), (1.6f, 0.25f, 0.36f), (2.4f, -0.4f, 0)];
        // Four spine points make three strips, hence the stop one short of the end. The last point
        // has no width, so the final strip closes to a tip.
        for (var i = 0; i + 1 < spine.Length; i++)
        {
            var (a, b) = (spine[i], spine[i + 1]);
            // One half of the leaf, mirrored by BothSides. Its outer edge hangs below the spine by
            // half its half-width, which folds the frond along the middle: at z 0.8 the spine is
            // at 0.38 and the edge at 0.18.
            kit.Rough().BothSides(side =>
                side.Face(color, new(0, a.Y, a.Z), new(0, b.Y, b.Z), new(b.Half, b.Y - b.Half / 2, b.Z),
                    new(a.Half, a.Y - a.Half / 2, a.Z)));
        }
    }
}
