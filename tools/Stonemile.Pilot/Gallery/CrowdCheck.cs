namespace Stonemile.Pilot;

/// <summary>
/// Finds people on screen who are drawn in a heap, in one another, hidden or inside something solid. A crowd that heaps up
/// cannot be counted: what counts is where their heads are drawn in the picture, as a person counts them. Rows and shoulders
/// brushing are allowed, and so are two who only pass each other: people count as heaped when they still are a moment later.
/// Looking twice lets that moment of the game pass.
/// </summary>
public static partial class CrowdCheck
{
    /// <summary>A figure's footprint: its shoulders and its big head.</summary>
    const float FootprintRadius = 0.45f;

    /// <summary>Longer than two walkers take to pass each other, shorter than any work at a spot.</summary>
    const double MomentLater = 0.4;

    /// <summary>How a flaw of a figure hemmed in by others begins.</summary>
    public const string HeapFlaw = "people in a heap";

    /// <param name="pictured">The crowd as the picture showed it, where time has passed since.</param>
    public static IEnumerable<string> Flaws(GameDriver game, Picture? pictured = null)
    {
        // The swing is looked at first, while the dig lasts.
        foreach (var flaw in DigsBesideTheHole(game))
            yield return flaw;
        var figures = InSight(game);
        var people = figures.ConvertAll(figure => figure.Figure);
        // As the picture shows them, and a moment later.
        var hiddenFirst = Hidden(game, people).Select(hidden => hidden.Figure).ToHashSet();
        var first = LookAt(game, people);
        var inFirst = InWhatIsDrawn(game, people).Select(found => (found.Figure, found.Solid)).ToHashSet();
        var againstFirst = AgainstWhatIsFought(game, people).ToList();
        var onOthersFirst = HeadOnOthers(game, people).Select(found => (found.Figure, found.Other)).ToHashSet();
        var numbersOnTheBoss = NumbersOnTheBoss(game).Concat(BossesInTheirBars(game)).Concat(BarsAwayFromTheirBosses(game)).Concat(RingsOverBosses(game)).ToList();
        var numbersCrowded = NumbersCrowded(game).ToList();
        var pushingNothingFirst = PushingNothing(game, people).Select(found => found.Figure).ToHashSet();
        var standInsOnPads = StandInsOnPads(game, figures).ToList();
        var signsUnderThePlayer = SignsUnderThePlayer(game, people, first).ToList();
        var onTheBallFirst = OnTheBall(game, people).ToDictionary(found => found.Figure, found => found.Figure.Position);
        var firstPlaces = figures;
        var headsUnderHeadgear = HeadsUnderHeadgear(game, people).ToList();
        var carriedInTheirHeads = CarriedInTheirHeads(game, people).Concat(CarriedPastTheirRoom(game, people)).ToList();
        var outOfTheirCages = OutOfTheirCages(game).ToList();
        var inMachinesFirst = InTheirMachines(game, people).ToList();
        var loadsAgainstFirst = LoadsAgainstWhatIsWorked(game, people).Select(found => (found.Figure, found.Body)).ToHashSet();
        var onInlays = OnInlays(game, people, first).ToList();
        var rodsFirst = RodsAstray(game).ToList();
        var sunkFirst = BossesInDiscs(game).ToHashSet();
        var againstTheBossFirst = AgainstTheBoss(game, people).Select(found => found.Figure).ToHashSet();
        var againstTheGod = SoldiersAgainstTheGod(game, people).ToList();
        var toolsOnTheGroundFirst = ToolsOnTheGround(game, people).Select(found => found.Figure).ToHashSet();
        var knockedDownFirst = KnockedDownAsDrawn(game, people);
        var starsOffTheirHeads = StarsOffTheirHeads(game).ToList();
        var outOfTheFistsFirst = WeaponsOutOfTheFists(game).ToList();
        var astride = AstrideTheirGuns(game).ToList();
        // Weapons over faces, at every look: one flaw a figure.
        var weaponsOverFaces = new Dictionary<Figure, string>();
        var lookAtFaces = () =>
        {
            foreach (var (figure, flaw) in WeaponsOverFaces(game))
                weaponsOverFaces.TryAdd(figure, flaw);
        };
        lookAtFaces();
        var gunsFirst = GunsDrawn(game);
        pictured ??= AsPictured(game);
        var bowsFirst = BowsAndBodies(game);
        var heldFirst = HeldLengths(game, people);
        var downFirst = new Down(LegsDown(game, people), knockedDownFirst);
        var headsOnWagons = HeadsOnWagons(game, people).ToList();
        var againstSceneryFirst = PlayerAgainstScenery(game);
        var (roadSignsFirst, headsFirst) = (RoadSignsDrawn(game), Heads(game, people));
        var barsFirst = BarsDrawn(game, people);
        var skeweredFirst = SkeweredOnBars(game, people);
        var barsAcrossFirst = BarsAcrossBodies(game, people);
        var byAThread = PoleByAThread(game).ToList();
        var inTheBallFirst = InTheBallAsDrawn(game, people);
        var handsOffFirst = HandsOffTheBall(game);
        var leaningFirst = LeaningFlat(game, people, first);
        var waitingAgainstFirst = WaitingAgainstThings(game);
        var trainingFirst = AtTraining(game, people);
        var crewsStanding = CrewsStanding(people);
        // The streaks are followed frame by frame through the first part of the moment.
        var trailsInCorners = TrailsInCorners(game);
        game.Wait(MomentLater - TrailFrames * FrameSteps / (double)GameTime.StepsPerSecond);
        lookAtFaces();
        var hidden = StillHidden(game, people, hiddenFirst);
        figures = figures.ConvertAll(figure => figure with { At = figure.Figure.Position.XZ() });
        var later = LookAt(game, people);
        var drawnLater = FiguresDrawn(game, people);
        var rods = rodsFirst.Union(RodsAstray(game)).ToList();
        var sunk = BossesInDiscs(game).Where(sunkFirst.Contains).ToList();
        foreach (var flaw in hidden
            .Concat(InOneAnotherFlaws(figures, first, later))
            .Concat(GunsInOneAnother(gunsFirst, GunsDrawn(game)))
            .Concat(BodiesInOneAnother(pictured, figures, drawnLater))
            .Concat(InBoosters(pictured, figures, drawnLater))
            .Concat(ThroughThePlayer(pictured, figures))
            .Concat(OnPassersShoulders(pictured, figures))
            .Concat(HeroesPressed(game, pictured, figures, drawnLater))
            .Concat(HeroesStacked(pictured))
            .Concat(HeroesAtHisSide(pictured))
            .Concat(DownInOthers(game, people, pictured, downFirst))
            .Concat(pictured.FlatInTheAir)
            .Concat(pictured.Lying)
            .Concat(astride)
            .Concat(starsOffTheirHeads)
            .Concat(headsOnWagons)
            .Concat(BowsAcrossOthers(bowsFirst, BowsAndBodies(game)))
            .Concat(HeldTooLarge(heldFirst))
            .Concat(PlayerAgainstScenery(game, againstSceneryFirst))
            .Concat(StillWaitingAgainstThings(game, waitingAgainstFirst))
            .Concat(HeapFlaws(figures, first, later))
            .Concat(Clumps(figures, first, later))
            .Concat(KnotFlaws(firstPlaces, figures, first, later))
            .Concat(KnotsDrawn(pictured))
            .Concat(PressedHeads(figures, first, later))
            .Concat(OnShoulders(figures, first, later))
            .Concat(OnTheBall(game, people, onTheBallFirst))
            .Concat(SoldiersTouching(game, firstPlaces, figures, first, later))
            .Concat(SoldiersInOneAnother(firstPlaces, figures, first, later))
            .Concat(WorkersInOneAnother(firstPlaces, figures, first, later))
            .Concat(InTheBallAsDrawn(game, people, inTheBallFirst))
            .Concat(HandsOffTheBall(game, handsOffFirst))
            .Concat(StillLeaningFlat(leaningFirst, LeaningFlat(game, people, later)))
            .Concat(HeadsInRoadSigns(game, people, roadSignsFirst, headsFirst))
            .Concat(GunsInTheirWalls(game))
            .Concat(RoadSignsInYards(game))
            .Concat(MilestonesOnPads(game))
            .Concat(HeroesOnTheRoadsStones(game))
            .Concat(OverTheDummies(game, firstPlaces, figures, first, later))
            .Concat(OverTheTents(game, firstPlaces, figures, first, later))
            .Concat(TrainingFlaws(game, firstPlaces, figures, trainingFirst, AtTraining(game, people)))
            .Concat(CrewsOnRoofs(game, people, crewsStanding))
            .Concat(trailsInCorners)
            .Concat(PartyTouching(figures, first, later))
            .Concat(StillInWhatIsDrawn(game, people, inFirst))
            .Concat(ChestsOverThePlayer(game, people))
            .Concat(StillAgainstTheBoss(game, people, againstTheBossFirst))
            .Concat(againstTheGod)
            .Concat(StillToolsOnTheGround(game, people, toolsOnTheGroundFirst))
            .Concat(StillOnOthers(game, people, onOthersFirst))
            .Concat(AgainstAtEitherLook(game, people, againstFirst))
            .Concat(OnRailPosts(game, firstPlaces, figures))
            .Concat(RailEndsInTheOpen(game))
            .Concat(AcrossRails(game, firstPlaces, figures, first, later))
            .Concat(InOthersRings(firstPlaces, figures))
            .Concat(RingsOverPads(game, figures))
            .Concat(OnPads(game, firstPlaces, figures, first, later))
            .Concat(HeroesUnderDocks(game, firstPlaces, figures, first, later))
            .Concat(CutByDocksTops(game, figures, first, later))
            .Concat(InsideSolids(game, figures))
            .Concat(HeroesOffTheOpen(game, firstPlaces, figures))
            .Concat(ToolsCrossed(game, people, first.Bodies, later.Bodies, lookAtFaces))
            .Concat(StillPushingNothing(game, people, pushingNothingFirst))
            .Concat(standInsOnPads)
            .Concat(signsUnderThePlayer)
            .Concat(headsUnderHeadgear)
            .Concat(carriedInTheirHeads)
            .Concat(outOfTheirCages)
            .Concat(inMachinesFirst)
            .Concat(numbersOnTheBoss)
            .Concat(onInlays)
            .Concat(rods)
            .Concat(BarsAstray(barsFirst, BarsDrawn(game, people)))
            .Concat(SkeweredOnBars(game, people, skeweredFirst))
            .Concat(BarsAcrossBodies(game, people, barsAcrossFirst))
            .Concat(AxlePastTheBall(game))
            .Concat(byAThread)
            .Concat(sunk)
            .Concat(StillLoadsAgainst(game, people, loadsAgainstFirst))
            .Concat(EvolvedDressedAlike(game))
            .Concat(GoldInFigures(game, people))
            .Concat(BowsTooThin(game))
            .Concat(outOfTheFistsFirst.Count > 0 ? outOfTheFistsFirst : WeaponsOutOfTheFists(game))
            .Concat(PropsOutOfTheFists(game))
            // Read once the looks of the tools crossing are done.
            .Concat(weaponsOverFaces.Values))
            yield return flaw;
        // Last, as it lets the fight run on.
        foreach (var flaw in numbersCrowded.Count > 0 ? numbersCrowded : NumbersCrowdedAsTheyRise(game))
            yield return flaw;
        // As the crews work on, ropes taut one after another.
        foreach (var flaw in RopesAcross(game))
            yield return flaw;
        foreach (var flaw in BarsAsTheyHaul(game))
            yield return flaw;
    }

