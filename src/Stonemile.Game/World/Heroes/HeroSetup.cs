namespace Stonemile.Game.World;

static class HeroSetup
{
    /// <summary>The cage stands behind its pad and to one side, so that a player on the pad is not drawn against its bars, nor the
    /// price over his head across them or its floor's rim, and the pad's plate stands apart from that floor.</summary>
    static readonly Vector3 CageFromPad = new(5.1f, 0, 3.4f);

    /// <summary>
    /// The ground before the cage's floor, towards the camera, kept free of growth: where it starts before the floor's rim, how far
    /// it runs and how wide. The camera looks down from the south, and a tree's crown there rises over the cage and the hero in it.
    /// </summary>
    const float ClearBeforeTheFloor = 2.5f, ClearTo = 5, ClearRadius = 2.5f;

    /// <summary>
    /// The ground behind the pad, away from the camera, kept free of growth, how far and how wide: the sign over the head of the player
    /// on the plate is drawn up the picture over it, and over a tree's crown or a rock there it read as hung on them.
    /// </summary>
    const float BehindThePadTo = 6, BehindThePadRadius = 2.5f;

    /// <summary>
    /// The ground round the pad kept free of growth: a tree a few steps in front of it, toward the camera, has its crown drawn up the
    /// picture to the plate's rim.
    /// </summary>
    const float RoundThePad = 3.6f;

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
        landscape.Clear(site, RoundThePad);
        landscape.Clear(site, site + new Vector3(0, 0, BehindThePadTo), BehindThePadRadius);
        var before = site + CageFromPad - new Vector3(0, 0, HeroCage.FloorRadius + ClearBeforeTheFloor);
        landscape.Clear(before, before - new Vector3(0, 0, ClearTo), ClearRadius);
        var pad = scene.Root.Add(new PadView($"cage.{hero}", HeroContent.Of(hero).Bust).At(site));
        var cage = new HeroCage(scene, hero, site + CageFromPad);
        pad.StandingWith(cage.Parts).Attach(new HeroSavePanel(pad, hero, currency, cage));
    }
}
