/*
 * Drives a scene's physics through a Stage that each test builds and disposes for itself, so no
 * state passes between tests. Nodes are given walkers, solids, agents or presences, simulated time
 * is advanced with Engine.Step or Wait, and results are read from node positions, raised events or
 * direct queries on Scene.Physics. Changes to nodes are followed by at least one step before their
 * effect is checked. Most expected numbers follow from the radii, sizes and speeds set in the same
 * test, so changing one of these means working out the other again.
 */
namespace Stonemile.Platform.Tests;

public class PhysicsTests
{
    [Fact]
    public void AZoneNoticesTheWalkerHoweverItGetsThere()
    {
        using var stage = new Stage();
        var (walker, node) = (stage.AddNode().Attach(new Walker(0.5f)), stage.AddNode().At(2, 0, 0).Hidden());
        // The events are written into one string, so that their order is checked as well as their
        // number.
        var (zone, heard) = (node.Attach(new Zone(Shape.Circle(1))), "");
        zone.Entered += () => heard += "(";
        zone.Stayed += () => heard += ".";
        zone.Exited += () => heard += ")";

        // The walker's 0.5 and the zone's 1 do not span the 2 metres between them, so showing the
        // node raises nothing; doubled, the zone reaches 2.5 and the walker is inside without
        // having moved.
        Action[] happenings = [node.Show, () => node.Scaled(2), () => { }, () => walker.Node.At(50, 0, 0), () =>
            walker.Node.At(2, 0, 0), node.Hide, node.Show];
        foreach (var happening in happenings)
        {
            happening();
            stage.Engine.Step();
        }
        // By step: nothing, "(.", ".", ")", "(.", nothing, "(.". The step of an entry raises
        // Stayed too, and hiding the zone raises no Exited, yet showing it again counts as a new
        // entry.
        Assert.Equal("(..)(.(.", heard);
    }

    [Fact]
    public void TheWalkerSlidesAlongWallsKeepsContactAtRestAndStaysOnTheGround()
    {
        using var stage = new Stage(scene => scene.Physics.Ground.Add(Polygon.Rectangle(-10, -10, 10, 10)));
        var (walker, touches) = (stage.AddNode().Attach(new Walker(0.5f)), 0);
        stage.AddNode().At(3, 0, 0).Attach(new Solid(Shape.Box(0.1f, 40)));
        // At 60 steps a second this is over 3 metres a step, enough to jump the thin wall if only
        // end positions were tested.
        walker.Velocity = new(200, 0, 30);
        stage.Wait(2);
        // The wall's near face is at 3 - 0.05 and the walker's radius is 0.5, hence 2.45; z would
        // reach 60 in two seconds but stops at the ground's edge, 10.
        Assert.True(walker.Node.Position.DistanceTo(new(2.45f, 0, 10)) < 0.05f, walker.Node.Position.ToString());

        walker.Velocity = default;
        walker.Touching += _ => touches++;
        stage.Wait(1);
        // One touch for each of the 60 steps in a second, though the walker no longer pushes
        // against the wall.
        Assert.Equal(60, touches);
    }

    [Fact]
    public void ACrowdIsSeenWhereItStandsNowHoweverItGotThere()
    {
        using var stage = new Stage();
        var cart = stage.AddNode().At(0, 0, 0);
        List<Presence> crowd = [.. Enumerable.Range(0, 4).Select(i => cart.Add(new Node().At(i, 0, 0)).Attach(new Presence("", 0.5f)))];
        crowd.Add(stage.AddNode().At(9, 0, 9).Attach(new Presence("", 0.5f)));
        // Left out of the crowd list and placed far outside the grid sampled below, so it adds to
        // neither side of the comparison.
        var asker = stage.AddNode().At(-50, 0, -50).Attach(new Presence("", 0.5f));

        // The changes add up, each starting from where the last one left the crowd: members move
        // alone or with their parent, are scaled, hidden, shown and detached. crowd[4] is never
        // hidden, which keeps Max below from running on an empty sequence.
        Action[] happenings = [() => { }, () => crowd[1].Node.At(6, 0, 3), () => cart.At(20, 0, -4), () => cart.Scaled(3),
            crowd[0].Node.Hide, () => crowd[4].Node.At(21, 0, -4), crowd[0].Node.Show, () => crowd[2].Node.SetParent(null),
            () => cart.At(-3, 0, 7).Scaled(1), () => { crowd[3].Node.Hide(); crowd[4].Node.At(0, 0, 0); }];
        foreach (var happening in happenings)
        {
            happening();
            stage.Engine.Step();
            for (var x = -6; x <= 26; x++)
            {
                for (var z = -8; z <= 12; z++)
                {
                    var at = new Vector3(x, 0, z);
                    // The expected answer is worked out by brute force from current positions: the
                    // deepest overlap with any shown member, or 0 where none overlaps. A member of
                    // reach 0.5 standing 0.7 away gives 0.5 + 0.5 - 0.7 = 0.3.
                    var deepest = crowd.Where(other => other.Node.IsShown)
                        .Max(other => 0.5f + other.Reach - Vector2.Distance(at.XZ(), other.Node.Position.XZ()));
                    Assert.Equal(MathF.Max(deepest, 0), stage.Scene.Physics.Taken(at, 0.5f, asker), 4);
                }
            }
        }
    }

