namespace Stonemile.Game.Tests;

public class FootingTests
{
    /// <summary>
    /// Nowhere on the islands does the player walk in between two solids, a palm and a boulder, a pillar and a pine, and stop there,
    /// held in a gap that looks open but is narrower than his body, or held so that he cannot leave the way he came. He is walked
    /// with the keys into every narrow gap between solids, from each of the eight directions the keys give.
    /// </summary>
    [Fact]
    public void NoGapBetweenSolidsHoldsThePlayer()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 0));
        var player = game.Player;
        var solids = game.Scene.FindAll<Solid>().Where(solid => !solid.Moves && solid.Node.IsShown).ToList();
        var headings = Enumerable.Range(0, 8).Select(step => Geometry.Heading(45 * step).XZ()).ToList();
        List<string> held = [];
        foreach (var (outline, island) in Islands.All)
        {
            game.PutOn(island);
            foreach (var (first, i) in solids.Select((solid, i) => (solid, i)))
            {
                foreach (var second in solids.Skip(i + 1))
                {
                    // The gap's middle on the line between the two middles, where it is as far from one as from the other.
                    var (a, b) = (first.Node.Position.XZ(), second.Node.Position.XZ());
                    var gap = Enumerable.Range(1, 59).Select(step => Vector2.Lerp(a, b, step / 60f))
                        .MinBy(at => MathF.Abs(first.DistanceTo(at) - second.DistanceTo(at)));
                    if (first.DistanceTo(gap) is var half && (half <= 0 || 2 * half > Narrow) || !outline.Contains(gap))
                        continue;
                    var fault = headings.SelectMany(heading => Asides.Select(aside => (heading, aside)))
                        .Select(way => Walk(gap - way.heading * 2.5f + new Vector2(-way.heading.Y, way.heading.X) * way.aside, way.heading))
                        .FirstOrDefault(fault => fault is not null);
                    if (fault is not null)
                        held.Add($"The solids at {a} and {b}: {fault}");

                    string? Walk(Vector2 start, Vector2 heading)
                    {
                        if (!game.Scene.Physics.Ground.Contains(start))
                            return null;
                        player.Node.Position = start.OnGround();
                        game.Stick(heading.X, heading.Y);
                        game.Wait(0.45);
                        var nearly = player.Node.Position.XZ();
                        game.Wait(0.15);
                        var inside = player.Node.Position.XZ();
                        game.Stick(-heading.X, -heading.Y);
                        game.Wait(0.5);
                        game.Stick(0, 0);
                        game.Step();
                        if (player.hardStop || !player.IsState(PlayerState.Idle))
                            return null;

                        // Stopped against both at once, as if he had stepped into a gap between them.
                        if (Vector2.Distance(nearly, inside) < 0.05f && first.DistanceTo(inside) < Touching && second.DistanceTo(inside) < Touching)
                            return $"walking {heading}, stopped against both at {inside}";
                        if (Vector2.Distance(start, inside) > 0.3f && Vector2.Distance(player.Node.Position.XZ(), inside) < 0.3f)
                            return $"walking {heading}, held at {inside}";
                        return null;
                    }
                }
            }
        }
        Assert.True(held.Count == 0, string.Join("\n", held));
    }

    /// <summary>
    /// What a farm's yard holds that rises past the player's knees, a boulder, a fence or a rim of stones, lies within what stops
    /// him at the farm: beyond it, he walks up into the boulder, and is drawn standing half inside it.
    /// </summary>
    [Fact]
    public void AFarmsYardStandsWithinWhatStopsThePlayer()
    {
        using var game = new GameDriver(saves => saves.Balance(CurrencyType.Gold, 0));
        List<string> beyond = [];
        var farms = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.Name.StartsWith("farm.", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(4, farms.Count);
        foreach (var pad in farms)
        {
            var solid = pad.Descendants().Select(node => node.Get<Solid>()).OfType<Solid>().Single();
            var worst = pad.Descendants().OfType<Model>().SelectMany(model => model.Mesh.Data.Vertices
                    .Select(vertex => model.ToWorld(vertex.Position)))
                .Where(at => at.Y - pad.Position.Y > KneeHigh).Select(at => (At: at, Out: solid.DistanceTo(at.XZ()))).MaxBy(point => point.Out);
            if (worst.Out > Grazes)
                beyond.Add($"{pad.Name}: {worst.Out:0.00} m beyond its solid at {worst.At.XZ()}");
        }
        Assert.True(beyond.Count == 0, string.Join("\n", beyond));
    }

    /// <summary>How high over the ground a thing stands that the player is seen to stand in rather than beside, in metres.</summary>
    const float KneeHigh = 0.45f;

    /// <summary>How far past a solid a thing may reach that the player, stopped by the solid, only grazes, in metres.</summary>
    const float Grazes = 0.1f;

    /// <summary>A gap between two solids this wide or wider leaves the body room to pass, in metres.</summary>
    const float Narrow = 2 * PlayerContent.Radius + 1;

    /// <summary>How near its middle comes to a solid when the player's body touches it.</summary>
    const float Touching = PlayerContent.Radius + 0.05f;

    static readonly float[] Asides = [-0.5f, 0, 0.5f];
}
