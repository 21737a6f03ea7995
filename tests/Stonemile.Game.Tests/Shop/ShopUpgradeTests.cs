/*
 * Checks the gem-priced shop upgrades: the price of each level, the bonus that saved levels give,
 * a purchase through the shop screen, and the countdown to the next full hour. Prices and
 * countdown come from static methods of ShopUpgradesManager, so those two tests start no game. The
 * other two seed an array of five levels before the game starts and then read the manager or the
 * screen. A level's position in that array decides which upgrade it belongs to.
 */
namespace Stonemile.Game.Tests;

public class ShopUpgradeTests
{
    const string LastCheckedHourSaveKey = "ShopUpgradeLastCheckedHourSaveKey";

    /// <summary>
    /// The level is the one already owned: going from 4 to 5 costs 900, the same sum the purchase
    /// test sees spent.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 300)]
    [InlineData(2, 500)]
    [InlineData(3, 700)]
    [InlineData(4, 900)]
    [InlineData(5, 1000)]
    public void EachLevelHasItsPrice(int level, int gems) => Assert.Equal(gems, ShopUpgradesManager.GetUpgradeCost(level));

    [Fact]
    public void ABonusIsItsPercentPerLevelTimesItsLevel()
    {
        // In the order of what is on sale: player push, pusher, heroes, island workers' speed, prestige income.
        using var game = new GameDriver(saves => saves.With(ShopUpgradesManager.ShopUpgradeLevelsSaveKey, new[] { 3, 0, 1, 2, 5 }));
        var upgrades = game.Get<ShopUpgradesManager>();
        // With the saved levels 3, 0, 1, 2, 5 and steps of 5, 5, 5, 2 and 2 percent, the push
        // gives 3 x 5 = 15 and the prestige income 5 x 2 = 10.
        var expected = new Dictionary<ShopUpgradeType, float>
        {
            [ShopUpgradeType.PlayerPushPower] = 15, [ShopUpgradeType.PusherPower] = 0, [ShopUpgradeType.AllHeroesPower] = 5,
            [ShopUpgradeType.IslandWorkersSpeed] = 4, [ShopUpgradeType.PrestigeIncome] = 10,
            // Not on sale, so never above zero.
            [ShopUpgradeType.CannonPower] = 0, [(ShopUpgradeType)99] = 0,
        };
        Assert.Equal(expected, expected.Keys.ToDictionary(type => type, upgrades.GetCurrentUpgradeValueByType));
    }

    [Fact]
    public void TheLastLevelShowsMaxAndTheCardsAreDrawnAgainAtTheHour()
    {
        // The clock starts a minute before the hour so that the hour turns during the test. The
        // levels add up to 24 of 25, and 1000 gems cover the one purchase left.
        using var game = new GameDriver(new RunOptions
        {
            Now = RunOptions.DefaultTime.AddMinutes(-1),
            Save = saves => saves.Prestiges(1).Balance(CurrencyType.Gem, 1000)
                .With(ShopUpgradesManager.ShopUpgradeLevelsSaveKey, new[] { 4, 5, 5, 5, 5 }),
        });
        game.Taps("hud.shop", "shop.tab1");
        Assert.True(game.Sees("Increase Player Push Power +20% <color=green>+(5%)") && game.IsShown("shop.upgradeTimer"));

        game.Tap("shop.upgrade1");
        Assert.False(game.CanTap("shop.upgrade1"));
        Assert.Equal(100, game.Balance(CurrencyType.Gem));
        Assert.Equal(["source=shop_upgrade detail=PlayerPushPower spend_amount=900"], game.EventTexts("gem_spend").Select(Parameters));
        Assert.True(game.Sees("Increase Player Push Power +25% <color=green>Max") && game.Sees("Level 5/5"));

        // The time to the next draw is still kept, but with nothing left to buy no clock shows it beside the full bar.
        game.Until(() => game.Saves.Load(LastCheckedHourSaveKey, 99) == RunOptions.DefaultTime.Hour, timeout: 120);
        // Searches labels without asking whether they are shown, because the text is expected to
        // be set on a hidden timer.
        Assert.Contains(game.Engine.Screen.AllCanvases.SelectMany(canvas => canvas.Descendants()).OfType<Label>(),
            label => label.Text == "60m 0s");
        Assert.False(game.IsShown("shop.upgradeTimer"));
        Assert.Equal(("Progress: 25/25", 100), (game.Text("shop.upgradeProgress"), game.Balance(CurrencyType.Gem)));
    }

    /// <summary>
    /// Each time carries 400 milliseconds, which must not cost a second: at 14:59:59.4 only 0.6
    /// seconds remain, yet "0m 1s" is shown. The 23:30 row crosses midnight.
    /// </summary>
    [Theory]
    [InlineData(14, 54, 53, "5m 7s")]
    [InlineData(14, 59, 59, "0m 1s")]
    [InlineData(14, 0, 1, "59m 59s")]
    [InlineData(23, 30, 0, "30m 0s")]
    public void TheTimerCountsToTheNextFullHour(int hour, int minute, int second, string expected) =>
        Assert.Equal(expected, ShopUpgradesManager.TimeToNextHour(new DateTime(2026, 3, 2, hour, minute, second, 400)));

    // Every event also carries the player's level.
    static string Parameters(string text) => string.Join(' ', text.Split(' ').Where(pair => !pair.StartsWith("level=")));
}
