namespace Stonemile.Game.Tests;

public class GuideLineTests
{
    public static TheoryData<int, string> GuidedWalks => new()
    {
        // The quest and where the player stands when it begins: mostly where the quest before it was done.
        { 9, "islandLevel" }, { 10, "stall.0" }, { 10, "stall.5" }, { 13, "islandLevel" }, { 21, "islandLevel" },
        { 33, "stall.0" }, { 10, "start" },
    };

    [Theory]
    [MemberData(nameof(GuidedWalks))]
    public void TheArrowsOnTheGroundLeadAroundWhatStopsThePlayer(int quest, string from)
    {
        using var game = new GameDriver(saves => saves.Quest(quest).IslandLevel(10));
        game.Player.Node.At(from switch
        {
            "islandLevel" => WorldMap.IslandLevelZone,
            "start" => WorldMap.PlayerStart,
            _ => WorldMap.Stalls[int.Parse(from["stall.".Length..])] - 2 * Vector3.UnitZ,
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