    [Fact]
    public void AFreeSpotIsOffGroundKeptClearWhileThatGroundIsShown()
    {
        using var stage = new Stage();
        var plate = stage.AddNode().At(0, 0, 0).Turned(90).With(new KeptClear(1, new(0, 0, 0), new(0, 0, -3)));
        var self = stage.AddNode().At(20, 0, 0).Attach(new Presence("", 0.5f));
        stage.Engine.Step();
        // Round the plate, and along the line out of its own front, turned with it towards -x.
        Vector3[] spots = [new(0, 0, 0), new(-2.5f, 0, 0.9f), new(0, 0, 1.4f), new(-2.5f, 0, 1.6f)];
        // Wraps round, so a search that draws more often than there are spots still gets one.
        Vector3 Draw(ref int next) => spots[next++ % spots.Length];

        var next = 0;
        // Ground within 1 + 0.5 of the line is refused: the first three spots lie 0, 0.9 and 1.4
        // from it, the last 1.6.
        Assert.Equal(spots[3], stage.Scene.Physics.FreeSpot(self, () => Draw(ref next)));
        plate.Hide();
        stage.Engine.Step();
        next = 0;
        Assert.Equal(spots[0], stage.Scene.Physics.FreeSpot(self, () => Draw(ref next)));
    }

    [Fact]
    public void AFastThrowCannotPassThroughItsTarget()
    {
        using var stage = new Stage();
        stage.AddNode().At(10, 0, 0).Attach(new Solid(Shape.Circle(0.3f)) { StopsThrownBodies = true });
        var (ball, impacts) = (stage.AddNode().At(0, 1, 0).Attach(new ThrownBody(0.2f)), new List<Impact>());
        ball.Hit += impacts.Add;
        ball.AddImpulse(new(400, 0, 0));
        stage.Wait(1);

        var impact = Assert.Single(impacts);
        // The point is on the target's surface, 10 - 0.3, not at the ball's centre, and the normal
        // faces back along the throw.
        Assert.Equal(9.7f, impact.Point.X, 0.01f);
        Assert.Equal(-Vector3.UnitX, impact.Normal);
    }

    [Fact]
    public void AnAgentGoesAroundWallsAndCountsTheEndOfAPartialPathAsArrival()
    {
        using var stage = new Stage(scene => scene.Physics.Ground.Add(Polygon.Rectangle(-12, -12, 12, 12)));
        // Reaches from z = -14 to 6, past the ground's edge at -12, so the only way round is by
        // the end at 6.
        var wall = stage.AddNode().At(0, 0, -4).With(new Solid(Shape.Box(1, 20)));
        var agent = stage.AddNode().At(-5, 0, 0).Attach(new Agent(speed: 5));
        agent.SetDestination(new(5, 0, 0));
        // Touching the wall's corners, the way would be 7.5 + 1 + 7.5 = 16; the upper bound leaves
        // room for clearance, and at speed 5 the wait below covers 25.
        Assert.InRange(agent.RemainingDistance, 16, 21);
        stage.Wait(5);
        Assert.Equal(new(5, 0, 0), agent.Node.Position);

        wall.Hide();
        agent.SetDestination(new(-40, 0, 0));
        stage.Wait(5);
        // The goal is off the ground, so the agent ends near the edge at -12 and has nothing left
        // to walk.
        Assert.True(agent is { IsPathPartial: true, RemainingDistance: 0, Node.Position.X: < -11 and >= -12 });

        agent.Warp(new(100, 0, 100));
        agent.SetDestination(default);
        stage.Wait(1);
        // Warped off the ground, the agent has no way to the new destination and stays put.
        Assert.Equal(new(100, 0, 100), agent.Node.Position);
    }

