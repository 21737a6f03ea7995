namespace Stonemile.Game.Workers;

/// <summary>Sends a stand-in home for every worker that falls asleep. The pool's figures are made when first needed.</summary>
public sealed class TempWorkerManager(Ring<Lazy<TempWorker>> tempWorkers) : Component
{
    [Peer] WorkersManager workersManager = null!;

    /// <summary>
    /// A stand-in for each of a crew's workers, walking home from where it was. Those of a crew walk home by one way, one behind
    /// the next up the picture, the nearest home first.
    /// </summary>
    public void SetTempWorkersActive()
    {
        foreach (var manager in workersManager.workerManagers)
        {
            var home = manager.Area.workerPyramidPoint.Position;
            var crew = manager.workers.Where(worker => worker.isActiveAndWorking)
                .OrderBy(worker => worker.Node.Position.Flat().DistanceTo(home.Flat())).ToList();
            for (var i = 0; i < crew.Count; i++)
                CreateTempWorker(crew[i], home, manager.Area.pad.Position);
        }
    }

    /// <param name="pad">The pad in front of the home, which the stand-in walks round.</param>
    public void CreateTempWorker(WorkerBase worker, Vector3 target, Vector3 pad) =>
        tempWorkers.Next().Value.WalkHome(worker.Node.Position, target, pad, worker.Figure.Torso.Tint, tempWorkers.Items);

    public void DisableAllTempWorkers()
    {
        foreach (var made in tempWorkers.Items.Where(entry => entry.IsValueCreated))
            made.Value.Node.Hide();
    }
}

/// <summary>A figure that walks to a point asleep, round a pad on its way, and vanishes there.</summary>
public sealed class TempWorker(Figure figure, Node snoring) : Component
{
    const float Speed = 3.5f;

    /// <summary>
    /// How high over a sleeper's feet his Zs rise from: about his crown's height, whichever way he turns.
    /// </summary>
    const float SnoreFrom = 2.3f;

    /// <summary>
    /// How far to the side of his head, across the picture, his Zs rise from: the side away from the nearest sleeper ahead of him
    /// up the picture. Those of a crew walk home in a file up the picture, one behind the next: risen straight over a head, each
    /// one's Zs were written across the back of the one ahead, and the file read as one chain of letters and bodies.
    /// </summary>
    const float SnoreAside = 0.8f;

    /// <summary>
    /// How far ahead up the picture, in metres on the ground, a sleeper stands near enough for the Zs of one behind him to reach
    /// him; and how fast the Zs go over to the other side of a head, in widths a second.
    /// </summary>
    const float SnoreReaches = 4.5f, SnoreCrosses = 3;

    /// <summary>The pool that the sleeper walks home among.</summary>
    IReadOnlyList<Lazy<TempWorker>> pool = [];

    /// <summary>Which side of his head his Zs rise on: -1 the left across the picture, 1 the right; none before his first step.</summary>
    float snoreSide = float.NaN;

    /// <summary>
    /// The room a sleeper keeps round him as he walks: with less, those of a crew who come together on the way round the pad were
    /// drawn in a knot at the corner of their home.
    /// </summary>
    const float SleeperRoom = 1.4f;

    /// <summary>
    /// How far from home a sleeper walks straight in, taking no more room than a worker: all of them go in at the same door, and
    /// there the room they keep on the way would push the last ones aside into what stands by it.
    /// </summary>
    const float HomeStretch = 3;

    /// <summary>
    /// How far from a pad's middle the way home keeps: a good step past its plate, so that none is drawn on its rim as if left asleep
    /// on it; and how much further out than that the way turns round it.
    /// </summary>
    const float PadClear = PadArt.OuterRadius + 1.5f, RoundPad = 1.1f;

    static readonly AnimationSet Walking = new(Clips.Sleepwalk);

    readonly StraightWalk walk = new();

    public static TempWorker Create(Scene scene)
    {
        var figure = scene.Root.Add(new Figure(Palette.Blue, Walking).Hidden());
        // He sleeps as he goes: Zs rise from his head all the way home, each facing the camera however he turns.
        var snoring = figure.Add(new Node("snoring").With(WorkerEffects.Snoring()));
        figure.Attach(new Presence(WorkerBase.Layer, SleeperRoom));
        return figure.Attach(new TempWorker(figure, snoring));
    }

    /// <summary>The points still to walk to after the one walked to now, home last.</summary>
    readonly Queue<Vector3> way = new();

    /// <summary>
    /// How far from a pad's middle the way round it runs: a little further out than <see cref="PadClear"/>, so that the room each
    /// keeps round him does not push the one beside him in over the pad's rim where two ways meet.
    /// </summary>
    const float WayRound = PadClear * RoundPad + 0.7f;

