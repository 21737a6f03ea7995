namespace Stonemile.Game.Workers;

/// <summary>Attacks from afar: it faces its target, lets fly when its clip says so, rests, and moves on to a new spot.</summary>
public abstract class ThrowingWorker : WalkingWorker
{
    bool isAttackEnd;

    /// <param name="projectile">There is only ever one in flight.</param>
    /// <param name="impact">What plays where it lands.</param>
    protected ThrowingWorker(Figure figure, Node spawnPoint, IReadOnlyList<Mesh> helmets, Node projectile, Particles impact)
        : base(figure, spawnPoint, helmets)
    {
        (Projectile, Impact) = (projectile.Hidden(), impact);
        anim.On(WorkerClips.AttackAppliedEvent, () => Run(LetFly()));
        anim.On(WorkerClips.AttackEndEvent, () => isAttackEnd = true);
    }

    protected Node Projectile { get; }

    protected abstract Vector3 TargetPos { get; }

    /// <summary>From the end of the clip until it walks on.</summary>
    protected abstract float RestSeconds { get; }

    protected virtual float AttackSpeed => 1;

    Particles Impact { get; }

    protected internal sealed override IState Work() => new AttackState(this);

    /// <summary>The flight, which ends in <see cref="Land"/> and the damage. Hiding the body cuts it short.</summary>
    protected abstract IEnumerable<Wait> LetFly();

    protected void Land(Vector3 at)
    {
        PutProjectileAway();
        Impact.PlayAt(at);
    }

    protected override void OnCreate() => Scene.Root.With(Projectile, Impact);

    protected override void OnDisable() => PutProjectileAway();

    /// <summary>Shows the projectile at the worker's raised hand.</summary>
    protected Node Launch()
    {
        Projectile.At(Node.ToWorld(new(0.3f, 1.5f, 0.8f))).Show();
        return Projectile;
    }

    void PutProjectileAway()
    {
        Projectile.KillTweens();
        Projectile.Hide();
    }

    sealed class AttackState(ThrowingWorker worker) : UnitState<ThrowingWorker>(worker)
    {
        float timer;

        public override void Start()
        {
            Unit.isAttackEnd = false;
            Unit.Face(Unit.TargetPos);
            Unit.anim.SetFloat(WorkerClips.AttackSpeed, Unit.AttackSpeed);
            Unit.anim.SetTrigger("attack");
        }

        public override IState? Update() => Unit.isAttackEnd && (timer += Delta) >= Unit.RestSeconds ? new WorkerIdleState(Unit) : null;
    }
}
