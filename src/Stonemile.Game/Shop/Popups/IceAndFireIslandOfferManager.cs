/*
 * Ties each island pack to the collector it pays for. OnCreate subscribes to both packs' Bought
 * events, so a purchase passed to BuySuccess comes back as Unlock, which makes that collector
 * permanent and reports it.
 */
namespace Stonemile.Game.Shop;

/// <summary>The packs of the ice and the fire island, each of which makes its island's collector permanent.</summary>
public sealed class IceAndFireIslandOfferManager(IslandPackOffer ice, IslandPackOffer fire) : Component
{
    [Peer] IceCollectorManager iceCollectorManager = null!;
    [Peer] FireCollectorManager fireCollectorManager = null!;
    [Peer] EventSender eventSender = null!;

    public bool IsIceIslandPackBougtht() => ice.IsBought;

    public bool IsFireIslandPackBougtht() => fire.IsBought;

    public void ShowFullScreenOffer(OfferPopupType type)
    {
        // Types other than the two packs' own fall through and open nothing.
        if (type == ice.Kind.Type)
            ice.ShowFullScreenOffer();
        else if (type == fire.Kind.Type)
            fire.ShowFullScreenOffer();
    }

    public void IceIslandPackBuySuccess() => ice.BuySuccess();

    public void FireIslandPackBuySuccess() => fire.BuySuccess();

    protected override void OnCreate()
    {
        // The subscription has to be in place before a purchase arrives, since BuySuccess ignores
        // a pack already bought and Bought would not be raised again.
        ice.Bought += () => Unlock(iceCollectorManager, "ice");
        fire.Bought += () => Unlock(fireCollectorManager, "fire");
    }

    void Unlock(HiredCollectorManager collector, string collectorType)
    {
        collector.UnlockPermanent();
        eventSender.SendCollector(collectorType, "unlock_permanent");
    }
}