    /// <summary>
    /// A roomy way, as a guide is drawn along, goes round a solid that moves on the side where it would go round anything else;
    /// round one that hides the ground beyond it from the camera, it keeps to the near side, where it is seen, even when the far
    /// side is shorter. A plain way takes the shorter side.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(3, true, -1)]
    [InlineData(3, false, 1)]
    public void ARoomyWayKeepsOutOfTheGroundThatAMovingSolidHides(float hidesBeyond, bool roomy, int side)
    {
        using var stage = new Stage(scene => scene.Physics.Ground.Add(Polygon.Rectangle(-12, -12, 12, 12)));
        stage.AddNode().With(new Solid(Shape.Circle(2), moves: true) { HidesBeyond = hidesBeyond });
        stage.Engine.Step();
        var corners = new List<Vector2>();

        // Both ends lie at z = 0.6, which makes the +z side the shorter; a result of -1 therefore
        // means a detour was chosen.
        Assert.True(stage.Scene.Physics.Paths.Find(new(-6, 0, 0.6f), new(6, 0, 0.6f), corners, roomy));

        // Y of a corner is the world's z. The corner furthest from the middle line keeps its sign,
        // which tells the side, and must lie beyond the solid's radius of 2.
        var aside = corners.Select(corner => corner.Y).MaxBy(MathF.Abs);
        Assert.True(MathF.Sign(aside) == side && MathF.Abs(aside) > 2, $"The way goes by {string.Join(" ", corners)}");
    }

    [Fact]
    public void AnAgentWithRoomInTheCrowdWalksRoundOthersAndStillArrives()
    {
        using var stage = new Stage(scene => scene.Physics.Ground.Add(Polygon.Rectangle(-12, -12, 12, 12)));
        var standing = stage.AddNode().At(0, 0, 0).Attach(new Presence("", 0.45f));
        Agent Walker(float x) => stage.AddNode().At(x, 0, 0.05f).With(new Presence("", 0.45f)).Attach(new Agent(speed: 3));
        var east = Walker(-6);
        east.SetDestination(new(6, 0, 0));
        var closest = float.MaxValue;
        for (var step = 0; step < 5 * GameTime.StepsPerSecond; step++)
        {
            stage.Engine.Step();
            closest = MathF.Min(closest, Vector2.Distance(east.Node.Position.XZ(), standing.Node.Position.XZ()));
        }
        // The two radii add up to 0.9, so brushing past with an overlap of up to 0.15 is accepted,
        // but not walking through.
        Assert.InRange(closest, 0.75f, 0.9f);
        Assert.Equal(new(6, 0, 0), east.Node.Position);

        // Two who meet head on beside him, each the other's mirror, hold each other up for a moment only.
        var west = Walker(6);
        // West was just created where east had arrived; east is moved away before any step runs,
        // so they never push each other there.
        east.Warp(new(-6, 0, 0.05f));
        east.SetDestination(new(6, 0, 0));
        west.SetDestination(new(-6, 0, 0));
        stage.Wait(8);
        Assert.Equal(new(6, 0, 0), east.Node.Position);
        Assert.Equal(new(-6, 0, 0), west.Node.Position);
    }

    /// <summary>
    /// A walker two metres in front of one with a berth, or with a berth of its own in front of one without, as the camera looks
    /// down at a slant: passing by on its way elsewhere, it steps off further; coming to a spot beside him, or not asked to keep
    /// berths, it keeps only clear of his footprint.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, false, true)]
    [InlineData(true, 1f, false, false)]
    [InlineData(false, 10f, false, false)]
    [InlineData(true, 10f, true, true)]
    [InlineData(true, 1f, true, false)]
    public void AWalkerPassingByKeepsTheBerthOfOneWhoHasIt(bool passing, float spotAway, bool walkersOwn, bool stepsOff)
    {
        using var stage = new Stage();
        stage.Scene.Physics.ViewPitch = 52;
        stage.AddNode().Attach(new Presence("", 0.75f) { Berth = walkersOwn ? 0 : 1.2f });
        var walker = stage.AddNode().At(0, 0, -2).Attach(new Presence("", 0.4f) { Berth = walkersOwn ? 1.2f : 0 });
        // At 10 the spot lies far past the other one, at 1 only about 1.4 metres from him.
        walker.Spot = new Vector3(spotAway, 0, -spotAway);
        stage.Engine.Step();
        var stepped = stage.Scene.Physics.StepAround(walker, walker.Node.Position, most: 1, lookAhead: true, passing: passing);
        // The other stands at the origin, so this length is the distance from him. It starts at 2,
        // already more than the footprints' 0.75 + 0.4, so only a berth can push it past 2.1.
        Assert.Equal(stepsOff, stepped.Flat().Length() > 2.1f);
    }
}
