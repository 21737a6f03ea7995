namespace Stonemile.Pilot;

// Ropes hauled taut across other people.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a rope drawn across someone who does not haul it begins.</summary>
    public const string RopeAcrossFlaw = "a rope drawn across another";

    /// <summary>
    /// How much of a rope's drawn length may lie over people who do not haul it: where it passes the rim of a hat or a shoulder.
    /// Beyond it, the rope runs through a body or a head, and the haulers and those they pass read as one knot.
    /// </summary>
    const float MostOfRopeOverOthers = 0.04f;

    /// <summary>The side of a cell of the grid in which ropes and people are drawn, in canvas units.</summary>
    const int RopeCell = 4;

    /// <summary>
    /// For each rope worker's rope drawn, the share of its cells that lie over a figure other than its hauler's, and the figure
    /// over which the most of it lies.
    /// </summary>
    static Dictionary<RopeWorker, (float Share, Figure? Most)> RopesOverOthers(GameDriver game)
    {
        var drawn = Cells.Drawn<Node>(game, RopeCell, node => node is Line
            ? node.GetInParents<RopeWorker>() is not null ? node : null
            : node is Particles ? null : OwnFigure(node));
        var figures = drawn.Keys.OfType<Figure>().ToList();
        var found = new Dictionary<RopeWorker, (float Share, Figure? Most)>();
        foreach (var rope in drawn.Keys.OfType<Line>())
        {
            var hauler = rope.GetInParents<RopeWorker>()!;
            var cells = drawn[rope];
            var others = figures.Where(figure => figure != hauler.Figure).ToList();
            var over = cells.Count(cell => others.Exists(figure => drawn[figure].Contains(cell)));
            var most = others.MaxBy(figure => cells.Count(drawn[figure].Contains));
            var share = cells.Count == 0 ? 0 : (float)over / cells.Count;
            if (!found.TryGetValue(hauler, out var before) || before.Share < share)
                found[hauler] = (share, most);
        }
        return found;
    }

    /// <summary>How a flaw of a rope drawn through a body or a head begins.</summary>
    public const string RopeThroughFlaw = "a rope drawn through a body";

    /// <summary>
    /// How many cells of a rope may lie over a body or a head, its hauler's own beyond his hands included: where it grazes an
    /// outline. Beyond it, the rope is drawn straight through the figure.
    /// </summary>
    const int MostRopeCellsThrough = 2;

    /// <summary>
    /// For each rope worker's rope drawn, how many of its cells lie over the tunic or the head of a figure, his own included
    /// where it lies further from his hands than a head is wide, and the figure it is drawn through the most.
    /// </summary>
    static Dictionary<RopeWorker, (int Cells, Figure? Most)> RopesThroughBodies(GameDriver game)
    {
        var drawn = Cells.Drawn<Node>(game, RopeCell, node => node is Line
            ? node.GetInParents<RopeWorker>() is not null ? node : null
            : OwnFigure(node) is { } figure && (node == figure.Torso || node == figure.Head) ? node : null);
        var screen = game.Engine.Screen;
        var columns = (int)(screen.Size.X / RopeCell) + 1;
        var parts = drawn.Keys.OfType<Model>().GroupBy(OwnFigure)
            .ToDictionary(group => group.Key!, group => group.SelectMany(part => drawn[part]).ToHashSet());
        var found = new Dictionary<RopeWorker, (int Cells, Figure? Most)>();
        foreach (var rope in drawn.Keys.OfType<Line>())
        {
            var hauler = rope.GetInParents<RopeWorker>()!;
            var own = hauler.Figure;
            var reach = Drawn(game, own).Size.X;
            var hands = new[] { own.RightHand, own.LeftHand }.Select(hand => screen.FromWorld(hand.Position)).ToList();
            bool ByTheHands(int cell) => hands.Exists(hand =>
                Vector2.Distance(hand, new Vector2(cell % columns + 0.5f, cell / columns + 0.5f) * RopeCell) < reach);
            var through = parts.Select(part => (Figure: part.Key, Cells: drawn[rope].Count(cell => part.Value.Contains(cell)
                && (part.Key != own || !ByTheHands(cell))))).MaxBy(part => part.Cells);
            if (!found.TryGetValue(hauler, out var before) || before.Cells < through.Cells)
                found[hauler] = (through.Cells, through.Figure);
        }
        return found;
    }

    /// <summary>How a flaw of a rope worker drawn lying back on his rope begins.</summary>
    public const string LyingOnTheRopeFlaw = "a rope worker drawn lying back on his rope";

    /// <summary>
    /// How far from the picture's upright the line from a hauler's feet to his head may be drawn while his rope is on the ball: he
    /// leans back into it. Further over, with his feet still planted, he is drawn lying on the air, stretched out over the ground
    /// behind him, and nothing in the picture tells him from one knocked down.
    /// </summary>
    const float MostHaulingLean = 50;

    /// <summary>For each rope worker whose rope is on the ball, how far from upright the picture draws him, feet to head, in degrees.</summary>
    static Dictionary<RopeWorker, float> HaulersLeaning(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var found = new Dictionary<RopeWorker, float>();
        foreach (var copy in DrawnCopies(game))
        {
            if (OwnFigure(copy.Node) is not { } figure || copy.Node != figure.Head
                || Body(figure) is not RopeWorker { isRopeThrowed: true } hauler || hauler.State?.GetType().Name == KnockedDown)
                continue;
            var (feet, head) = (screen.FromWorld(figure.Position), screen.FromWorld(copy.World.Translation));
            found[hauler] = MathF.Atan2(MathF.Abs(head.X - feet.X), feet.Y - head.Y) / Geometry.Radians;
        }
        return found;
    }

    /// <summary>How long the ropes are watched: longer than a rope worker takes to walk to his place, haul and fall.</summary>
    const double RopesWatched = 8, RopeLooks = 0.2;

    /// <summary>
    /// Ropes of which more than <see cref="MostOfRopeOverOthers"/> lies over people who do not haul them, look after look for
    /// longer than <see cref="MomentLater"/>, while the crews work on: a rope stays taut for seconds and is seen only then, and one
    /// that is thrown across someone for a moment has landed a moment later. One flaw a hauler.
    /// </summary>
    static IEnumerable<string> RopesAcross(GameDriver game)
    {
        if (!game.Scene.FindAll<RopeWorker>().Any(worker => worker.Model.IsShown))
            yield break;
        var (runs, found) = (new Dictionary<RopeWorker, int>(), new Dictionary<RopeWorker, string>());
        var (throughRuns, throughFound) = (new Dictionary<RopeWorker, int>(), new Dictionary<RopeWorker, string>());
        var (leanRuns, leanFound) = (new Dictionary<RopeWorker, int>(), new Dictionary<RopeWorker, string>());
        string? astride = null;
        for (var watched = 0.0; watched < RopesWatched; watched += RopeLooks)
        {
            astride ??= RopeCrewAstride(game);
            Persisting(RopesThroughBodies(game), through => through.Cells > MostRopeCellsThrough, throughRuns, throughFound,
                (hauler, through) => $"{RopeThroughFlaw}: RopeWorker at ({hauler.Node.Position.X:0.0}, {hauler.Node.Position.Z:0.0}), "
                    + $"{through.Cells} cells of his rope through "
                    + (through.Most == hauler.Figure ? "his own body"
                        : $"{Describe(through.Most!)} at ({through.Most!.Position.X:0.0}, {through.Most.Position.Z:0.0})"));
            Persisting(HaulersLeaning(game), lean => lean > MostHaulingLean, leanRuns, leanFound, (hauler, lean) =>
                $"{LyingOnTheRopeFlaw}: RopeWorker at ({hauler.Node.Position.X:0.0}, {hauler.Node.Position.Z:0.0}), drawn {lean:0} degrees from upright");
            Persisting(RopesOverOthers(game), over => over.Share > MostOfRopeOverOthers, runs, found,
                (hauler, over) => $"{RopeAcrossFlaw}: RopeWorker at ({hauler.Node.Position.X:0.0}, {hauler.Node.Position.Z:0.0}), "
                    + $"{over.Share:0%} of his rope over others, the most over "
                    + (over.Most is null ? "nobody" : $"{Describe(over.Most)} at ({over.Most.Position.X:0.0}, {over.Most.Position.Z:0.0})"));
            game.Wait(RopeLooks);
        }
        foreach (var flaw in found.Values.Concat(throughFound.Values).Concat(leanFound.Values))
            yield return flaw;
        if (astride is not null)
            yield return astride;
    }

    /// <summary>How a flaw of the rope crew hauling on two stretches' ground at once begins.</summary>
    public const string RopeCrewAstrideFlaw = "the rope crew hauls astride a join of the road's ground";

    /// <summary>
    /// At one look, those with their ropes on the ball standing on more than one stretch's ground, or one of them on the band of
    /// setts laid across the join: the camera draws those beyond the band as a crew on another road, their ropes run over the band.
    /// </summary>
    static string? RopeCrewAstride(GameDriver game)
    {
        var haulers = game.Scene.FindAll<RopeWorker>().Where(worker => worker.Model.IsShown && worker.isRopeThrowed)
            .Select(worker => RoadContent.MetersAt(worker.Node.Position).Meters).ToList();
        var joins = RoadRules.StartMeters.Where(meters => meters is not (0 or RoadContent.LegMeters) && meters < RoadRules.StartMeters[^1]);
        var grounds = haulers.Select(RoadRules.TypeAt).Distinct().ToList();
        var onTheBand = haulers.Where(meters => joins.Any(join =>
            MathF.Abs(meters - join) * RoadContent.GroundPerMeter(meters) < RoadArt.ThresholdHalf + FootReach)).ToList();
        return grounds.Count > 1 || onTheBand.Count > 0
            ? $"{RopeCrewAstrideFlaw}: {haulers.Count} hauling on {string.Join(" and ", grounds)}, {onTheBand.Count} on the setts"
            : null;
    }

    /// <summary>
    /// One look at the ropes, for one measure: a hauler whose measure stays past its limit look after look, for longer than a moment,
    /// is told once; a look that finds him within it, or not at all, starts his count again.
    /// </summary>
    static void Persisting<T>(Dictionary<RopeWorker, T> looked, Func<T, bool> isPast, Dictionary<RopeWorker, int> runs,
        Dictionary<RopeWorker, string> found, Func<RopeWorker, T, string> tell)
    {
        foreach (var hauler in runs.Keys.Where(hauler => !looked.ContainsKey(hauler)).ToList())
            runs[hauler] = 0;
        foreach (var (hauler, reading) in looked)
        {
            runs[hauler] = isPast(reading) ? runs.GetValueOrDefault(hauler) + 1 : 0;
            if (runs[hauler] * RopeLooks > MomentLater && !found.ContainsKey(hauler))
                found[hauler] = tell(hauler, reading);
        }
    }
}
