namespace Stonemile.Pilot;

// The bars of the pullers' pole, as drawn.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a bar of the pullers' pole begins.</summary>
    public const string PoleFlaw = "a bar of the pullers' pole";

    /// <summary>
    /// A bar drawn nearer than this to the picture's up and down reads as a post that stands on the ground, not as a bar that lies
    /// at the hands of those who haul at it: seen so, nothing in the picture tells the two apart.
    /// </summary>
    const float UprightDegrees = 15;

    /// <summary>
    /// The bars of the pullers' pole as the picture draws them at one look, with whether a puller stands at each: on his feet, his
    /// body drawn within a hand's reach of it.
    /// </summary>
    readonly record struct Bar(int Side, Vector2 Inner, Vector2 Outer, bool Held);

    static List<Bar> BarsDrawn(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game).Select(copy => (copy.World, Bar: RoadCrewArt.BarOf(copy.Mesh)))
            .Where(copy => copy.Bar is not null).ToList();
        if (drawn.Count == 0)
            return [];
        var screen = game.Engine.Screen;
        var down = LegsDown(game, figures);
        var pullers = figures.Where(figure => Body(figure) is StickPushWorker && !down.Contains(figure))
            .Select(figure => (Box: Drawn(game, figure), Reach: Drawn(game, figure).Size.X)).ToList();
        return drawn.ConvertAll(copy =>
        {
            var bar = copy.Bar!.Value;
            var (inner, outer) = (screen.FromWorld(Vector3.Transform(RoadCrewArt.OnBar(bar, RoadCrewArt.BarStart), copy.World)),
                screen.FromWorld(Vector3.Transform(RoadCrewArt.OnBar(bar, RoadCrewArt.BarEnd), copy.World)));
            return new Bar(bar.Side, inner, outer, pullers.Exists(puller => Meets(puller.Box, puller.Reach, inner, outer)));
        });

        // Whether the segment passes within so far of the box.
        static bool Meets(Rect box, float reach, Vector2 from, Vector2 to)
        {
            const int Steps = 32;
            var widened = Rect.Between(box.Min - new Vector2(reach), box.Max + new Vector2(reach));
            return Enumerable.Range(0, Steps + 1).Any(i => widened.Contains(Vector2.Lerp(from, to, i / (float)Steps)));
        }
    }

    /// <summary>The pole's bars as the picture draws them and a moment later, as <see cref="BarsAstray(List{Bar}, List{Bar})"/> finds them.</summary>
    public static List<string> BarsAstray(GameDriver game)
    {
        var people = InSight(game).ConvertAll(person => person.Figure);
        var first = BarsDrawn(game, people);
        game.Wait(MomentLater);
        return [.. BarsAstray(first, BarsDrawn(game, people))];
    }

    /// <summary>
    /// How much of the pole's bar on each side, toward +z and then -z, the picture draws, from none to the whole: a bar fading in or
    /// out is drawn see-through.
    /// </summary>
    public static (float TowardPlus, float TowardMinus) BarsShown(GameDriver game)
    {
        var list = new DrawList();
        list.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        return (Shown(1), Shown(-1));

        float Shown(int side) => list.Batches.Where(batch => RoadCrewArt.BarOf(batch.Mesh)?.Side == side)
            .Sum(batch => batch.Opaque.Count + batch.Translucent.Sum(copy => copy.Tint.A));
    }

    /// <summary>
    /// The pole's bars as drawn: one that the picture draws nearly straight up and down, which reads as a post standing on the ground;
    /// and one at which no puller stands on his feet, at either look, drawn there with nobody at it.
    /// </summary>
    static IEnumerable<string> BarsAstray(List<Bar> first, List<Bar> later)
    {
        foreach (var bar in first)
        {
            var way = bar.Outer - bar.Inner;
            var fromUpright = MathF.Atan2(MathF.Abs(way.X), MathF.Abs(way.Y)) / Geometry.Radians;
            var name = $"toward {(bar.Side > 0 ? "+z" : "-z")}, drawn from ({bar.Inner.X:0}, {bar.Inner.Y:0}) to ({bar.Outer.X:0}, {bar.Outer.Y:0})";
            if (fromUpright < UprightDegrees)
                yield return $"{PoleFlaw} drawn standing upright: the bar {name}, {fromUpright:0} degrees from the picture's up";
            if (!bar.Held && !later.Exists(seen => seen.Side == bar.Side && seen.Held))
                yield return $"{PoleFlaw} drawn with nobody at it: the bar {name}";
        }
    }

    /// <summary>
    /// The pullers whom a bar of the pole is drawn across: one beside it, with the bar running the way he faces, over the middle of
    /// whose tunic on screen it passes, nearer the camera than he stands, so that the picture draws it through his waist instead of
    /// at his hands. A bar across before him is held in both hands, and drawn so.
    /// </summary>
    static HashSet<Figure> SkeweredOnBars(GameDriver game, List<Figure> figures)
    {
        var drawn = DrawnCopies(game).Select(copy => (copy.World, Bar: RoadCrewArt.BarOf(copy.Mesh)))
            .Where(copy => copy.Bar is not null).ToList();
        var skewered = new HashSet<Figure>();
        if (drawn.Count == 0)
            return skewered;
        var (screen, eye) = (game.Engine.Screen, game.Scene.Cameras.View.Eye);
        var down = LegsDown(game, figures);
        foreach (var figure in figures.Where(figure => Body(figure) is StickPushWorker && !down.Contains(figure)))
        {
            var waist = figure.Torso.Position + Vector3.UnitY * 0.25f * figure.WorldScale.X;
            var (middle, half) = (screen.FromWorld(waist), Drawn(game, figure).Size.X * BodyHalfOfHead);
            foreach (var (world, bar) in drawn)
            {
                var (inner, outer) = (Vector3.Transform(RoadCrewArt.OnBar(bar!.Value, RoadCrewArt.BarStart), world),
                    Vector3.Transform(RoadCrewArt.OnBar(bar.Value, RoadCrewArt.BarEnd), world));
                var (from, to) = (screen.FromWorld(inner), screen.FromWorld(outer));
                var way = to - from;
                var share = Geometry.Clamp01(Vector2.Dot(middle - from, way) / MathF.Max(way.LengthSquared(), 1e-6f));
                var nearest = Vector3.Lerp(inner, outer, share);
                var along = MathF.Abs(Vector3.Dot(Vector3.Normalize((outer - inner).Flat()), Vector3.Normalize(figure.Forward.Flat())));
                if (along > AlongTheBar && Vector2.Distance(from + way * share, middle) < half && nearest.DistanceTo(eye) < waist.DistanceTo(eye))
                    skewered.Add(figure);
            }
        }
        return skewered;
    }

    /// <summary>How nearly a bar runs the way one faces for him to stand beside it rather than before it.</summary>
    const float AlongTheBar = 0.7f;

    /// <summary>How wide a tunic is drawn either side of its middle, for each unit a head is drawn wide.</summary>
    const float BodyHalfOfHead = 0.35f;

    /// <summary>The pullers a bar is drawn across as the picture shows them and a moment later.</summary>
    static IEnumerable<string> SkeweredOnBars(GameDriver game, List<Figure> figures, HashSet<Figure> first) =>
        SkeweredOnBars(game, figures).Where(first.Contains).Select(figure =>
            $"{PoleFlaw} drawn through a body: StickPushWorker at ({figure.Position.X:0.0}, {figure.Position.Z:0.0})");
    /// <summary>How near the picture's up and down an axle must be drawn to read as a spear where its ends stand out.</summary>
    const float SpearFromUpright = 30;

    /// <summary>How a flaw of the pullers' axle drawn past the ball's outline begins.</summary>
    public const string AxlePastTheBallFlaw = "the pullers' axle drawn past the ball's outline";

    /// <summary>Where the ball stands, and its middle and radius as drawn on the screen; nothing while it is out of sight.</summary>
    static (Vector3 At, Vector2 Middle, float Radius)? BallDrawn(GameDriver game)
    {
        if (game.Scene.FindAll<Rock>().FirstOrDefault() is not { } rock || !rock.View.ballMesh.IsShown)
            return null;
        var (screen, at) = (game.Engine.Screen, rock.View.ballMesh.Position);
        var up = Vector3.Transform(Vector3.UnitY, game.Scene.Cameras.View.Rotation);
        var middle = screen.FromWorld(at);
        return (at, middle, Vector2.Distance(middle, screen.FromWorld(at + up * RockView.BallRadius)));
    }

    /// <summary>
    /// The ends of the pullers' axle, as drawn, standing out past the ball's outline by more than its hub is wide: a stub out of the
    /// ball's top and another out of its foot read as one spear run through the rock, not as an axle's hubs. Drawn across the
    /// picture, as it is with the road running up it, the axle's ends stand out beside the ball where the bars are towed from them,
    /// and read as the axle that they are.
    /// </summary>
    static IEnumerable<string> AxlePastTheBall(GameDriver game)
    {
        if (BallDrawn(game) is not (_, var middle, var radius))
            yield break;
        var screen = game.Engine.Screen;
        foreach (var (world, end) in DrawnCopies(game).Where(copy => copy.Mesh == RoadCrewArt.Pole)
            .SelectMany(copy => new[] { -1, 1 }.Select(side => (copy.World, End: new Vector3(0, RoadCrewArt.AxleHeight, side * RoadCrewArt.AxleEnd)))))
        {
            var way = screen.FromWorld(Vector3.Transform(end, world)) - screen.FromWorld(Vector3.Transform(end with { Z = 0 }, world));
            if (MathF.Atan2(MathF.Abs(way.X), MathF.Abs(way.Y)) / Geometry.Radians > SpearFromUpright)
                continue;
            var (at, hub) = (Vector3.Transform(end, world), Vector3.Transform(end + new Vector3(0, RoadCrewArt.HubRadius, 0), world));
            var (drawn, hubDrawn) = (screen.FromWorld(at), Vector2.Distance(screen.FromWorld(at), screen.FromWorld(hub)));
            var past = Vector2.Distance(drawn, middle) + hubDrawn - radius;
            if (past > 2 * hubDrawn)
                yield return $"{AxlePastTheBallFlaw}: its end at ({at.X:0.0}, {at.Z:0.0}) stands {past:0} pixels past it, the hub {2 * hubDrawn:0} wide";
        }
    }
}

