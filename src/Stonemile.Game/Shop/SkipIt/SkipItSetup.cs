namespace Stonemile.Game.Shop;

static class SkipItSetup
{
    public static void Add(Scene scene)
    {
        // In line with the extra currencies' toggle under it, as one of its rows: a shorter pill of its own read as apart from both.
        var counter = CurrencyView.RowCounter("hud.skipIts", Icons.SkipIt).Hidden();
        counter.Line.Add(scene.Find<HudShortcuts>().plusSignOnSkipItIcon);
        scene.Add(new SkipItManager(scene.Find<Hud>().BesideLeft.AddFirst(counter)));

        var view = new SkipItShopView(scene.Find<OfferPopupManager>()[OfferPopupType.SkipItOffer].panelTimer);
        scene.Root.With(view.onlySkipItShopFadeGroup, view.onboardingCanvas);
        var shop = scene.Add(new OnlySkipItShopManager(scene, view, AddVillager(scene)));
        view.panel.CloseButton.Clicked += shop.RejectButtonClick;
        view.freeSkipItButton.Clicked += shop.FreeSkipItButtonClick;
        view.closeOnboardingButton.Clicked += shop.CloseOnboardingButtonClick;
    }

    static Node AddVillager(Scene scene)
    {
        // Named under its icon, as the other pads are priced or levelled under theirs: an icon alone on a plate read as unfinished.
        var pad = new PadView("skipItVillager", Icons.SkipIt).WithCaption(Outlined("Skip-it", 38).Named("skipItVillager.sign"));
        pad.Attach(new SkipItVillagerPad(pad));
        var seller = SkipItArt.Seller().At(0, 0, 2.6f).With(new Solid(Shape.Box(5, 1)));
        seller.Add(new Node().At(SkipItArt.StallMiddle).With(new Solid(Shape.Box(SkipItArt.StallSize.X, SkipItArt.StallSize.Y))));
        scene.Find<Landscape>().Clear(WorldMap.SkipItVillager, WorldMap.SkipItVillager + seller.LocalPosition, 3);
        return scene.Root.Add(new Node().At(WorldMap.SkipItVillager).With(pad, seller).Hidden());
    }
}

sealed class SkipItVillagerPad(PadView view) : Pad(view)
{
    [Peer] OnlySkipItShopManager shop = null!;
    [Peer] RealTimeManager realTimeManager = null!;

    protected override bool IsReady => realTimeManager.isTimeLoaded;

    protected override void OnPlayerRests() => shop.OpenOnlySkipItShop();

    protected override void OnPlayerLeaves() { }
}
