/*
 * Runs a worker who throws a rope at the rock, is carried along with it while he pulls, and falls
 * when the rope snaps. Work starts the throw, and each state returns the next: throw, pull, then
 * snap and fall. The states share the rope's view and isRopeThrowed, which the manager reads to
 * count his push. SetAttached is the one place that writes that flag, so the manager hears of each
 * change.
 */
namespace Stonemile.Game.Workers;

/// <summary>Lassoes the rock from in front and hauls until the rope snaps.</summary>
public sealed class RopeWorker : FallingWorker
{
    const float ThrowAt = 1, ThrowStateSeconds = 1.5f, FaceSeconds = 0.12f;

    [Peer] Rock rock = null!;
    [Peer] RopeWorkerManager ropeWorkerManager = null!;

    readonly RopeView rope;

    public RopeWorker(Figure figure, Node spawnPoint) : base(figure, spawnPoint, Headgear.Bandana) => rope = new(Model, figure);

    /// <summary>From the rope's landing until its halves have whipped back: the time in which the worker moves the rock.</summary>
    public bool isRopeThrowed { get; private set; }

    protected internal override bool HasFirstDelay => true;

    protected override float WalkSpeed => base.WalkSpeed * (isBoosted ? GetBoostPower() : 1);

    Vector3 StickPoint => rock.RopeBiteToward(Node.Position);

    public float GetRopeStayTime() => UpgradeValue(0) + ExtraEffort(BlackMarketType.RopeWorker);

    public override float GetFallToGetUpTime() => UpgradeValue(1) / RecoveryFactor(BlackMarketType.RopeWorker);

    public override void SetWorkingState(bool value)
    {
        base.SetWorkingState(value);
        // Stopping can come in mid-pull, before the snap that otherwise coils the rope, so the
        // rope and the flag are put back here.
        if (!value)
            CoilRope();
    }

    protected internal override Vector3 PickWorkSpot() => rock.GetPullPosForRopeWorker();

    protected override Func<Vector3> WorkSpots() => rock.PullPosesForRopeWorker(places, Node.Position, Node.WorldScale.X, HeadSpread);

    protected internal override IState Work() => new ThrowRopeState(this);

    void CoilRope()
    {
        rope.ShowCoiled();
        SetAttached(false);
    }

    /// <summary>
    /// The throw calls this each frame, so an unchanged value returns early. The flag is set before
    /// the manager is told, so that it reads the new value.
    /// </summary>
    void SetAttached(bool isAttached)
    {
        if (isRopeThrowed == isAttached)
            return;

        isRopeThrowed = isAttached;
        ropeWorkerManager.OnWorkerStatueChanged();
    }

    sealed class ThrowRopeState(RopeWorker worker) : UnitState<RopeWorker>(worker)
    {
        float timer;

        public override void Start()
        {
            Unit.Face(Unit.rock.Node.Position, FaceSeconds);
            Unit.anim.SetBool("pull", true);
            Unit.anim.SetTrigger("throwRope");
        }

        public override IState? Update()
        {
            // Negative until the throw's first second is over. At 1.2 s it is 0.2 / 0.4 = 0.5,
            // half the flight; at 1.4 s the rope is taut and counts, shortly before the pull
            // begins.
            var flown = ((timer += Delta) - ThrowAt) / RopeView.FlightSeconds;
            if (flown >= 0)
                Unit.rope.ShowThrown(Unit.StickPoint, MathF.Min(flown, 1));
            Unit.SetAttached(flown >= 1);
            return timer > ThrowStateSeconds ? new PullState(Unit) : null;
        }
    }

    sealed class PullState(RopeWorker worker) : UnitState<RopeWorker>(worker)
    {
        /// <summary>
        /// His place in the rock's own space, taken once as the pull begins; turned back into a
        /// world position each frame, it moves him with the rock.
        /// </summary>
        readonly Vector3 placeByRock = worker.rock.Node.ToLocal(worker.Node.Position);
        float timeLeft = worker.GetRopeStayTime();

        public override IState? Update()
        {
            Unit.Node.Position = Unit.rock.Node.ToWorld(placeByRock);
            Unit.rope.ShowThrown(Unit.StickPoint, 1);
            return (timeLeft -= Delta) < 0 ? new SnapAndFallState(Unit) : null;
        }

        public override void Exit() => Unit.anim.SetBool("pull", false);
    }

    sealed class SnapAndFallState(RopeWorker worker) : FallState(worker)
    {
        public override void Start()
        {
            base.Start();
            worker.rope.Snap(worker.StickPoint);
        }

        public override IState? Update()
        {
            // The flag stays set while the halves whip back, and coiling clears it, so the rope is
            // coiled once and not on each later frame of the fall.
            if (Timer < RopeView.SnapSeconds)
                worker.rope.ShowSnapped(worker.StickPoint, Timer / RopeView.SnapSeconds);
            else if (worker.isRopeThrowed)
                worker.CoilRope();
            return base.Update();
        }
    }
}
