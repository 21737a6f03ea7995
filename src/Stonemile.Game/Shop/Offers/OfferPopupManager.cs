namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class OfferPopupManager : Component
{
    public bool IsEnergyOfferPanelShown => false;

    public void LoadOfferPopupData() { }

    public void ActivatePopupOffer(OfferPopupType type, float delay) { }
}
