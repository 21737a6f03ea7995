/*
 * Builds the title scene in two layers: a modelled island with its own camera, and a canvas over
 * it with the title and a progress bar. AddTo returns the bar, so that its caller can drive it or
 * hide it.
 */
namespace Stonemile.Game.Frame;

/// <summary>The title picture: the player pushing the rock over a small island.</summary>
static class LoadingView
{
    public static readonly Color Sky = Color.Hex(0x129ED9);

    /// <summary>Builds the picture and gives its progress bar.</summary>
    public static CustomSliderFill AddTo(Scene scene)
    {
        // The island, the sea and the strewn details are all made from this one outline, so a
        // change to it keeps them matched.
        var shore = Polygon.Ellipse(new(0, 0.5f), 10.5f, 6, corners: 48);
        // Shares the rock's depth of -1 and stands 3.1 to its side; move one and the other must
        // follow, or the push no longer lines up.
        var pusher = PlayerArt.Create().At(3.1f, 0, -1).Turned(-90);
        pusher.Animator.SetBool("push", true);
        scene.Root.With(
            IslandArt.Create(shore, IslandStyle.Meadow), SeaArt.Create([(shore, IslandArt.BeachWidth)]),
            Tiles.Strew(shore, 1.3f, _ => true, Nature.MeadowDetail), pusher,
            new Model(RockArt.Ball).At(0, 2.4f, -1).Scaled(2.5f).Moving(Motions.Spin(Vector3.UnitZ, 25)),
            new Model(Nature.Palm).At(-7.5f, 0, 2).Turned(160), new Model(Nature.Palm).At(7, 0, 2.5f),
                new Model(Greek.Column).At(-4, 0, 3.5f),
            new Model(Nature.Bush).At(5, 0, 3.6f), new Model(Nature.GoldVein).At(-6, 0, -2.2f),
                new Model(Nature.FloweringBush).At(7.5f, 0, -1.5f),
            new Node().At(0, 2.6f, 0).With(new Camera(new(Pitch: 33, Yaw: 0, Distance: 58, FieldOfView: 27))));

        var bar = new CustomSliderFill(Palette.Gold, height: 56).Sized(width: 900);
        scene.Root.Add(new Canvas(Layers.Hud).With(
            Outlined("STONEMILE", 210).Tinted(Palette.Yellow).Anchored(Anchor.Top).Spaced(top: 70),
            bar.Anchored(Anchor.Bottom).Spaced(bottom: 70)));
        return bar;
    }
}
