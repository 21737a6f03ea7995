namespace Stonemile.Pilot;

/// <summary>
/// Finds people on screen who stand in one another or in something solid, from where their bodies are drawn. A crowd that
/// heaps up cannot be counted; a little overlap, as of shoulders brushing, is allowed, and so are two who only pass each other:
/// people count as heaped when they are still in one another a moment later. Looking twice lets that moment of the game pass.
/// </summary>
public static class CrowdCheck
{
    /// <summary>A figure's footprint: its shoulders and its big head.</summary>
    const float FootprintRadius = 0.45f;

    /// <summary>Two footprints may share this much of the narrower one's width.</summary>
    const float Tolerance = 0.4f;

    /// <summary>Longer than two walkers take to pass each other, shorter than any work at a spot.</summary>
    const double MomentLater = 0.4;

    public static IEnumerable<string> Flaws(GameDriver game)
    {
        var screen = new Rect(default, game.Engine.Screen.Size);
        // A boss is a great body, not one of the crowd.
        var figures = game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && figure.GetInParents<BossBase>() is null && figure.GetInParents<RaidBoss>() is null
                && screen.Contains(game.Engine.Screen.FromWorld(figure.Position + Vector3.UnitY)))
            .Select(figure => (Figure: figure, At: figure.Position.XZ(), Radius: FootprintRadius * figure.WorldScale.X))
            .ToList();
        var first = figures.ConvertAll(figure => figure.At);
        game.Wait(MomentLater);
        figures = figures.ConvertAll(figure => figure with { At = figure.Figure.Position.XZ() });
        bool AreInOneAnother(int i, int j, Vector2 a, Vector2 b) =>
            figures[i].Radius + figures[j].Radius - Vector2.Distance(a, b) > Tolerance * 2 * MathF.Min(figures[i].Radius, figures[j].Radius);

        // Heaps, not pairs: one flaw for each group of people standing in one another.
        var group = Enumerable.Range(0, figures.Count).ToArray();
        int Root(int i) => group[i] == i ? i : group[i] = Root(group[i]);
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (AreInOneAnother(i, j, first[i], first[j]) && AreInOneAnother(i, j, figures[i].At, figures[j].At)
                    && figures[i].Figure.IsShown && figures[j].Figure.IsShown)
                    group[Root(i)] = Root(j);
            }
        }
        foreach (var heap in Enumerable.Range(0, figures.Count).GroupBy(Root).Where(heap => heap.Count() > 1))
        {
            var at = figures[heap.Key].At;
            yield return $"people stand in one another: {heap.Count()} at ({at.X:0.0}, {at.Y:0.0}): "
                + string.Join(", ", heap.Select(i => Describe(figures[i].Figure)));
        }

        foreach (var (figure, at, radius) in figures)
        {
            // A great body's own figure stands in the middle of its solid.
            if (game.Scene.Physics.DeepestTarget(figure.Position, radius, out var depth, out _) is { } solid
                && depth > Tolerance * 2 * radius && Vector2.Distance(solid.Node.Position.XZ(), at) > radius)
                yield return $"stands inside '{solid.Node.Name}' by {depth:0.00}: {Describe(figure)}";
        }
    }

    /// <summary>What the figure is the body of: the player, a hero, a kind of worker, a boss.</summary>
    static string Describe(Node figure)
    {
        Component? body = figure.GetInParents<WorkerBase>() ?? figure.GetInParents<MinionBase>()
            ?? figure.GetInParents<Player>() ?? figure.GetInParents<RaidWorkerBase>() ?? figure.GetInParents<IslandWorker>()
            ?? figure.GetInParents<Collector>() ?? figure.GetInParents<BardWorker>() ?? (Component?)figure.GetInParents<TempWorker>();
        return body?.GetType().Name ?? figure.Parent?.Name ?? "figure";
    }
}