// Bars drawn over the bodies and heads of those who stand by them.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a bar of the pole drawn across a body or a head, away from its hands, begins.</summary>
    public const string BarAcrossABodyFlaw = "a bar of the pullers' pole drawn across a body";

    /// <summary>
    /// How many cells of the bars may lie over a tunic or a head away from its hands: where a bar grazes an outline. Beyond it, the
    /// bar is drawn through the figure, in front of it or behind it alike: seen from above, a bar that runs on behind a back at the
    /// height of the chest reads as run through it.
    /// </summary>
    const int MostBarCellsAcross = 2;

    /// <summary>
    /// How near his hands, for each unit a head is drawn wide, a bar is drawn in the hands that hold it: at either, or between the
    /// two, where a bar held across before him in both hands runs.
    /// </summary>
    const float AtTheHand = 0.35f;

    /// <summary>
    /// The figures over whose tunic or head more than <see cref="MostBarCellsAcross"/> cells of a bar of the pole are drawn,
    /// further from their hands, or the line between them, than <see cref="AtTheHand"/>, with how many.
    /// </summary>
    static Dictionary<Figure, int> BarsAcrossBodies(GameDriver game, List<Figure> figures)
    {
        var shown = figures.ToHashSet();
        var drawn = Cells.Drawn<Node>(game, RopeCell, node => node is Model model && RoadCrewArt.BarOf(model.Mesh) is not null ? node
            : OwnFigure(node) is { } figure && shown.Contains(figure) && (node == figure.Torso || node == figure.Head) ? node : null);
        var barCells = drawn.Where(each => each.Key is Model model && RoadCrewArt.BarOf(model.Mesh) is not null).SelectMany(each => each.Value).ToHashSet();
        var found = new Dictionary<Figure, int>();
        if (barCells.Count == 0)
            return found;
        var screen = game.Engine.Screen;
        var columns = (int)(screen.Size.X / RopeCell) + 1;
        // A body lying on the ground before a bar, nearer the camera, is drawn over it: the bar runs on behind him.
        var eye = game.Scene.Cameras.View.Eye;
        var barLines = BarLines(DrawnCopies(game));
        var down = LegsDown(game, figures);
        bool BeforeTheBars(Figure figure) => barLines.TrueForAll(line =>
            figure.Torso.Position.DistanceTo(eye) < Nearest(line.Item1, line.Item2, figure.Torso.Position).DistanceTo(eye));
        // The hands where the arms are drawn, as the figure's pose bends them.
        var arms = DrawnCopies(game).Where(copy => copy.Node.Name is Bone.ArmL or Bone.ArmR && OwnFigure(copy.Node) is { } owner
            && shown.Contains(owner)).ToLookup(copy => OwnFigure(copy.Node)!, copy => screen.FromWorld(Vector3.Transform(HandOnTheArm, copy.World)));
        foreach (var figure in figures.Where(figure => !(down.Contains(figure) && BeforeTheBars(figure))))
        {
            var cells = new[] { figure.Torso, figure.Head }.Where(drawn.ContainsKey).SelectMany(part => drawn[part]).ToHashSet();
            var reach = Drawn(game, figure).Size.X * AtTheHand;
            var hands = arms[figure].ToList();
            if (hands.Count == 0)
                continue;
            var (from, to) = (hands[0], hands[^1]);
            var across = cells.Count(cell => barCells.Contains(cell)
                && (new Vector2(cell % columns + 0.5f, cell / columns + 0.5f) * RopeCell is var at)
                && Vector2.Distance(at, Geometry.NearestOnSegment(at, from, to)) >= reach);
            if (across > MostBarCellsAcross)
                found[figure] = across;
        }
        return found;
    }

    /// <summary>Each bar of the pole drawn, from its inner end to its outer, in the world.</summary>
    static List<(Vector3 Inner, Vector3 Outer)> BarLines(List<(Node Node, Mesh Mesh, Matrix4x4 World)> copies) =>
        [.. copies.Where(copy => copy.Node is Model && RoadCrewArt.BarOf(copy.Mesh) is not null).Select(copy =>
            (Vector3.Transform(RoadCrewArt.OnBar(RoadCrewArt.BarOf(copy.Mesh)!.Value, RoadCrewArt.BarStart), copy.World),
                Vector3.Transform(RoadCrewArt.OnBar(RoadCrewArt.BarOf(copy.Mesh)!.Value, RoadCrewArt.BarEnd), copy.World)))];

    /// <summary>The point of a segment nearest a point.</summary>
    static Vector3 Nearest(Vector3 from, Vector3 to, Vector3 point)
    {
        var way = to - from;
        return from + way * Geometry.Clamp01(Vector3.Dot(point - from, way) / MathF.Max(way.LengthSquared(), 1e-6f));
    }

    /// <summary>Where a hand is on its arm, in the arm's own space.</summary>
    static readonly Vector3 HandOnTheArm = new(0, -0.5f, 0);

    /// <summary>The figures a bar is drawn across as the picture shows them and a moment later.</summary>
    static IEnumerable<string> BarsAcrossBodies(GameDriver game, List<Figure> figures, Dictionary<Figure, int> first) =>
        BarsAcrossBodies(game, figures).Where(later => first.ContainsKey(later.Key)).Select(later =>
            $"{BarAcrossABodyFlaw}: {Describe(later.Key)} at "
            + $"({later.Key.Position.X:0.0}, {later.Key.Position.Z:0.0}), {MathF.Max(later.Value, first[later.Key])} cells of a bar over him");
}

