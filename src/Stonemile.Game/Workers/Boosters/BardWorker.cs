namespace Stonemile.Game.Workers;

/// <summary>
/// A booster, bard or fan. It walks up to a worker and plays, which boosts every worker in its ring, and then picks another.
/// </summary>
public sealed class BardWorker(Figure figure, bool isFanBooster) : Component
{
    /// <summary>The layer of the boosters' bodies, apart from the workers that they play to.</summary>
    public const string Layer = "Booster";

    /// <summary>How much further than his room he passes others and they pass him, as the camera draws them.</summary>
    public const float Berth = 1;

    const float BoostTime = 12, PulseSeconds = 0.8f, FaceSeconds = 0.23f, BardDistance = 1, FanDistance = 1.5f;

    /// <summary>
    /// How far off a crew's ground a booster plays: his own footprint with the lute or fan held out, and the length of one who
    /// lies there thrown back, as the camera draws the two; and how many spots he draws, each a little further out, before he
    /// takes the one furthest off it.
    /// </summary>
    const float OffTheGround = 1.8f;
    const int DrawsOffTheGround = 12;

    /// <summary>How far within the ring's edge the worker played to stands, at the furthest.</summary>
    const float WithinTheRing = 0.5f;

    [Peer] BoosterWorkersManager boostersWorkerManager = null!;
    [Peer] RwBoost rwBoost = null!;

    readonly StraightWalk walk = new();
    readonly List<Node> bodiesInRange = [];
    readonly Model boostArea = figure.Add(new Model(Effects.Ring).Moving(Motions.Pulse(0.04f, PulseSeconds)).Hidden());
    readonly Node tune = figure.Add(WorkerEffects.Tune(isFanBooster ? Effects.Spark : RoadCrewArt.Note, figure.Torso.Tint));
    StateMachine? stateMachine;
    float boostRange, boostPower;

    /// <summary>Whether it plays now, its ring drawn round it.</summary>
    public bool IsPlaying => boostArea.IsShown;

    /// <summary>The worker it walks to or plays to; none while there is no worker to play to.</summary>
    public WorkerBase? Worker { get; private set; }

    /// <summary>The radius of its ring.</summary>
    public float BoostRange => boostRange;

    public void SetBoostRadiusAndPower(float radius, float power)
    {
        (boostRange, boostPower) = (radius, power);
        boostArea.Scaled(radius);
    }

    protected override void OnEnable()
    {
        walk.Presence ??= Node.Get<Presence>();
        (stateMachine = new(new GoToAWorkerState(this))).Start();
    }

    protected override void OnDisable() => stateMachine?.ExitCurrentState();

    protected override void OnStep()
    {
        stateMachine?.Update();
        walk.Step(Node, StraightWalk.Speed, Time.Delta);
    }

    void SetOutForAWorker()
    {
        figure.Animator.SetBool("run", true);
        Worker = boostersWorkerManager.GetRandomWorkerForBoost(this);
        if (Worker?.Node.Position.Flat() is not { } worker)
            return;

        // Beside the worker, not in him, and off the ground that the crews come and go on: one of them who is away now, charging
        // or lying where he was thrown, comes back there. Beside one who stands on such ground himself, further out, still
        // within the ring.
        var distance = isFanBooster ? FanDistance : BardDistance;
        var furthest = MathF.Max(distance, boostRange - WithinTheRing);
        Vector3 Beside()
        {
            var (best, room) = (worker, -1f);
            for (var draw = 0; draw < DrawsOffTheGround && room < OffTheGround; draw++)
            {
                var spot = Random.Near(worker, distance + (furthest - distance) * draw / (DrawsOffTheGround - 1));
                if (boostersWorkerManager.RoomFromTheCrews(spot) is var more && more > room)
                    (best, room) = (spot, more);
            }
            return best;
        }
        walk.SetTarget(walk.Presence is { } presence ? Scene.Physics.FreeSpot(presence, Beside) : Beside());
        Node.TurnToFace(worker, FaceSeconds);
    }

    void SetPlaying(bool isPlaying)
    {
        figure.Animator.SetBool(isFanBooster ? "fan" : "play", isPlaying);
        boostArea.Tint = (rwBoost.BoosterBonus() > 1 ? Palette.Gold : figure.Torso.Tint).WithAlpha(0.6f);
        boostArea.SetActive(isPlaying);
        tune.SetActive(isPlaying);
    }

    void Pulse()
    {
        Scene.Physics.Overlap(Node.Position, boostRange, WorkerBase.Layer, bodiesInRange);
        foreach (var body in bodiesInRange)
            body.Get<WorkerBase>()?.SetBoost(!isFanBooster, boostPower);
    }

    sealed class GoToAWorkerState(BardWorker booster) : UnitState<BardWorker>(booster)
    {
        public override void Start() => Unit.SetOutForAWorker();

        public override IState? Update() => Unit.walk.isReachedTarget ? new WaitState(Unit) : null;
    }

    sealed class WaitState(BardWorker booster) : UnitState<BardWorker>(booster)
    {
        float timer, nextPulse = PulseSeconds;

        public override void Start()
        {
            Unit.boostersWorkerManager.ApplyBoosterRadiusAndPower();
            Unit.SetPlaying(true);
        }

        public override IState? Update()
        {
            if ((timer += Delta) >= nextPulse)
            {
                nextPulse += PulseSeconds;
                Unit.Pulse();
            }
            return timer >= BoostTime ? new GoToAWorkerState(Unit) : null;
        }

        public override void Exit() => Unit.SetPlaying(false);
    }
}
