namespace Stonemile.Game.Items;

static class BlackMarketSetup
{
    static readonly Vector3 BehindPad = new(0, 0, 3.3f);

    public static void Add(Scene scene)
    {
        var (view, traderView) = (new BlackMarketView(), new TraderView());
        scene.Root.With(view.bMarketCanvas, traderView.canvas);
        scene.Add(new BlackMarketManager());
        var stalls = new List<PadView>();
        foreach (var (type, site) in IslandLevelContent.StallOrder.Zip(WorldMap.Stalls))
        {
            var kind = BlackMarketContent.Of(type);
            var pad = AddStand(scene, $"stall.{type}", kind.Icon, site, new(StallArt.Stall) { Tint = kind.Awning });
            pad.Attach(new BlackMarket(type, pad, view));
            stalls.Add(pad);
        }

        var cart = AddStand(scene, "trader", Icons.Gem, WorldMap.Trader, new(StallArt.Cart), CartBack)
            // West of his cart, on the side away from his docked panel: east of it, beside the player on the pad, the panel's
            // edge cut him.
            .With(StallArt.Trader().At(-2.9f, 0, 1.05f).Turned(155));
        traderView.buyButton.Clicked += cart.Attach(new BlackMarketOfferManager(cart, traderView)).BuyButtonClick;
        scene.Add(new MarketLean([view.bMarketCanvas, traderView.canvas], stalls, cart));
    }

    /// <summary>A hidden pad with a stand behind it. Its patch of ground, with some crates, and a stall's pegged-out site, are there from the start.</summary>
    /// <summary>How much further back from its pad than a stall the trader's cart stands: its box and wheels stand higher over the
    /// ground than a stall's counter, and at a stall's place the cart's front was drawn over the head of the player on the pad.
    /// </summary>
    const float CartBack = 0.8f;

    /// <param name="back">How much further back than a stall the stand stands.</param>
    static PadView AddStand(Scene scene, string name, Sprite icon, Vector3 site, Model stand, float back = 0)
    {
        var landscape = scene.Find<Landscape>();
        landscape.Clear(site, site + BehindPad, 2.5f);
        landscape.AddProp(Paving.Patch, site + BehindPad * 0.7f, 0).Scaled(2.9f).Tint = Palette.Path;
        landscape.AddProp(Greek.Crates, site + BehindPad + new Vector3(-0.4f, 0, 0.5f), 0).Scaled(0.8f);
        if (stand.Mesh == StallArt.Stall)
            landscape.AddProp(StallArt.Site, site + BehindPad, 0);
        return scene.Root.Add(new PadView(name, icon).At(site).Hidden().With(stand.At(BehindPad + back * Vector3.UnitZ).With(new Solid(Shape.Box(4.2f, 2.4f))).With(new GroundBehind())));
    }
}
