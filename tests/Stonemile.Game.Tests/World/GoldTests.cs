namespace Stonemile.Game.Tests;

public class GoldTests
{
    /// <summary>
    /// A player who stands pushing the rock for a minute is paid for the nuggets that land within his reach, and the Gold Magnet
    /// he bought reaches further: the largest magnet gathers well more than the built-in one.
    /// </summary>
    [Fact]
    public void APushingPlayerGathersMoreGoldWithABiggerMagnet()
    {
        var (small, large) = (GoldWhilePushing(magnetLevel: 0), GoldWhilePushing(magnetLevel: 6));
        Assert.True(large >= 2 * small && large >= 500, $"paid {small} gold with the built-in magnet, {large} with the largest");
    }

    /// <summary>The gold paid over a minute of pushing a rock that moves well, the stick held toward it throughout.</summary>
    static int GoldWhilePushing(int magnetLevel)
    {
        using var game = new GameDriver(saves =>
        {
            saves.MapsDropped().PrestigeLevel(PrestigeType.PlayerPushPower, 9);
            if (magnetLevel > 0)
                saves.PrestigeLevel(PrestigeType.PlayerGoldCollectRadius, magnetLevel);
        });
        game.GoTo("rock");
        var before = game.Balance(CurrencyType.Gold);
        for (var end = game.SecondsPlayed + 60; game.SecondsPlayed < end; game.Wait(0.5))
        {
            var toward = (game.Get<Rock>().Node.Position - game.Player.Node.Position).XZ();
            game.Stick(toward.X, toward.Y);
        }
        Assert.True(game.Player.IsState(PlayerState.Push));
        return game.Balance(CurrencyType.Gold) - before;
    }
}
