/*
 * Builds the offer pop-ups of a scene and wires them together. Add first creates the
 * OfferPopupManager, because each later PackView takes its panel timer from it. The pack offers
 * and the energy offer follow, and the island packs last, on terms from RemoteValues.
 */
namespace Stonemile.Game.Shop;

static class PopupsSetup
{
    public static void Add(Scene scene)
    {
        // Lazy: the spread on the next line runs it, so each record is made just once.
        var records = OfferContent.Kinds.Select(kind => new OfferPopupUIProperty(kind, scene.Engine.Saves));
        var offers = scene.Add(new OfferPopupManager([.. records]));
        // AddFirst puts each button ahead of those before it, so the last enum value ends up
        // first.
        foreach (var type in Enum.GetValues<OfferPopupType>())
            scene.Find<Hud>().RightSide.AddFirst(offers[type].button).Clicked += () => offers.OfferButtonClick(type);

        var starterPack = scene.Add(new StarterPackOffer(scene, ViewOf(OfferPopupType.StarterPack)));
        scene.Add(new StarterPack2Offer(scene, ViewOf(OfferPopupType.StarterPack2)));
        scene.Add(new EnergyBundleOffer(scene, ViewOf(OfferPopupType.EnergyBundle)));
        // Energy shares the starter pack's purchase screen, so the starter pack must exist by now.
        AddEnergy(scene, new(offers[OfferPopupType.Energy].panelTimer), starterPack.Screen);

        var remoteValues = scene.Find<RemoteValues>();
        var (islands, raid) = (remoteValues.GetIceAndFireIslandPackOfferConfig(), remoteValues.GetRaidIslandPackConfig());
        scene.Add(new IceAndFireIslandOfferManager(
            AddPack(OfferContent.IcePack, new(islands.iceIslandPackGemCount, islands.iceIslandPackPrestigeCount,
                islands.isIcePackActive, islands.isIcePackOnScreenButtonEnabled)),
            AddPack(OfferContent.FirePack, new(islands.fireIslandPackGemCount, islands.fireIslandPackPrestigeCount,
                islands.isFirePackActive, islands.isFirePackOnScreenButtonEnabled))));
        // Passes two terms where the ice and fire packs pass four; the others keep the defaults of
        // IslandPackTerms.
        scene.Add(new RaidIslandOfferManager(AddPack(OfferContent.RaidPack, new(raid.gem, raid.prestigePoints))));

        PackView ViewOf(OfferPopupType type) => new(OfferContent.Of(type), offers[type].panelTimer);

        IslandPackOffer AddPack(IslandPack pack, IslandPackTerms terms) =>
            scene.Add(new IslandPackOffer(scene, ViewOf(pack.Type), pack, terms));
    }

    static void AddEnergy(Scene scene, EnergyOfferView view, PurchaseScreen screen)
    {
        var offer = scene.Add(new EnergyOffer(scene, view, screen));
        scene.Add(new OfferPanelEnergyAddRwButton(view.goods.adButton));
        view.goods.oneButton.Clicked += () => offer.OnEnergyBoughtWithGem(0);
        view.goods.multipleButton.Clicked += () => offer.OnEnergyBoughtWithGem(1);
    }
}
