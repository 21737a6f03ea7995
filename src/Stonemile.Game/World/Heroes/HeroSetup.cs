namespace Stonemile.Game.World;

static class HeroSetup
{
    /// <summary>
    /// The cage stands behind its pad and to one side: straight behind it, the price that rises over the head of a player on the pad
    /// would be drawn in the cage's bars.
    /// </summary>
    static readonly Vector3 CageFromPad = new(3.4f, 0, 3.4f);

    /// <summary>How far to the left of the pad's middle the price lifted over the player's head stands, clear of the cage's base.</summary>
    const float PriceAside = -1.2f;

    /// <summary>
    /// The ground behind the pad over which the lifted price is drawn, from the pad's far rim back, kept free of growth: a tree, a crag
    /// or a vent there reads as what the price floats over.
    /// </summary>
    const float UnderThePriceFrom = 1.5f, UnderThePriceTo = 5, UnderThePriceRadius = 1.3f;

    public static void Add(Scene scene)
    {
        scene.Add(new MinionsManager());
        foreach (var hero in HeroContent.Heroes)
            CreateBody(hero).AddTo(scene);
        AddPanel(scene);
        AddRansomPad(scene, MinionType.Water, CurrencyType.IceBlock, WorldMap.WaterHeroCage);
        AddRansomPad(scene, MinionType.Fire, CurrencyType.BossPiece, WorldMap.FireHeroCage);
    }

    static MinionBase CreateBody(Hero hero) => hero.minionType switch
    {
        MinionType.Pusher => new PusherMinion(hero),
        MinionType.Cannon => new CannonMinion(hero),
        _ => new ShooterMinion(hero),
    };

    static void AddPanel(Scene scene)
    {
        var view = new HeroPanelView();
        scene.Find<Hud>().BottomRight.Add(view.heroesButton);
        scene.Root.Add(view.heroesUIParentObject);
        var panel = scene.Add(new HeroPanel(view, new(scene)));
        view.heroesButton.Clicked += panel.HeroesButtonClick;
        view.closeButton.Clicked += panel.CloseHeroesUI;
        view.heroLevelUpButton.Clicked += panel.LevelUpButtonClick;
        foreach (var (index, tab) in view.heroTabs.Index())
            tab.Clicked += () => panel.HeroTabClick(index);
    }

    static void AddRansomPad(Scene scene, MinionType hero, CurrencyType currency, Vector3 site)
    {
        var landscape = scene.Find<Landscape>();
        landscape.Clear(site, 3);
        landscape.Clear(site + new Vector3(PriceAside, 0, UnderThePriceFrom), site + new Vector3(PriceAside, 0, UnderThePriceTo),
            UnderThePriceRadius);
        // The cage stands beyond the pad's far edge to the right: a price lifted over the player's head keeps to the left of its base.
        var pad = scene.Root.Add(new PadView($"cage.{hero}", HeroContent.Of(hero).Bust) { OverHeadAside = PriceAside }.At(site));
        var cage = new HeroCage(scene, hero, site + CageFromPad);
        pad.StandingWith(cage.Parts).Attach(new HeroSavePanel(pad, hero, currency, cage));
    }
}
