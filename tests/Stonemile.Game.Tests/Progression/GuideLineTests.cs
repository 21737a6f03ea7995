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
        var line = game.Scene.Root.Descendants().OfType<Line>().Single(line => line is { IsShown: true, EndNode: not null });
        var goal = line.EndNode!.Position;

        // As a player who walks toward the next arrows.
        var arrived = game.TryUntil(() =>
        {
            var at = game.Player.Node.Position;
            var next = line.Via.Append(goal).First(corner => corner == goal || Vector2.Distance(corner.XZ(), at.XZ()) > 1);
            var way = Vector2.Normalize((next - at).XZ());
            game.Stick(way.X, way.Y);
            return !line.IsShown;
        }, timeout: 60);

        Assert.True(arrived, $"Stopped at {game.Player.Node.Position}, {Vector3.Distance(game.Player.Node.Position, goal):0.0} m short");
    }
}
