namespace Stonemile.Game.Tests;

public class GuideLineTests
{
    // The quest and where the player stands when it begins. Straight arrows would run into a rock or a building from each.
    public static TheoryData<int, string> GuidedWalks => new()
    {
        { 0, "trader" }, { 0, "road.north" }, { 0, "road.south" }, { 10, "stall.0" }, { 13, "farm.1" }, { 13, "pad.Pusher" }, { 21, "start" }, { 33, "teleporter" },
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
            "road.north" => WorldMap.RoadStart + new Vector3(-10.5f, 0, 4.5f),
            "road.south" => WorldMap.OrionCage + new Vector3(3, 0, 3.6f),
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

    /// <summary>
    /// North and south of the road west of the rock, and just north of it at the first pad, where the way to the rock's back goes
    /// round its near side.
    /// </summary>
    public static TheoryData<int, string> RoadSides => new() { { 0, "north" }, { 0, "south" }, { 1, "pad.Cannon" } };

    [Theory]
    [MemberData(nameof(RoadSides))]
    public void TheArrowsToTheRockLieOnOpenGroundInAnUnbrokenRow(int quest, string side)
    {
        using var game = new GameDriver(saves => saves.Quest(quest).IslandLevel(10));
        game.Player.Node.At(side switch
        {
            "north" => WorldMap.RoadStart + new Vector3(-10.5f, 0, 4.5f),
            "south" => WorldMap.OrionCage + new Vector3(3, 0, 3.6f),
            _ => WorldMap.WorkerPads[0] - 1.5f * Vector3.UnitZ,
        });
        game.Wait(1);
        var line = ShownGuide(game);
        Assert.Empty(ScreenCheck.GuidesOffTheWalk(game));
        var solids = game.Scene.FindAll<Solid>().Where(solid => solid.Node.IsShown).ToList();
        var rails = game.Scene.Root.Descendants().OfType<RoadRails>().SelectMany(rails => rails.Rails).Where(rail => rail.IsShown).ToList();

        for (var shot = 0; shot < 4; shot++, game.Wait(0.2))
        {
            var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
            new DrawList { Drawn = drawn }.Gather(game.Scene, 16 / 9f);
            var marks = drawn.Where(each => each.Node == line).Select(each => (At: (each.World.Translation + new Vector3(each.World.M31, each.World.M32, each.World.M33) / 2).XZ(),
                Way: Vector2.Normalize(new Vector2(each.World.M31, each.World.M33)))).ToList();
            var lines = RoadView.EdgeStones.Select(stones => (stones.From.XZ(), stones.To.XZ()))
                .Concat(drawn.Where(each => rails.Contains(each.Node)).Select(each => Extent(each.Mesh, each.World))).ToList();
            var length = Vector2.Distance(game.Player.Node.Position.XZ(), line.Via[0].XZ())
                + line.Via.Zip(line.Via.Skip(1).Append(line.EndNode!.Position)).Sum(leg => Vector2.Distance(leg.First.XZ(), leg.Second.XZ()));

            // Beside the player's figure, where the row comes out from his feet, two are faded out.
            Assert.True(marks.Count >= (int)(length / line.MarkSpacing) - 4, $"{marks.Count} arrows along {length:0.0} m");
            foreach (var (first, second) in marks.Zip(marks.Skip(1)))
                Assert.True(Vector2.Distance(first.At, second.At) < 1.5f * line.MarkSpacing, $"A gap from {first.At} to {second.At}");
            foreach (var (at, way) in marks)
            {
                var solid = solids.FirstOrDefault(solid => solid.DistanceTo(at) < line.Width / 2);
                Assert.True(solid is null, $"The arrow at {at} lies on {solid?.Node.Name}");
                // An arrow may cross a rail or the edge stones, not run along them.
                var along = lines.FirstOrDefault(each => Vector2.Distance(Geometry.NearestOnSegment(at, each.Item1, each.Item2), at) < line.Width / 2
                    && MathF.Abs(Vector2.Dot(way, Vector2.Normalize(each.Item2 - each.Item1))) > MathF.Cos(40 * Geometry.Radians));
                Assert.True(along == default, $"The arrow at {at} runs along the line from {along.Item1} to {along.Item2}");
            }
        }
    }

    /// <summary>The middle line of a long block as drawn, from one end to the other.</summary>
    static (Vector2, Vector2) Extent(Mesh mesh, Matrix4x4 world)
    {
        var points = mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, world).XZ()).ToList();
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return max.X - min.X > max.Y - min.Y ? (new(min.X, (min.Y + max.Y) / 2), new(max.X, (min.Y + max.Y) / 2))
            : (new((min.X + max.X) / 2, min.Y), new((min.X + max.X) / 2, max.Y));
    }

    [Fact]
    public void FromAnotherIslandTheArrowsLeadOverItsGroundToTheTeleporterHome()
    {
        using var game = new GameDriver(saves => saves.Quest(0));
        game.PutOn(WorkerIslandType.Raid);
        game.Player.Node.At(WorldMap.RaidStations[0] + new Vector3(3, 0, 0));
        game.Wait(1);
        var line = ShownGuide(game);
        // At the rim of its plate, short of the portal.
        var end = line.EndNode?.Position ?? line.End;
        Assert.True(MathF.Abs(Vector2.Distance(end.XZ(), WorldMap.RaidTeleporter.XZ()) - TravelArt.PlateRadius) < 0.1f, $"The arrows end at {end}");

        // The plate takes over there, a step from its gate, or the gate has already carried him home.
        var there = WalkTheArrows(game, line, () => game.Player.Node.Position.DistanceTo(WorldMap.RaidTeleporter) < TravelArt.PlateRadius + 0.3f
            || WorldMap.MainIsland.Contains(game.Player.Node.Position.XZ()));

        Assert.True(there, $"Stopped at {game.Player.Node.Position}, {game.Player.Node.Position.DistanceTo(WorldMap.RaidTeleporter):0.0} m short");
    }

    /// <summary>From the pyramid's corner, on the street that runs south to the road, the rock lies a long way south-east.</summary>
    [Fact]
    public void FromAStreetTheArrowsKeepToTheStreetsTheyFollow()
    {
        using var game = new GameDriver(saves => saves.Quest(0));
        game.Player.Node.At(WorldMap.PyramidZone + new Vector3(8, 0, 5));
        game.Wait(1);
        var line = ShownGuide(game);
        var paths = game.Scene.Physics.Paths;
        var corners = line.Via.Select(corner => corner.XZ()).Prepend(game.Player.Node.Position.XZ()).ToList();
        Assert.True(paths.IsOnAStreet(corners[0]), $"The player stands off the street, at {corners[0]}");

        // Every leg that sets out from a street and comes to one runs along streets, not across the grass between them; where two
        // streets meet it may cut the corner by a step.
        foreach (var (from, to) in corners.Zip(corners.Skip(1)).Where(leg => paths.IsOnAStreet(leg.First) && paths.IsOnAStreet(leg.Second)))
        {
            foreach (var t in new[] { 0.25f, 0.5f, 0.75f })
                Assert.True(paths.IsOnAStreet(Vector2.Lerp(from, to, t)), $"The leg from {from} to {to} leaves the street");
        }
        Assert.True(corners.Count(paths.IsOnAStreet) >= 2, "The arrows leave the street at once");
    }

    static Line ShownGuide(GameDriver game) =>
        game.Scene.Root.Descendants().OfType<Line>().Single(line => line is { IsShown: true, MarkSpacing: > 0 });

    /// <summary>As a player who walks toward the next arrows; one who is held up on the way, against something, has not got there.</summary>
    static bool WalkTheArrows(GameDriver game, Line line, Func<bool> there)
    {
        var (last, still) = (game.Player.Node.Position, 0);
        return game.TryUntil(() =>
        {
            if (there())
                return true;
            var (at, goal) = (game.Player.Node.Position, line.EndNode?.Position ?? line.End);
            still = Vector2.Distance(at.XZ(), last.XZ()) < 0.1f ? still + 1 : 0;
            Assert.True(still < 5, $"Held up at {at}");
            last = at;
            var next = line.Via.Append(goal).First(corner => corner == goal || Vector2.Distance(corner.XZ(), at.XZ()) > 1);
            var way = Vector2.Normalize((next - at).XZ());
            game.Stick(way.X, way.Y);
            return false;
        }, timeout: 60);
    }
}