// The pole's tows, from the axle's ends at the ball out to the bars.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of the pullers' pole reaching the ball only by a line thinner than its bars begins.</summary>
    public const string PoleByAThreadFlaw = "the pullers' pole meets the ball only by a thread";

    /// <summary>
    /// How wide the tow from the axle's end to a bar must be drawn, halfway along it, for each unit the bar is drawn wide at its own
    /// middle: nearly as wide, it reads as the pole itself reaching the ball; thinner, the bar and those at it float beside the
    /// ball, joined to it by a line that reads as nothing that pulls: a chain, or two drawn side by side.
    /// </summary>
    const float LeastTowForTheBar = 0.75f;

    /// <summary>How far either side of a point of a tow or a bar its drawn width is looked for, in canvas units.</summary>
    const float WidthLookedFor = 24;

    /// <summary>
    /// Each bar of the pole whose tow, from the axle's end to the bar's inner end, is drawn halfway along it thinner than
    /// <see cref="LeastTowForTheBar"/> of the bar's own width at its middle: the widest unbroken run of the bar's drawn pixels
    /// across each, square to it on the screen.
    /// </summary>
    static IEnumerable<string> PoleByAThread(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var columns = (int)screen.Size.X + 1;
        foreach (var copy in DrawnCopies(game).Where(copy => copy.Node.IsShown && RoadCrewArt.BarOf(copy.Mesh) is not null))
        {
            var kind = RoadCrewArt.BarOf(copy.Mesh)!.Value;
            var (side, slanted) = (kind.Side, kind.Slanted);
            var pixels = Cells.Drawn(game, 1, node => node == copy.Node ? node : null).GetValueOrDefault(copy.Node) ?? [];
            var axleEnd = new Vector3(0, RoadCrewArt.AxleHeight, side * (RoadCrewArt.AxleEnd - 0.1f));
            var (inner, outer) = (RoadCrewArt.OnBar(kind, RoadCrewArt.BarStart), RoadCrewArt.OnBar(kind, RoadCrewArt.BarEnd));
            var tow = Across(Vector3.Lerp(axleEnd, inner, 0.5f), axleEnd, inner);
            var bar = Across(Vector3.Lerp(inner, outer, 0.5f), inner, outer);
            if (bar > 0 && tow < LeastTowForTheBar * bar)
                yield return $"{PoleByAThreadFlaw}: the bar toward {(side > 0 ? "+z" : "-z")}{(slanted ? ", slanted," : "")} "
                    + $"drawn {bar:0.0} wide and its tow {tow:0.0}";

            // The widest unbroken run of the bar's pixels through a point, square to the line from one point to another as drawn.
            float Across(Vector3 at, Vector3 from, Vector3 to)
            {
                var (middle, way) = (screen.FromWorld(Vector3.Transform(at, copy.World)),
                    screen.FromWorld(Vector3.Transform(to, copy.World)) - screen.FromWorld(Vector3.Transform(from, copy.World)));
                if (way.LengthSquared() < 1)
                    return 0;
                var square = Vector2.Normalize(new Vector2(-way.Y, way.X));
                var (run, widest) = (0f, 0f);
                for (var along = -WidthLookedFor; along <= WidthLookedFor; along += 0.5f)
                {
                    var point = middle + square * along;
                    var inside = point.X >= 0 && point.Y >= 0 && pixels.Contains((int)point.Y * columns + (int)point.X);
                    run = inside ? run + 0.5f : 0;
                    widest = MathF.Max(widest, run);
                }
                return widest;
            }
        }
    }
}

