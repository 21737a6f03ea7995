namespace Stonemile.Game.Workers;

/// <summary>A worker that runs to a spot, does its kind's work there, and starts over. It sets out from near its spawn point.</summary>
public abstract class WalkingWorker(Figure figure, Node spawnPoint, IReadOnlyList<Mesh>? helmets = null) : WorkerBase(figure, helmets)
{
    /// <summary>How far round the door each body first stands.</summary>
    const float SpawnScatter = 1.5f;

    readonly StraightWalk walk = new();
    Func<Vector3>? pickWorkSpot;

    /// <summary>The places this round's spot is drawn from, for kinds that try fixed places in turn.</summary>
    protected internal readonly PlaceOrder places = new();
    StateMachine? stateMachine;

    /// <summary>Set once the body has sat out the short wait of its first idle in this scene.</summary>
    public bool isFirstDelaySet;

    public bool isReachedTarget => walk.isReachedTarget;

    /// <summary>None while it does not work.</summary>
    public IState? State => stateMachine?.state;

    protected internal virtual bool HasFirstDelay => false;

    /// <summary>Whether the body first stands at a place of its own round its spawn point rather than anywhere near it.</summary>
    protected virtual bool SetsOutFromItsOwnPlace => false;

    /// <summary>
    /// How long the body stays inside its building each time the crew sets out, unseen, so that a crew that sets out together
    /// comes out one after another at its spawn point and walks up in a file rather than as one mass.
    /// </summary>
    protected virtual float StaysInside => 0;

    /// <summary>The seconds between one of a crew coming out of its building and the next, for crews that come out in a file.</summary>
    protected const float OneAfterAnother = 1.2f;

    Vector3 Door => spawnPoint.Position;

    /// <summary>Where it stays meanwhile: in the middle of its building, out of the way of those who come out.</summary>
    Vector3 Indoors => (spawnPoint.Parent as WorkerArea)?.workerPyramidPoint.Position ?? spawnPoint.Position;

    protected virtual float WalkSpeed => StraightWalk.Speed * rwBoost.SpeedBonus();

    /// <summary>How much further than their footprints it and those it passes keep apart while it walks, as the camera draws them.</summary>
    protected virtual float WalkingBerth => 0;

    public void SetTarget(Vector3 newPos) => walk.SetTarget(newPos);

    /// <summary>The points still to pass on the way to this round's work spot, the spot last; and the spot.</summary>
    readonly Queue<Vector3> way = new();
    Vector3 workSpot;

    /// <summary>
    /// The points that a walker passes on its way to a work spot, before the spot itself: none for most, which walk straight at it
    /// and step round whoever is in their way.
    /// </summary>
    protected virtual IEnumerable<Vector3> WayTo(Vector3 spot) => [];

    /// <summary>This near a point on its way a walker turns to the next, as one who walks round a corner.</summary>
    const float RoundTheCorner = 0.8f;

    /// <summary>Sets out for a work spot, by the way that its kind walks there.</summary>
    internal void WalkToWork(Vector3 spot)
    {
        way.Clear();
        foreach (var point in WayTo(spot))
            way.Enqueue(point);
        way.Enqueue(workSpot = spot);
        walk.SetTarget(way.Dequeue(), spot);
    }

    /// <summary>Whether the walker has come to its work spot; on the way, it turns to the next point as it nears one.</summary>
    internal bool IsAtWork()
    {
        if (way.Count > 0 && (walk.isReachedTarget || Node.Position.Flat().DistanceTo(walk.targetPos.Flat()) < RoundTheCorner))
            walk.SetTarget(way.Dequeue(), workSpot);
        return way.Count == 0 && walk.isReachedTarget;
    }

    /// <summary>A spot drawn as <paramref name="draw"/> draws them, where nobody stands or is going to stand if it can be had.</summary>
    public Vector3 PickFreeSpot(Func<Vector3> draw) => walk.Presence is { } presence ? Scene.Physics.FreeSpot(presence, draw) : draw();

    /// <summary>This round's work spot, away from the others.</summary>
    internal Vector3 PickFreeWorkSpot() => PickFreeSpot(WorkSpots());