public class GuideArrowsBesidePlayerTests
{
    /// <summary>
    /// The guide's arrows start at the player, but none is drawn over his figure, nor behind it where his body would stand in the
    /// row: they come out from beside his feet. Looked at over a few moments, as they travel along the way.
    /// </summary>
    [Theory]
    [InlineData("progression-pad-condition")]
    [InlineData("progression-orion-caged")]
    public void NoArrowIsDrawnThroughThePlayer(string shot)
    {
        using var game = Gallery.Stage(shot);
        var faults = new List<string>();
        for (var look = 0; look < 6; look++, game.Wait(0.1))
        {
            var player = HeroTests.DrawnBoxes(game).Single(box => box.Key.GetInParents<Player>() is not null).Value;
            var drawn = CrowdCheck.DrawnCopies(game);
            foreach (var (_, mesh, world) in drawn.Where(each => each.Node is Line { MarkSpacing: > 0 }))
            {
                var corners = mesh.Data.Vertices.Select(vertex => game.Engine.Screen.FromWorld(Vector3.Transform(vertex.Position, world))).ToList();
                var mark = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
                if (mark.Intersect(player).Size is { X: > 4, Y: > 4 })
                    faults.Add($"an arrow at {mark.Centre} is drawn over the player, {player.Min} to {player.Max}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
