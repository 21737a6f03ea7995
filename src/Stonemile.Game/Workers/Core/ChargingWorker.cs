namespace Stonemile.Game.Workers;

/// <summary>Winds up, strikes once, and is knocked back. Some dash in head first; the others strike from where they stand.</summary>
public abstract class ChargingWorker : FallingWorker
{
    const float DashSeconds = 0.22f, SwingSeconds = 0.4f, KnockBackSeconds = 0.22f;

    /// <summary>How far a blow throws one who dashed back from where he struck.</summary>
    public const float KnockBack = 2.4f;

    readonly Particles smokeRunParticle, hitParticle;

    /// <param name="chips">The colour of what flies from the target.</param>
    protected ChargingWorker(Figure figure, Node spawnPoint, IReadOnlyList<Mesh> helmets, Color chips) : base(figure, spawnPoint, helmets)
    {
        smokeRunParticle = Model.Add(WorkerEffects.Smoke(Palette.Cream));
        hitParticle = Model.Add(WorkerEffects.Impact(chips).At(0, 1.2f, 1));
    }

    /// <summary>Whether it flies at <see cref="HitPos"/>; otherwise it only faces it.</summary>
    protected abstract bool Dashes { get; }

    protected abstract Vector3 HitPos { get; }

    /// <summary>How far the blow throws it back from where it struck.</summary>
    protected virtual float KnockedBack => KnockBack;

    public virtual float GetPrepareTime() => UpgradeValue(0);

    public override float GetFallToGetUpTime() => UpgradeValue(1) / rwBoost.SpeedBonus();

    protected internal sealed override IState Work() => new PrepareState(this, HitPos);

    protected abstract void OnHit();

    /// <summary>What the first upgrade makes of a blow, for the kinds whose longer wind-up pays.</summary>
    protected float WindUpFactor() => 1 + 0.1f * upgradePriceManager.GetUpgradeLevel(workerType, 0);

    /// <summary>
    /// How far either side of straight back a blow may throw the body, and in how many steps each way: one thrown back into
    /// another who lies or stands there, or into the player, would lie in him.
    /// </summary>
    const float LandingTurn = 70;

    const int LandingTurns = 5;

    /// <summary>Where the blow throws it, as far as ever: straight back if there is room there, else turned aside to where there is.</summary>
    Vector3 Landing(Vector3 from, Vector3 back)
    {
        var (draw, yaw) = (0, Geometry.YawOf(back));
        return PickFreeSpot(() =>
        {
            // Straight back first, then a step to one side and the other, a step further each time.
            var steps = (draw + 1) / 2 % (LandingTurns + 1) * (draw++ % 2 == 0 ? -1 : 1);
            return from + Geometry.Heading(yaw + steps * LandingTurn / LandingTurns) * KnockedBack;
        });
    }

    sealed class PrepareState(ChargingWorker worker, Vector3 hitPos) : UnitState<ChargingWorker>(worker)
    {
        float timeLeft = worker.GetPrepareTime();

        public override void Start()
        {
            Unit.Face(hitPos);
            Unit.smokeRunParticle.SetActive(Unit.Dashes);
            Unit.anim.SetTrigger("prepare");
        }

        public override IState? Update() => (timeLeft -= Delta) <= 0 ? new HitState(Unit, hitPos) : null;

        public override void Exit() => Unit.smokeRunParticle.Hide();
    }

    sealed class HitState(ChargingWorker worker, Vector3 hitPos) : UnitState<ChargingWorker>(worker)
    {
        readonly Vector3 preparePos = worker.Node.Position;
        float timeLeft = worker.Dashes ? DashSeconds : SwingSeconds;

        public override void Start()
        {
            Unit.anim.SetTrigger("hit");
            if (Unit.Dashes)
                Unit.Node.MoveTo(hitPos, DashSeconds, Ease.InQuad);
        }

        public override IState? Update()
        {
            if ((timeLeft -= Delta) > 0)
                return null;

            Unit.hitParticle.Play();
            Unit.OnHit();
            var back = (preparePos - hitPos).Normalized().Flat();
            // One who dashed bounces back along the line he came; one who struck from his spot is thrown where there is room.
            var landing = Unit.Dashes ? hitPos + back * Unit.KnockedBack : Unit.Landing(preparePos, back);
            Unit.Node.KillTweens();
            Unit.Node.MoveTo(landing, KnockBackSeconds, Ease.OutSine);
            return new FallState(Unit, stunDelay: KnockBackSeconds);
        }
    }
}