    /// <summary>How this round's work spots are drawn, until one is free.</summary>
    protected virtual Func<Vector3> WorkSpots() => pickWorkSpot ??= PickWorkSpot;

    public void Face(Vector3 point, float seconds = 0.25f) => Node.TurnToFace(point, seconds);

    /// <summary>The seconds that the first upgrade of a black-market stall adds to the effort.</summary>
    protected float ExtraEffort(BlackMarketType stall) => 0.1f * blackMarketManager.GetBlackMarketPower(stall, 0);

    /// <summary>What the second upgrade of a black-market stall divides the rest between two efforts by.</summary>
    protected float StallRest(BlackMarketType stall) => 1 + 0.025f * blackMarketManager.GetBlackMarketPower(stall, 1);

    public override void SetWorkingState(bool value)
    {
        if (value == isActiveAndWorking)
            return;

        isActiveAndWorking = value;
        stateMachine?.ExitCurrentState();
        stateMachine = null;
        walk.Stop();
        way.Clear();
        anim.Reset();
        Node.KillTweens();
        if (!value)
            return;

        walk.Presence ??= Node.Get<Presence>();
        walk.WalkingBerth = WalkingBerth;
        Node.Position = Random.Near(spawnPoint.Position, SpawnScatter);
        // Each from a place of its own round the door: several set out at once, and from one spot they would run as one.
        if (SetsOutFromItsOwnPlace)
            Node.Position = OwnPlace();
        (stateMachine = new(StaysInside > 0 ? new InsideState(this, StaysInside) : new WorkerIdleState(this))).Start();
    }

    /// <summary>
    /// The body's own place before the door: a row abreast across the picture, every other one a step back, so that a crew that
    /// sets out together is drawn head by head and walks up side by side rather than in a ring that closes into a knot.
    /// </summary>
    Vector3 OwnPlace()
    {
        var across = Scene.Cameras.View.Right.Flat();
        across = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX;
        var back = new Vector3(-across.Z, 0, across.X);
        var (inRow, rank) = (slot % RowOfOwnPlaces, slot / RowOfOwnPlaces);
        return spawnPoint.Position + across * ((inRow - (RowOfOwnPlaces - 1) / 2f) * OwnPlacesApart)
            + back * ((inRow % 2 - 0.5f) * OwnPlacesStagger + rank * OwnPlacesApart);
    }

    /// <summary>How many own places stand in the row, how far apart, and how far every other stands back from the next.</summary>
    const int RowOfOwnPlaces = 6;

    const float OwnPlacesApart = 1.7f, OwnPlacesStagger = 0.8f;

    /// <summary>Where this round's work is done.</summary>
    protected internal abstract Vector3 PickWorkSpot();

    /// <summary>The first state of the work, once the spot is reached.</summary>
    protected internal abstract IState Work();

    protected override void OnStep()
    {
        stateMachine?.Update();
        walk.Step(Node, WalkSpeed, Time.Delta);
    }

    sealed class InsideState(WalkingWorker worker, float seconds) : UnitState<WalkingWorker>(worker)
    {
        public override void Start()
        {
            Unit.Node.Position = Unit.Indoors;
            Unit.Figure.Hide();
        }

        public override IState? Update()
        {
            if ((seconds -= Delta) > 0)
                return null;
            Unit.Node.Position = Unit.Door;
            return new WorkerIdleState(Unit);
        }

        public override void Exit() => Unit.Figure.Show();
    }
}

sealed class WorkerIdleState(WalkingWorker worker) : UnitState<WalkingWorker>(worker)
{
    const float FirstDelay = 0.45f;

    float timer;

    public override IState? Update()
    {
        Unit.isFirstDelaySet |= !Unit.HasFirstDelay || (timer += Delta) >= FirstDelay;
        return Unit.isFirstDelaySet ? new WorkerRunState(Unit) : null;
    }
}

sealed class WorkerRunState(WalkingWorker worker) : UnitState<WalkingWorker>(worker)
{
    public override void Start()
    {
        Unit.anim.SetBool("run", true);
        Unit.WalkToWork(Unit.PickFreeWorkSpot());
    }

    public override IState? Update() => Unit.IsAtWork() ? Unit.Work() : null;

    public override void Exit() => Unit.anim.SetBool("run", false);
}
