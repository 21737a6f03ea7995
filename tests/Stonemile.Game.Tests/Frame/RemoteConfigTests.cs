/*
 * Checks how the remote config file turns into RemoteValues: which spellings are accepted, and
 * when a default is used instead. Each test gives the file to the game through RunOptions or
 * rewrites it in the data folder, and reads the values after a start, since that is when the file
 * is read. Rejected input is followed up in the log, and for prices also in an actual purchase.
 */
namespace Stonemile.Game.Tests;

public class RemoteConfigTests
{
    [Fact]
    public void TheFileInTheDataFolderGivesNumbersBoolsTextsAndRecords()
    {
        using var game = new GameDriver(new RunOptions
        {
            RemoteConfig = """
                {"rate_us_delay": " 12 ", "quest_type": 1.5, "gold_offer_multiplier": "8,5", "settings_button_enabled": 0,
                 "shop_gear_always_open": false, "ShopBountyAndBoosterShowConfig": {"shop": 2},
                 "kestavin_minimum_time_to_load_gamescene": 4, "HeroUpgradeCosts": [6, 7]}
                """,
        });
        var (values, clock) = (game.Get<RemoteValues>(), game.Get<RealTimeManager>());

        // Spaces around a number are ignored, and a comma is taken as a group separator, so "8,5"
        // gives 85. For a whole number 1.5 is not cut to 1; the value is 0.
        Assert.Equal((12, 0, 85f), (values.rate_us_delay, values.quest_type, values.gold_offer_multiplier));
        // A bool needs true or false: the number 0 does not switch the settings button off.
        Assert.Equal((true, false), (values.settings_button_enabled, values.shop_gear_always_open));
        // A member missing from a record, here the one for bounty, comes out as 0.
        Assert.Equal((2, 0), (clock.questIndexForShop, clock.questIndexForBounty));
        Assert.InRange(game.SecondsPlayed, 5, 6);
        // A value that the game no longer reads is passed over without a word, whatever it holds.
        Assert.DoesNotContain("HeroUpgradeCosts", game.LogText());
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("""{"rate_us_delay": 12""", true)]
    [InlineData("[12]", true)]
    public void AValueThatLeavesTheFileOrABrokenFileGivesTheDefaultAtTheNextStart(string text, bool isReported)
    {
        using var game = new GameDriver(new RunOptions { RemoteConfig = """{"rate_us_delay": 12}""" });
        // The game has already started once with 12, so the 300 expected after the restart shows
        // that the default returns and the earlier value is not remembered.
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-config.json"), text);
        game.Restart();

        Assert.Equal(300, game.Get<RemoteValues>().rate_us_delay);
        Assert.Equal(isReported, game.LogText().Contains("remote-config.json is not"));
    }

    [Fact]
    public void AFileOfManyMegabytesIsLeftUnreadAndTheLogSaysSo()
    {
        // The text is valid JSON with the setting at the front, so getting 300 and not 12 shows
        // that the size alone rules it out and that no part of it is used.
        var huge = $$"""{"rate_us_delay": 12, "padding": "{{new string('x', 40_000_000)}}"}""";
        using var game = new GameDriver(new RunOptions { RemoteConfig = huge });

        Assert.Equal(300, game.Get<RemoteValues>().rate_us_delay);
        Assert.Contains("remote-config.json is 40.0 MB, larger than the 4 MB that is read", game.LogText());
    }

    [Fact]
    public void APriceOrAnAmountBelowZeroGivesTheDefaultSoAGoldPackCostsGemsAndAddsGold()
    {
        using var game = new GameDriver(new RunOptions
        {
            RemoteConfig = """
                {"gold_offer_multiplier": -9999, "ice_hero_unlock_price": -5, "rune_pack_rune_core": -1,
                 "GoldPackConfig": {"goldAmounts": [1, 2, 3], "gemCosts": [-400, 1, 1]},
                 "QuestRewardsConfig": {"defaultQuestGoldReward": -30, "uniqueQuestRewards": []},
                 "IslandCurrenciesOfferConfig": {"wood": {"baseValue": 1, "perWorkerMultiplier": 1, "minValue": -50}}}
                """,
            Save = saves => saves.MiddleGame(),
        });
        var values = game.Get<RemoteValues>();
        Assert.Equal((8f, 12000, 30), (values.gold_offer_multiplier, values.ice_hero_unlock_price, values.rune_pack_rune_core));
        // The same rule reaches numbers inside records: the negative reward and the negative
        // minimum both give way to their defaults.
        Assert.Equal((30, 36), (values.GetQuestRewardsConfig().defaultQuestGoldReward,
            values.GetIslandCurrenciesOfferConfig().wood.minValue));

        // Both balances are noted before the purchase. With the configured cost of -400 the gems
        // would have gone up; they must fall by 400.
        var (gold, gems) = (game.Balance(CurrencyType.Gold), game.Balance(CurrencyType.Gem));
        game.Taps("hud.addGold", "shop.gold1");
        Assert.Equal(gems - 400, game.Balance(CurrencyType.Gem));
        Assert.Equal(gold + game.Get<TotalPowerCalculator>().GetGoldCountsWithGem()[0], game.Balance(CurrencyType.Gold));
        Assert.True(game.Balance(CurrencyType.Gold) > gold);
        Assert.Contains("'gold_offer_multiplier' is below zero", game.LogText());
    }

    /// <summary>The records that hold prices are many; whatever one of them says, a negative price is never paid.</summary>
    [Fact]
    public void APriceBelowZeroIsNeverPayableWhileAFreeOneIs()
    {
        using var game = new GameDriver();
        var economy = game.Get<EconomyManager>();
        // Zero is the border case: a free item stays payable, so the check must refuse only
        // amounts below zero.
        Assert.Equal((false, true), (economy.CanPay(CurrencyType.Gold, -400), economy.CanPay(CurrencyType.Gold, 0)));
    }
}
