/*
 * Builds the shop page for a scene and connects its buttons to the managers that answer them. Add
 * works from the inside out: the free gem and upgrade widgets come first because ShopView takes
 * them in its constructor, then the managers that need the finished view, and last the click
 * handlers. RemoteValues, ShopGearManager and HudShortcuts are looked up on the way, so they must
 * be in the scene beforehand. Once it runs, HudAwayFromThePage checks the page at each step and
 * hides or returns the HUD to match.
 */
namespace Stonemile.Game.Shop;

static class ShopScreenSetup
{
    public static void Add(Scene scene)
    {
        var kept = scene.Engine.Scenes.Kept;
        // Kept belongs to the engine's scenes and not to this one, so a later call that finds an
        // IAPManager there adds neither a second manager nor a second store.
        if (!kept.FindAll<IAPManager>().Any())
            kept.Add(new IAPManager(kept.Add(new TestStore(kept))));
        scene.Add(new IAPButtonsManager());
        scene.Add(new RateUsManager());
        scene.Add(new OnlyGemShopManager(scene));

        var remoteValues = scene.Find<RemoteValues>();
        var view = new ShopView(remoteValues, AddFreeGems(scene, remoteValues), scene.Find<ShopGearManager>().View, AddUpgrades(scene));
        var screen = new PurchaseScreen(scene, ItemTapSource.Shop, isOpen: () => true);
        var shop = scene.Add(new ShopManager(view, screen));
        scene.Add(new ShopGrants(view, screen));
        var goods = scene.Add(new ShopGoods(view, screen));
        scene.Root.Add(view.canvas);
        BindOpening(scene, view, shop);
        BindGoods(scene, view, goods);
    }

    static Widget AddFreeGems(Scene scene, RemoteValues remoteValues)
    {
        var view = new FreeGemView(remoteValues.GetDailyFreeGemConfig().gemAmounts);
        view.freeButton.Clicked += scene.Add(new DailyFreeGemManager(view)).OnFreeButtonClicked;
        scene.Add(new FreeGemClaimRwButton(view.adButton));
        return view;
    }

    static Widget AddUpgrades(Scene scene)
    {
        var view = new ShopUpgradesView();
        var upgrades = scene.Add(new ShopUpgradesManager(view));
        scene.Root.Add(view.shopUpgradePanel);
        // Both i and card are new in each round of the loop, so each handler keeps the index of
        // its own card.
        foreach (var (i, card) in view.shopUpgradeItemCards.Index())
            card.button.Clicked += () => upgrades.UpgradeButtonClick(i);
        return view;
    }

    static void BindOpening(Scene scene, ShopView view, ShopManager shop)
    {
        var (opener, hud) = (scene.Add(new ShopOpener(view.canvas)), scene.Find<HudShortcuts>());
        // The balances and the page are refreshed at each opening. The event sender and the badge
        // manager are looked up inside the handler, so they need not exist yet when this binding
        // is made.
        opener.Opening += () =>
        {
            shop.UpdateShopCurrencyTexts();
            shop.UpdateShopUI(true);
            scene.Find<EventSender>().SendShopOpened(ShopButtonSource.shop_button);
            scene.Find<NotificationBadgeManager>().OnClickNotifButton(NotifButtonType.Shop);
        };
        scene.Add(new HudAwayFromThePage(view.canvas));
        hud.shopOpenButton.Clicked += opener.OpenButtonClick;
        view.panel.CloseButton.Clicked += opener.CloseButtonClick;
        hud.plusSignOnGoldIcon.Clicked += () => shop.OnScreenAddButtonClick(ShopButtonSource.gold_add_button, ShopAreaTypes.Gold);
        hud.plusSignOnGemIcon.Clicked += () => shop.OnScreenAddButtonClick(ShopButtonSource.gem_add_button, ShopAreaTypes.Gem);
        hud.plusSignOnEnergyIcon.Clicked += () => shop.OnScreenAddButtonClick(ShopButtonSource.energy_add_button, ShopAreaTypes.Energy);
        hud.plusSignOnSkipItIcon.Clicked += () => shop.OnScreenAddButtonClick(ShopButtonSource.skipit_add_button, ShopAreaTypes.SkipIt);
        foreach (var (i, tab) in view.shopTabs.Index())
            tab.tabButton.Clicked += () => shop.ShopTabClick(i);
    }

    static void BindGoods(Scene scene, ShopView view, ShopGoods goods)
    {
        foreach (var (i, button) in view.goldPackButtons.Index())
            button.Clicked += () => goods.GoldPackButtonClick(i);

        scene.Add(new ShopEnergyRwButton(view.energy.adButton));
        Bind(view.energy, goods.OnEnergyBoughtWithGem);
        // Zip pairs bosses with ticket cards by position, so the enum's value order must match
        // view.tickets, which holds Poseidon's and then Zeus's. It stops at the shorter list.
        foreach (var (boss, tickets) in Enum.GetValues<RaidBossType>().Zip(view.tickets))
        {
            scene.Add(new DailyTicketRwButton(tickets.adButton, boss));
            Bind(tickets, index => goods.OnTicketBoughtWithGem(boss, index));
        }

        // Index 0 buys one for 200 gems and index 1 buys three for 500, as DailyGoods prices its
        // buttons.
        static void Bind(DailyGoods goods, Action<int> buy)
        {
            goods.oneButton.Clicked += () => buy(0);
            goods.multipleButton.Clicked += () => buy(1);
        }
    }
}

/// <summary>
/// Keeps the HUD out of sight while the shop's page stands: the page shows the balances in a column of its own, which count up only
/// when a purchase is claimed, and the top bar's, written at once, would tell another story beside them. A pop-up that the page
/// gives way to stands over the world, and the HUD comes back behind its dim, as behind every other pop-up.
/// </summary>
sealed class HudAwayFromThePage(Canvas page) : Component
{
    [Peer] Hud hud = null!;

    bool isAway;

    protected override void OnStep()
    {
        // With no GivesWay the comparison is null != false, which is true, so a shown page hides
        // the HUD. With one, the HUD is hidden only while its ActiveSelf is true.
        var away = page.IsShown && page.GivesWay?.ActiveSelf != false;
        if (away == isAway)
            return;
        // The HUD is told only when the state changes, and with the same key both times, so that
        // the return matches the hiding.
        isAway = away;
        hud.SetOutOfSight(this, away);
    }
}
