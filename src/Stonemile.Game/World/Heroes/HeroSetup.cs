namespace Stonemile.Game.World;

static class HeroSetup
{
    /// <summary>The cage stands behind its pad and to one side, so that a player on the pad is not drawn against its bars, nor the
    /// price over his head across them or its floor's rim, and the pad's plate stands apart from that floor.</summary>
    static readonly Vector3 CageFromPad = new(5.1f, 0, 3.4f);

    /// <summary>
    /// The price stands before the cage's floor while the player is on the plate, as a pad's price stands at its plate's front: by
    /// the pad, over his head, it read as the price of the plate under him. It stands that far before the floor's rim, where its
    /// letters come down to the rim's foot on the screen.
    /// </summary>
    const float PriceBeforeTheFloor = 2.5f;

    /// <summary>
    /// The ground before the price, towards the camera, kept free of growth, how far and how wide: a tree's crown there rises into
    /// the price, which reads as hung on the tree.
    /// </summary>
    const float BeforeThePriceTo = 5, BeforeThePriceRadius = 2.5f;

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
        var price = site + CageFromPad - new Vector3(0, 0, HeroCage.FloorRadius + PriceBeforeTheFloor);
        landscape.Clear(price, price - new Vector3(0, 0, BeforeThePriceTo), BeforeThePriceRadius);
        var pad = scene.Root.Add(new PadView($"cage.{hero}", HeroContent.Of(hero).Bust).At(site));
        var cage = new HeroCage(scene, hero, site + CageFromPad);
        pad.StandingWith(cage.Parts).SignedAt(price).Attach(new HeroSavePanel(pad, hero, currency, cage));
    }
}
