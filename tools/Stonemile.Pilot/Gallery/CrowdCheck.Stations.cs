namespace Stonemile.Pilot;

// The stations' crews at their work: miners' picks and the stones they break, fishers' lines and the pier.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a miner's strike begins.</summary>
    public const string StrikeFlaw = "a miner strikes at no stone";

    /// <summary>The two points of the pick's head, in its own space.</summary>
    static readonly Vector3[] PickPoints = [new(0, -0.62f, -0.16f), new(0, 0.55f, -0.16f)];

    /// <summary>How far from the stone's drawn surface the point of a pick may come down: a chip's flight.</summary>
    const float StrikeReach = 0.45f;

    /// <summary>How a flaw of a fisher's line begins.</summary>
    public const string LineOverPierFlaw = "a fisher's line runs back over the pier";

    /// <summary>How a flaw of a fisher's line that ends in the water with nothing there begins.</summary>
    public const string LineEndsInNothingFlaw = "a fisher's line ends in the water with no float";

    /// <summary>How a flaw of a fisher's line drawn from elsewhere than his rod's tip begins.</summary>
    public const string LineOffTheRodFlaw = "a fisher's line starts away from his rod";

    /// <summary>
    /// How far from the end of a fisher's line, in metres, what it holds there is drawn, a float on the water, and how far from
    /// the rod's tip its other end.
    /// </summary>
    const float AtTheLinesEnd = 0.3f;

    /// <summary>Looks at the stations through a whole load's round: to the work, the work, to the pile and back.</summary>
    const int StrikeLooks = 80;

    const double BetweenStrikeLooks = 0.12;

    /// <summary>How many looks in a row a miner stands still with empty hands to have swung a whole blow.</summary>
    const int LooksInABlow = 12;

    /// <summary>How many looks a miner who has come to his spot takes to turn to his stone and lift his pick.</summary>
    const int LooksToSettle = 3;

    /// <summary>
    /// Fishers whose line, from the rod's tip to where it lands, runs over the planks of the pier for more than a rod's tip held out
    /// past its edge: they fish from the middle of the pier, their lines drawn across it and over those who stand nearer the water.
    /// And miners at work, standing still with empty hands for a whole blow, whose pick at the lowest of its swing comes down further
    /// from every stone of the quarry than a chip flies: they swing at the bare ground, however their spots were drawn. And two of
    /// one crew drawn in one another for longer than two take to pass, at the work, at the pile or on the way. And fishers whose
    /// line, cast out over the water, ends there with nothing drawn at its end, or starts in the air away from his rod's tip: a
    /// white stroke across the sea that ends nowhere.
    /// </summary>
    /// <remarks>A pass of its own, after the rest: it lets the game run on through a whole round where a crew is in sight.</remarks>
    public static IEnumerable<string> AtTheStations(GameDriver game)
    {
        if (!InSight(game).Exists(person => person.Figure.GetInParents<IslandWorker>() is not null))
            yield break;
        var stretches = new Dictionary<Figure, (Vector3 From, Vector3 Lowest, int Looks)>();
        var found = new Dictionary<Figure, (Vector3 From, float Nearest)>();
        var stones = new List<(Mesh Mesh, Matrix4x4 World)>();
        var overPier = new Dictionary<Figure, float>();
        var endsInNothing = new Dictionary<Figure, Vector3>();
        var offTheRod = new Dictionary<Figure, float>();
        var crew = InSight(game).ConvertAll(person => person.Figure).FindAll(figure => figure.GetInParents<IslandWorker>() is not null);
        var (pressed, inOneAnother) = (new Dictionary<(int, int), int>(), new Dictionary<(int, int), string>());
        for (var look = 0; look < StrikeLooks; look++)
        {
            if (look > 0)
                game.Wait(BetweenStrikeLooks);
            var drawn = DrawnCopies(game);
            // Only those of one station: those of two never come near each other.
            foreach (var (one, other, apart) in CrewPressed(Heads(game, crew), pressed, (int)Math.Ceiling(MomentLater / BetweenStrikeLooks) + 1))
            {
                if (crew[one].GetInParents<IslandWorker>()!.GetType() == crew[other].GetInParents<IslandWorker>()!.GetType())
                    inOneAnother.TryAdd((one, other), $"{CrewInOneAnotherFlaw}: {Describe(crew[one])} at ({crew[one].Position.X:0.0}, {crew[one].Position.Z:0.0}) and "
                        + $"({crew[other].Position.X:0.0}, {crew[other].Position.Z:0.0}), their heads {apart:0.00} apart");
            }
            if (look == 0)
            {
                stones = [.. drawn.Where(copy => copy.Mesh == StationArt.Crag).Select(copy => (copy.Mesh, copy.World))];
            }
            foreach (var figure in drawn.Select(copy => OwnFigure(copy.Node)).OfType<Figure>().Distinct())
            {
                if (figure.GetInParents<IslandWorker>() is null || figure.Descendants().OfType<Line>().FirstOrDefault(line => line.IsShown) is not { } line)
                    continue;
                // Where the line is drawn from: its first piece.
                var start = drawn.Find(copy => copy.Node == line) is { Node: not null } first ? first.World.Translation
                    : line.StartNode?.Position ?? line.Start;
                var over = OverPiers(drawn, start, line.End);
                overPier[figure] = MathF.Max(over, overPier.GetValueOrDefault(figure));
                if (!drawn.Exists(copy => copy.Node is not (Line or Particles) && OwnFigure(copy.Node) is null
                        && Vector3.Distance(copy.World.Translation, line.End) < AtTheLinesEnd))
                    endsInNothing.TryAdd(figure, line.End);
                if (drawn.Find(copy => copy.Mesh == Tools.FishingRod && OwnFigure(copy.Node) == figure) is { Node: not null } rod
                    && Vector3.Transform(Tools.RodTip, rod.World) is var tip && Vector3.Distance(tip, start) > AtTheLinesEnd)
                    offTheRod.TryAdd(figure, Vector3.Distance(tip, start));
            }
            foreach (var (node, _, world) in drawn.Where(copy => copy.Mesh == Tools.Pickaxe && stones.Count > 0))
            {
                if (OwnFigure(node) is not { } figure || figure.GetInParents<IslandWorker>() is null)
                    continue;
                var point = PickPoints.Select(point => Vector3.Transform(point, world)).MinBy(point => point.Y);
                var carries = drawn.Exists(copy => copy.Node.Parent == figure.Torso && !OwnLimbs.Contains(copy.Node.Name));
                if (carries || !stretches.TryGetValue(figure, out var stretch) || Vector3.Distance(stretch.From, figure.Position) > StandsStill)
                    stretch = (figure.Position, new(float.MaxValue), 0);
                var settled = stretch.Looks >= LooksToSettle && point.Y < stretch.Lowest.Y;
                stretches[figure] = stretch = (stretch.From, settled ? point : stretch.Lowest, carries ? 0 : stretch.Looks + 1);
                if (stretch.Looks == LooksToSettle + LooksInABlow && stones.Min(stone => NearestTo(stone.Mesh, stone.World, stretch.Lowest)) is var nearest
                    && nearest > StrikeReach && !found.ContainsKey(figure))
                    found[figure] = (stretch.From, nearest);
            }
        }
        foreach (var flaw in inOneAnother.Values)
            yield return flaw;
        foreach (var (figure, over) in overPier.Where(pair => pair.Value > LineOverPier))
            yield return $"{LineOverPierFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), {over:0.0} of it over the planks";
        foreach (var (figure, end) in endsInNothing)
            yield return $"{LineEndsInNothingFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), his line's end at "
                + $"({end.X:0.0}, {end.Z:0.0})";
        foreach (var (figure, apart) in offTheRod)
            yield return $"{LineOffTheRodFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), {apart:0.00} from its tip";
        foreach (var (figure, (from, nearest)) in found)
            yield return $"{StrikeFlaw}: {Describe(figure)} at ({from.X:0.0}, {from.Z:0.0}) brings his pick down {nearest:0.00} from the "
                + "nearest stone";
    }

    /// <summary>How much of a line, along the ground, may run over the planks: the rod's tip held out past the pier's edge.</summary>
    const float LineOverPier = 0.3f;

    /// <summary>How far along the ground a line from one point to another runs over the planks of the piers drawn.</summary>
    static float OverPiers(List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn, Vector3 from, Vector3 to)
    {
        const int Steps = 40;
        var piers = drawn.Where(copy => copy.Mesh == StationArt.Pier).Select(copy => Matrix4x4.Invert(copy.World, out var local)
            ? local : default).ToList();
        var over = Enumerable.Range(0, Steps).Count(step => Vector3.Lerp(from, to, (step + 0.5f) / Steps) is var at
            && piers.Exists(toPier => Vector3.Transform(at with { Y = 0 }, toPier) is var onPier
                && onPier.X is >= 0 and <= StationArt.PierLength && MathF.Abs(onPier.Z) <= StationArt.PierHalfWidth));
        return over * Vector2.Distance(from.XZ(), to.XZ()) / Steps;
    }
}
