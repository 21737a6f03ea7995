/*
 * Follows a treasure map from pickup to chest: using the map sets a mark, walking to the mark
 * starts a dig, and claiming the find gives gear. FollowArrow does the walking, both to a fallen
 * map and to a mark, by heading for whatever the player's arrow points at. Several tests restart
 * the game midway to see what the save keeps of maps, marks and gear. Others check where marks and
 * thrown maps may lie, using the scene's path finding.
 */
namespace Stonemile.Game.Tests;

public class TreasureTests
{
    [Fact]
    public void AMapFromTheRockLeadsToAChestOfGear()
    {
        using var game = new GameDriver(saves => saves.Meters(34.95f));
        game.GoTo("rock");
        // This first walk picks up the map, and the one after the treasure.go tap leads to the
        // mark it set. Between them the gear button must still be hidden, since no gear is owned
        // before the claim.
        FollowArrow(game);
        game.TapWhenReady("map.use");
        game.TapWhenReady("treasure.go");
        Assert.False(game.IsShown("hud.gear"));
        FollowArrow(game);
        game.Until(() => game.CanTap("treasure.again"));
        game.WatchAd("treasure.again");
        Assert.False(game.IsShown("treasure.again"));
        game.Tap("treasure.claim");
        Assert.False(game.Player.hardStop);
        Assert.True(game.CanTap("hud.gear"));

        game.Restart();
        // Two pieces come from one map, one from the chest and one from the watched ad, yet there
        // is only one claim event. Reading them after the restart shows that gear, spent map and
        // cleared mark were all saved.
        Assert.Equal((2, 0), (game.Get<GearData>().playerHasGearItems.Count, game.Balance(CurrencyType.Map)));
        Assert.Empty(game.Get<MapUseManager>().activeDigPoints);
        Assert.Single(game.Events("claim_new_item_button_click"));
    }

