/*
 * Runs the shop screen: which tab and cards show, what the counters read, and the spending of
 * gems. UpdateShopUI is the full refresh that purchases, claimed videos and a new day end with; it
 * redraws from ownership, balances and remote values, and asks the goods, gear and free gem
 * managers to redraw their parts. TrySpendGems is the gate that gem purchases pass, and it leads
 * to the gem packs when the balance is short. Moves between tabs go through ShopTabChange, which
 * keeps currentShopTab in step with the view.
 */
namespace Stonemile.Game.Shop;

/// <summary>How the shop was opened. The names are sent as they stand.</summary>
public enum ShopButtonSource { shop_button, gold_add_button, gem_add_button, energy_add_button, skipit_add_button }

/// <summary>The shop screen: its tabs, its counters, and the cards that depend on what the player owns.</summary>
public sealed class ShopManager(ShopView view, PurchaseScreen screen) : Component
{
    /// <summary>
    /// Positions in view.shopTabs, whose order they must match.
    /// </summary>
    const int OffersTab = 0, GoodsTab = 1, RaidTab = 2;

    [Peer] ShopOpener opener = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] ShopGrants grants = null!;
    [Peer] ShopGoods goods = null!;
    [Peer] DailyFreeGemManager dailyFreeGemManager = null!;
    [Peer] ShopGearManager shopGearManager = null!;
    [Peer] ShopGearOnboarding shopGearOnboarding = null!;
    [Peer] SkipItManager skipItManager = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    int currentShopTab;

    public UIOpener shopUIOpener => opener;
    public Widget purchasingPanel => screen.purchasingPanel;

    int Gems => economyManager.GetCurrencyCount(CurrencyType.Gem);
    int GoldBalance => economyManager.GetCurrencyCount(CurrencyType.Gold);

    /// <summary>A "+" sign beside a counter of the HUD.</summary>
    public void OnScreenAddButtonClick(ShopButtonSource source, ShopAreaTypes area)
    {
        opener.OpenButtonClick();
        eventSender.SendShopOpened(source);
        ScrollToTarget(area);
    }

    public void ShopTabClick(int tabIndex)
    {
        ShopTabChange(tabIndex, isScrollViewToTop: true);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    /// <summary>
    /// Goes straight to ScrollTo, so the area is not lit up as ScrollToTarget would do.
    /// </summary>
    public void ScrollToZeusArea() => ScrollTo(RaidTab, view.zeusArea);

    public void NotEnoughGemAlert()
    {
        ScrollToTarget(ShopAreaTypes.Gem);
        var (alert, flat) = (view.notEnoughGemPanel, new Vector3(1, 0, 1));
        // An alert still playing would otherwise hide this new one when its own sequence ended.
        // The alert unfolds from zero height, stays and folds again, about 2 seconds in all.
        alert.KillTweens();
        alert.LocalScale = flat;
        alert.Show();
        Tweens.Sequence(alert).Append(alert.ScaleTo(1, 0.2f, Ease.OutBack)).Pause(1.6f).Append(alert.ScaleTo(flat, 0.25f, Ease.InBack))
            .Then(alert.Hide);
    }

    /// <summary>Spends gems; without enough of them, leads the player to the gem packs instead.</summary>
    public bool TrySpendGems(int cost, string source, string detail)
    {
        // A balance equal to the cost is enough: 50 gems buy something for 50 and leave 0.
        if (Gems < cost)
        {
            NotEnoughGemAlert();
            return false;
        }

        economyManager.ModifyCurrencyValue(CurrencyType.Gem, -cost);
        // Written after the change, and at once rather than counted; it also ends a count-up that
        // would go on to an outdated balance.
        view.gems.Write(Gems);
        eventSender.SendGemSpend(source, detail, cost);
        return true;
    }

    public void UpdateShopCurrencyTexts()
    {
        view.gold.Write(GoldBalance);
        view.gems.Write(Gems);
    }

    /// <summary>
    /// Call it after the gems were added. With as many steps as gems, a gain of 5 counts up one by
    /// one.
    /// </summary>
    public void UpdateShopCurrencyTextWithAnimForDailyFreeGem(int totalAdd) => view.gems.Celebrate(Gems, steps: totalAdd);

    public void UpdateShopUI(bool isScrollResetToTop)
    {
        UpdateOffers();
        var sellsSkipIts = !skipItManager.IsSwitchedOff
            && islandLevelManager.islandLevel >= remoteValues.skipit_activation_island_level;
        view.areas[ShopAreaTypes.SkipIt].SetActive(sellsSkipIts);
        view.skipIts.Widget.SetActive(sellsSkipIts);
        view.skipIts.Write(skipItManager.skipitCount);
        view.skipitInfoText.Text = skipItManager.GetSkipItTypeText();
        view.areas[ShopAreaTypes.Gear].SetActive(shopGearOnboarding.isCompleted || remoteValues.shop_gear_always_open);
        view.shopTabs[RaidTab].tabButton.SetActive(crownManager.IsCrownsActive());
        dailyFreeGemManager.UpdateDailyFreeGemUI();
        shopGearManager.UpdateShopGearUI();
        goods.UpdateGoods();
        UpdateRaidOffers();
        // Without a reset the current tab is selected again, which leaves its scroll position
        // alone.
        ShopTabChange(isScrollResetToTop ? OffersTab : currentShopTab, isScrollResetToTop);
        // Has to follow ShopTabChange, which hides the selected tab's badge: after a refresh the
        // badges show what can be claimed, even on the open tab.
        UpdateShopTabNotifBagdes();
    }

    public void UpdateShopTabNotifBagdes()
    {
        view.shopTabs[OffersTab].tabButtonAlertIcon.SetActive(dailyFreeGemManager.CanGetFreeGem());
        view.shopTabs[GoodsTab].tabButtonAlertIcon.SetActive(!goods.isDailyEnergyClaimed || dailyFreeGemManager.CanGetFreeGem());
    }

    /// <summary>
    /// True when something is free to claim, a small chest video is left, or the gems cover the
    /// cheapest of a single energy or ticket, the first gold pack and the first upgrade. The test
    /// for more than 0 gems keeps a price of 0 from counting for an empty balance. The gold pack
    /// costs must not be empty.
    /// </summary>
    public bool IsReadyForNotifBadge() => !goods.isDailyEnergyClaimed || dailyFreeGemManager.CanGetFreeGem()
        || shopGearManager.smallChestRwWatchCount < remoteValues.GetShopGearConfig().smallChestDailyAdLimit
        || (Gems > 0 && Gems >= Math.Min(Math.Min(DailyGoods.GemCost, remoteValues.GetGoldPackConfig().gemCosts[0]),
            ShopUpgradesManager.GetUpgradeCost(0)));

    void ShopTabChange(int tabIndex, bool isScrollViewToTop)
    {
        currentShopTab = tabIndex;
        foreach (var (i, tab) in view.shopTabs.Index())
        {
            tab.tabScrollView.SetActive(i == tabIndex);
            tab.tabButton.Style = i == tabIndex ? ButtonStyle.Special : ButtonStyle.Open;
        }
        // The player is now looking at this tab, so its badge has done its work.
        view.shopTabs[tabIndex].tabButtonAlertIcon.Hide();
        if (isScrollViewToTop)
            view.shopTabs[tabIndex].tabScrollView.Offset = 0;
    }

    void ScrollToTarget(ShopAreaTypes areaType)
    {
        // Areas not named here are looked for on the goods tab, so a new area on another tab needs
        // its own case.
        ScrollTo(areaType is ShopAreaTypes.Offers or ShopAreaTypes.Gem or ShopAreaTypes.SkipIt ? OffersTab : GoodsTab,
            view.areas[areaType]);
        view.areas[areaType].Highlight();
    }

    void ScrollTo(int tabIndex, ShopArea area)
    {
        ShopTabChange(tabIndex, isScrollViewToTop: true);
        var scrollView = view.shopTabs[tabIndex].tabScrollView;
        // For a hidden area the tab stays at the top, where ShopTabChange has just put it.
        if (area.IsShown)
            scrollView.Offset = scrollView.OffsetOf(area);
    }

    void UpdateOffers()
    {
        var hasBundle = grants.Owns(IAPButtonType.EnergyBundle);
        var (hasNoAds, hasPack, hasPack2) = (grants.isNoAdsBought, grants.isStarterPackBought, grants.isStarterPack2Bought);
        var hasBothPacks = hasPack && hasPack2;
        view.areas[ShopAreaTypes.Offers].SetActive(!(hasNoAds && hasBothPacks && hasBundle));
        view.noAdsPanel.SetActive(!hasNoAds);
        // With no-ads owned, the active panel shows until the second pack is bought, and again
        // once both packs and the bundle are owned. With the second pack but no bundle, it is
        // hidden.
        view.noAdsActivePanel.SetActive(hasNoAds && (!hasPack2 || (hasBothPacks && hasBundle)));

        // Describing a pack also fixes what its purchase will give, so the text and the promise
        // must come from the same call. The second pack appears only after the first is owned.
        view.starterPackWoNoAdsPanel.Describe(ShopGrants.Listed(grants.PromiseStarterPack())).SetActive(!hasPack);
        view.starterPack2Panel.Describe(ShopGrants.Listed(grants.PromiseStarterPack2())).SetActive(hasPack && !hasPack2);
        // A pack's amounts are all it says, one line of figures and icons: at the size of the other cards' lines of words they read
        // as fine print.
        view.starterPackWoNoAdsPanel.Details.TextSize = view.starterPack2Panel.Details.TextSize = 34;
        view.energyBundlePanel.Describe(grants.EnergyBundleText()).SetActive(!hasBundle);
    }

    public void UpdateRaidOffers()
    {
        var bundle = remoteValues.GetRaidBossTicketBundleConfig();
        var capacity = ShopGrants.CapacityText(remoteValues.GetRaidBossTicketConfig().ticketMaxCapacity, bundle.ticketCapacityAdd);
        // Card i stands for PoseidonBundle + i, so the cards must follow the order of the enum.
        foreach (var (i, card) in view.bundles.Index())
            card.Describe($"+{bundle.ticketCount} Tickets\n{capacity}\nRecharge -{bundle.ticketRenewMinutes}m")
                .SetActive(!grants.Owns(IAPButtonType.PoseidonBundle + i));
        // Exactly one of the block image and the Zeus cards is shown, depending on whether the
        // crowns owned count Poseidon as beaten.
        var zeusLocked = !RaidRewards.HasBeaten(RaidBossType.Poseidon, crownManager.ownedCrownCount);
        view.zeusBlockImage.SetActive(zeusLocked);
        view.zeusCards.SetActive(!zeusLocked);
        view.runePack.Describe("A Rare rune and " + ShopGrants.Listed([new(CurrencyType.RuneCore, remoteValues.rune_pack_rune_core)]));
    }
}
