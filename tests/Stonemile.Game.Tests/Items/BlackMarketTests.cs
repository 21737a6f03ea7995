/*
 * Drives whole games through their buttons and places to check the stalls and the trader. A test
 * seeds a save through GameDriver, goes to a place, taps, and compares the texts and balances the
 * player would see. Restarts in between make the later checks read what was saved rather than what
 * was still in memory.
 */
namespace Stonemile.Game.Tests;

public class BlackMarketTests
{
    [Fact]
    public void AStallIsUpgradedAndEvolvedAndThenTheTraderComes()
    {
        using var game = new GameDriver(saves => saves.With(IslandLevelManager.SaveKey, 99).Stall(BlackMarketType.Player, 0, 10, 9)
            .Balance(CurrencyType.Gold, 1700).Balance(CurrencyType.PrestigePoint, 50));
        game.GoTo("stall.Player");
        // The first upgrade is already full and the second is one level short, so neither evolving
        // nor the first upgrade can be tapped yet.
        Assert.False(game.CanTap("stall.evolve") || game.CanTap("stall.upgrade1") || game.HasPlace("trader"));
        // A full upgrade promises no figure that a purchase would bring.
        Assert.Equal(("Max", "Extra push power: 50"), (game.Text("stall.upgrade1.text"), game.Text("stall.upgrade1.explanation")));

        // The order matters: the second upgrade goes from 9 to 10, which opens the evolve, and
        // evolving lifts the cap from 10 to 20 so the first upgrade can be bought again.
        foreach (var button in new[] { "stall.upgrade2", "stall.evolve", "stall.upgrade1" })
            game.Tap(button);
        Assert.Equal(("Lvl 11/20", "1/20"), (game.Text("stall.upgrade1.level"), game.Text("stall.progress")));
        // The two upgrades cost 800 and 880 gold, leaving 20, and the evolve takes all 50 prestige
        // points.
        Assert.Equal((1700 - 800 - 880, 0), (game.Balance(CurrencyType.Gold), game.Balance(CurrencyType.PrestigePoint)));

        game.GoTo("rock");
        game.Restart();
        Assert.Equal(4.8f, game.Get<BlackMarketManager>().GetBlackMarketPower(BlackMarketType.Player, 0), 1e-5f);
        Assert.True(game.HasPlace("trader"));
    }

    [Fact]
    public void WithARuneAnUpgradeStillReadsAsAGain()
    {
        using var game = new GameDriver(saves => saves.With(IslandLevelManager.SaveKey, 99).Stall(BlackMarketType.PusherWorker, 0, 5, 0)
            .EquippedRunes(Seeds.Rune(GearRareness.Common, RuneBonusType.AllBlackMarketStats, 25)));
        game.GoTo("stall.PusherWorker");
        Assert.Equal("Extend the duration of pushing from 2.5 to <color=#FFFF51>3", game.Text("stall.upgrade1.explanation"));
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1.6)]
    [InlineData(3)]
    public void TheTradersGoodsArriveExactlyOnceWheneverTheGameIsClosed(double closedAfter)
    {
        // Two of the three daily purchases are already used, so the limit reads 1/3: it counts
        // what is left, not what was bought.
        using var game = new GameDriver(saves =>
            saves.With(BlackMarketManager.PanelClosedSaveKey, true).With("BlackMarketOfferDailyBuyCount", 2)
            .Stall(BlackMarketType.Player, 23, 230, 230).Balance(CurrencyType.Gem, 700));
        game.GoTo("trader");
        Assert.Equal("Daily Limit: 1/3", game.Text("trader.limit"));
        game.Tap("trader.buy", closedAfter);
        // The first restart may cut the delivery short, so the goods must survive it. The second
        // would show them being paid out again.
        game.Restart();
        game.Restart();

        // One purchase takes 300 of the 700 gems, and the total must come out the same for each
        // closing time.
        Assert.Equal((400, 40_800, 400),
            (game.Balance(CurrencyType.Gem), game.Balance(CurrencyType.Gold), game.Balance(CurrencyType.PrestigePoint)));
        game.GoTo("trader");
        Assert.Equal(($"Daily Limit: <color=#{Palette.Red.ToHex()}>0/3</color>", false), (game.Text("trader.limit"), game.CanTap("trader.buy")));
    }
}
