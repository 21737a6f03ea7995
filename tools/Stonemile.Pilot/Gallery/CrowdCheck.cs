namespace Stonemile.Pilot;

/// <summary>
/// Finds people on screen who are drawn in a heap, in one another, hidden or inside something solid. A crowd that heaps up
/// cannot be counted: what counts is where their heads are drawn in the picture, as a person counts them. Rows and shoulders
/// brushing are allowed, and so are two who only pass each other: people count as heaped when they still are a moment later.
/// Looking twice lets that moment of the game pass.
/// </summary>
public static class CrowdCheck
{
    /// <summary>A figure's footprint: its shoulders and its big head.</summary>
    const float FootprintRadius = 0.45f;

    /// <summary>
    /// Heads drawn nearer than this, in head widths, stand shoulder to shoulder or one a step behind the other. A figure may have
    /// so many such neighbours: two in its row and one in the row behind, as six pushers at the rock have; with more round it, the
    /// picture shows a mass.
    /// </summary>
    const float Near = 1.6f;

    const int MostNear = 3;

    /// <summary>
    /// Heads whose outlines, hair and headgear included, are drawn nearer than this (1 where they touch) press into each other.
    /// Two may, as a pair that passes or stands together, and heads in a queue may touch; a head pressed into on two sides sits
    /// in a knot. The player's head touches nobody's: where he stands is ours to choose.
    /// </summary>
    const float HeadsPress = 0.9f, HeadsTouch = 1.05f;

    const int MostPressed = 1;

    /// <summary>Heads drawn nearer than this, in head widths, show one body with two heads.</summary>
    const float InOneAnother = 0.5f;

