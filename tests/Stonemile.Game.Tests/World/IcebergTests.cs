/*
 * Checks the iceberg that is hit for ice: its damage, the layers and chests it opens, the pieces
 * it drops, its successor and the bar that shows it. Each test starts its own GameDriver, with the
 * save set up where the case needs it. One test walks the player through the whole trip, while
 * others call OnHit on RockDestroyManager directly to choose exact damage. Many expected numbers
 * rest on the first iceberg's 1600 health, whose four layers open at 400, 800, 1200 and 1600
 * damage.
 */
namespace Stonemile.Game.Tests;

public class IcebergTests
{
    [Fact]
    public void ThePlayerCrossesTheBridgeBreaksAnIcebergAndPicksUpTheIce()
    {
        // The save leaves 36 of the first iceberg's 1600 points, so the player's own hits soon
        // break it.
        using var game = new GameDriver(saves => saves.OpenBridge().Iceberg(0, damage: 1564));
        Assert.True(game.TryTravelTo(WorkerIslandType.Ice));
        Assert.Equal(WorkerIslandType.Ice, game.Island);
        Assert.Contains(game.Scene.Root.Children, node => node is { Name: "footprint", IsShown: true });

        var icebergs = game.Get<RockDestroyManager>();
        game.GoTo("iceberg");
        game.Until(() => icebergs.icebergIndex == 1);
        game.TryWalkTo(() => WorldMap.Iceberg + new Vector3(6, 0, -4));
        game.Wait(3);
        // Some pieces may already have been picked up during the wait. Each of the three is worth
        // 5 ice, so with one still lying there the balance is 310, and 310 - 5 * (3 - 1) is again
        // 300.
        Assert.Equal(300, game.Balance(CurrencyType.IceBlock) - 5 * (3 - icebergs.spawnedRockPieces.Count));
        // The first piece left is looked up anew on each pass, and the loop ends only once picking
        // up has emptied the list.
        while (icebergs.spawnedRockPieces is [var piece, ..])
        {
            game.TryWalkTo(() => piece.Node.Position);
            game.Wait(0.3);
        }

        Assert.Equal(315, game.Balance(CurrencyType.IceBlock));
        // Titles count from one and indices from zero: "Iceberg 2" is index 1, while the
        // completion event names the broken one, index 0.
        Assert.Equal(("Iceberg 2", "100%"), (game.Text("iceberg.title"), game.Text("iceberg.health")));
        Assert.Equal(["iceberg_index=0"], game.EventTexts("iceberg_completed"));

        Assert.True(game.TryTravelTo(WorkerIslandType.Normal));
        Assert.True(game.IsShown("road.meters") && !game.IsShown("iceberg.health"));
        game.Restart();
        Assert.Equal(1, game.Get<RockDestroyManager>().icebergIndex);
    }

    /// <summary>
    /// The iceberg's name lies within its bar, where nothing beside the bar presses on it, off the layers' chests under it and a word's
    /// space clear of the bar's percentage, also once it runs to two figures or three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(98)]
    public void TheIcebergsNameStandsWithinItsBarClearOfThePercentageAndTheChests(int index)
    {
        using var game = new GameDriver(saves => saves.OpenBridge().Iceberg(index));
        game.PutOn(WorkerIslandType.Ice);
        game.Wait(1);
        var name = game.Labels.Single(label => label.Name == "iceberg.title").ScreenTextRect;
        var bar = game.Get<Hud>().Descendants().OfType<IcebergBar>().Single();
        var track = bar.Descendants().OfType<CustomSliderFill>().Single();
        Assert.True(track.ScreenRect.Contains(name), $"'Iceberg {index + 1}', drawn from {name.Min} to {name.Max}, leaves its bar, {track.ScreenRect.Min} to {track.ScreenRect.Max}");
        // Turns 16 of the bar's own units into screen units; a bar drawn at one and a half times
        // its size gives 24.
        var space = 16 * bar.ScreenRect.Size.X / bar.Size.X;
        foreach (var (what, rect, room) in bar.chests.Select(chest => ("a chest", chest.ScreenRect, 0f))
                     .Append(("the percentage", track.Label.ScreenTextRect, space)))
        {
            // The name is grown by the room it needs before the overlap is taken, so standing too
            // near the percentage fails like lying on it. Chests ask for no room, and an overlap
            // counts only if it has both width and height.
            var common = name.Grown(room).Intersect(rect).Size;
            Assert.False(common is { X: > 0, Y: > 0 }, $"'Iceberg {index + 1}', drawn from {name.Min} to {name.Max}, lies over or beside {what} at {rect.Min} to {rect.Max}");
        }
    }

