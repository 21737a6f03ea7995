namespace Stonemile.Game.Tests;

public class GuideLineTests
{
    // The quest and where the player stands when it begins. Straight arrows would run into a rock or a building from each.
    public static TheoryData<int, string> GuidedWalks => new()
    {
        { 0, "trader" }, { 10, "stall.0" }, { 13, "farm.1" }, { 13, "pad.Pusher" }, { 21, "start" }, { 33, "teleporter" },
    };

    [Theory]
    [MemberData(nameof(GuidedWalks))]
    public void TheArrowsOnTheGroundLeadAroundWhatStopsThePlayer(int quest, string from)
    {
        using var game = new GameDriver(saves => saves.Quest(quest).IslandLevel(10));
        game.Player.Node.At(from switch
        {
            "trader" => WorldMap.Trader,
            "start" => WorldMap.PlayerStart,
            "teleporter" => WorldMap.MainTeleporter,
            "pad.Pusher" => WorldMap.WorkerPads[(int)WorkerType.Pusher],
            "farm.1" => WorldMap.Farms[1] - 2 * Vector3.UnitZ,
            _ => WorldMap.Stalls[0] - 2 * Vector3.UnitZ,
        });
        game.Wait(1);
        var line = ShownGuide(game);
        var goal = line.EndNode!.Position;

        var arrived = WalkTheArrows(game, line, () => !line.IsShown);

        Assert.True(arrived, $"Stopped at {game.Player.Node.Position}, {Vector3.Distance(game.Player.Node.Position, goal):0.0} m short");
    }

    [Fact]
    public void FromAnotherIslandTheArrowsLeadOverItsGroundToTheTeleporterHome()
    {
        using var game = new GameDriver(saves => saves.Quest(0));
        game.PutOn(WorkerIslandType.Raid);
        game.Player.Node.At(WorldMap.RaidStations[0] + new Vector3(3, 0, 0));
        game.Wait(1);
        var line = ShownGuide(game);
        Assert.True(line.EndNode!.Position.DistanceTo(WorldMap.RaidTeleporter) < 0.1f, $"The arrows end at {line.EndNode.Position}");

        // The gate itself takes over there, or has already carried him home.
        var there = WalkTheArrows(game, line, () => game.Player.Node.Position.DistanceTo(WorldMap.RaidTeleporter) < 1
            || WorldMap.MainIsland.Contains(game.Player.Node.Position.XZ()));

        Assert.True(there, $"Stopped at {game.Player.Node.Position}, {game.Player.Node.Position.DistanceTo(WorldMap.RaidTeleporter):0.0} m short");
    }

    static Line ShownGuide(GameDriver game) =>
        game.Scene.Root.Descendants().OfType<Line>().Single(line => line is { IsShown: true, MarkSpacing: > 0 });

    /// <summary>As a player who walks toward the next arrows.</summary>
    static bool WalkTheArrows(GameDriver game, Line line, Func<bool> there) => game.TryUntil(() =>
    {
        if (there())
            return true;
        var (at, goal) = (game.Player.Node.Position, line.EndNode?.Position ?? line.End);
        var next = line.Via.Append(goal).First(corner => corner == goal || Vector2.Distance(corner.XZ(), at.XZ()) > 1);
        var way = Vector2.Normalize((next - at).XZ());
        game.Stick(way.X, way.Y);
        return false;
    }, timeout: 60);
}
