/*
 * Lists shots of the shop, its tabs and its purchases. Each starts from the save that Customer
 * prepares, so the shots differ mainly in the chain of taps that leads from the HUD to the screen.
 * Two go through a game service instead of the HUD.
 */
namespace Stonemile.Pilot;

sealed class ShopChapter : IGalleryChapter
{
    public IEnumerable<Shot> Shots =>
    [
        new("shop-offers", Customer, game => game.Taps("hud.shop")),
        new("shop-gems", Customer, game =>
        {
            game.Taps("hud.addGems", "shop.freeGems");
            game.Wait(2.5);
        }),
        new("shop-gear", Customer, game => game.Taps("hud.shop", "shop.tab1")),
        new("shop-upgrades", Customer, game => game.Taps("hud.shop", "shop.tab1", "shop.upgrade1")),
        new("shop-upgrades-last", saves =>
        {
            Customer(saves);
            // The entry at index 1 stands at 4 and the other four at 5, so one upgrade lags the
            // rest.
            saves.Balance(CurrencyType.Gem, 1000).With(ShopUpgradesManager.ShopUpgradeLevelsSaveKey, new[] { 5, 4, 5, 5, 5 });
        }, game => game.Taps("hud.shop", "shop.tab1", "shop.upgrade1")),
        new("shop-upgrade-stats", Customer, game => game.Taps("hud.shop", "shop.tab1", "shop.upgrade1", "shop.upgradeStats")),
        new("shop-raid", Customer, game => game.Taps("hud.shop", "shop.tab2")),
        new("shop-test-store", Customer, game => game.Taps("hud.shop", "buy.NoAds")),
        new("shop-bought", Customer, game => game.Taps("hud.shop", "buy.StarterPackWoNoADs", "store.buy")),
        new("shop-gems-only", Customer, game =>
        {
            game.Get<OnlyGemShopManager>().OpenOnlyGemShop();
            game.Wait(0.4);
        }),
        new("shop-rating", Customer, game => game.Get<IAppStore>().RequestReview()),
    ];

    /// <summary>
    /// The chain's result is discarded, so this counts on the calls changing the store they are
    /// given.
    /// </summary>
    static void Customer(SaveStore saves) => saves.Prestiges(1).Balance(CurrencyType.Gem, 450).RuneBag(Seeds.Rune(GearRareness.Common));
}
