/*
 * Shows the gem packs in a modal of their own, above a counter of the gem balance, and holds the
 * flag that says whether it is open. While isOnlyGemShopOpen is true, ShopGrants sends gem pack
 * purchases to GemPackPurchaseSuccess here and not to its own handler. That method raises the
 * balance at once, but the counter keeps the old number until the success panel's claim runs
 * SuccessPanelClaimButtonClick, which counts up and refreshes the other gem displays.
 */
namespace Stonemile.Game.Shop;

/// <summary>The gem packs on their own, over whichever screen found the player short of gems.</summary>
public sealed class OnlyGemShopManager : Component
{
    const float FadeSeconds = 0.3f;

    [Peer] EconomyManager economyManager = null!;
    [Peer] BountyManager bountyManager = null!;
    [Peer] PrestigeTimeManager prestigeTimeManager = null!;
    [Peer] BlackMarketOfferManager blackMarketOfferManager = null!;
    [Peer] OfferPopupManager offerPopupManager = null!;
    [Peer] EventSender eventSender = null!;

    readonly ShopCounter counter = new("gemShop.gems", Icons.Gem);
    /// <summary>
    /// Read once, so that the amount on a card and the amount granted for it come from one list.
    /// </summary>
    readonly IReadOnlyList<int> gemPackGemAmounts;
    readonly PurchaseScreen screen;
    readonly Modal canvasObject;

    public OnlyGemShopManager(Scene scene)
    {
        gemPackGemAmounts = scene.Find<RemoteValues>().GetGemPackGemAmounts().gemAmounts;
        var rows = GemPacks.Cards(gemPackGemAmounts, ItemTapSource.OnlyGemShop).Chunk(3).Select(cards => Row(18, cards));
        var panel = new Panel("gemShop", "Need More Gems?", 1300, Column(18, [counter.Widget.Spaced(top: 14), .. rows]), color: Palette.Pink);
        canvasObject = scene.Root.Add(new Modal(panel, Layers.OverModal));
        screen = new(scene, ItemTapSource.OnlyGemShop, () => isOnlyGemShopOpen);
        panel.CloseButton.Clicked += CloseButtonClick;
    }

    public bool isOnlyGemShopOpen { get; private set; }
    public Widget purchasingPanel => screen.purchasingPanel;

    int Gems => economyManager.GetCurrencyCount(CurrencyType.Gem);

    public void OpenOnlyGemShop()
    {
        isOnlyGemShopOpen = true;
        // Celebrate parses this text as its starting number, so a current balance has to be
        // written before any purchase.
        counter.Write(Gems);
        canvasObject.FadeIn(FadeSeconds);
        eventSender.SendOnlyGemShopOpened();
    }

    public void GemPackPurchaseSuccess(int gemPackIndex)
    {
        economyManager.ModifyCurrencyValue(CurrencyType.Gem, gemPackGemAmounts[gemPackIndex]);
        screen.ShowSuccess(GemPacks.Picture(gemPackIndex), $"+{gemPackGemAmounts[gemPackIndex]}", SuccessPanelClaimButtonClick);
    }

    void CloseButtonClick()
    {
        // Falls before the fade ends: a purchase that completes during it is granted by
        // ShopGrants.
        isOnlyGemShopOpen = false;
        canvasObject.FadeOut(FadeSeconds);
    }

    void SuccessPanelClaimButtonClick()
    {
        counter.Celebrate(Gems);
        offerPopupManager.UpdateEnergyPanelGemCountText();
        bountyManager.UpdateBountyUI();
        prestigeTimeManager.UpdateSkipButtons();
        blackMarketOfferManager.UpdateBlackMarketOfferCanvas();
    }
}