    /// <summary>One of the crowd: where it stands as last looked at, and how wide its footprint is.</summary>
    readonly record struct Person(Figure Figure, Vector2 At, float Radius);

    /// <summary>The crowd whose heads are on screen.</summary>
    static List<Person> InSight(GameDriver game)
    {
        var screen = new Rect(default, game.Engine.Screen.Size);
        // A boss is a great body, not one of the crowd.
        return game.Scene.Root.Descendants().OfType<Figure>()
            .Where(figure => figure.IsShown && figure.GetInParents<BossBase>() is null && figure.GetInParents<RaidBoss>() is null
                && screen.Contains(game.Engine.Screen.FromWorld(figure.Position + Vector3.UnitY)))
            .Select(figure => new Person(figure, figure.Position.XZ(), FootprintRadius * figure.WorldScale.X))
            .ToList();
    }

    /// <summary>
    /// What the picture shows of each figure at one moment: where it is drawn, its body, its body without what it holds out in its
    /// right hand, and its head.
    /// </summary>
    readonly record struct Look(List<Rect> Drawn, List<Rect> Bodies, List<Rect> Frames, List<Rect> Heads);

    static Look LookAt(GameDriver game, List<Figure> figures) => new(figures.ConvertAll(figure => Drawn(game, figure)),
        Bodies(game, figures), Boxes(game, figures, headOnly: false, unarmed: true), Heads(game, figures));