// The pole's bars watched while the pullers haul at them, pull after pull.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a bar drawn away from the hands of one who hauls at it begins.</summary>
    public const string BarOffTheHandsFlaw = "a bar of the pullers' pole drawn away from the hands that haul at it";

    /// <summary>
    /// How far from the middle of his hands, for each unit his head is drawn wide, the bar may be drawn from one who hauls at it:
    /// within it, the hands close on it. Further off, the bar runs across his tunic under his hands, or lies on the ground before
    /// his feet, and nothing in the picture shows that he holds it.
    /// </summary>
    const float MostBarFromTheHands = 0.2f;

    /// <summary>How long the bars are watched: longer than a puller hauls before he falls, and looked at as often as the ropes.</summary>
    const double BarsWatched = 4;

    /// <summary>
    /// Each puller hauling at a bar, with how far from the middle of his hands, as drawn, the nearest bar is drawn, for each unit
    /// his head is drawn wide.
    /// </summary>
    static Dictionary<Figure, float> BarsFromTheHands(GameDriver game, List<Figure> figures)
    {
        var screen = game.Engine.Screen;
        var copies = DrawnCopies(game);
        var lines = BarLines(copies).ConvertAll(line => (screen.FromWorld(line.Inner), screen.FromWorld(line.Outer)));
        var found = new Dictionary<Figure, float>();
        if (lines.Count == 0)
            return found;
        var hands = copies.Where(copy => copy.Node.Name is Bone.ArmL or Bone.ArmR && OwnFigure(copy.Node) is { } owner
            && Body(owner) is StickPushWorker { isPulling: true }).ToLookup(copy => OwnFigure(copy.Node)!,
            copy => screen.FromWorld(Vector3.Transform(HandOnTheArm, copy.World)));
        foreach (var figure in figures.Where(figure => hands[figure].Any()))
        {
            var held = hands[figure].Aggregate(Vector2.Zero, (sum, hand) => sum + hand) / hands[figure].Count();
            var nearest = lines.Min(line => Vector2.Distance(Geometry.NearestOnSegment(held, line.Item1, line.Item2), held));
            found[figure] = nearest / Drawn(game, figure).Size.X;
        }
        return found;
    }

    /// <summary>
    /// The pullers at whose bodies a bar of the pole is drawn across, away from their hands, and those who haul at a bar drawn away
    /// from their hands, look after look for longer than <see cref="MomentLater"/> while the crew hauls on: a puller stands at his
    /// handle for seconds, and one caught walking to it, or knocked off it, has moved a moment later. One flaw a puller, each way.
    /// </summary>
    static IEnumerable<string> BarsAsTheyHaul(GameDriver game)
    {
        var people = InSight(game).ConvertAll(person => person.Figure);
        if (!people.Exists(figure => Body(figure) is StickPushWorker))
            yield break;
        var (acrossRuns, offRuns) = (new Dictionary<Figure, int>(), new Dictionary<Figure, int>());
        var found = new Dictionary<(Figure, bool), string>();
        for (var watched = 0.0; watched < BarsWatched; watched += RopeLooks)
        {
            var across = BarsAcrossBodies(game, people).Where(each => Body(each.Key) is StickPushWorker).ToDictionary();
            var off = BarsFromTheHands(game, people);
            Count(acrossRuns, people.Where(across.ContainsKey), false, figure =>
                $"{BarAcrossABodyFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), {across[figure]} cells of a bar over him as he hauls");
            Count(offRuns, off.Where(each => each.Value > MostBarFromTheHands).Select(each => each.Key), true, figure =>
                $"{BarOffTheHandsFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), the bar {off[figure]:0.00} of "
                + "his head's width from his hands");
            game.Wait(RopeLooks);
        }
        foreach (var flaw in found.Values)
            yield return flaw;

        void Count(Dictionary<Figure, int> runs, IEnumerable<Figure> past, bool way, Func<Figure, string> tell)
        {
            var now = past.ToHashSet();
            foreach (var figure in runs.Keys.Where(figure => !now.Contains(figure)).ToList())
                runs[figure] = 0;
            foreach (var figure in now)
            {
                runs[figure] = runs.GetValueOrDefault(figure) + 1;
                if (runs[figure] * RopeLooks > MomentLater)
                    found.TryAdd((figure, way), tell(figure));
            }
        }
    }
}