    public void WalkHome(Vector3 from, Vector3 targetPos, Vector3 pad, Color clothes, IReadOnlyList<Lazy<TempWorker>> pool)
    {
        this.pool = pool;
        figure.Torso.Tint = clothes;
        figure.At(from).Show();
        snoreSide = float.NaN;
        (walk.Presence = Node.Get<Presence>())?.Radius = SleeperRoom;
        way.Clear();
        var (start, end, middle) = (from.XZ(), targetPos.XZ(), pad.XZ());
        // One who falls asleep on the pad or beside it first steps out of it, straight away from its middle.
        if (Vector2.Distance(start, middle) < PadClear)
        {
            var away = start - middle;
            start = middle + (away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.Normalize(middle - end)) * PadClear * RoundPad;
            way.Enqueue(new(start.X, from.Y, start.Y));
        }
        foreach (var corner in Round(start, end, middle, WayRound))
            way.Enqueue(new(corner.X, from.Y, corner.Y));
        way.Enqueue(targetPos);
        walk.SetTarget(way.Dequeue());
    }

    /// <summary>
    /// The corners of the way from a point to another round a pad that it would pass too near, if it would: from a little out of
    /// where a line from the start touches the ring that the way keeps to, on the side toward the end, round the ring toward where a
    /// line from the end touches it. Each start touches it at a point of its own, so that several who set out together do not meet.
    /// </summary>
    static IEnumerable<Vector2> Round(Vector2 start, Vector2 end, Vector2 middle, float ring)
    {
        if (Vector2.Distance(Geometry.NearestOnSegment(middle, start, end), middle) >= PadClear)
            yield break;
        var (from, to) = (start - middle, end - middle);
        var side = from.X * to.Y - from.Y * to.X < 0 ? -1 : 1;
        var first = Angle(from) + side * Touching(from.Length());
        var last = Angle(to) - side * Touching(to.Length());
        var arc = ((last - first) * side % 360 + 360) % 360;
        var steps = Math.Max(1, (int)MathF.Ceiling(arc / ArcStep));
        // Not the last: every way from the end touches the ring there, and those who walked round would all meet on it.
        for (var i = 0; i < steps; i++)
        {
            var angle = (first + side * arc * i / steps) * Geometry.Radians;
            yield return middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * ring;
        }

        static float Angle(Vector2 way) => MathF.Atan2(way.Y, way.X) / Geometry.Radians;

        // How far round from a point's own way a line from it touches the ring.
        static float Touching(float distance) => distance > PadClear ? MathF.Acos(PadClear / distance) / Geometry.Radians : 0;
    }

    /// <summary>
    /// Which side of his head, across the picture, lies away from the nearest sleeper ahead of him up it; the side given if none
    /// stands near enough for his Zs to reach.
    /// </summary>
    float SideAwayFromTheNextAhead(View view, float side)
    {
        var (right, up) = (Vector3.Normalize(view.Right with { Y = 0 }), Vector3.Normalize(view.Forward with { Y = 0 }));
        var nearest = SnoreReaches;
        foreach (var entry in pool)
        {
            if (!entry.IsValueCreated || entry.Value == this || !entry.Value.Node.IsShown)
                continue;
            var apart = entry.Value.Node.Position - Node.Position;
            var (ahead, across) = (Vector3.Dot(apart, up), Vector3.Dot(apart, right));
            if (ahead > 0 && ahead < nearest && MathF.Abs(across) < SnoreReaches)
                (nearest, side) = (ahead, across > 0 ? -1 : 1);
        }
        return side;
    }

    /// <summary>The most of the ring, in degrees, between two corners: the line between them keeps outside it.</summary>
    const float ArcStep = 40;

    protected override void OnStep()
    {
        if (walk.Presence is { } room && way.Count == 0 && Node.Position.DistanceTo(walk.targetPos) < HomeStretch)
        {
            room.Radius = WorkerArea.CrowdRadius;
            walk.Presence = null;
        }
        walk.Step(Node, Speed, Time.Delta);
        // Beside his head, on the side away from the one ahead of him, and facing the camera.
        var view = Scene.Cameras.View;
        var side = SideAwayFromTheNextAhead(view, snoreSide >= 0 ? 1 : -1);
        snoreSide = float.IsNaN(snoreSide) ? side : snoreSide + Math.Clamp(side - snoreSide, -SnoreCrosses * Time.Delta, SnoreCrosses * Time.Delta);
        snoring.Position = Node.Position + Vector3.UnitY * SnoreFrom * Node.WorldScale.Y + view.Right * snoreSide * SnoreAside;
        snoring.Rotation = view.Rotation;
        if (walk.isReachedTarget && way.TryDequeue(out var next))
            walk.SetTarget(next);
        Node.SetActive(!walk.isReachedTarget);
    }
}