    /// <summary>
    /// The bar shows the health left and empties toward its start; a layer's chest stands under the point the fill's end reaches
    /// as the layer opens, so the first layer's chest lies under three quarters of the bar and the last under its start.
    /// </summary>
    [Fact]
    public void EachChestStandsUnderTheFillsEndAtItsLayersMark()
    {
        using var game = new GameDriver(saves => saves.OpenBridge());
        game.PutOn(WorkerIslandType.Ice);
        game.Wait(1);
        var bar = game.Get<Hud>().Descendants().OfType<IcebergBar>().Single();
        var fill = bar.Descendants().OfType<CustomSliderFill>().Single();
        var tolerance = 0.01f * bar.ScreenRect.Size.X;
        for (var layer = 0; layer < IcebergContent.Layers; layer++)
        {
            // The health left as this layer opens: 0.75, 0.5, 0.25 and 0 for the four layers.
            var left = 1 - (layer + 1f) / IcebergContent.Layers;
            // Set without animation, so that the fill's end is measured at its final place and not
            // on its way there.
            bar.SetDestroyRockHealthFill(left, withAnim: false, 0);
            game.Step();
            var (end, chest) = (fill.fillImage.ScreenRect.Max.X, bar.chests[layer].ScreenRect.Centre.X);
            Assert.True(MathF.Abs(end - chest) <= tolerance, $"layer {layer}: the fill ends at {end} at {left:P0} left, its chest's middle is at {chest}");
        }
    }