    /// <summary>A footprint may reach this share of its width into something solid.</summary>
    const float InSolid = 0.4f;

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
        // As the picture shows them, and a moment later.
        var hiddenFirst = Hidden(game, figures.ConvertAll(figure => figure.Figure)).Select(hidden => hidden.Figure).ToHashSet();
        var first = figures.ConvertAll(figure => Drawn(game, figure.Figure));
        var bodiesFirst = Bodies(game, figures.ConvertAll(figure => figure.Figure));
        var headsFirst = Heads(game, figures.ConvertAll(figure => figure.Figure));
        var inFirst = InWhatIsDrawn(game, figures.ConvertAll(figure => figure.Figure)).Select(found => (found.Figure, found.Solid)).ToHashSet();
        var againstFirst = AgainstWhatIsFought(game, figures.ConvertAll(figure => figure.Figure)).ToList();
        var onOthersFirst = HeadOnOthers(game, figures.ConvertAll(figure => figure.Figure)).Select(found => (found.Figure, found.Other))
            .ToHashSet();
        game.Wait(MomentLater);
        // One who walks behind another is seen again a moment later.
        var hidden = Hidden(game, figures.ConvertAll(figure => figure.Figure)).Where(hidden => hiddenFirst.Contains(hidden.Figure))
            .Select(hidden => hidden.Flaw).ToList();
        figures = figures.ConvertAll(figure => figure with { At = figure.Figure.Position.XZ() });
        var later = figures.ConvertAll(figure => Drawn(game, figure.Figure));
        var bodiesLater = Bodies(game, figures.ConvertAll(figure => figure.Figure));
        var headsLater = Heads(game, figures.ConvertAll(figure => figure.Figure));
        var pressed = figures.ConvertAll(_ => new List<int>());
        // Heaps, not pairs: a row, or two rows a step apart, can be counted head by head; one hemmed in on every side cannot.
        var near = figures.ConvertAll(_ => new List<int>());
        var touching = figures.ConvertAll(_ => new List<int>());
        var inOneAnother = new List<string>();
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (MathF.Max(Apart(first[i], first[j]), Apart(later[i], later[j])) < Near && figures[i].Figure.IsShown
                    && figures[j].Figure.IsShown)
                    (near[i], near[j]) = ([.. near[i], j], [.. near[j], i]);
                if (IsOfParty(figures[i].Figure) && IsOfParty(figures[j].Figure)
                    && MathF.Min(Covered(Roomy(bodiesFirst[i]), Roomy(bodiesFirst[j])), Covered(Roomy(bodiesLater[i]), Roomy(bodiesLater[j])))
                    > Touching)
                    (touching[i], touching[j]) = ([.. touching[i], j], [.. touching[j], i]);
                var heads = MathF.Max(HeadsApart(headsFirst[i], headsFirst[j]), HeadsApart(headsLater[i], headsLater[j]));
                if (Body(figures[i].Figure) is not null && Body(figures[j].Figure) is not null
                    && (heads < HeadsPress || (heads < HeadsTouch && (IsPlayer(figures[i].Figure) || IsPlayer(figures[j].Figure)))))
                    (pressed[i], pressed[j]) = ([.. pressed[i], j], [.. pressed[j], i]);
                if (MathF.Max(Apart(first[i], first[j]), Apart(later[i], later[j])) < InOneAnother)
                    inOneAnother.Add($"people drawn in one another: {Describe(figures[i].Figure)} and {Describe(figures[j].Figure)} at "
                        + $"({figures[i].At.X:0.0}, {figures[i].At.Y:0.0})");
            }
        }
        var heaps = Enumerable.Range(0, figures.Count).Where(i => near[i].Count > MostNear).ToList();
        foreach (var flaw in hidden.Concat(inOneAnother))
            yield return flaw;
        // One flaw for each heap, named after the figure most hemmed in.
        foreach (var i in heaps.Where(i => !near[i].Exists(j => near[j].Count > near[i].Count || (near[j].Count == near[i].Count && j < i))))
        {
            var at = figures[i].At;
            yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({at.X:0.0}, {at.Y:0.0}) among {near[i].Count} others "
                + $"drawn within {Near} head widths: " + string.Join(", ", near[i].Select(j => Describe(figures[j].Figure)));
        }

        // A head pressed into on two sides, or the player's against anyone's: where one ends and the next begins cannot be seen.
        foreach (var i in Enumerable.Range(0, figures.Count).Where(i => pressed[i].Count > MostPressed
            || (pressed[i].Count > 0 && IsPlayer(figures[i].Figure))))
        {
            var at = figures[i].At;
            yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({at.X:0.0}, {at.Y:0.0}) with its head drawn against "
                + string.Join(", ", pressed[i].Select(j => $"{Describe(figures[j].Figure)}'s at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0})"));
        }

        // Bodies and weapons run together round one who touches many.
        foreach (var i in Enumerable.Range(0, figures.Count).Where(i => touching[i].Count > MostTouching
            && !touching[i].Exists(j => touching[j].Count > touching[i].Count || (touching[j].Count == touching[i].Count && j < i))))
        {
            var at = figures[i].At;
            yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({at.X:0.0}, {at.Y:0.0}) drawn over {touching[i].Count} others: "
                + string.Join(", ", touching[i].Select(j => $"{Describe(figures[j].Figure)} at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0})"));
        }

        // One who only passes a boss or a tree is out of it a moment later.
        foreach (var (figure, solid, flaw) in InWhatIsDrawn(game, figures.ConvertAll(figure => figure.Figure)))
        {
            if (inFirst.Contains((figure, solid)))
                yield return flaw;
        }

        foreach (var (figure, other, flaw) in HeadOnOthers(game, figures.ConvertAll(figure => figure.Figure)))
        {
            if (onOthersFirst.Contains((figure, other)))
                yield return flaw;
        }

        // The player at work stands still, but what he fights flinches: against it at either look, he is against it.
        foreach (var (figure, body, flaw) in againstFirst.Concat(AgainstWhatIsFought(game, figures.ConvertAll(figure => figure.Figure))
            .Where(later => !againstFirst.Exists(first => (first.Figure, first.Body) == (later.Figure, later.Body)))))
            yield return flaw;

        foreach (var (figure, at, radius) in figures)
        {
            // A great body's own figure stands in the middle of its solid.
            if (game.Scene.Physics.DeepestTarget(figure.Position, radius, out var depth, out _) is { } solid
                && depth > InSolid * 2 * radius && Vector2.Distance(solid.Node.Position.XZ(), at) > radius)
                yield return $"stands inside '{solid.Node.Name}' by {depth:0.00}: {Describe(figure)}";
        }

        // Tools swung through one another come and go as the work goes round: looked at a few times over some seconds.
        var crossed = new HashSet<Figure>();
        for (var look = 0; look < Looks; look++)
        {
            if (look > 0)
            {
                game.Wait(BetweenLooks);
                bodiesFirst = Bodies(game, figures.ConvertAll(figure => figure.Figure));
                game.Wait(MomentLater);
                bodiesLater = Bodies(game, figures.ConvertAll(figure => figure.Figure));
            }
            foreach (var (i, others) in ToolsCrossing(figures.ConvertAll(figure => figure.Figure), bodiesFirst, bodiesLater))
            {
                var figure = figures[i].Figure;
                if (crossed.Add(figure))
                    yield return $"{HeapFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) and its tools "
                        + $"drawn through {others.Count} others: " + string.Join(", ", others.Select(j => $"{Describe(figures[j].Figure)} at "
                        + $"({figures[j].Figure.Position.X:0.0}, {figures[j].Figure.Position.Z:0.0})"));
            }
        }
    }

    /// <summary>How often, and how far apart in seconds, tools crossing are looked for.</summary>
    const int Looks = 4;

    const double BetweenLooks = 1.1;

    /// <summary>
    /// Those round whom bodies and the tools in their hands run together, as the picture shows them now and a moment later, each
    /// with the others it runs into: one flaw for each knot, named after the figure most hemmed in. The player and his heroes
    /// are left to the rule of the party.
    /// </summary>
    static IEnumerable<(int Index, List<int> Others)> ToolsCrossing(List<Figure> figures, List<Rect> first, List<Rect> later)
    {
        var crossing = figures.ConvertAll(_ => new List<int>());
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                if (!(IsOfParty(figures[i]) && IsOfParty(figures[j])) && (IsArmed(figures[i]) || IsArmed(figures[j]))
                    && figures[i].IsShown && figures[j].IsShown
                    && MathF.Min(Covered(first[i], first[j]), Covered(later[i], later[j])) > CrossedShare)
                    (crossing[i], crossing[j]) = ([.. crossing[i], j], [.. crossing[j], i]);
            }
        }
        return Enumerable.Range(0, figures.Count).Where(i => crossing[i].Count > MostCrossing
            && !crossing[i].Exists(j => crossing[j].Count > crossing[i].Count || (crossing[j].Count == crossing[i].Count && j < i)))
            .Select(i => (i, crossing[i]));
    }

    /// <summary>
    /// People of a crowd that the camera cannot see enough of to count: less than half of the head shows, for it lies behind
    /// others or behind the rock, the iceberg or the boss. Looked for along rays from the eye to points spread over the head's
    /// outline, against every opaque shape as it is drawn.
    /// </summary>
    static IEnumerable<(Figure Figure, string Flaw)> Hidden(GameDriver game, List<Figure> figures)
    {
        var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
        new DrawList { Drawn = drawn }.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        var eye = game.Scene.Cameras.View.Eye;
        var owners = drawn.ConvertAll(copy => OwnFigure(copy.Node));
        // What a crowd can keep clear of: each other and the great bodies they work at. Scenery and the machines that some work
        // round stand where they stand.
        var hides = drawn.ConvertAll(copy => OwnFigure(copy.Node) is not null || InGreatBody(copy.Node));
        // But the places the player is put are ours to choose: nothing may hide him.
        var hidesAll = drawn.ConvertAll(_ => true);
        foreach (var figure in figures)
        {
            var isPlayer = figure.GetInParents<Player>() is not null;
            if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0)
                continue;

            var world = drawn[index].World;
            var (centre, radius) = (world.Translation, Figure.HeadRadius * figure.WorldScale.X);
            var toward = Vector3.Normalize(centre - eye);
            var across = Vector3.Normalize(Vector3.Cross(toward, Vector3.UnitY));
            var up = Vector3.Cross(across, toward);
            var blockers = new HashSet<string>();
            var seen = 0;
            for (var i = 0; i < HeadPoints; i++)
            {
                // The middle, and a ring within the outline.
                var angle = i * MathF.Tau / (HeadPoints - 1);
                var point = i == HeadPoints - 1 ? centre : centre + (across * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius * 0.75f;
                var blocker = FirstInTheWay(eye, point, drawn, owners, isPlayer ? hidesAll : hides, figure);
                if (blocker < 0)
                    seen++;
                else
                    blockers.Add(owners[blocker] is { } other ? Describe(other) : drawn[blocker].Node.Parent?.Name ?? drawn[blocker].Node.Name);
            }
            if (seen < HeadPoints * MostHidden)
                yield return (figure, $"{HiddenFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}) shows "
                    + $"{seen} of {HeadPoints} points of its head, behind {string.Join(", ", blockers.Order())}");
        }
    }

    /// <summary>
    /// People who stand in a raid boss as the picture shows him (no ground shows between them), or in a solid piece of scenery as
    /// it is drawn, a palm or a dummy: its surface passes through the inner part of their body, or the middle of their body lies
    /// within it. A shape that stops walkers only at its trunk can still be drawn round someone who stands at the trunk; what is
    /// drawn is what a person sees.
    /// </summary>
    static IEnumerable<(Figure Figure, Node Solid, string Flaw)> InWhatIsDrawn(GameDriver game, List<Figure> figures)
    {
        var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
        new DrawList { Drawn = drawn }.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        var solids = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<Solid>() is not null).ToHashSet();
        var ofSolid = drawn.ConvertAll(copy => SolidOf(copy.Node, solids));
        var bosses = solids.Where(node => node.Get<RaidBoss>() is not null).ToList();
        // The boss of the fire island is worked at from his very edge; but where the player is put to hit him is ours to choose,
        // and he reads as standing in him as much as in a raid boss.
        var worked = solids.Where(node => node is BossArena).ToList();
        foreach (var figure in figures)
        {
            if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0)
                continue;

            var (feet, head) = (figure.Position, drawn[index].World.Translation);
            var chest = Vector3.Lerp(feet, head, 0.5f);
            var inner = FootprintRadius * figure.WorldScale.X * (1 - InSolid);
            // Up through the middle of the body, and out from the chest to a ring within the footprint.
            var segments = Enumerable.Range(0, InnerRing).Select(i => (chest, chest + Geometry.Heading(i * 360f / InnerRing) * inner))
                .Prepend((feet + Vector3.UnitY * 0.1f, head)).ToList();
            var found = new HashSet<Node>();
            for (var i = 0; i < drawn.Count; i++)
            {
                // The rock, the iceberg and the bosses are worked at from their edge: the check of depth below sees into those.
                if (ofSolid[i] is not { } solid || found.Contains(solid) || IsWithin(figure, solid) || solid.Get<Solid>()!.StopsThrownBodies)
                    continue;

                var (_, mesh, world) = drawn[i];
                var (centre, radius) = mesh.Data.Bounds;
                var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                    MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
                if (Vector3.Distance(Vector3.Transform(centre, world), chest) > radius * scale + Vector3.Distance(feet, head)
                    || !Matrix4x4.Invert(world, out var toLocal))
                    continue;

                var crossesBody = segments.Exists(segment => Crossings(mesh, Vector3.Transform(segment.Item1, toLocal),
                    Vector3.Transform(segment.Item2, toLocal), firstOnly: true) > 0);
                // Straight up from the chest, a closed surface is crossed an odd number of times from within.
                if (crossesBody || Crossings(mesh, Vector3.Transform(chest, toLocal), Vector3.Transform(chest + Vector3.UnitY * 100, toLocal),
                    firstOnly: false) % 2 == 1)
                    found.Add(solid);
            }
            foreach (var boss in figure.GetInParents<Player>() is null ? bosses : bosses.Concat(worked))
            {
                if (!found.Contains(boss) && NoGroundBetween(game, figure, head, boss, drawn, ofSolid))
                    found.Add(boss);
            }
            foreach (var solid in found)
                yield return (figure, solid, $"stands in what is drawn of '{NameOf(solid)}': "
                    + $"{Describe(figure)} at ({feet.X:0.0}, {feet.Z:0.0})");
        }

        static Node? SolidOf(Node? node, HashSet<Node> solids)
        {
            for (; node is not null; node = node.Parent)
            {
                if (node.Get<Solid>() is not null)
                    return solids.Contains(node) ? node : null;
            }
            return null;
        }

        static string NameOf(Node solid) => solid.Get<RaidBoss>()?.bossType.ToString() ?? (solid is BossArena ? "boss" : null)
            ?? (string.IsNullOrEmpty(solid.Name) ? $"scenery at ({solid.Position.X:0.0}, {solid.Position.Z:0.0})" : solid.Name);

        // Orion in his cage stands within its solid by design.
        static bool IsWithin(Node figure, Node solid)
        {
            for (Node? node = figure; node is not null; node = node.Parent)
            {
                if (node == solid)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// The player where his head, as the picture shows it, lies on or against what he fights: the iceberg, the fire island's
    /// boss or a raid's boss. Looked for along lines from the eye past points on an arc just round the head's outline, on to the
    /// ground behind: where one meets the body's drawn surface above its floor, the body shows at the head's very edge or under
    /// it. Where the player is put to fight is ours to choose, and there he reads as one apart from what he fights.
    /// </summary>
    static IEnumerable<(Figure Figure, Node Body, string Flaw)> AgainstWhatIsFought(GameDriver game, List<Figure> figures)
    {
        var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
        new DrawList { Drawn = drawn }.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        var fought = game.Scene.Root.Descendants().Where(node => node.IsShown
            && (node.Get<DestroyRock>() is not null || node.Get<BossBase>() is not null || node.Get<RaidBoss>() is not null)).ToHashSet();
        var ofFought = drawn.ConvertAll(copy => AncestorIn(copy.Node, fought));
        foreach (var figure in figures.Where(IsPlayer))
        {
            foreach (var (body, points) in RoundTheHead(game, figure, AgainstRing, drawn, ofFought).Where(found => found.Value >= MostAgainst))
                yield return (figure, body, $"drawn against what it fights, '{FoughtName(body)}', at {points} of {RingPoints} points "
                    + $"round its head: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0})");
        }

        static string FoughtName(Node body) => body.Get<RaidBoss>()?.bossType.ToString() ?? (body.Get<BossBase>() is { } boss
            ? $"{boss.bossType} boss" : "iceberg");
    }

    /// <summary>
    /// The player where his head, as the picture shows it, lies against another's body, not only against a head: a villager's
    /// feet, a hero's cloak. Where he stands is ours to choose.
    /// </summary>
    static IEnumerable<(Figure Figure, Figure Other, string Flaw)> HeadOnOthers(GameDriver game, List<Figure> figures)
    {
        var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
        new DrawList { Drawn = drawn }.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        // Under a pop-up he cannot be seen at all.
        foreach (var player in figures.Where(figure => IsPlayer(figure) && !Modal.IsAnyOver(game.Engine.Screen, Heads(game, [figure])[0])))
        {
            // A thread drawn over him is no body, and a boss is what he fights.
            var owners = drawn.ConvertAll(copy => copy.Node is not Line && OwnFigure(copy.Node) is { IsShown: true } other && other != player
                && other.GetInParents<BossBase>() is null && other.GetInParents<RaidBoss>() is null ? (Node)other : null);
            foreach (var (other, points) in RoundTheHead(game, player, HeadRoom, drawn, owners).Where(found => found.Value >= MostOnOthers))
                yield return (player, (Figure)other, $"{HeapFlaw}: {Describe(player)} at ({player.Position.X:0.0}, {player.Position.Z:0.0}) "
                    + $"with its head drawn against {Describe(other)} at ({other.Position.X:0.0}, {other.Position.Z:0.0}), at {points} of "
                    + $"{RingPoints} points round it");
        }
    }

    /// <summary>The room round the player's head, in head radii, that nobody else is drawn in: his hair and a little more.</summary>
    const float HeadRoom = 1.3f;

    const int MostOnOthers = 2;

    /// <summary>
    /// Of the owners of what is drawn, those that show right round a figure's head, each with how many points of an arc round it
    /// they show at: along lines from the eye past the points, on to the ground behind, where one meets the owner's drawn surface
    /// above its floor, the owner shows at the head's very edge or under it.
    /// </summary>
    /// <param name="ring">How far out the arc runs, in head radii.</param>
    static Dictionary<Node, int> RoundTheHead(GameDriver game, Figure figure, float ring, List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn,
        List<Node?> owners)
    {
        var met = new Dictionary<Node, int>();
        if (drawn.FindIndex(copy => copy.Node == figure.Head) is var index && index < 0)
            return met;

        var eye = game.Scene.Cameras.View.Eye;
        var (centre, radius) = (drawn[index].World.Translation, Figure.HeadRadius * figure.WorldScale.X * ring);
        var toward = Vector3.Normalize(centre - eye);
        var across = Vector3.Normalize(Vector3.Cross(toward, Vector3.UnitY));
        var up = Vector3.Cross(across, toward);
        var ground = figure.Position.Y;
        for (var p = 0; p < RingPoints; p++)
        {
            // Over the top and down the sides to the jaw: below it the neck and the body stand before what lies behind.
            var angle = (-20 + p * 220f / (RingPoints - 1)) * Geometry.Radians;
            var way = centre + (across * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius - eye;
            if (way.Y >= -1e-3f)
                continue;

            var end = eye + way * ((eye.Y - ground) / -way.Y);
            foreach (var body in MetOnTheWay(eye, end, ground + Floor, drawn, owners))
                met[body] = met.GetValueOrDefault(body) + 1;
        }
        return met;
    }

    /// <summary>The ring round a head that what it fights keeps out of, in head radii: a little way out from the outline.</summary>
    const float AgainstRing = 2.2f;

    const int RingPoints = 12, MostAgainst = 1;

    /// <summary>The bodies whose drawn surface the segment from the eye to a point crosses higher than a floor.</summary>
    static HashSet<Node> MetOnTheWay(Vector3 eye, Vector3 end, float floor, List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn,
        List<Node?> owners)
    {
        var met = new HashSet<Node>();
        var way = end - eye;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (owners[i] is not { } owner || met.Contains(owner))
                continue;

            var (_, mesh, world) = drawn[i];
            var (centre, radius) = mesh.Data.Bounds;
            var middle = Vector3.Transform(centre, world);
            var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
            var along = Math.Clamp(Vector3.Dot(middle - eye, way) / way.LengthSquared(), 0, 1);
            if (Vector3.Distance(eye + way * along, middle) > radius * scale || !Matrix4x4.Invert(world, out var toLocal))
                continue;

            // A share of the way is the same share in the mesh's own space.
            var (from, to) = (Vector3.Transform(eye, toLocal), Vector3.Transform(end, toLocal));
            var data = mesh.Data;
            for (var t = 0; t + 2 < data.Indices.Length; t += 3)
            {
                if (Crossing(from, to - from, data.Vertices[data.Indices[t]].Position, data.Vertices[data.Indices[t + 1]].Position,
                    data.Vertices[data.Indices[t + 2]].Position) is var at && at <= 1 && (eye + way * at).Y > floor)
                {
                    met.Add(owner);
                    break;
                }
            }
        }
        return met;
    }

    static Node? AncestorIn(Node? node, HashSet<Node> among)
    {
        for (; node is not null; node = node.Parent)
        {
            if (among.Contains(node))
                return node;
        }
        return null;
    }

    /// <summary>
    /// Whether no ground shows between a figure and a boss in the picture, so that the figure reads as standing in him: the boss's
    /// legs or body, below the top of the figure's head, stand on the ground right behind the figure that its own body hides
    /// from the eye, so that in the picture the figure's head lies on his body.
    /// </summary>
    static bool NoGroundBetween(GameDriver game, Figure figure, Vector3 head, Node boss, List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn,
        List<Node?> ofSolid)
    {
        var eye = game.Scene.Cameras.View.Eye;
        var top = head + Vector3.UnitY * Figure.HeadRadius * figure.WorldScale.X;
        var down = top - eye;
        if (down.Y >= -1e-3f)
            return false;

        // From where the figure stands to where the line from the eye over the top of its head meets the ground.
        var (near, hidden) = (figure.Position.XZ(), (top + down * ((top.Y - figure.Position.Y) / -down.Y)).XZ());
        var reach = FootprintRadius * figure.WorldScale.X;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (ofSolid[i] != boss)
                continue;

            var (_, mesh, world) = drawn[i];
            foreach (var vertex in mesh.Data.Vertices)
            {
                // The floor of an arena is ground, drawn flat under everyone.
                var at = Vector3.Transform(vertex.Position, world);
                if (at.Y < top.Y && at.Y > figure.Position.Y + Floor
                    && Vector2.Distance(Geometry.NearestOnSegment(at.XZ(), near, hidden), at.XZ()) < reach)
                    return true;
            }
        }
        return false;
    }

    /// <summary>What lies lower than this over the ground is a floor.</summary>
    const float Floor = 0.1f;

    /// <summary>Points on the ring within a footprint that the body is looked for out to.</summary>
    const int InnerRing = 8;

    /// <summary>How many of a mesh's triangles a segment crosses; with <paramref name="firstOnly"/>, at most one.</summary>
    static int Crossings(Mesh mesh, Vector3 from, Vector3 to, bool firstOnly)
    {
        var (data, count) = (mesh.Data, 0);
        for (var t = 0; t + 2 < data.Indices.Length; t += 3)
        {
            if (Crossing(from, to - from, data.Vertices[data.Indices[t]].Position, data.Vertices[data.Indices[t + 1]].Position,
                data.Vertices[data.Indices[t + 2]].Position) <= 1 && ++count > 0 && firstOnly)
                return count;
        }
        return count;
    }

    static bool InGreatBody(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Solid>() is { StopsThrownBodies: true })
                return true;
        }
        return false;
    }

    static Figure? OwnFigure(Node? node)
    {
        while (node is not null and not Figure)
            node = node.Parent;
        return node as Figure;
    }

    /// <summary>Where a figure is drawn: the upright box from its feet to the top of its head, as wide as the head.</summary>
    static Rect Drawn(GameDriver game, Figure figure)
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

    /// <summary>
    /// The bodies of the player and his heroes, each with room round it of a third of its width, touch in the picture when their
    /// rooms overlap by more than this share. One may touch so many others; hemmed in by more, weapons cross and the party runs
    /// into one mass.
    /// </summary>
    const float Touching = 0.1f, Room = 0.35f;

    const int MostTouching = 2;

    /// <summary>What is drawn of each figure, its weapons and what it holds included: the box round it on screen.</summary>
    static List<Rect> Bodies(GameDriver game, List<Figure> figures) => Boxes(game, figures, headOnly: false);

    /// <summary>What is drawn of each figure's head, with its hair and what it wears: the box round it on screen.</summary>
    static List<Rect> Heads(GameDriver game, List<Figure> figures) => Boxes(game, figures, headOnly: true);

    static List<Rect> Boxes(GameDriver game, List<Figure> figures, bool headOnly)
    {
        var drawn = new List<(Node Node, Mesh Mesh, Matrix4x4 World)>();
        new DrawList { Drawn = drawn }.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        var screen = game.Engine.Screen;
        var boxes = figures.ToDictionary(figure => figure, _ => (Min: new Vector2(float.MaxValue), Max: new Vector2(float.MinValue)));
        foreach (var (node, mesh, world) in drawn)
        {
            // A fishing line or a rope is a thread, drawn over whatever lies under it.
            if (node is Line || OwnFigure(node) is not { } figure || !boxes.TryGetValue(figure, out var box)
                || (headOnly && !IsOfHead(node, figure)))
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

    static bool IsOfHead(Node? node, Figure figure)
    {
        for (; node is not null && node != figure; node = node.Parent)
        {
            if (node == figure.Head)
                return true;
        }
        return false;
    }

    /// <summary>
    /// How near two heads are drawn: 1 where their outlines, the ovals within their boxes, just touch; less where they press
    /// into each other.
    /// </summary>
    public static float HeadsApart(Rect one, Rect other)
    {
        var (between, reach) = (other.Centre - one.Centre, (one.Size + other.Size) / 2);
        return reach.X <= 0 || reach.Y <= 0 ? float.PositiveInfinity : (between / reach).Length();
    }

    /// <summary>
    /// Two bodies, one of them with a weapon or a tool in hand, run together when one covers more than this share of the other as
    /// drawn. One may stand so close to a single neighbour, as two in a row do; with more, the tools cross through heads.
    /// </summary>
    const float CrossedShare = 0.4f;

    const int MostCrossing = 1;

    /// <summary>Whether the figure holds something in either hand.</summary>
    static bool IsArmed(Figure figure) => figure.RightHand.Children.Any(held => held.IsShown)
        || figure.LeftHand.Children.Any(held => held.IsShown);

    /// <summary>The player and his heroes: few, and each with a weapon or a load that must show.</summary>
    static bool IsOfParty(Figure figure) => figure.GetInParents<Player>() is not null || figure.GetInParents<MinionBase>() is not null;

    /// <summary>A body with the room round it that lets a person see where it ends and the next begins.</summary>
    static Rect Roomy(Rect body) => new(body.Min - new Vector2(Room * body.Size.X), body.Size + new Vector2(2 * Room * body.Size.X));

    /// <summary>How much of the smaller of two boxes the other covers.</summary>
    static float Covered(Rect one, Rect other)
    {
        var (common, smaller) = (one.Intersect(other).Size, MathF.Min(one.Size.X * one.Size.Y, other.Size.X * other.Size.Y));
        return smaller <= 0 || common.X <= 0 || common.Y <= 0 ? 0 : common.X * common.Y / smaller;
    }

    /// <summary>How far apart two heads are drawn, in widths of the wider head.</summary>
    static float Apart(Rect one, Rect other) =>
        Vector2.Distance(new(one.Centre.X, one.Min.Y + one.Size.X / 2), new(other.Centre.X, other.Min.Y + other.Size.X / 2))
            / MathF.Max(one.Size.X, other.Size.X);

    /// <summary>How a flaw of a figure hemmed in by others begins.</summary>
    public const string HeapFlaw = "people in a heap";

    /// <summary>How a flaw of a head hidden from the camera begins.</summary>
    public const string HiddenFlaw = "hidden from the camera";

    /// <summary>Points looked at on a head's outline, the middle among them.</summary>
    const int HeadPoints = 9;

    /// <summary>A head must show more than this share of its points.</summary>
    const float MostHidden = 0.5f;

    /// <summary>The first opaque copy of another than the figure that the line from the eye to a point passes through; -1 if none.</summary>
    static int FirstInTheWay(Vector3 eye, Vector3 point, List<(Node Node, Mesh Mesh, Matrix4x4 World)> drawn, List<Figure?> owners,
        List<bool> hides, Figure figure)
    {
        var (nearest, found) = (1f, -1);
        var way = point - eye;
        for (var i = 0; i < drawn.Count; i++)
        {
            var (_, mesh, world) = drawn[i];
            if (owners[i] == figure || !hides[i])
                continue;

            // Past the bounding sphere first: most copies are nowhere near the line.
            var (centre, radius) = mesh.Data.Bounds;
            var middle = Vector3.Transform(centre, world);
            var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
                MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
            var along = Math.Clamp(Vector3.Dot(middle - eye, way) / way.LengthSquared(), 0, 1);
            if (Vector3.Distance(eye + way * along, middle) > radius * scale || !Matrix4x4.Invert(world, out var toLocal))
                continue;

            var (from, to) = (Vector3.Transform(eye, toLocal), Vector3.Transform(point, toLocal));
            var data = mesh.Data;
            for (var t = 0; t + 2 < data.Indices.Length; t += 3)
            {
                if (Crossing(from, to - from, data.Vertices[data.Indices[t]].Position, data.Vertices[data.Indices[t + 1]].Position,
                    data.Vertices[data.Indices[t + 2]].Position) is var at && at < nearest)
                    (nearest, found) = (at, i);
            }
        }
        return found;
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
    static string Describe(Node figure) => Body(figure)?.GetType().Name ?? figure.Parent?.Name ?? "figure";

    /// <summary>What the figure is the body of; none for one that stands for show.</summary>
    static Component? Body(Node figure) => figure.GetInParents<WorkerBase>() ?? figure.GetInParents<MinionBase>()
            ?? figure.GetInParents<Player>() ?? figure.GetInParents<RaidWorkerBase>() ?? figure.GetInParents<IslandWorker>()
            ?? figure.GetInParents<Collector>() ?? figure.GetInParents<BardWorker>() ?? (Component?)figure.GetInParents<TempWorker>();
}
