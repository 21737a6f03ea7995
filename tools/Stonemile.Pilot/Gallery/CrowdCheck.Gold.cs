namespace Stonemile.Pilot;

// Gold nuggets lying on the road, drawn heaped against those who stand there.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of nuggets drawn in a figure begins.</summary>
    public const string GoldInAFigureFlaw = "gold drawn heaped in a figure";

    /// <summary>
    /// How many lying nuggets one figure may be drawn over or under: one at his boot is a nugget beside him; more, and the
    /// nuggets and he run into one yellow lump, a heap against his cape or one that he stands in.
    /// </summary>
    const int NuggetsInAFigure = 2;

    /// <summary>How many cells of ground, at the least, show between a figure and a nugget lying beside him.</summary>
    const int GoldBeside = 1;

    /// <summary>
    /// Figures drawn over or under more than <see cref="NuggetsInAFigure"/> nuggets that lie on the road, in the picture as it
    /// stands: lying nuggets stay where they landed until taken, so one look is enough.
    /// </summary>
    static IEnumerable<string> GoldInFigures(GameDriver game, List<Figure> figures) =>
        NuggetsInFigures(game, figures).Where(found => found.In > NuggetsInAFigure)
            .Select(found => $"{GoldInAFigureFlaw}: {Describe(found.Figure)} at ({found.Figure.Position.X:0.0}, "
                + $"{found.Figure.Position.Z:0.0}) drawn against {found.In} nuggets lying on the road");

    /// <summary>How many of the nuggets lying on the road each figure is drawn over or under, or against with no ground between.</summary>
    static IEnumerable<(Figure Figure, int In)> NuggetsInFigures(GameDriver game, List<Figure> figures)
    {
        var lying = game.Scene.FindAll<Gold>().Where(gold => gold.isActivated && gold.Node.IsShown).Select(gold => gold.Node).ToHashSet();
        if (lying.Count == 0)
            return [];

        var everyone = figures.ToHashSet();
        var cells = Cells.Drawn<Node>(game, BodyCell, node => node is Particles ? null
            : OwnNugget(node) is { } nugget ? nugget : OwnFigure(node) is { } figure && everyone.Contains(figure) ? figure : null);
        var nuggets = cells.Where(pair => lying.Contains(pair.Key) && pair.Value.Count > 0).ToList();
        var columns = (int)(game.Engine.Screen.Size.X / BodyCell) + 1;
        return figures.Where(cells.ContainsKey).Select(figure => (Figure: figure, In: nuggets
                .Count(nugget => nugget.Value.Any(cell => Against(cells[figure], cell)))));

        // In the figure as drawn, or so near its outline that no ground shows between.
        bool Against(HashSet<int> figure, int cell)
        {
            for (var dy = -GoldBeside; dy <= GoldBeside; dy++)
            {
                for (var dx = -GoldBeside; dx <= GoldBeside; dx++)
                {
                    if (figure.Contains(cell + dy * columns + dx))
                        return true;
                }
            }
            return false;
        }

        Node? OwnNugget(Node node)
        {
            for (var at = node; at is not null; at = at.Parent)
            {
                if (lying.Contains(at))
                    return at;
            }
            return null;
        }
    }
}
