/*
 * Checks the tokens that appear on the floor and offer gold or speed for an ad: when the first one
 * comes, what each pays, and which kind follows which. PickUp walks the player onto a token, after
 * which the tests work the panel it opens.
 */
namespace Stonemile.Game.Tests;

public class FloorOfferTests
{
    const string Token = "floorOffer";

    const string Hurried = """
        {"OnFloorOfferConfig":
            {"spawnDelayAfterStart": 1, "spawnFrequency": 5, "moveSpeedDuration": 90, "moveSpeedBonus": 50, "goldBonusMultiplier": 2}}
        """;

    /// <summary>
    /// The token must be absent until 5 seconds before its time and there by 5 seconds after: for
    /// 750, between 745 and 755.
    /// </summary>
    [Theory]
    [InlineData(0, 750)]
    [InlineData(1, 300)]
    public void TheFirstTokenComesSoonerAfterAPrestige(int prestiges, int seconds)
    {
        using var game = new GameDriver(saves => saves.With(PrestigeManager.TotalCountSaveKey, prestiges));

        Assert.False(game.TryUntil(() => game.HasPlace(Token), seconds - 5));
        Assert.True(game.TryUntil(() => game.HasPlace(Token), 10));
    }

    [Fact]
    public void TheGoldTokenPaysDoubleForAFinishedAdEvenIfTheGameClosesAtOnce()
    {
        using var game = new GameDriver(new RunOptions { RemoteConfig = Hurried });
        var gold = 2 * game.Get<TotalPowerCalculator>().GetGoldOfferCount();
        PickUp(game);
        Assert.StartsWith($"+{gold}", game.Text("floorGold.reward"));
        game.SkipAd("floorGold.claim");
        game.Wait(20);
        Assert.Equal((0, true, false), (game.Balance(CurrencyType.Gold), game.Player.hardStop, game.HasPlace(Token)));

        // The balance still reads 0 after the ad, yet the restarted game holds the gold, so the
        // reward must be saved before it is shown.
        game.WatchAd("floorGold.claim");
        Assert.Equal((0, false), (game.Balance(CurrencyType.Gold), game.Player.hardStop));
        game.Restart();
        Assert.Equal(gold, game.Balance(CurrencyType.Gold));
    }

    [Fact]
    public void SpeedFollowsGoldUnlessItsBonusIsStillRunning()
    {
        using var game = new GameDriver(new RunOptions { RemoteConfig = Hurried });
        var offers = game.Get<OnFloorOfferManager>();
        PickUp(game);
        game.Tap("floorGold.close");
        PickUp(game);
        Assert.Equal("+50% Move Speed", game.Text("floorSpeed.reward"));
        game.WatchAd("floorSpeed.claim");
        Assert.Equal((50, "01:30"), (offers.speedBonus, game.Text("floorSpeed.time")));

        // While the speed bonus runs, two tokens in a row must both offer gold.
        for (var i = 0; i < 2; i++)
        {
            PickUp(game);
            game.Tap("floorGold.close");
        }
        game.TryWalkTo(() => WorldMap.PlayerStart);
        game.Until(() => offers.speedBonus == 0, 90);
        Assert.Equal((0, false), (game.Balance(CurrencyType.Gold), game.IsShown("floorSpeed.time")));
    }

    /// <summary>
    /// Going back to the start first makes each pick-up a new walk onto the token.
    /// </summary>
    static void PickUp(GameDriver game)
    {
        game.TryWalkTo(() => WorldMap.PlayerStart);
        game.Until(() => game.HasPlace(Token));
        game.TryWalkTo(() => WorldMap.FloorOfferTarget);
        game.Wait(0.3);
    }
}
