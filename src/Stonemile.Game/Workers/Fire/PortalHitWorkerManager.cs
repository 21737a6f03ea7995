namespace Stonemile.Game.Workers;

/// <summary>The portal hitters charge a portal together, which then opens over the boss and pelts it: one hit for each hire.</summary>
public sealed class PortalHitWorkerManager(WorkerKind kind, CircleView view) : CircleManager(kind, view)
{
    const float HitSeconds = 0.5f, ChargeSeconds = 4, ParticlesPerHit = 4;

    /// <summary>
    /// The way out opens as a rift in the ground round the boss's feet, so that the barrage rises out of it into him. Set before
    /// him, toward the camera, he stood at its back rim, and the back of the ring ran across his legs and his belt.
    /// </summary>
    static readonly Vector3 PortalInOffset = new(0, 4.1f, 0), PortalOutOffset = new(0, 0.06f, 0);

    /// <summary>The rift is wider than the ring that the crew holds up: it opens round the boss's feet.</summary>
    const float RiftScale = 1.5f;

    /// <summary>How far the barrage's streaks fly out of the rift: to the boss's front, where they strike, and no further into him.</summary>
    const float StrikeReach = 1.5f;

    [Peer] BossManager bossManager = null!;

    readonly Node middleParticle = view.focus.Add(WorkerEffects.Orb(Palette.Pink).Scaled(0));
    readonly Node portalIn = view.holder.Add(FireCrewArt.Portal().At(PortalInOffset).Scaled(0));
    readonly Node portalOut = view.magic.Add(new Node().With(FireCrewArt.Rift().Scaled(RiftScale)).Scaled(0));
    readonly Particles attackParticle = WorkerEffects.Barrage(Palette.Pink, StrikeReach);
    readonly Node barrage = view.magic.Add(new Node());

    public int CalculateTotalBulletCount() => (int)WorkingStrength;

    /// <summary>It follows the mean level, so a level counts twice: in the number of hits and in each one's power.</summary>
    public float CalculatePerHitPower() => WorkingStrength * UpgradeFactor / WorkingCount * Kind.power.LevelZero;

    protected override IEnumerable<Wait> AttackLoop()
    {
        PlaceExitOverBoss();
        while (true)
        {
            ClosePortal();
            yield return Wait.Seconds(0.45f);

            SetBeams(true);
            View.holder.TurnBy(Vector3.UnitY * 720, ChargeSeconds);
            middleParticle.ScaleTo(2.2f, ChargeSeconds);
            yield return Wait.Seconds(ChargeSeconds);

            View.focus.MoveLocalTo(PortalInOffset, 1);
            portalIn.ScaleTo(1, 1);
            yield return Wait.Seconds(0.6f);

            portalOut.ScaleTo(1, 0.5f);
            yield return Wait.Seconds(1);

            SetBeams(false);
            middleParticle.ScaleTo(0.1f, HitSeconds);
            var count = CalculateTotalBulletCount();
            attackParticle.Emission = ParticlesPerHit * count;
            for (; count > 0; count--)
            {
                if (WorkingCount > 0)
                    bossManager.OnHitBoss(CalculatePerHitPower(), isFromPlayerOrMinions: false);
                yield return Wait.Seconds(HitSeconds);
            }
        }
    }

    void PlaceExitOverBoss()
    {
        var exit = bossManager.bossTargetPoint.Position + PortalOutOffset;
        var toBoss = Vector3.Normalize(bossManager.archerHitPoint.Position - exit);
        (portalOut.Position, barrage.Position) = (exit, exit);
        portalOut.Rotation = Quaternion.Identity;
        barrage.Rotation = Geometry.LookRotation(toBoss) * Geometry.Euler(90, 0, 0);
        barrage.Add(attackParticle);
    }

    void ClosePortal()
    {
        attackParticle.Emission = 0;
        middleParticle.KillTweens();
        middleParticle.Scaled(0);
        portalIn.ScaleTo(0, 0.6f, Ease.InOutBack);
        portalOut.ScaleTo(0, 0.6f, Ease.InOutBack);
        View.focus.MoveLocalTo(CircleView.FocusRest, 0.2f);
    }
}
