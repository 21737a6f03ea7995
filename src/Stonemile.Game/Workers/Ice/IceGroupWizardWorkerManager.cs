namespace Stonemile.Game.Workers;

/// <summary>The council: its wizards charge one orb together, and throw it at the iceberg.</summary>
public sealed class IceGroupWizardWorkerManager(WorkerKind kind, CircleView view) : CircleManager(kind, view)
{
    const float OrbScalePerWizard = 0.36f, SpinSeconds = 3, SecondsBeforeBeams = 0.5f, ChargeSeconds = 5,
        ThrowSeconds = 1;

    static readonly Vector3 OrbTarget = new(-1.6f, 3.5f, 0);

    /// <summary>How high over the straight way the orb is lobbed at the iceberg, in metres: charged amid the circle, at the height
    /// of their hands, it passes over the heads of those on the iceberg's side rather than through them.</summary>
    const float ThrowArc = 8;

    [Peer] DestroyRock rock = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;

    readonly Node orb = view.magic.Add(WorkerEffects.Orb(Palette.Blue).Hidden());
    readonly Particles explosionParticle = view.magic.Add(WorkerEffects.Impact(Palette.Ice, size: 3));

    public float CalculateHitPower() => Kind.power.LevelZero * WorkingStrength * UpgradeFactor;

    protected override IEnumerable<Wait> AttackLoop()
    {
        View.holder.TurnBy(Vector3.UnitY * 360, SpinSeconds, Ease.Linear).Loop();
        while (true)
        {
            while (WorkingCount == 0)
                yield return Wait.Seconds(1);

            View.focus.Add(orb).At(Vector3.Zero).Scaled(0).Show();
            orb.ScaleTo(OrbScalePerWizard * WorkingCount, ChargeSeconds);
            yield return Wait.Seconds(SecondsBeforeBeams);

            SetBeams(true);
            yield return Wait.Seconds(ChargeSeconds);

            var target = rock.Node.ToWorld(OrbTarget);
            orb.SetParent(View.magic);
            orb.JumpTo(target, ThrowArc, ThrowSeconds, Ease.InExpo);
            yield return Wait.Seconds(ThrowSeconds);

            Blast(target);
        }
    }

    void Blast(Vector3 at)
    {
        orb.KillTweens();
        orb.Hide();
        SetBeams(false);
        if (WorkingCount == 0)
            return;

        explosionParticle.PlayAt(at);
        rockDestroyManager.OnHit(CalculateHitPower(), isFromPlayer: false);
    }
}
