namespace Stonemile.Pilot;

// Heads drawn against a merchant's wagon behind them.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a head drawn against a wagon begins.</summary>
    public const string HeadOnAWagonFlaw = "a head drawn against a wagon";

    /// <summary>
    /// How much of a head, hair and hat, a wagon may be drawn under: a wheel's rim behind a lock of hair. More, and the head lies
    /// on the wheels, and the one who stands before the wagon reads as half inside the cart.
    /// </summary>
    const float MostOfAHeadOnAWagon = 0.02f;

    /// <summary>Figures whose head is drawn over more than <see cref="MostOfAHeadOnAWagon"/> of it on a wagon, as the picture shows.</summary>
    static IEnumerable<string> HeadsOnWagons(GameDriver game, List<Figure> figures)
    {
        var wanted = figures.ToHashSet();
        var screen = game.Engine.Screen;
        var (columns, rows) = ((int)(screen.Size.X / BodyCell) + 1, (int)(screen.Size.Y / BodyCell) + 1);
        var wagon = new HashSet<int>();
        // A wagon stands in the landscape, drawn as a copy of its mesh among the props.
        foreach (var (_, mesh, world) in DrawnCopies(game).Where(copy => MerchantArt.Wagons.Contains(copy.Mesh)))
        {
            var at = Array.ConvertAll(mesh.Data.Vertices, vertex => screen.FromWorld(Vector3.Transform(vertex.Position, world)) / BodyCell);
            for (var t = 0; t + 2 < mesh.Data.Indices.Length; t += 3)
                Cells.Fill(wagon, at[mesh.Data.Indices[t]], at[mesh.Data.Indices[t + 1]], at[mesh.Data.Indices[t + 2]], columns, rows);
        }
        if (wagon.Count == 0)
            yield break;
        var drawn = Cells.Drawn(game, BodyCell, node => node is Particles or Line || OwnFigure(node) is not { } figure
            || !wanted.Contains(figure) || !IsOfHead(node, figure) ? null : figure);
        foreach (var (key, head) in drawn)
        {
            if (key is var figure && head.Count > 0 && (float)head.Count(wagon.Contains) / head.Count is var share
                && share > MostOfAHeadOnAWagon)
                yield return $"{HeadOnAWagonFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), {share:0%} "
                    + "of his head over it";
        }
    }
}