    /// <summary>What lies lower than this over the ground is a floor.</summary>
    const float Floor = 0.1f;

    internal static Figure? OwnFigure(Node? node)
    {
        while (node is not null and not Figure)
            node = node.Parent;
        return node as Figure;
    }

    /// <summary>Every copy of a mesh that the screen draws as it stands, with its node and where the copy is drawn in the world.</summary>
    public static List<(Node Node, Mesh Mesh, Matrix4x4 World)> DrawnCopies(GameDriver game)
    {
        var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
        new DrawList { Drawn = drawn }.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        return drawn;
    }

    /// <summary>Where a figure is drawn: the upright box from its feet to the top of its head, as wide as the head.</summary>
    internal static Rect Drawn(GameDriver game, Figure figure)
    {
        var screen = game.Engine.Screen;
        var eye = game.Scene.Cameras.View.Eye;
        var head = figure.Head.Position;
        var radius = Figure.HeadRadius * figure.WorldScale.X;
        var across = Vector3.Normalize(Vector3.Cross(head - eye, Vector3.UnitY));
        var up = Vector3.Normalize(Vector3.Cross(across, head - eye));
        var (middle, top, feet) = (screen.FromWorld(head), screen.FromWorld(head + up * radius), screen.FromWorld(figure.Position));
        var half = Vector2.Distance(screen.FromWorld(head + across * radius), middle);
        return Rect.Between(new(middle.X - half, MathF.Min(top.Y, feet.Y)), new(middle.X + half, MathF.Max(top.Y, feet.Y)));
    }

