using static Stonemile.Game.Workers.WorkerIslandType;

namespace Stonemile.Game.Tests;

public class CollectorTests
{
    [Theory]
    [InlineData(Normal)]
    [InlineData(Ice)]
    [InlineData(Fire)]
    [InlineData(WorkerIslandType.Raid)]
    public void OneGoldCollectorGoesForTheNinthNuggetAndFindsThePlayer(WorkerIslandType playerIsland)
    {
        using var game = new GameDriver(saves => saves.OpenBridge().PrestigeLevel(PrestigeType.GoldCollector, 2));
        var (spawner, collectors) = (game.Get<GoldSpawnManager>(), game.Get<GoldCollectorManager>().goldCollectors);
        StandOn(game, playerIsland);
        spawner.SpawnGold();
        spawner.SpawnGold();
        game.Wait(10);
        Assert.Equal(6, spawner.spawnedGolds.Count);

        spawner.SpawnGold();
        game.Wait(0.5);
        var runner = Assert.Single(collectors, collector => collector.isCollecting);
        AssertDelivers(game, runner, CurrencyType.Gold, 45);
    }

    [Theory]
    [InlineData(Ice, Ice)]
    [InlineData(Ice, Normal)]
    [InlineData(Ice, Fire)]
    [InlineData(Fire, Fire)]
    [InlineData(Fire, Normal)]
    [InlineData(Fire, Ice)]
    public void AHiredCollectorBringsItsLoadToAnyIsland(WorkerIslandType home, WorkerIslandType playerIsland)
    {
        using var game = new GameDriver(saves => saves.OpenBridge());
        var manager = Hire(game, home);
        StandOn(game, playerIsland);
        DropTwoPieces(game, home);
        AssertDelivers(game, manager.collector, home == Ice ? CurrencyType.IceBlock : CurrencyType.BossPiece, 10);
    }

    [Fact]
    public void AHireRunsOnWhileAwayPaysAtItsEndAndCanBeRenewed()
    {
        using var game = new GameDriver(saves => saves.OpenBridge());
        Hire(game, Fire);
        Assert.Equal(["collector_type=fire action=player_visit", "collector_type=fire action=hire_with_rw"], game.EventTexts("collector"));

        game.Restart(away: TimeSpan.FromSeconds(250));
        var manager = game.Get<FireCollectorManager>();
        game.Until(() => manager.GetSecondsLeft() <= 11);
        DropTwoPieces(game, Fire);
        game.Until(() => !manager.isCollectorActive, 13);
        Assert.Equal((Normal, 10), (manager.collector.collectorOnIsland, game.Balance(CurrencyType.BossPiece)));

        Hire(game, Fire);
        DropTwoPieces(game, Fire);
        game.Until(() => game.Balance(CurrencyType.BossPiece) > 10, 15);
    }

    static HiredCollectorManager Hire(GameDriver game, WorkerIslandType home)
    {
        game.PutOn(home);
        game.GoTo($"collector.{home}");
        game.Until(() => game.CanTap("collector.hire"));
        game.WatchAd("collector.hire");
        return home == Ice ? game.Get<IceCollectorManager>() : game.Get<FireCollectorManager>();
    }

    /// <summary>Some way from where travellers arrive, so that a collector has to come looking.</summary>
    static void StandOn(GameDriver game, WorkerIslandType island)
    {
        game.PutOn(island);
        var spot = game.Player.Node.Position + new Vector3(0, 0, 7);
        game.TryWalkTo(() => spot, timeout: 5);
    }

    static void DropTwoPieces(GameDriver game, WorkerIslandType island)
    {
        for (var i = 0; i < 2; i++)
        {
            if (island == Ice)
                game.Get<RockDestroyManager>().OnHit(12, isFromPlayer: false);
            else
                game.Get<BossManager>().OnHitBoss(10_000, isFromPlayerOrMinions: false);
        }
    }

    static void AssertDelivers(GameDriver game, Collector collector, CurrencyType currency, int amount)
    {
        var post = collector.Node.Position;
        game.Until(() => game.Balance(currency) > 0);
        Assert.Equal(amount, game.Balance(currency));
        if (game.Island != WorkerIslandType.Raid)
            Assert.InRange(collector.Node.Position.DistanceTo(game.Player.Node.Position), 0, 3);
        game.Until(() => collector.Node.Position.DistanceTo(post) < 5);
    }
}
