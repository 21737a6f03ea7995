namespace Stonemile.Pilot;

// Those who walk home asleep.
public static partial class ScreenCheck
{
    /// <summary>How far from a sleeper, in metres, what says that he sleeps still reads as his.</summary>
    const float SleepMarkReach = 3;

    /// <summary>
    /// Workers in sight walking home asleep with nothing over them to say so: they read as a crew walking off in the middle of their
    /// work, while the rules have put them to sleep.
    /// </summary>
    static IEnumerable<string> SleepersUnmarked(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        var sleepers = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<TempWorker>() is not null)
            .Where(node => all.Contains(screen.FromWorld(node.Position))).ToList();
        if (sleepers.Count == 0)
            yield break;
        var list = new DrawList();
        list.Gather(game.Scene, screen.Pixels.X / screen.Pixels.Y);
        var marks = list.Batches.Where(batch => batch.Mesh == WorkerEffects.Snore)
            .SelectMany(batch => batch.Opaque.Concat(batch.Translucent)).Select(copy => copy.World.Translation.XZ()).ToList();
        foreach (var sleeper in sleepers)
        {
            if (!marks.Any(mark => Vector2.Distance(mark, sleeper.Position.XZ()) < SleepMarkReach))
                yield return $"walks home asleep with nothing to show it, at {sleeper.Position.XZ():0.#}";
        }
    }

    /// <summary>How a flaw of a sleeper's Zs drawn over another's head begins.</summary>
    public const string ZsOverHeadFlaw = "a sleeper's Zs drawn over another's head";

    /// <summary>How much of a head, as a share of its box, a Z may cover at its edge.</summary>
    const float ZOverHead = 0.15f;

    /// <summary>How a flaw of a sleeper's Zs drawn across another's body begins.</summary>
    public const string ZsOverBodyFlaw = "a sleeper's Zs drawn across another's body";

    /// <summary>How much of a Z's box, as a share, may lie over another's body as drawn: a corner over a shoulder's edge.</summary>
    const float ZOverBody = 0.08f;

    /// <summary>The side of a cell of the grid in which bodies and Zs are drawn, in pixels.</summary>
    const int ZCell = 3;

    /// <summary>
    /// A Z that rises from one sleeper and is drawn over the head of another, sleeper or not: the Z reads as written across his
    /// face, and which of the two sleeps cannot be told. So too one drawn across the body of another, as in a file walking up the
    /// picture, where each one's Zs lie over the legs of the one before: the file reads as one zig-zag chain with stray glyphs.
    /// The body is read as drawn, cell by cell, and the Z as the box of its strokes. A Z is the sleeper's nearest it.
    /// </summary>
    static IEnumerable<string> ZsOverOthersHeads(GameDriver game)
    {
        var (screen, sleepers) = (game.Engine.Screen, SleepersInSight(game));
        if (sleepers.Count == 0)
            yield break;
        var all = new Rect(default, screen.Size);
        var others = game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown
            && all.Contains(screen.FromWorld(figure.Head.Position))).ToList();
        var heads = CrowdCheck.Heads(game, others);
        var wanted = others.ToHashSet();
        var bodies = Cells.Drawn(game, ZCell, node => node is Particles or Line ? null
            : CrowdCheck.OwnFigure(node) is { } figure && wanted.Contains(figure) ? figure : null);
        var columns = (int)(screen.Size.X / ZCell) + 1;
        var (found, across) = (new HashSet<(Figure, Figure)>(), new HashSet<(Figure, Figure)>());
        foreach (var z in DrawnZs(game))
        {
            var at = z.World.Translation;
            var owner = sleepers.MinBy(sleeper => Vector2.Distance(sleeper.Position.XZ(), at.XZ()))!;
            // As the glyph is drawn, its strokes' own outline rather than the square it is set in.
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var vertex in WorkerEffects.Snore.Data.Vertices)
            {
                var point = screen.FromWorld(Vector3.Transform(vertex.Position, z.World));
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
            var box = Rect.Between(min, max);
            var cells = new List<int>();
            for (var y = (int)(min.Y / ZCell); y <= (int)(max.Y / ZCell); y++)
            {
                for (var x = (int)(min.X / ZCell); x <= (int)(max.X / ZCell); x++)
                {
                    if (x >= 0 && y >= 0 && x < columns && y * ZCell < screen.Size.Y)
                        cells.Add(y * columns + x);
                }
            }
            for (var i = 0; i < others.Count; i++)
            {
                var head = heads[i];
                if (others[i] == owner || head.Size.X <= 0 || head.Size.Y <= 0)
                    continue;
                var covered = box.Intersect(head).Size;
                if (covered.X * covered.Y > ZOverHead * head.Size.X * head.Size.Y && found.Add((owner, others[i])))
                    yield return $"{ZsOverHeadFlaw}: from the sleeper at {owner.Position.XZ():0.#} over {CrowdCheck.Describe(others[i])}'s "
                        + $"at {others[i].Position.XZ():0.#}";
                else if (cells.Count > 0 && bodies.TryGetValue(others[i], out var body)
                    && (float)cells.Count(body.Contains) / cells.Count is var share && share > ZOverBody
                    && !found.Contains((owner, others[i])) && across.Add((owner, others[i])))
                    yield return $"{ZsOverBodyFlaw}: from the sleeper at {owner.Position.XZ():0.#} over {CrowdCheck.Describe(others[i])} "
                        + $"at {others[i].Position.XZ():0.#}, {share:0%} of the Z";
            }
        }
    }

    /// <summary>How a flaw of a sleeper's Z sunk into his own head begins.</summary>
    public const string ZInOwnHeadFlaw = "a sleeper's Z sunk into his own head";

    /// <summary>How deep, in metres, a Z's foot may reach into the hair before it reads as cut off by it.</summary>
    const float ZIntoHair = 0.05f;

    /// <summary>
    /// A Z drawn with its foot below the top of its own sleeper's head, right over it: the hair hides what lies inside, so that the
    /// letter reads as cut off, half of it sunk into the head, and not as rising from it.
    /// </summary>
    static IEnumerable<string> ZsInOwnHeads(GameDriver game)
    {
        var sleepers = SleepersInSight(game);
        if (sleepers.Count == 0)
            yield break;
        var found = new HashSet<Figure>();
        foreach (var z in DrawnZs(game))
        {
            var at = z.World.Translation;
            var owner = sleepers.MinBy(sleeper => Vector2.Distance(sleeper.Head.Position.XZ(), at.XZ()))!;
            var radius = Figure.HeadRadius * owner.WorldScale.X;
            if (Vector2.Distance(owner.Head.Position.XZ(), at.XZ()) > radius)
                continue;
            var foot = WorkerEffects.Snore.Data.Vertices.Min(vertex => Vector3.Transform(vertex.Position, z.World).Y);
            var top = owner.Head.Position.Y + radius;
            if (foot < top - ZIntoHair && found.Add(owner))
                yield return $"{ZInOwnHeadFlaw}: the sleeper at {owner.Position.XZ():0.#}, {top - foot:0.00} deep";
        }
    }

    /// <summary>How a flaw of a sleeper drawn walking as one awake begins.</summary>
    public const string SleeperAwakeFlaw = "a sleeper drawn walking as one awake";

    /// <summary>
    /// How far from upright, at the least, a sleeper's back is bent as drawn, and his head hangs: one who walks awake holds both up
    /// within a few degrees. Upright, with only the head lolling and the arms held out, the camera above drew him as one who stands,
    /// and only the Zs over him told that he slept.
    /// </summary>
    const float SleepersBackBends = 20, SleepersHeadHangs = 40;

    /// <summary>
    /// Sleepers in sight whose back is drawn upright, or whose head is held up: a sleeper shuffles home slumped forward, his head
    /// dropped on his chest.
    /// </summary>
    static IEnumerable<string> SleepersAwake(GameDriver game)
    {
        var sleepers = SleepersInSight(game).ToHashSet();
        if (sleepers.Count == 0)
            yield break;
        static float FromUp(Matrix4x4 world) =>
            MathF.Acos(Math.Clamp(Vector3.Normalize(new(world.M21, world.M22, world.M23)).Y, -1, 1)) / Geometry.Radians;
        var drawn = CrowdCheck.DrawnCopies(game);
        float? Drawn(Node part) => drawn.FirstOrDefault(copy => copy.Node == part) is { Node: not null } copy ? FromUp(copy.World) : null;
        foreach (var sleeper in sleepers)
        {
            if (Drawn(sleeper.Torso) is { } back && back < SleepersBackBends)
                yield return $"{SleeperAwakeFlaw}: at {sleeper.Position.XZ():0.#}, his back {back:0}° from upright";
            else if (Drawn(sleeper.Head) is { } head && head < SleepersHeadHangs)
                yield return $"{SleeperAwakeFlaw}: at {sleeper.Position.XZ():0.#}, his head {head:0}° from upright";
        }
    }

    /// <summary>The figures of those who walk home asleep, standing in sight.</summary>
    static List<Figure> SleepersInSight(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var all = new Rect(default, screen.Size);
        return game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown
            && figure.GetInParents<TempWorker>() is not null && all.Contains(screen.FromWorld(figure.Position))).ToList();
    }

    /// <summary>Every Z drawn in the picture, as it is placed.</summary>
    static IEnumerable<Instance> DrawnZs(GameDriver game)
    {
        var list = new DrawList();
        list.Gather(game.Scene, game.Engine.Screen.Pixels.X / game.Engine.Screen.Pixels.Y);
        return list.Batches.Where(batch => batch.Mesh == WorkerEffects.Snore).SelectMany(batch => batch.Opaque.Concat(batch.Translucent));
    }
}
