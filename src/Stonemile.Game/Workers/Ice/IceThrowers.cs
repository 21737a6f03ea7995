namespace Stonemile.Game.Workers;

/// <summary>One who attacks the iceberg from afar. The first upgrade speeds up the clip, and the second adds percentage points.</summary>
public abstract class IceThrower(Figure figure, Node spawnPoint, IReadOnlyList<Mesh> hats, Node projectile, Particles impact)
    : ThrowingWorker(figure, spawnPoint, hats, projectile, impact)
{
    protected const float FlightSeconds = 0.3f;

    [Peer] protected DestroyRock rock = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;

    protected override Vector3 TargetPos => rock.Node.Position;
    protected override float RestSeconds => 1.5f;

    /// <summary>A staff or a bomb held out before the body: with the room of a bare body they stood and walked in one another.</summary>
    public override float CrowdRadius => WorkerArea.ArmedRadius;

    protected override float AttackSpeed => UpgradeValue(0);

    protected void Hit(Vector3 at)
    {
        Land(at);
        rockDestroyManager.OnHit(Strength(Kind.power) * (UpgradeValue(1) + 100) / 100, isFromPlayer: false);
    }
}

public sealed class IceWizardWorker : IceThrower
{
    public IceWizardWorker(Figure figure, Node spawnPoint)
        : base(figure, spawnPoint, Headgear.WizardHat, WorkerEffects.Orb(Palette.Purple), WorkerEffects.Impact(Palette.Purple)) =>
            figure.Hold(IceCrewArt.Staff);

    protected override float AttackSpeed => base.AttackSpeed * rwBoost.SpeedBonus();

    protected internal override Vector3 PickWorkSpot() => rock.GetPreparePosForWizardWorker();

    protected override Func<Vector3> WorkSpots() => rock.PreparePosesForWizardWorker(places, Node.Position);

    protected override IEnumerable<Wait> LetFly()
    {
        var aim = rock.GetHitPointForIceWizard();
        Launch().MoveTo(aim, FlightSeconds);
        yield return Wait.Seconds(FlightSeconds);
        Hit(aim);
    }
}

/// <summary>Its bomb lies on the ice for a moment before it goes off. The speed boost does nothing for it.</summary>
public sealed class IceBomber : IceThrower
{
    const float FuseSeconds = 1.2f;

    readonly Node heldBomb;

    public IceBomber(Figure figure, Node spawnPoint)
        : base(figure, spawnPoint, Headgear.Goggles, new Model(IceCrewArt.Bomb), WorkerEffects.Blast(Palette.Orange, Palette.Ice)) =>
        heldBomb = figure.Hold(IceCrewArt.Bomb).At(0, -0.1f, 0.2f);

    protected override float WalkSpeed => StraightWalk.Speed;

    protected internal override Vector3 PickWorkSpot()
    {
        heldBomb.Show();
        return rock.GetPreparePosForIceBomber();
    }

    protected override IEnumerable<Wait> LetFly()
    {
        var aim = rock.GetHitPointForIceBomber();
        heldBomb.Hide();
        Launch().JumpTo(aim, CosmeticRandom.Range(1, 3.5f), FlightSeconds);
        Projectile.TurnBy(Vector3.UnitY * CosmeticRandom.Range(360f, 1020f), FlightSeconds);
        yield return Wait.Seconds(FuseSeconds);
        Hit(aim);
    }
}
