namespace Stonemile.Game.Workers;

/// <summary>Sends a stand-in home for every worker that falls asleep. The pool's figures are made when first needed.</summary>
public sealed class TempWorkerManager(Ring<Lazy<TempWorker>> tempWorkers) : Component
{
    [Peer] WorkersManager workersManager = null!;

    public void SetTempWorkersActive()
    {
        foreach (var manager in workersManager.workerManagers)
        {
            foreach (var worker in manager.workers.Where(worker => worker.isActiveAndWorking))
                CreateTempWorker(worker, manager.Area.workerPyramidPoint.Position, manager.Area.pad.Position);
        }
    }

    /// <param name="pad">The pad in front of the home, which the stand-in walks round.</param>
    public void CreateTempWorker(WorkerBase worker, Vector3 target, Vector3 pad) =>
        tempWorkers.Next().Value.WalkHome(worker.Node.Position, target, pad, worker.Figure.Torso.Tint);

    public void DisableAllTempWorkers()
    {
        foreach (var made in tempWorkers.Items.Where(entry => entry.IsValueCreated))
            made.Value.Node.Hide();
    }
}

/// <summary>A figure that walks to a point, round a pad on its way, and vanishes there.</summary>
public sealed class TempWorker(Figure figure) : Component
{
    const float Speed = 3.5f;

    /// <summary>
    /// How far from a pad's middle the way home keeps: a good step past its plate, so that none is drawn on its rim as if left asleep
    /// on it; and how much further out than that the way turns round it.
    /// </summary>
    const float PadClear = PadArt.OuterRadius + 1.5f, RoundPad = 1.1f;

    static readonly AnimationSet Walking = new(Clips.Walk);

    readonly StraightWalk walk = new();

    public static TempWorker Create(Scene scene)
    {
        var figure = scene.Root.Add(new Figure(Palette.Blue, Walking).Hidden());
        return figure.Attach(new TempWorker(figure));
    }

    Vector3? home;

    public void WalkHome(Vector3 from, Vector3 targetPos, Vector3 pad, Color clothes)
    {
        figure.Torso.Tint = clothes;
        figure.At(from).Show();
        var corner = Round(from, targetPos, pad);
        walk.SetTarget(corner ?? targetPos);
        home = corner is null ? null : targetPos;
    }

    /// <summary>
    /// Where the way from a point to another turns round a pad that it would pass too near, if it would: a little out from where a
    /// line from the start touches the ring it keeps to, on the side toward the end. Each start touches it at a point of its own,
    /// so that several who set out together do not meet there.
    /// </summary>
    static Vector3? Round(Vector3 from, Vector3 to, Vector3 pad)
    {
        var (start, end, middle) = (from.XZ(), to.XZ(), pad.XZ());
        var away = Vector2.Distance(start, middle);
        if (away <= PadClear || Vector2.Distance(Geometry.NearestOnSegment(middle, start, end), middle) >= PadClear)
            return null;
        var (out1, there) = ((start - middle) / away, Vector2.Normalize(end - middle));
        var side = out1.X * there.Y - out1.Y * there.X < 0 ? -1 : 1;
        var turn = side * MathF.Acos(PadClear / away);
        var (cos, sin) = (MathF.Cos(turn), MathF.Sin(turn));
        var corner = middle + new Vector2(out1.X * cos - out1.Y * sin, out1.X * sin + out1.Y * cos) * PadClear * RoundPad;
        return new(corner.X, from.Y, corner.Y);
    }

    protected override void OnStep()
    {
        walk.Step(Node, Speed, Time.Delta);
        if (walk.isReachedTarget && home is { } next)
        {
            home = null;
            walk.SetTarget(next);
        }
        Node.SetActive(!walk.isReachedTarget);
    }
}
