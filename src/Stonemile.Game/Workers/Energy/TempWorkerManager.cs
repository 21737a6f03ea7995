namespace Stonemile.Game.Workers;

/// <summary>Sends a stand-in home for every worker that falls asleep. The pool's figures are made when first needed.</summary>
public sealed class TempWorkerManager(Ring<Lazy<TempWorker>> tempWorkers) : Component
{
    [Peer] WorkersManager workersManager = null!;

    /// <summary>
    /// A stand-in for each of a crew's workers, walking home from where it was. Those of a crew walk home by one way, one behind
    /// the next up the picture; taken in turn from the nearest home, every other one walks round the pad by the outer lane, so that
    /// the Zs rising over one are drawn beside the next one ahead rather than over his legs.
    /// </summary>
    public void SetTempWorkersActive()
    {
        foreach (var manager in workersManager.workerManagers)
        {
            var home = manager.Area.workerPyramidPoint.Position;
            var crew = manager.workers.Where(worker => worker.isActiveAndWorking)
                .OrderBy(worker => worker.Node.Position.Flat().DistanceTo(home.Flat())).ToList();
            for (var i = 0; i < crew.Count; i++)
                CreateTempWorker(crew[i], home, manager.Area.pad.Position, lane: i % 2);
        }
    }

    /// <param name="pad">The pad in front of the home, which the stand-in walks round.</param>
    /// <param name="lane">Which lane round the pad it keeps to: 0 the inner, 1 the outer.</param>
    public void CreateTempWorker(WorkerBase worker, Vector3 target, Vector3 pad, int lane = 0) =>
        tempWorkers.Next().Value.WalkHome(worker.Node.Position, target, pad, worker.Figure.Torso.Tint, lane);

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
    /// How high over a sleeper his Zs rise from: right over his head, whichever way he turns, clear of those beside him, and so high
    /// that a Z as it comes stands on the top of his hair and not half sunk into it.
    /// </summary>
    const float SnoreFrom = 2.6f;

    /// <summary>
    /// The room a sleeper keeps round him as he walks: his Zs rise as high again as he stands, so that one who walks close behind
    /// him, drawn higher up the picture, would have them across his face; and a step nearer, across his legs.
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
        var snoring = figure.Add(new Node("snoring").At(0, SnoreFrom, 0).With(WorkerEffects.Snoring()));
        figure.Attach(new Presence(WorkerBase.Layer, SleeperRoom));
        return figure.Attach(new TempWorker(figure, snoring));
    }

    /// <summary>The points still to walk to after the one walked to now, home last.</summary>
    readonly Queue<Vector3> way = new();

    /// <summary>
    /// How much further out than the inner lane round a pad the outer lane runs: across the room that each keeps round him, so that
    /// the one on the outer lane does not push the one beside him on the inner lane in over the pad's rim.
    /// </summary>
    const float LaneApart = 2 * SleeperRoom;

    /// <summary>
    /// How much further out than the way round a pad the inner lane runs: the one beside him on the outer lane, keeping his room as
    /// the two lanes close in at the ring's ends, pushes him in by as much.
    /// </summary>
    const float InnerLaneOut = 0.7f;

    public void WalkHome(Vector3 from, Vector3 targetPos, Vector3 pad, Color clothes, int lane = 0)
    {
        figure.Torso.Tint = clothes;
        figure.At(from).Show();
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
        foreach (var corner in Round(start, end, middle, PadClear * RoundPad + InnerLaneOut + lane * LaneApart))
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
        snoring.Rotation = Scene.Cameras.View.Rotation;
        if (walk.isReachedTarget && way.TryDequeue(out var next))
            walk.SetTarget(next);
        Node.SetActive(!walk.isReachedTarget);
    }
}
