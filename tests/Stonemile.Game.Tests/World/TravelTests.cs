/*
 * Plays through a simulated game to check how the player gets between the main, ice, fire and raid
 * islands, and how the bosses, heroes and bridge behave on the way. Each test builds its own
 * GameDriver, whose callback prepares the save, so no game state passes from one test to the next.
 * Tests that need the ways open start from Traveller and chain further settings onto it. They then
 * walk, tap or call a manager, let game time pass with Wait or Until, and read positions, balances
 * and logged events.
 */
namespace Stonemile.Game.Tests;

public class TravelTests
{
    [Fact]
    public void TheBridgeBarsTheWayUntilItIsBuiltAndItsSignNeverSticks()
    {
        using var game = new GameDriver(_ => { });
        game.GoTo("bridge");
        Assert.Equal("300 Meters Required", game.Text("bridge.need"));
        game.Stick(0, 1);
        game.Wait(3);
        Assert.True(game.Player.Node.Position.Z < WorldMap.BridgeStart.Z);

        // The stick pushed before is not touched again, so reaching the ice island within 10
        // seconds shows that the opened bridge lets through the same push it held back. The
        // restart then checks that the opening was saved.
        game.Get<Bridge>().UnlockWithAnimation();
        game.Until(() => game.Island == WorkerIslandType.Ice, 10);
        Assert.False(game.IsShown("bridge.need"));
        game.Restart();
        Assert.True(game.TryTravelTo(WorkerIslandType.Ice));
    }

    [Theory]
    [InlineData(GearRareness.Common, 8, false, false)]
    [InlineData(GearRareness.Epic, 7, true, false)]
    [InlineData(GearRareness.Epic, 8, true, true)]
    public void TheTeleporterAsksForGearAndTheRaidForTheMainQuests(GearRareness gear, int mainQuest, bool fire, bool raid)
    {
        // Traveller already puts on epic gear, so the common row rests on this later FullGear call
        // taking its place. The rows part the two conditions: epic gear at main quest 7 opens fire
        // but not the raid, and quest 8 with common gear opens neither.
        using var game = new GameDriver(saves => Traveller(saves).FullGear(gear).MainQuest(mainQuest));
        game.GoTo("teleporter.MainIsland");
        Assert.Equal((!fire, fire, raid), (game.IsShown("teleport.gearNeed"), game.CanTap("teleport.fire"), game.CanTap("teleport.raid")));
    }

    [Fact]
    public void ThePlayerTeleportsKillsABossAndTakesItsPiece()
    {
        using var game = new GameDriver(saves => Traveller(saves));
        Assert.True(game.TryTravelTo(WorkerIslandType.Fire));
        var bosses = game.Get<BossManager>();
        game.GoTo("boss");
        // The pattern needs at least one piece on the ground and the first of them activated, so
        // indexing it on the next line cannot fail.
        game.Until(() => bosses.spawnedBossPieces is [{ isActivated: true }, ..]);
        var piece = bosses.spawnedBossPieces[0];
        game.TryWalkTo(() => piece.Node.Position);
        game.Wait(0.5);
        Assert.Equal((1, 5), (bosses.bossKillCount, game.Balance(CurrencyType.BossPiece)));

        Assert.True(game.TryTravelTo(WorkerIslandType.Normal) && game.TryTravelTo(WorkerIslandType.Fire));
        // Fire has been entered twice by now, yet its unlocking is logged once. Teleports are
        // logged each time: index 0 is the first trip out, index 1 the trip back to the main
        // island.
        Assert.Single(game.Events("island_unlocked"));
        Assert.Equal("source=fire_island_to_main_island", game.EventTexts("teleport_use")[1]);
    }

    [Fact]
    public void QuickKillsNeverLeaveTheFightSpotEmptyNorDropMoreThanTheGroundHolds()
    {
        using var game = new GameDriver(_ => { });
        var bosses = game.Get<BossManager>();
        for (var kill = 0; kill < 8; kill++)
        {
            // Hits land 0.2 seconds apart, eight within 1.6 seconds, and each deals far more than
            // the 144 health the boss is left with below. The long wait after the loop lets the
            // last change of boss finish before its place and health are read.
            bosses.OnHitBoss(2000, isFromPlayerOrMinions: true);
            game.Wait(0.2);
        }

        game.Wait(5);
        Assert.True(bosses.currentBoss.Node.Position.DistanceTo(WorldMap.FireBoss) < 0.01f);
        Assert.Equal((144, 20), (bosses.currentHealth, bosses.spawnedBossPieces.Count));
    }

    [Fact]
    public void TheHeroesComeAlongToEveryIsland()
    {
        using var game = new GameDriver(saves => Traveller(saves).AllHeroes().MainQuest(8));
        // The main island comes last, so the heroes must also follow the player home, not only
        // outward.
        foreach (var island in new[] { WorkerIslandType.Ice, WorkerIslandType.Fire, WorkerIslandType.Raid, WorkerIslandType.Normal })
        {
            Assert.True(game.TryTravelTo(island), $"{island}");
            var heroes = game.Scene.FindAll<MinionBase>();
            game.Until(() => heroes.All(hero => hero.Node.Position.DistanceTo(game.Player.Node.Position) < 4), 30);
        }
    }

    /// <summary>
    /// Out over the water the open bridge is seen to stand on something: beside its deck, piles go down into the sea no further
    /// apart than a few of its spans, and it does not span the strait on nothing.
    /// </summary>
    [Fact]
    public void TheOpenBridgeStandsOnPilesOverTheWater()
    {
        const float MostApart = 5;
        using var game = new GameDriver(saves => saves.Quest(6).OpenBridge());
        game.Wait(0.5);
        var bridge = game.Scene.Root.Descendants().Single(node => node.Name == "bridge");
        var start = WorldMap.BridgeStart;
        // Points under the sea's level and more than 0.2 m outside the deck's edge count as piles,
        // kept as distances along Z from the bridge's start. Both ends of the bridge are added as
        // supports, so the first and last stretches are measured too and Max has at least one gap
        // to work on. Supports at 0, 4, 8 and 11 give gaps of 4, 4 and 3, the widest being 4.
        // Using the bridge's length as the far end's Z takes the bridge to run along Z.
        var piles = bridge.Children.OfType<Model>().Where(model => model.IsShown)
            .SelectMany(model => model.Mesh.Data.Vertices.Select(vertex => model.ToWorld(vertex.Position)))
            .Where(point => point.Y < SeaArt.Level && MathF.Abs(point.X - start.X) > TravelArt.BridgeWidth / 2 + 0.2f)
            .Select(point => point.Z - start.Z).Append(0).Append(start.DistanceTo(WorldMap.BridgeEnd)).Order().ToList();
        var widest = piles.Zip(piles.Skip(1), (a, b) => b - a).Max();
        Assert.True(widest <= MostApart, $"the bridge runs {widest:0.0} m over the water with nothing seen to hold it up");
    }

    /// <summary>
    /// Gives a save with the bridge open and full epic gear, and returns the store so that a test
    /// can chain on what it needs besides.
    /// </summary>
    static SaveStore Traveller(SaveStore saves) => saves.Meters(520).MapsDropped().OpenBridge().FullGear(GearRareness.Epic);
}
