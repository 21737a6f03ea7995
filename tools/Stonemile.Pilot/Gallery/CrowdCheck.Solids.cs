namespace Stonemile.Pilot;

// Figures in what is drawn: in solids, in bosses.
public static partial class CrowdCheck
{
    /// <summary>A footprint may reach this share of its width into something solid.</summary>
    const float InSolid = 0.4f;

    /// <summary>A head may reach this share of its radius into what is worked at: its hair, no more.</summary>
    const float HeadInSolid = 0.1f;

    /// <summary>Points on the ring within a footprint that the body is looked for out to.</summary>
    const int InnerRing = 8;

    /// <summary>One who only passes a boss or a tree is out of it a moment later.</summary>
    static IEnumerable<string> StillInWhatIsDrawn(GameDriver game, List<Figure> figures, HashSet<(Figure Figure, Node Solid)> inFirst) =>
        InWhatIsDrawn(game, figures).Where(found => inFirst.Contains((found.Figure, found.Solid))).Select(found => found.Flaw);

    /// <summary>
    /// Heroes at work who stand where one cannot be seen to stand: at a stake of a building plot, on a milestone's flag, on a pad's
    /// plate or against a tree, the ground that a walker keeps clear of to be seen there. Where they stand round the rock, the
    /// iceberg or the boss is ours to choose; on their way they pass such ground as anyone does.
    /// </summary>
    static IEnumerable<string> HeroesOffTheOpen(GameDriver game, List<Person> before, List<Person> figures)
    {
        var movement = game.Scene.Find<PlayerMovement>();
        var atWork = movement.playerState is PlayerState.Push or PlayerState.Hit or PlayerState.Attack;
        var paths = game.Scene.Physics.Paths;
        var drawn = DrawnCopies(game);
        for (var i = 0; i < figures.Count; i++)
        {
            var (figure, at, radius) = figures[i];
            if (figure.GetInParents<MinionBase>() is not { } hero)
                continue;
            // Where the party has come to a stand beside the player who stands still is ours to choose as much.
            if (!atWork && !(movement.GroundSpeed < 0.1f && Vector2.Distance(before[i].At, at) < 0.1f))
                continue;

            if (!paths.IsOpen(at, radius))
                yield return $"stands where he is not in the open, at ({at.X:0.0}, {at.Y:0.0}): {hero.Node.Name}";
            // What he carries on his back stands over the ground under it: the world that Atlas carries over a stump is on it.
            foreach (var (_, mesh, world) in drawn.Where(copy => copy.Node.Parent == figure.Torso && !OwnLimbs.Contains(copy.Node.Name)))
            {
                var (centre, reach) = mesh.Data.Bounds;
                var under = Vector3.Transform(centre, world).XZ();
                if (!paths.IsOpen(under, reach * LargestScale(world) * (1 - InSolid)))
                    yield return $"carries what he bears over ground where it is not in the open, at ({under.X:0.0}, {under.Y:0.0}): "
                        + hero.Node.Name;
            }
        }
    }

    /// <summary>How far past a pad's plate one who walks by keeps.</summary>
    const float AStep = 1;

    /// <summary>
    /// Stand-ins of sleeping workers within a step of a pad's plate as they walk home: drawn on its rim, one reads as a worker left
    /// asleep on the pad. They walk without stopping, so one look tells.
    /// </summary>
    static IEnumerable<string> StandInsOnPads(GameDriver game, List<Person> figures)
    {
        var plates = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown).Select(pad => pad.Position.XZ()).ToList();
        foreach (var (figure, at, _) in figures)
        {
            if (figure.GetInParents<TempWorker>() is not null
                && plates.FindIndex(plate => Vector2.Distance(plate, at) < PadArt.OuterRadius + AStep) is var index and >= 0)
                yield return $"walks home over the rim of a pad at ({plates[index].X:0.0}, {plates[index].Y:0.0}): a sleeping "
                    + $"worker's stand-in at ({at.X:0.0}, {at.Y:0.0})";
        }
    }

    /// <summary>Those who stand inside a solid, as it stops walkers.</summary>
    static IEnumerable<string> InsideSolids(GameDriver game, List<Person> figures)
    {
        foreach (var (figure, at, radius) in figures)
        {
            // A great body's own figure stands in the middle of its solid.
            if (game.Scene.Physics.DeepestTarget(figure.Position, radius, out var depth, out _) is { } solid
                && depth > InSolid * 2 * radius && Vector2.Distance(solid.Node.Position.XZ(), at) > radius)
                yield return $"stands inside '{solid.Node.Name}' by {depth:0.00}: {Describe(figure)}";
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
        var drawn = DrawnCopies(game);
        var solids = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<Solid>() is not null).ToHashSet();
        // The road's posts and signs stop nobody, but one drawn through a body reads as rising out of it.
        var ofSolid = drawn.ConvertAll(copy => SolidOf(copy.Node, solids) ?? (IsRoadProp(copy.Node, copy.Mesh) ? copy.Node : null));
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
            // Out from the middle of the head to a ball within it: a head sunk into the rock's side is in it, though the feet are clear.
            var inHead = Figure.HeadRadius * figure.WorldScale.X * (1 - HeadInSolid);
            var headSegments = Enumerable.Range(0, InnerRing).Select(i => (head, head + Geometry.Heading(i * 360f / InnerRing) * inHead))
                .Append((head, head + Vector3.UnitY * inHead)).ToList();
            var found = new HashSet<Node>();
            for (var i = 0; i < drawn.Count; i++)
            {
                if (ofSolid[i] is not { } solid || found.Contains(solid) || IsWithin(figure, solid))
                    continue;

                var (_, mesh, world) = drawn[i];
                var (centre, radius) = mesh.Data.Bounds;
                if (Vector3.Distance(Vector3.Transform(centre, world), chest) > radius * LargestScale(world) + Vector3.Distance(feet, head)
                    || !Matrix4x4.Invert(world, out var toLocal))
                    continue;

                // The rock, the iceberg and the bosses are worked at from their edge, where arms and tools reach into them: the
                // check of depth below sees a body in those, and here only a head.
                var worksAtIt = solid.Get<Solid>()?.StopsThrownBodies ?? false;
                var crossesBody = (worksAtIt ? headSegments : segments).Exists(segment => Crossings(mesh,
                    Vector3.Transform(segment.Item1, toLocal), Vector3.Transform(segment.Item2, toLocal), firstOnly: true) > 0);
                // Straight up from the chest, a closed surface is crossed an odd number of times from within.
                if (crossesBody || !worksAtIt && Crossings(mesh, Vector3.Transform(chest, toLocal),
                    Vector3.Transform(chest + Vector3.UnitY * 100, toLocal), firstOnly: false) % 2 == 1)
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
            ?? (solid is Model { Mesh: var mesh } && IsRoadProp(solid, mesh) ? $"the road's prop at ({solid.Position.X:0.0}, {solid.Position.Z:0.0})" : null)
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

    /// <summary>How many of a mesh's triangles a segment crosses; with <paramref name="firstOnly"/>, at most one.</summary>
    static int Crossings(Mesh mesh, Vector3 from, Vector3 to, bool firstOnly) =>
        firstOnly ? (CrossingsAlong(mesh, from, to).Any() ? 1 : 0) : CrossingsAlong(mesh, from, to).Count();
}
