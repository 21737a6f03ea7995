/*
 * Lists shots of the skip-it shop, its villager and the HUD near him, all from saves that pass
 * through Seed.
 */
namespace Stonemile.Pilot;

sealed class SkipItChapter : IGalleryChapter
{
    public IEnumerable<Shot> Shots =>
    [
        new("skipit-shop", Seed, Visit),
        new("skipit-shop-claimed", Seed, game =>
        {
            Visit(game);
            game.Tap("skipItShop.free", thenWait: 3);
        }),
        new("skipit-villager-show", Seed, game =>
        {
            game.Get<OnlySkipItShopManager>().OpenOnlySkipItShop();
            game.Wait(0.3);
            game.Tap("skipItShop.close", thenWait: 2);
        }),
        new("skipit-hud", saves => Seed(saves.Balance(CurrencyType.Wood, 40).IslandLevel(3)), game =>
            game.TryWalkTo(() => WorldMap.SkipItVillager + new Vector3(-2.6f, 0, -4.4f))),
    ];

    /// <summary>
    /// Returns nothing, so skipit-hud applies its 40 wood and island level 3 first and hands the
    /// resulting store in here.
    /// </summary>
    static void Seed(SaveStore saves) => saves.Quest(14).SkipItVillager().SkipIts(12);

    static void Visit(GameDriver game)
    {
        game.GoTo("skipItVillager");
        game.Wait(0.5);
    }
}
