/*
 * Links buy buttons to IAPManager through the PurchaseScreen objects of the scene. An
 * IAPRealButton passes on its product and source; the manager checks for a ban, shows that
 * source's waiting panel and starts the purchase. A failure carries no source, so it closes all
 * waiting panels and goes to the first open screen by FailureOrder.
 */
namespace Stonemile.Game.Shop;

/// <summary>Takes every tap on a buy button to the store, and every outcome back to the right screen.</summary>
public sealed class IAPButtonsManager : Component
{
    /// <summary>
    /// Lists every ItemTapSource: IndexOf gives -1 for a missing one, which would sort its screen
    /// first. Shop is last, so any other open screen wins over it.
    /// </summary>
    static readonly ItemTapSource[] FailureOrder =
    [
        ItemTapSource.OnlyGemShop, ItemTapSource.OfferPopup, ItemTapSource.IceIslandOffer, ItemTapSource.FireIslandOffer,
        ItemTapSource.StarterPack2Offer, ItemTapSource.EnergyBundleOffer, ItemTapSource.OnlySkipItShop, ItemTapSource.RaidIslandOffer,
        ItemTapSource.Shop,
    ];

    [Peer] IReadOnlyList<PurchaseScreen> screens = null!;
    [Peer] IAPManager iapManager = null!;
    [Peer] Kestavin kestavin = null!;
    [Peer] EventSender eventSender = null!;

    public void OnRealIAPButtonClick(IAPButtonType iAPButtonType, ItemTapSource itemTapSource) => kestavin.IsIapBanned((isBanned, _) =>
    {
        // The answer arrives in a callback, and the scene may have stopped by then.
        if (isBanned || !Scene.IsRunning)
            return;

        screens.First(screen => screen.Source == itemTapSource).purchasingPanel.Show();
        eventSender.SendIAPItemTapped(iAPButtonType, itemTapSource);
        // On false no result follows, so the waiting panel must be closed here.
        if (!iapManager.PurchaseProduct(IAPProduct.Of(iAPButtonType).productID))
            ShowFailure();
    });

    public void HidePurchasingPanels()
    {
        foreach (var screen in screens)
            screen.purchasingPanel.Hide();
    }

    public void ShowFailure()
    {
        HidePurchasingPanels();
        screens.OrderBy(screen => Array.IndexOf(FailureOrder, screen.Source)).First(screen => screen.IsOpen).purchaseFailedPanel.Show();
    }
}

/// <summary>Makes its button buy a product, and keeps the store's price on it.</summary>
public sealed class IAPRealButton(TextButton button, IAPButtonType iapButtonType, ItemTapSource itemTapSource) : Component
{
    [Peer] IAPButtonsManager iapButtonsManager = null!;
    [Peer] IAPManager iapManager = null!;

    /// <summary>A green button named "buy.TYPE".</summary>
    public static TextButton Create(IAPButtonType type, ItemTapSource source)
    {
        var button = Button($"buy.{type}", "...");
        return button.With(new IAPRealButton(button, type, source));
    }

    protected override void OnCreate() => button.Clicked += () => iapButtonsManager.OnRealIAPButtonClick(iapButtonType, itemTapSource);

    protected override void OnEnable() => Run(SetPrice());

    IEnumerable<Wait> SetPrice()
    {
        // Until then GetProduct gives null, which would leave N/A on the button.
        while (!iapManager.IsInitialized)
            yield return Wait.Step;
        button.Label.Text = iapManager.GetProduct(IAPProduct.Of(iapButtonType).productID)?.PriceText ?? "N/A";
    }
}