    /// <summary>What is drawn of each figure, its weapons and what it holds included: the box round it on screen.</summary>
    internal static List<Rect> Bodies(GameDriver game, List<Figure> figures) => Boxes(game, figures, headOnly: false);

    /// <summary>What is drawn of each figure's head, with its hair and what it wears: the box round it on screen.</summary>
    internal static List<Rect> Heads(GameDriver game, List<Figure> figures) => Boxes(game, figures, headOnly: true);

    static List<Rect> Boxes(GameDriver game, List<Figure> figures, bool headOnly, bool unarmed = false)
    {
        var drawn = DrawnCopies(game);
        var screen = game.Engine.Screen;
        var boxes = figures.ToDictionary(figure => figure, _ => (Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue)));
        foreach (var (node, mesh, world) in drawn)
        {
            // A fishing line or a rope is a thread, drawn over whatever lies under it.
            if (node is Line || OwnFigure(node) is not { } figure || !boxes.TryGetValue(figure, out var box)
                || (headOnly && !IsOfHead(node, figure)) || (unarmed && IsUnder(node, figure.RightHand, figure)))
                continue;

            foreach (var vertex in mesh.Data.Vertices)
            {
                var at = screen.FromWorld(Vector3.Transform(vertex.Position, world));
                box = (Vector2.Min(box.Min, at), Vector2.Max(box.Max, at));
            }
            boxes[figure] = box;
        }
        return figures.ConvertAll(figure => boxes[figure] is var (min, max) && min.X <= max.X ? Rect.Between(min, max) : default);
    }

    static bool IsPlayer(Figure figure) => figure.GetInParents<Player>() is not null;

    static bool IsOfHead(Node? node, Figure figure) => IsUnder(node, figure.Head, figure);

    static bool IsUnder(Node? node, Node part, Figure? figure)
    {
        for (; node is not null && node != figure; node = node.Parent)
        {
            if (node == part)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the segment from the eye to a point comes near enough to a drawn copy to cross it: past the copy's bounding
    /// sphere, as it is drawn. With it, the copy's own space, where a share of the way is the same share.
    /// </summary>
    static bool PassesNear(Vector3 eye, Vector3 point, Mesh mesh, Matrix4x4 world, out Matrix4x4 toLocal)
    {
        var way = point - eye;
        var (centre, radius) = mesh.Data.Bounds;
        var middle = Vector3.Transform(centre, world);
        var along = Math.Clamp(Vector3.Dot(middle - eye, way) / way.LengthSquared(), 0, 1);
        toLocal = default;
        return !(Vector3.Distance(eye + way * along, middle) > radius * LargestScale(world)) && Matrix4x4.Invert(world, out toLocal);
    }

    /// <summary>How much a copy is enlarged along its most enlarged axis.</summary>
    static float LargestScale(Matrix4x4 world) => MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
        MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));

    /// <summary>Where along a segment in the mesh's own space it crosses the mesh's triangles, as shares of its length.</summary>
    static IEnumerable<float> CrossingsAlong(Mesh mesh, Vector3 from, Vector3 to)
    {
        var data = mesh.Data;
        for (var t = 0; t + 2 < data.Indices.Length; t += 3)
        {
            if (Crossing(from, to - from, data.Vertices[data.Indices[t]].Position, data.Vertices[data.Indices[t + 1]].Position,
                data.Vertices[data.Indices[t + 2]].Position) is var at && at <= 1)
                yield return at;
        }
    }

    /// <summary>Where along a segment it crosses a triangle, from either side, as a share of its length; 2 if it does not.</summary>
    static float Crossing(Vector3 from, Vector3 way, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(way, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-12f)
            return 2;

        var s = from - a;
        var u = Vector3.Dot(s, p) / det;
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(way, q) / det;
        var t = Vector3.Dot(ac, q) / det;
        return u < 0 || v < 0 || u + v > 1 || t <= 0 || t >= 0.999f ? 2 : t;
    }

    /// <summary>What the figure is the body of: the player, a hero, a kind of worker, a boss.</summary>
    internal static string Describe(Node figure) => Body(figure)?.GetType().Name ?? figure.Parent?.Name ?? "figure";

    /// <summary>What the figure is the body of; none for one that stands for show.</summary>
    internal static Component? Body(Node figure) => figure.GetInParents<WorkerBase>() ?? figure.GetInParents<MinionBase>()
            ?? figure.GetInParents<Player>() ?? figure.GetInParents<RaidWorkerBase>() ?? figure.GetInParents<IslandWorker>()
            ?? figure.GetInParents<Collector>() ?? figure.GetInParents<BardWorker>() ?? (Component?)figure.GetInParents<TempWorker>();
}
