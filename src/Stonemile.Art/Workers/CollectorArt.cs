/*
 * Assembles a basket carrier: Create dresses a figure and hangs the empty Basket on its torso, so
 * that it moves with the body, and leaves out Load, which takes its own tint.
 */
namespace Stonemile.Art;

public static class CollectorArt
{
    /// <summary>What fills the basket; it takes a tint.</summary>
    public static readonly Mesh Load = MeshKit.Build(kit => kit.At(0, 0.95f, -0.7f).Rock(Paint.Tinted with { Shine = 1 }, 0.3f, detail: 0)
        .Around(4, (lump, i) => lump.At(0, -0.16f, 0.26f).Rock(Paint.Tinted with { Shine = 1 }, 0.22f, i, detail: 0)));

    /// <summary>
    /// The disc lies at -0.1 + 0.86 = 0.76, and Load's outer lumps centre at 0.79, half sunk in it.
    /// </summary>
    static readonly Mesh Basket = MeshKit.Build(kit => kit.At(0, -0.1f, -0.7f).Rough().Cylinder(Palette.Wood, 0.32f, 0.85f, 8, 0.5f)
        .At(0, 0.86f, 0).Torus(Palette.DarkWood, 0.48f, 0.06f, 8).Disc(Palette.DarkWood.Shade(0.6f), 0.46f, 8));

    /// <summary>A runner with a basket on the back.</summary>
    public static Figure Create(Color clothes, Mesh hat, int variant = 0)
    {
        var figure = new Figure(clothes, WorkerClips.Collector, variant).Scaled(1.1f);
        figure.Wear(hat, clothes);
        figure.Torso.Add(new Model(Basket));
        return figure;
    }
}
