namespace Stonemile.Game.Workers;

/// <summary>Walks to its work, works, and carries the load to its station's pile. Each showing starts it afresh where it stands.</summary>
public abstract class IslandWorker(IslandWorkerManager manager, Figure figure) : Component
{
    /// <summary>The layer of the stations' workers, apart from those that boosters play to.</summary>
    public const string Layer = "Station worker";

    const float ThrowHeight = 2.7f, ThrowSeconds = 0.3f;

    /// <summary>How far from the middle of the drop area a carrier may set down its load, so that carriers do not heap up there.</summary>
    const float DropScatter = 1.2f;

    readonly StraightWalk walk = new();
    float room;
    Func<Vector3>? workSpot, dropSpot;
    /// <summary>Where a load is held up on the left shoulder, in the body's own space: beside the head, not through it.</summary>
    static readonly Vector3 CarriedAt = new(-0.78f, 1.25f, 0);

    /// <summary>Where a long load lies across the shoulders, behind the head, its end under the raised hand.</summary>
    static readonly Vector3 LongCarriedAt = new(-0.3f, 1.15f, -0.7f);

    readonly Model carriedLoad = figure.Torso.Add(manager.View.Kind.LongLoad
        ? new Model(manager.View.Kind.Load).At(LongCarriedAt).Hidden()
        : new Model(manager.View.Kind.Load).At(CarriedAt).Turned(90).Hidden());
    readonly Model thrownLoad = manager.View.pad.Add(new Model(manager.View.Kind.Load).Hidden());
    StateMachine? stateMachine;

    public Animator anim => figure.Animator;

    /// <summary>Whether it walks to its work or carries a load to the pile, rather than working.</summary>
    public bool IsOnItsWay => stateMachine?.state is GoToWorkState or DropState;

    /// <summary>Chooses where to work next.</summary>
    protected abstract Vector3 PickWorkSpot();

    /// <summary>The work itself, which ends by going on to <paramref name="drop"/>.</summary>
    protected abstract IState Work(IState drop);

    /// <summary>Told which of the spots drawn the worker chose.</summary>
    protected virtual void OnSpotChosen(Vector3 spot) { }

    protected override void OnEnable()
    {
        walk.Presence ??= Node.Get<Presence>();
        if (room == 0 && walk.Presence is { } presence)
            room = presence.Radius;
        (stateMachine = new(new GoToWorkState(this))).Start();
    }

    protected override void OnDisable() => stateMachine?.ExitCurrentState();

    protected override void OnStep()
    {
        stateMachine?.Update();
        walk.Step(Node, StraightWalk.Speed, Time.Delta);
    }

    void SetOut()
    {
        anim.SetFloat(StationArt.Speed, manager.GetSpeedFactor());
        var spot = FreeSpot(workSpot ??= PickWorkSpot);
        OnSpotChosen(spot);
        WalkTo(spot);
    }

    Vector3 FreeSpot(Func<Vector3> draw) => walk.Presence is { } presence ? Scene.Physics.FreeSpot(presence, draw) : draw();

    void WalkTo(Vector3 target)
    {
        anim.SetBool("run", true);
        walk.SetTarget(target);
    }

    void SetCarrying(bool isCarrying)
    {
        anim.SetBool("carry", isCarrying);
        carriedLoad.SetActive(isCarrying);
        walk.Presence?.Radius = isCarrying ? MathF.Max(room, CarryingRoom) : room;
        if (isCarrying)
            WalkTo(FreeSpot(dropSpot ??= DropSpot));
    }

    /// <summary>The station worked for.</summary>
    protected StationView View => manager.View;

    /// <summary>The station's workers, this one among them.</summary>
    protected IReadOnlyList<IslandWorker> Crew => manager.workers;

    /// <summary>Where to set down the load, drawn until one is free.</summary>
    protected virtual Vector3 DropSpot() => Random.Near(manager.View.dropArea.Position, DropScatter);

    /// <summary>The room a carrier takes while it carries: as it stands, unless its load reaches further.</summary>
    protected virtual float CarryingRoom => 0;

    void ThrowLoadOnPile()
    {
        thrownLoad.Position = carriedLoad.Position;
        thrownLoad.Show();
        thrownLoad.JumpTo(manager.View.pile.Position + Vector3.UnitY, ThrowHeight, ThrowSeconds).Then(thrownLoad.Hide)
            .Then(manager.OnLoadAdded);
    }

    sealed class GoToWorkState(IslandWorker worker) : UnitState<IslandWorker>(worker)
    {
        public override void Start() => Unit.SetOut();

        public override IState? Update() => Unit.walk.isReachedTarget ? Unit.Work(new DropState(Unit)) : null;

        public override void Exit() => Unit.anim.SetBool("run", false);
    }

    sealed class DropState(IslandWorker worker) : UnitState<IslandWorker>(worker)
    {
        public override void Start() => Unit.SetCarrying(true);

        public override IState? Update()
        {
            if (!Unit.walk.isReachedTarget)
                return null;

            Unit.ThrowLoadOnPile();
            return new GoToWorkState(Unit);
        }

        public override void Exit() => Unit.SetCarrying(false);
    }
}