    [Fact]
    public void AMarkSurvivesARestartEvenInMidDig()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Map, 1));
        game.Tap("currencies.open");
        game.Tap("map.use");
        game.Restart();
        // The first restart comes with the mark set but not yet visited. Here the player reaches
        // it, and hardStop shows that the dig holds him. After the second restart the mark is
        // still there and no gear was given, so starting a dig does not use up the mark.
        FollowArrow(game);
        Assert.True(game.Player.hardStop);
        game.Restart();
        Assert.Single(game.Get<MapUseManager>().activeDigPoints);
        Assert.False(game.Get<GearData>().HasAnyGear());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, TreasureContent.DigPoints)]
    public void WithoutAMapOrAFreeMarkNothingHappens(int maps, int marks)
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Map, maps).With(MapUseManager.digPointSaveKey, marks));
        // The handler is called directly, so the refusal is tested in the manager itself and not
        // in whether the button can be tapped. One row has no map to spend, the other has a map
        // but every mark taken; in both the map balance stays as it was.
        game.Get<MapUseManager>().UseMapButtonClick();
        Assert.Equal((maps, false), (game.Balance(CurrencyType.Map), game.Player.hardStop));
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void TheFingerPointsAtTheMapUntilThePlayerHasGearOrAMark(bool hasGear, int marks, bool points)
    {
        using var game = new GameDriver(saves =>
        {
            // Two maps are needed so that one is left after the first is used: the button can then
            // still be tapped, and the finger's absence is due to the new mark and not to a lack
            // of maps. The wood gives a second row to compare widths with.
            saves.Balance(CurrencyType.Map, 2).Balance(CurrencyType.Wood, 5).With(MapUseManager.digPointSaveKey, marks);
            if (hasGear)
                saves.Wearing((GearType.Gloves, GearRareness.Common));
        });
        game.Tap("currencies.open");
        Assert.Equal(points, game.IsShown("map.finger"));
        var view = game.Get<EconomyManager>().View;
        var (map, wood) = (view[CurrencyType.Map].currencyUIParent, view[CurrencyType.Wood].currencyUIParent);
        // The hand lies on the map's pill, and the list's rows stay one width with it, or without it once it is retired.
        AssertRowsAlike();
        if (!points)
            return;
        game.Engine.Screen.PrepareToPaint();
        var hand = game.Widgets.Single(widget => widget.Name == "map.finger");
        // Its box, turned, stands a little above and below the pill's rounded ends; across, it lies within the pill's length.
        var (box, pill) = (hand.ScreenRect, map.Line.ScreenRect);
        Assert.True(pill.Contains(box.Centre) && box.Min.X >= pill.Min.X && box.Max.X <= pill.Max.X, $"the hand at {box} off the pill at {pill}");
        // Taken while the hand is still shown, to compare with the row's width once the hand is
        // gone.
        var widened = map.Width;

        game.Tap("map.use");
        game.TapWhenReady("treasure.go");
        Assert.True(game.CanTap("map.use"));
        Assert.False(game.IsShown("map.finger"));
        game.Wait(0.1);
        Assert.True(map.Width < widened, "the map's row keeps the hand's room after the hand is gone");
        AssertRowsAlike();

        void AssertRowsAlike() => Assert.Equal(wood.Width, map.Width);
    }

    [Fact]
    public void EveryPlaceForAMarkCanBeWalkedToAndTriggersNothingElse()
    {
        using var game = new GameDriver(_ => { });
        Assert.All(TreasureContent.digPointSpawnPoints, place =>
        {
            // The empty list only receives the route; what counts is that one exists from the
            // player's start. The pad check keeps 3.5 m clear around a mark, so walking to it sets
            // off no pad.
            Assert.True(game.Scene.Physics.Paths.Find(WorldMap.PlayerStart, place, []));
            Assert.DoesNotContain(game.Scene.FindAll<Pad>(), pad => pad.Node.Position.DistanceTo(place) < 3.5f);
        });
    }

    // A save far down the road throws every map it has passed at once, on either leg. They lie scattered as they fell: maps laid
    // out in rows and columns read as a carpet, so few pairs may line up across or up the screen.
    [Theory]
    [InlineData(790)]
    [InlineData(1010)]
    public void MapsThrownAtOnceLieApartAndScatteredBehindTheRockWhereThePlayerCanWalk(float meters)
    {
        using var game = new GameDriver(saves => saves.Meters(meters));
        var maps = game.Get<MapSpawnManager>().activeMapCollectObjects;
        game.Until(() => maps.Count == MapSpawnDistances.BuiltIn().mapSpawnDistances.Count(mark => mark <= meters));
        var rock = game.Get<Rock>().Node;
        var spots = maps.Select(map => map.Node.Position.Flat()).ToList();
        Assert.All(spots, spot =>
        {
            // Distances are measured in the rock's own frame: along its right from the ball's
            // surface out to 30 m, and at most 10 m to either side along its forward. Flat leaves
            // height out of both. The path check starts 1 m beyond the ball's surface.
            Assert.InRange(Vector3.Dot(spot - rock.Position.Flat(), rock.Right), RockView.BallRadius, 30);
            Assert.InRange(Vector3.Dot(spot - rock.Position.Flat(), rock.Forward), -10, 10);
            Assert.True(game.Scene.Physics.Paths.Find(rock.ToWorld(new(RockView.BallRadius + 1, 0, 0)), spot, []), $"{spot}");
            Assert.All(spots.Where(other => other != spot), other => Assert.True(MapSpawnManager.AreApart(other, spot),
                $"maps at {spot} and {other}"));
        });
        // Skipping the first i + 1 spots pairs each two maps once. Nine maps make 36 pairs, and
        // the integer half of nine is 4, so at most three pairs may share an X or a Z to within 5
        // cm.
        var inLine = spots.SelectMany((spot, i) => spots.Skip(i + 1), (spot, other) => (spot, other))
            .Count(pair => MathF.Abs(pair.spot.X - pair.other.X) < 0.05f || MathF.Abs(pair.spot.Z - pair.other.Z) < 0.05f);
        Assert.True(inLine < spots.Count / 2, $"{inLine} pairs of {spots.Count} maps stand in line");
    }

    /// <summary>
    /// Waits for the arrow to get a target and keeps hold of that one, so a later change of target
    /// does not divert the walk. Once the target is hidden, as when it is picked up, the goal
    /// becomes the player's own position and the walk ends there. The last half second lets what
    /// the arrival sets off take effect.
    /// </summary>
    internal static void FollowArrow(GameDriver game)
    {
        var arrow = game.Get<PlayerArrowManager>();
        game.Until(() => arrow.arrowTarget is not null);
        var target = arrow.arrowTarget!;
        game.TryWalkTo(() => target.IsShown ? target.Position : game.Player.Node.Position);
        game.Wait(0.5);
    }
}
