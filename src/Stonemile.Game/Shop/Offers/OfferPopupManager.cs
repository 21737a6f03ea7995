/*
 * Reports its panels as closed and does nothing when asked to load, activate, disable or close an
 * offer or when told of a purchase, so a caller sees no popup and no change of state.
 */
namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class OfferPopupManager : Component
{
    public bool IsEnergyOfferPanelShown => false;

    public void LoadOfferPopupData() { }

    public void ActivatePopupOffer(OfferPopupType type, float delay) { }

    public bool isStarterPackPanelOpen => false;

    public bool isStarterPack2PanelOpen => false;

    public bool isEnergyBundlePanelActive => false;

    public void StarterPackBuySuccess() { }

    public void StarterPack2BuySuccess() { }

    public void EnergyBundleOfferBuySuccess() { }

    public void DisableOffer(OfferPopupType type) { }

    public void ClosePanelIfOpen(OfferPopupType type) { }

    public void UpdateEnergyOfferGemText() { }
}
