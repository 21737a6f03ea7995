namespace Stonemile.Game.Workers;

/// <summary>A worker whose every round ends on its back: it lies stunned for a time, and is up again when its clip says so.</summary>
public abstract class FallingWorker : WalkingWorker
{
    readonly Node stunParticle;
    bool isGotUp;

    protected FallingWorker(Figure figure, Node spawnPoint, IReadOnlyList<Mesh> helmets) : base(figure, spawnPoint, helmets)
    {
        stunParticle = figure.Add(WorkerEffects.Stun());
        anim.On(WorkerClips.GetUpEvent, () => isGotUp = true);
    }

    /// <summary>Seconds of lying.</summary>
    public abstract float GetFallToGetUpTime();

    /// <summary>How much the second upgrade of a black-market stall and the speed boost shorten the lying.</summary>
    protected float RecoveryFactor(BlackMarketType stall) => StallRest(stall) * rwBoost.SpeedBonus();

    /// <param name="stunDelay">Seconds until the stars appear.</param>
    protected class FallState(FallingWorker worker, float stunDelay = 0.8f) : UnitState<FallingWorker>(worker)
    {
        readonly float getUpTime = worker.GetFallToGetUpTime();
        bool isGetUpStarted;

        protected float Timer { get; private set; }

        public override void Start()
        {
            Unit.isGotUp = false;
            Unit.anim.SetTrigger("fall");
        }

        public override IState? Update()
        {
            if ((Timer += Delta) > getUpTime && !isGetUpStarted)
            {
                isGetUpStarted = true;
                Unit.anim.SetTrigger("getUp");
            }
            Unit.stunParticle.SetActive(Timer >= stunDelay && !isGetUpStarted);
            return Unit.isGotUp ? new WorkerIdleState(Unit) : null;
        }

        public override void Exit() => Unit.stunParticle.Hide();
    }
}
