/*
 * Turns a finished store purchase into goods. OnProductPurchased looks the product up, stops if it
 * is already owned, and otherwise has GrantProduct choose a handler: one here, or that of another
 * screen that sells the product and is open. Handlers here mark one-time products as owned, add
 * the goods and show the success panel. Verification starts after the grant and decides only
 * whether revenue is tracked. Ownership is kept in Saves, and the starter packs' amounts are
 * remembered from when ShopManager last showed them.
 */
using static Stonemile.Game.Shop.IAPButtonType;

namespace Stonemile.Game.Shop;

/// <summary>What each product gives, wherever it was bought. A grant never waits for the network.</summary>
public sealed class ShopGrants(ShopView view, PurchaseScreen screen) : Component
{
    [Peer] ShopManager shop = null!;
    [Peer] ShopGoods shopGoods = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] TotalPowerCalculator totalPowerCalculator = null!;
    [Peer] SkipItManager skipItManager = null!;
    [Peer] EnergySystem energySystem = null!;
    [Peer] RaidBossTicketManager raidBossTicketManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] IAPButtonsManager iapButtonsManager = null!;
    [Peer] OnlyGemShopManager onlyGemShopManager = null!;
    [Peer] OnlySkipItShopManager onlySkipItShopManager = null!;
    [Peer] OfferPopupManager offerPopupManager = null!;
    [Peer] IceAndFireIslandOfferManager iceAndFireIslandOfferManager = null!;
    [Peer] RaidIslandOfferManager raidIslandOfferManager = null!;
    [Peer] RunesData runesData = null!;
    [Peer] TXAdInitizer txAdInitizer = null!;
    [Peer] TXAdInitSingleton interstitials = null!;
    [Peer] Kestavin kestavin = null!;
    [Peer] KestavinCore kestavinCore = null!;
    [Peer] IAttribution attribution = null!;

    // As the cards last showed them, so that the player gets what was promised.
    IReadOnlyList<CurrencyTypeAndCost>? starterPackRewards, starterPack2Rewards;

    public bool isNoAdsBought => Owns(NoAds);
    public bool isStarterPackBought => Owns(StarterPackWoNoADs);
    public bool isStarterPack2Bought => Owns(StarterPack2);

    int Gems => economyManager.GetCurrencyCount(CurrencyType.Gem);
    int GoldBalance => economyManager.GetCurrencyCount(CurrencyType.Gold);

    /// <summary>
    /// Read from Saves on each call, so a MarkOwned shows in the next refresh without anything else
    /// to update.
    /// </summary>
    public bool Owns(IAPButtonType type) => IAPProduct.Of(type).IsOwned(Saves);

    /// <summary>What the first starter pack gives now, which is then what a purchase grants.</summary>
    public IReadOnlyList<CurrencyTypeAndCost> PromiseStarterPack() => starterPackRewards = StarterPackRewardsNow();

    /// <summary>
    /// Overwrites the earlier promise, so call it only when the amounts returned are also put on
    /// the card.
    /// </summary>
    public IReadOnlyList<CurrencyTypeAndCost> PromiseStarterPack2() => starterPack2Rewards = StarterPack2RewardsNow();

    /// <summary>
    /// Works the amounts out afresh and leaves the promise alone. The gold and wood come from the
    /// power calculator, the gems from the remote configuration.
    /// </summary>
    public IReadOnlyList<CurrencyTypeAndCost> StarterPackRewardsNow() =>
    [
        new(CurrencyType.Gold, totalPowerCalculator.GetStarterPackGoldCount()),
            new(CurrencyType.Gem, remoteValues.GetStarterPackConfig().gem),
        new(CurrencyType.Wood, totalPowerCalculator.GetStarterPackWoodCount()),
    ];

    public IReadOnlyList<CurrencyTypeAndCost> StarterPack2RewardsNow() =>
    [
        new(CurrencyType.Gold, totalPowerCalculator.GetStarterPack2GoldCount()),
            new(CurrencyType.Gem, remoteValues.GetStarterPack2Config().gem),
        new(CurrencyType.Wood, totalPowerCalculator.GetStarterPack2WoodCount()),
        new(CurrencyType.PrestigePoint, totalPowerCalculator.GetStarterPack2PrestigeCount()),
    ];

    /// <summary>Adds paid goods to the balances and saves each of them.</summary>
    public void Grant(IEnumerable<CurrencyTypeAndCost> goods)
    {
        foreach (var (currency, amount) in goods)
        {
            // The balance has to change before it is saved, or the old amount would be stored.
            economyManager.ModifyCurrencyValue(currency, amount);
            economyManager.SaveCurrency(currency);
        }
    }

    public void OnProductPurchased(StoreProduct product)
    {
        // Comes before the returns below, so that the waiting panels go away whatever the product
        // turns out to be.
        iapButtonsManager.HidePurchasingPanels();
        var listed = IAPProduct.All.FirstOrDefault(candidate => candidate.productID == product.Id);
        // A one-time product may be reported again after it was granted. Its goods are not given
        // twice; just its offer popup is closed, if it has one. The check has to precede the
        // grant, which itself marks such products as owned.
        if (listed is not null && listed.IsOwned(Saves))
        {
            CloseOfferOf(listed.Type);
            return;
        }

        // Neither an unlisted product, which is null here, nor StarterPack matches: both skip the
        // grant and the verification and go on to the timer reset.
        if (listed is { Type: not StarterPack })
        {
            GrantProduct(listed.Type);
            KestavinVerifyPurchase(product,
                listed.UsdPrice(remoteValues.GetKestavinIAPVerifyEventPrices(), remoteValues.GetKestavinIAPVerifyEventPrices2()));
        }
        interstitials.ResetInterTimerToDisplayInterval();
    }

    public void OnPurchaseFailed() => iapButtonsManager.ShowFailure();

    /// <summary>
    /// Marks the first pack as owned and puts the second one's popup on offer. The shop's own
    /// purchase path runs it too, so both steps happen there as well.
    /// </summary>
    public void StarterPackBuyFromOfferPanelActions()
    {
        MarkOwned(StarterPackWoNoADs);
        offerPopupManager.ActivatePopupOffer(OfferPopupType.StarterPack2, remoteValues.GetStarterPack2Config().fullScreenOfferDelay);
    }

    public void StarterPack2BuyFromOfferPanelActions() => MarkOwned(StarterPack2);

    /// <summary>
    /// The type must have an OwnedSaveKey: a product without one cannot be marked as owned.
    /// </summary>
    public void MarkOwned(IAPButtonType type) => Saves.Save(IAPProduct.Of(type).OwnedSaveKey!, true);

    // A product that another screen also sells is granted by that screen while it is open.
    void GrantProduct(IAPButtonType type)
    {
        // The open-screen cases stand before the plain ones of the same range, as the first match
        // wins. Subtracting the first member gives a zero-based pack index, so GemPack3 becomes 2;
        // the members of each range must therefore stay consecutive and in order. The last case
        // takes whatever is left, so a new product without a case of its own would give a rune
        // pack.
        Action grant = type switch
        {
            NoAds => NoAdsPurchaseSuccess,
            StarterPackWoNoADs =>
                offerPopupManager.isStarterPackPanelOpen ? offerPopupManager.StarterPackBuySuccess : StarterPackWithOutNoAdsBuySuccess,
            StarterPack2 => offerPopupManager.isStarterPack2PanelOpen ? offerPopupManager.StarterPack2BuySuccess : StarterPack2BuySuccess,
            EnergyBundle => offerPopupManager.isEnergyBundlePanelActive
                ? offerPopupManager.EnergyBundleOfferBuySuccess : EnergyBundleBuySuccess,
            >= GemPack1 and <= GemPack6 when onlyGemShopManager.isOnlyGemShopOpen => () =>
                onlyGemShopManager.GemPackPurchaseSuccess(type - GemPack1),
            >= GemPack1 and <= GemPack6 => () => GemPackPurchaseSuccess(type - GemPack1),
            >= SmallSkipItPack and <= LargeSkipItPack when onlySkipItShopManager.isOnlySkipItShopOpen =>
                () => onlySkipItShopManager.OnPurchaseSuccess(type - SmallSkipItPack),
            >= SmallSkipItPack and <= LargeSkipItPack => () => SkipItBuySuccess(type - SmallSkipItPack),
            IceIslandPack => iceAndFireIslandOfferManager.IceIslandPackBuySuccess,
            FireIslandPack => iceAndFireIslandOfferManager.FireIslandPackBuySuccess,
            RaidIslandPack => raidIslandOfferManager.RaidIslandPackBuySuccess,
            PoseidonBundle or ZeusBundle => () => TicketBundleBuySuccess(type),
            _ => OnRunePackBuySuccess,
        };
        // The handler was chosen above, while the offer panels were as the purchase found them;
        // the offer is disabled only after it has run.
        grant();
        if (type is StarterPackWoNoADs or StarterPack2 or EnergyBundle)
            offerPopupManager.DisableOffer(PopupOf(type)!.Value);
    }

    /// <summary>
    /// Null means that the product has no popup. The three types that GrantProduct disables must
    /// stay mapped, since it takes the value without a check.
    /// </summary>
    static OfferPopupType? PopupOf(IAPButtonType type) => type switch
    {
        StarterPackWoNoADs => OfferPopupType.StarterPack,
        StarterPack2 => OfferPopupType.StarterPack2,
        EnergyBundle => OfferPopupType.EnergyBundle,
        IceIslandPack => OfferPopupType.IceIslandPack,
        FireIslandPack => OfferPopupType.FireIslandPack,
        RaidIslandPack => OfferPopupType.RaidIslandPack,
        _ => null,
    };

    void CloseOfferOf(IAPButtonType type)
    {
        if (PopupOf(type) is { } popup)
            offerPopupManager.ClosePanelIfOpen(popup);
    }

    void NoAdsPurchaseSuccess()
    {
        // Ownership is saved first because Succeed refreshes the shop, which swaps the offer for
        // the active panel by reading it.
        MarkOwned(NoAds);
        txAdInitizer.DestroyBanner();
        Succeed(Icons.NoAds, "No more banners or breaks.");
    }

    void StarterPackWithOutNoAdsBuySuccess()
    {
        StarterPackBuyFromOfferPanelActions();
        // The promise is read before GrantPack refreshes the shop, which makes a new one. If no
        // card has shown the pack yet, the amounts are worked out now.
        GrantPack(starterPackRewards ?? StarterPackRewardsNow());
    }

    void StarterPack2BuySuccess()
    {
        StarterPack2BuyFromOfferPanelActions();
        GrantPack(starterPack2Rewards ?? StarterPack2RewardsNow());
    }

    void GrantPack(IReadOnlyList<CurrencyTypeAndCost> goods)
    {
        // The goods are added and saved before the panel appears, so they do not depend on the
        // claim. The claim only plays the count-up of gold and gems.
        Grant(goods);
        Succeed(Icons.Gift, Listed(goods), () =>
        {
            view.gold.Celebrate(GoldBalance);
            CelebrateGems();
        });
    }

    void GemPackPurchaseSuccess(int gemPackIndex)
    {
        var amount = remoteValues.GetGemPackGemAmounts().gemAmounts[gemPackIndex];
        Grant([new(CurrencyType.Gem, amount)]);
        screen.ShowSuccess(GemPacks.Picture(gemPackIndex), $"+{amount}", CelebrateGems);
    }

    void CelebrateGems() => view.gems.Celebrate(Gems, raysColor: Palette.Pink);

    void SkipItBuySuccess(int type)
    {
        // The index, 0 for SmallSkipItPack, picks the pack in the manager and its size in
        // PackSizes alike.
        skipItManager.SkipItPurchaseSuccess(type);
        Succeed(Icons.SkipIt, $"+{SkipItManager.PackSizes[type]}", () =>
            view.skipIts.Celebrate(skipItManager.skipitCount, raysColor: Palette.Pink));
    }

    void EnergyBundleBuySuccess()
    {
        energySystem.EnergyBundlePurchaseSuccess();
        Succeed(Icons.Energy, EnergyBundleText());
    }

    void TicketBundleBuySuccess(IAPButtonType type)
    {
        // PoseidonBundle gives 0 and ZeusBundle 1, cast straight to the boss, so the bundles must
        // keep the order of RaidBossType.
        var (boss, count) = ((RaidBossType)(type - PoseidonBundle), remoteValues.GetRaidBossTicketBundleConfig().ticketCount);
        // Must precede UpdateRaidOffers, which hides the cards of owned bundles.
        MarkOwned(type);
        Log.Info($"{boss} bundle bought");
        shopGoods.GiveTickets(boss, count);
        raidBossTicketManager.CheckTicketBundle();
        shop.UpdateRaidOffers();
    }

    void OnRunePackBuySuccess()
    {
        // Created before the panel is shown, because the panel's picture and two bonus lines come
        // from this very rune.
        var rune = runesData.CreateRandomCustomRune(GearRareness.Rare);
        Grant([new(CurrencyType.RuneCore, remoteValues.rune_pack_rune_core)]);
        var cores = EconomyManager.GetCurrencyString($"+{remoteValues.rune_pack_rune_core}", CurrencyType.RuneCore);
        screen.ShowSuccess(Icons.Runes[rune.runeSpriteId], $"{rune.Bonus1Text()}\n{rune.Bonus2Text()}\n{cores}");
    }

    void Succeed(Sprite icon, string text, Action? onClaim = null)
    {
        screen.ShowSuccess(icon, text, onClaim);
        // Without a scroll reset, so the player stays on the tab where they bought while the cards
        // change.
        shop.UpdateShopUI(false);
    }

    void KestavinVerifyPurchase(StoreProduct product, float price)
    {
        var request = new IapVerifyRequest.Builder(kestavinCore).LocalPrice((float)product.LocalPrice).LocalCurrency(product.IsoCurrency)
            .Price(price).Receipt(product.Receipt).ProductId(product.Id).Source("shop").Build();
        var token = Engine.Setting(SdkSettings.PurchaseToken) ?? "purchase";
        // Revenue is tracked in the store's local price and currency, and only once the callback
        // reports the purchase as verified. The event after it does not wait for that answer.
        kestavin.VerifyPurchase(request, isVerified =>
        {
            if (isVerified)
                attribution.TrackRevenue(token, (double)product.LocalPrice, product.IsoCurrency);
        });
        eventSender.SendIAPItemPurchased(product.Id, price, product.LocalPrice);
    }

    /// <summary>What the energy bundle gives, a line to each part.</summary>
    public string EnergyBundleText()
    {
        var (bundle, cap) = (remoteValues.GetEnergyBundleConfig(), remoteValues.maxWorkerEnergyCap);
        // A decrease of 0 leaves the line out, rather than promising "-0m".
        var recharge = bundle.energyFillMinutesDecrease == 0 ? "" : "\nRecharge " + RechargeText(bundle.energyFillMinutesDecrease);
        return $"+{bundle.energyAdd} Energy\n{CapacityText(cap, bundle.capacityAdd)}{recharge}";
    }

    /// <summary>
    /// 90 gives "-1h 30m", 60 gives "-1h 0m" and 45 gives "-45m".
    /// </summary>
    public static string RechargeText(int minutes) => minutes >= 60 ? $"-{minutes / 60}h {minutes % 60}m" : $"-{minutes}m";

    /// <summary>
    /// How far the free refill goes, before and after: a bought or claimed energy or ticket takes the count past it, so that a plain
    /// "Capacity 2/2" beside a count of 4 read as a cap that the count broke. The step is put in words, as the game's other steps
    /// are: a bare "&gt;" between the two read as a stray sign.
    /// </summary>
    public static string CapacityText(int cap, int added) => $"Refill limit from {cap}/{cap} to {cap + added}/{cap + added}";

    /// <summary>
    /// Amounts are joined on one line with two spaces between them; no goods give an empty string.
    /// </summary>
    public static string Listed(IEnumerable<CurrencyTypeAndCost> goods) =>
        string.Join("  ", goods.Select(good => EconomyManager.GetCurrencyString($"x{good.cost}", good.currencyType)));
}
