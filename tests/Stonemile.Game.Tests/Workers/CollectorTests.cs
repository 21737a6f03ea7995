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

    [Theory]
    [InlineData(Ice)]
    [InlineData(Fire)]
    public void PiecesStillInTheAirAreLeftForLater(WorkerIslandType home)
    {
        using var game = new GameDriver(saves => saves.OpenBridge());
        HiredCollectorManager manager = home == Ice ? game.Get<IceCollectorManager>() : game.Get<FireCollectorManager>();
        game.PutOn(home);
        DropTwoPieces(game, home);
        Assert.Equal((0, 2), (manager.Gather(manager.collector.Node), manager.SpawnedCount));
        game.Wait(1);
        Assert.Equal((2, 0), (manager.Gather(manager.collector.Node), manager.SpawnedCount));
    }

    /// <summary>A fresh game pays 5 gold or 5 ice blocks a piece; boss pieces are always 5.</summary>
    [Theory]
    [InlineData(Normal, false, 120, 600, 30)]
    [InlineData(Normal, true, 120, 1200, 30)]
    [InlineData(Normal, false, 0, 0, 10)]
    [InlineData(Ice, true, 40, 200, 10)]
    [InlineData(Ice, false, 120, 600, 30)]
    [InlineData(Ice, true, 0, 0, 0)]
    [InlineData(Fire, false, 49, 245, 10)]
    [InlineData(Fire, false, 50, 250, 20)]
    [InlineData(Fire, false, 99, 495, 20)]
    [InlineData(Fire, true, 100, 500, 30)]
    public void ALoadPaysItsPiecesAndSendsIconsByItsSize(WorkerIslandType home, bool doubleGold, int carried, int paid, int icons)
    {
        using var game = new GameDriver(saves => saves.PrestigeLevel(PrestigeType.GoldCollector, 1)
            .Boost(RwBoostType.DoubleGold, doubleGold ? 600 : -3600));
        var (manager, currency) = home switch
        {
            Ice => (game.Get<IceCollectorManager>(), CurrencyType.IceBlock),
            Fire => ((CollectorManager)game.Get<FireCollectorManager>(), CurrencyType.BossPiece),
            _ => (game.Get<GoldCollectorManager>(), CurrencyType.Gold),
        };
        var collector = manager is HiredCollectorManager hired ? hired.collector : game.Get<GoldCollectorManager>().goldCollectors[0];
        var before = game.Balance(currency);
        collector.carryingCount = carried;
        manager.GiveToPlayer(collector);
        Assert.Equal((paid, icons, 0), (game.Balance(currency) - before, manager.IconsFor(carried), collector.carryingCount));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void TheUpgradeShowsItsCollectors(int level, int shown)
    {
        using var game = new GameDriver(saves =>
        {
            if (level > 0)
                saves.PrestigeLevel(PrestigeType.GoldCollector, level);
        });
        Assert.Equal(shown, game.Get<GoldCollectorManager>().goldCollectors.Count(collector => collector.Node.ActiveSelf));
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
        // A piece still in the air when the load is gathered comes on the next trip.
        game.Until(() => game.Balance(currency) >= amount);
        Assert.Equal(amount, game.Balance(currency));
        // It hands over from a spot beside the player, clear of him in the picture.
        if (game.Island != WorkerIslandType.Raid)
            Assert.InRange(collector.Node.Position.DistanceTo(game.Player.Node.Position), 0, 4.5);
        game.Until(() => collector.Node.Position.DistanceTo(post) < 5);
    }
}

public class CollectorsAtThePlayerTests
{
    /// <summary>
    /// How much open ground a collector leaves between his head and the player's as the picture draws them when he hands over, in
    /// widths of the player's head, where the two are drawn side by side: nearer, the basket over the player's cape, the two read
    /// as one figure.
    /// </summary>
    const float HeadsApart = 1;

    /// <summary>How often it is looked at, in seconds: a load may be handed over as soon as it is gathered.</summary>
    const double Step = 0.02;

    /// <summary>
    /// The gold collectors at the rock, round after round as the gold lands behind the player: each hands over his load from beside
    /// the player as the picture draws them, not from in his back.
    /// </summary>
    [Theory]
    [InlineData("workers-boosters-and-collectors")]
    public void AGoldCollectorHandsOverBesideThePlayer(string screen)
    {
        using var game = Gallery.Stage(screen);
        var collectors = game.Get<GoldCollectorManager>().goldCollectors;
        var (carrying, seen, handed) = (collectors.ConvertAll(collector => collector.carryingCount), new List<string>(), 0);
        for (var t = 0.0; t < 60; t += Step)
        {
            game.Wait(Step);
            for (var i = 0; i < collectors.Count; i++)
            {
                var handedOver = carrying[i] > 0 && collectors[i].carryingCount == 0;
                carrying[i] = collectors[i].carryingCount;
                if (!handedOver)
                    continue;
                handed++;
                var picture = CrowdCheck.AsPictured(game);
                var player = picture.Heads.Keys.First(figure => figure.GetInParents<Player>() is not null);
                var (his, theirs) = (picture.Heads[player], picture.Heads[(Figure)collectors[i].Node]);
                var level = MathF.Min(his.Max.Y, theirs.Max.Y) - MathF.Max(his.Min.Y, theirs.Min.Y);
                var gap = MathF.Max(theirs.Min.X - his.Max.X, his.Min.X - theirs.Max.X) / his.Size.X;
                if (level > 0 && gap < HeadsApart)
                    seen.Add($"at {t:0.0} s collector {i} hands over {gap:0.00} heads' widths from the player, at ({collectors[i].Node.Position.X:0.0}, {collectors[i].Node.Position.Z:0.0}), the player at ({player.Position.X:0.0}, {player.Position.Z:0.0})");
            }
        }
        Assert.True(handed > 5 && seen.Count == 0, $"{handed} loads handed over\n" + string.Join("\n", seen));
    }
}
