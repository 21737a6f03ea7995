namespace Stonemile.Pilot;

// Heroes held in cages.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a hero reaching out of his cage begins.</summary>
    public const string OutOfTheCageFlaw = "a caged hero reaches out through his cage";

    static readonly Mesh[] CageBars = [HeroArt.CageBars, LandmarkArt.PyramidCageBars];

    /// <summary>
    /// A hero in a cage stands wholly inside it: no hat, torch or globe of his pokes out between the bars or through the roof.
    /// The room inside is read off the bars as they are drawn: upright walls as far round as the bars stand, up to where the
    /// roof begins to slope, and under the roof a cone up to its top.
    /// </summary>
    static IEnumerable<string> OutOfTheirCages(GameDriver game)
    {
        var drawn = DrawnCopies(game);
        foreach (var (bars, mesh, world) in drawn.Where(copy => CageBars.Contains(copy.Mesh)))
        {
            var vertices = mesh.Data.Vertices;
            var wall = vertices.Max(vertex => vertex.Position.XZ().Length());
            var apex = vertices.Max(vertex => vertex.Position.Y);
            var eaves = vertices.Where(vertex => vertex.Position.XZ().Length() > 0.85f * wall).Max(vertex => vertex.Position.Y);
            // Within the bars, not merely within the hoops that ring them, and a bar's breadth in from them: a flame or a prong
            // that reaches the bars at the cage's side is drawn across them, as if it poked out through them.
            var room = 0.85f * wall;
            if (!Matrix4x4.Invert(world, out var toCage))
                continue;

            // The cage is what holds both its bars and its prisoner: its solid parts, or a node above them.
            var figures = drawn.Select(copy => OwnFigure(copy.Node)).OfType<Figure>().Distinct().ToList();
            var cage = bars.Parent;
            while (cage is not null && cage.Parent is not null && !figures.Exists(figure => figure.IsWithin(cage)))
                cage = cage.Parent;
            if (cage?.Parent is null)
                continue;

            foreach (var figure in figures.Where(figure => figure.IsWithin(cage)))
            {
                // What he holds stands further in: a torch or a bow held out at his side near the bars is drawn in front of
                // the bars beside it, and reads as poked out between them.
                var worst = drawn.Where(copy => OwnFigure(copy.Node) == figure)
                    .SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => (At: Vector3.Transform(Vector3.Transform(vertex.Position,
                        copy.World), toCage), Room: IsHeld(figure, copy.Node) ? HeldRoom * wall : room)))
                    .Select(point => point.At.XZ().Length()
                        - (point.At.Y <= eaves ? point.Room : point.Room * MathF.Max(0, apex - point.At.Y) / (apex - eaves)))
                    .Max();
                if (worst > 0)
                    yield return $"{OutOfTheCageFlaw}: {(Describe(figure) is { Length: > 0 } who ? who : "a hero")} in '{cage.Name}' by {worst:0.00}";
            }
        }

        static bool IsHeld(Figure figure, Node node) => node.IsWithin(figure.LeftHand) || node.IsWithin(figure.RightHand);
    }

    /// <summary>How far out from the cage's middle, as a share of the bars' reach, what a caged hero holds may come.</summary>
    const float HeldRoom = 0.7f;
}