    /// <summary>
    /// Six hits of 4 make two pieces, and so do two hits of 30, as what a hit has beyond a piece is
    /// dropped. Forty hits of 0.9 add up to 36 points but make none, since each counts as zero
    /// whole points.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 2)]
    [InlineData(30, 2, 2)]
    [InlineData(0.9f, 40, 0)]
    public void HitsCountTowardPiecesInWholePointsAndCarryNothingOver(float damage, int hits, int pieces)
    {
        using var game = new GameDriver(_ => { });
        var icebergs = game.Get<RockDestroyManager>();
        for (var i = 0; i < hits; i++)
            icebergs.OnHit(damage, isFromPlayer: true);
        Assert.Equal(pieces, icebergs.spawnedRockPieces.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AQuitOrAReloadKeepsTheDamageAndPaysTheOpenedChestsOnce(bool quits)
    {
        using var game = new GameDriver(_ => { });
        // 900 passes the marks at 400 and 800, which pay 100 ice and 5 prestige points; the 7
        // after it opens nothing but must be kept too.
        game.Get<RockDestroyManager>().OnHit(900, isFromPlayer: true);
        game.Get<RockDestroyManager>().OnHit(7, isFromPlayer: true);
        if (quits)
        {
            game.Restart();
        }
        else
        {
            game.Engine.Scenes.Load(StonemileApp.LoadingScene);
            game.Step();
            game.UntilLoaded();
        }

        // One more hit after loading would show a chest paid twice. The total is 900 + 7 + 1 =
        // 908, and the balances stay at one payment.
        game.Get<RockDestroyManager>().OnHit(1, isFromPlayer: true);
        game.Wait(3);
        Assert.Equal(908, game.Get<RockDestroyManager>().Damage);
        Assert.Equal((100, 5), (game.Balance(CurrencyType.IceBlock), game.Balance(CurrencyType.PrestigePoint)));
    }

    [Theory]
    [InlineData(0, 1600)]
    [InlineData(1, 5650)]
    [InlineData(2, 9040)]
    [InlineData(3, 12430)]
    public void EachIcebergIsStrongerThanTheLast(int index, int health)
    {
        using var game = new GameDriver(saves => saves.Iceberg(index));
        Assert.Equal(health, game.Get<RockDestroyManager>().GetRockDestroyHealth());
    }

    /// <summary>
    /// Gear is a percentage on top of the hit, and only the hitter's own counts: 4 with 50 gives 6,
    /// and 2 with 12.5 gives 2.25. In the second case the workers' 80 leaves the player's 4 as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 0, 4, 6)]
    [InlineData(true, 0, 80, 4, 4)]
    [InlineData(false, 0, 20, 4, 4.8)]
    [InlineData(false, 50, 12.5f, 2, 2.25)]
    public void TheGearRaisesThePlayersHitsOrTheWorkersOnly(bool isFromPlayer, float playerGear, float workerGear, float dmg, double damage)
    {
        using var game = new GameDriver(_ => { });
        var icebergs = game.Get<RockDestroyManager>();
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.IceHitByPlayer, () => playerGear);
        game.Get<Bonuses>().Give(BonusSource.Gear, Bonus.IceHitByWorkers, () => workerGear);
        icebergs.OnHit(dmg, isFromPlayer);
        Assert.Equal(damage, icebergs.Damage, 1e-6);
    }

    [Fact]
    public void AHitOpensEveryLayerItReachesAndALayerOpensRightOnItsMark()
    {
        using var game = new GameDriver(saves => saves.Iceberg(0, damage: 320));
        game.PutOn(WorkerIslandType.Ice);
        var icebergs = game.Get<RockDestroyManager>();
        // 320 + 640 = 960 crosses two marks in one hit, and each layer must report its own event,
        // in order.
        icebergs.OnHit(640, isFromPlayer: true);
        Assert.Equal(["iceberg_index=0 layer_index=0", "iceberg_index=0 layer_index=1"],
            game.EventTexts("iceberg_layer_reward_collected"));
        // This brings the total to 1199.5, half a point short of the third mark; the next half
        // point lands on 1200 exactly and must open it.
        icebergs.OnHit(239.5f, isFromPlayer: true);
        Assert.Equal(2, game.Events("iceberg_layer_reward_collected").Count);
        icebergs.OnHit(0.5f, isFromPlayer: true);
        Assert.Equal("iceberg_index=0 layer_index=2", game.EventTexts("iceberg_layer_reward_collected")[^1]);

        // The events come at once with the hit, but the balances are read only after time for the
        // rewards to be paid.
        game.Wait(10);
        var rewards = IcebergContent.icebergRewardProperties[0].currencyTypeAndCosts;
        Assert.Equal(rewards[0].cost + rewards[2].cost, game.Balance(CurrencyType.IceBlock));
        Assert.Equal(rewards[1].cost, game.Balance(CurrencyType.PrestigePoint));
        Assert.Equal("25%", game.Text("iceberg.health"));
    }

    [Fact]
    public void TheLastIcebergRepeatsAndSmallHitsStillCountOnAHugeTotal()
    {
        // Index 999 lies past the list, so the last iceberg stands in for it. Neighbouring floats
        // are 8 apart at 1e8, where a float sum would swallow a hit of 1.
        using var game = new GameDriver(saves => saves.Iceberg(999, damage: 1e8f));
        var (icebergs, last) = (game.Get<RockDestroyManager>(), IcebergContent.icebergRewardProperties.Count - 1);
        icebergs.OnHit(1, isFromPlayer: false);
        icebergs.OnHit(1, isFromPlayer: false);
        // The first hit finishes the saved iceberg and the second is the only damage on its
        // repeat, hence 1 and not 2, with the index still the last.
        Assert.Equal((last, 1), (icebergs.icebergIndex, icebergs.Damage));
    }
}
