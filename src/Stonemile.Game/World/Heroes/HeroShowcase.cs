namespace Stonemile.Game.World;

/// <summary>An islet far from everything, on which the hero screen presents one hero at a time.</summary>
public sealed class HeroShowcase
{
    const float Size = 2, CagedSize = 1.4f, Facing = 185, EntrySeconds = 0.5f;

    /// <summary>
    /// How far further one who carries a load on his back is turned, so that it shows beside him and his fists stay clear of his
    /// face: facing the camera, Atlas hid his world behind his head and shoulders, and in the world it is the first thing seen of
    /// him. Turned the other way, his raised fist was drawn across his beard.
    /// </summary>
    const float LoadShown = -40;

    static readonly Vector3 Site = new(-195, 0, -110);

    /// <summary>
    /// Where the islet's front lies under the panel docked at the picture's right, kept clear of growth: the panel hid a tree's
    /// crown there, and its trunk stood out under the panel's foot as a post with nothing on it.
    /// </summary>
    public static readonly Vector3 UnderThePanel = new(8, 0, -3);

    readonly IReadOnlyList<Node> heroObjects;
    readonly Node camera, bars;
    readonly Particles celebration = Effects.Celebration(Palette.Gold);
    readonly Hud hud;

    public HeroShowcase(Scene scene)
    {
        var landscape = scene.Find<Landscape>();
        Growth[] growth = [new(Nature.Bush, 1), new(Nature.FloweringBush, 1), new(Nature.Cypress, 4.3f)];
        landscape.AddIsland(Polygon.Ellipse(Site.XZ(), 12, 11), IslandStyle.Olympian, new(growth, growth, Nature.MeadowDetail),
            isWalkable: false);
        landscape.AddProp(Paving.Plaza(3, Palette.Marble, Palette.Gold), Site, 3.4f);
        landscape.Clear(Site, Site + new Vector3(2, 0, -12), 5);
        landscape.Clear(Site + UnderThePanel, Site + UnderThePanel - Vector3.UnitZ * 12, 4.5f);
        foreach (var side in new[] { -1, 1 })
            landscape.AddProp(Greek.Column, Site + new Vector3(3.4f * side, 0, 3), 1).Scaled(1.4f);

        heroObjects = [.. HeroContent.Heroes.Select(hero =>
            new Node().Hidden().With(hero.CreateFigure().Moving(Motions.Sway(Vector3.UnitY, 14, 6))))];
        bars = HeroArt.CageModel(Palette.Iron);
        bars.LocalScale = new(1.5f, 1.55f, 1.5f);
        camera = new Node().Hidden()
            .With(new Camera(new(Pitch: 16, Yaw: 0, Distance: 30, FieldOfView: 27, Offset: new(4.3f, 3.5f, 0))) { BlendSeconds = 0 });
        scene.Root.Add(new Node("hero showcase").At(Site).With(heroObjects).With(bars, camera, celebration.Scaled(1.6f)));
        hud = scene.Find<Hud>();
    }

    public void SetOpen(Component holder, bool isOpen)
    {
        camera.SetActive(isOpen);
        hud.SetOutOfSight(holder, isOpen);
        heroObjects.SetActive(false);
    }

    public void Present(int index, bool isLocked)
    {
        heroObjects.ShowOnly(index);
        bars.SetActive(isLocked);
        var hero = heroObjects[index];
        foreach (var figure in hero.Children.OfType<Figure>())
            figure.Animator.SetBool(HeroArt.Caged, isLocked);
        hero.KillTweens();
        // Caged, smaller, so that his torch, his flames and his hands stay a bar's breadth inside the bars as he sways, not drawn
        // across them.
        hero.Scaled(0).Turned(Facing + (HeroContent.Heroes[index].Load.Radius > 0 ? LoadShown : 0))
            .ScaleTo(isLocked ? CagedSize : Size, EntrySeconds, Ease.OutBack);
        hero.TurnBy(new(0, 360, 0), EntrySeconds, Ease.OutBack);
    }

    public void Celebrate() => celebration.Play();
}
