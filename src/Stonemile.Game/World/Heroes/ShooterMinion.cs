namespace Stonemile.Game.World;

/// <summary>A hero who fires about once a second at whatever the player works on.</summary>
public class ShooterMinion(Hero hero) : MinionBase(hero)
{
    const float FlightSeconds = 0.4f, IcebergDamage = 1, BossDamage = 3;
    static readonly Vector3 BulletStart = new(0.45f, 1.3f, 1.1f);

    [Peer] MinionsManager minionsManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;

    /// <summary>For levels 0, 1, and 2 or more.</summary>
    readonly Node[] bulletObjects = [.. Enumerable.Range(0, 3).Select(grade => new Node("shot")
        .With(hero.minionType == MinionType.Cannon ? HeroArt.Arrow(hero.Color, grade) : HeroArt.Shot(hero.Color, grade)).Hidden())];

    /// <summary>What he fires, one for each grade.</summary>
    public IReadOnlyList<Node> Shots => bulletObjects;

    bool canAttack = true;

    public override bool CanLeave => canAttack;

    protected override float WorkSpeed => 7.5f;

    protected Particles Target => PlayerActivity switch
    {
        PlayerState.Hit => destroyRock.GetBulletHitObject(minionType),
        PlayerState.Attack => bossManager.GetHeroShootPoint(minionType),
        _ => rock.GetBulletHitObject(minionType),
    };

    public override void AddTo(Scene scene)
    {
        base.AddTo(scene);
        scene.Root.With(bulletObjects);
        animator.On(HeroArt.ShootEvent, OnShoot);
        animator.On(HeroArt.AttackEndEvent, () => canAttack = true);
    }

    public override IState CreateWorkState() => new ShooterPushState(this);

    public Routine StartAttacking()
    {
        StopWalking();
        RotateTowardsPoint(TargetPosition);
        return Every(1, TryAttack);
    }

    protected virtual void OnAttackBegins() { }

    protected virtual void OnFired(Vector3 from) { }

    void TryAttack()
    {
        if (!canAttack || !IsPlayerWorking)
            return;

        OnAttackBegins();
        animator.SetFloat("attackSpeed", minionsManager.GetAttackSpeed(minionType));
        animator.SetTrigger("attack");
        canAttack = false;
    }

    void OnShoot()
    {
        if (!IsPlayerWorking)
            return;

        var (activity, target, bullet) = (PlayerActivity, Target, bulletObjects[Math.Clamp(minionLevel, 0, bulletObjects.Length - 1)]);
        Face(target);
        bullet.At(Node.ToWorld(BulletStart)).Show();
        bullet.LookAt(target.Position);
        OnFired(bullet.Position);
        bullet.MoveTo(target.Position, FlightSeconds, Ease.Linear).Then(() =>
        {
            bullet.Hide();
            target.Play();
            Land(activity);
        });
    }

    /// <summary>
    /// Turns the spot where the shot lands round the body, at its height and as far out from the body's middle, to the side that
    /// faces the shooter: a shot from the side lands on that side, and never flies across the player who works at the body.
    /// </summary>
    void Face(Particles target)
    {
        if (target.Parent is not { } body)
            return;
        var (reach, toward) = ((target.Position - body.Position).Flat().Length(), (Node.Position - body.Position).Flat());
        if (toward.LengthSquared() > 1e-4f)
            target.Position = body.Position.Flat() + Vector3.Normalize(toward) * reach + Vector3.UnitY * target.Position.Y;
    }

    void Land(PlayerState activityAtFiring)
    {
        if (activityAtFiring == PlayerState.Push)
            rockMoveManager.AddRatioToRock(minionsManager.GetShotPower(minionType));
        else if (activityAtFiring == PlayerState.Hit)
            rockDestroyManager.OnHit(IcebergDamage, isFromPlayer: false);
        else
            bossManager.OnHitBoss(BossDamage, isFromPlayerOrMinions: true);
    }
}

/// <summary>Orion, who aims his gun anew for every shot.</summary>
public sealed class CannonMinion(Hero hero) : ShooterMinion(hero)
{
    readonly Particles muzzleFlash = new(
        new ParticleStyle(Effects.Glow, Palette.Yellow) { Count = 6, Life = 0.25f, Speed = 3, Spread = 180, Gravity = 0, Size = 0.35f });

    public override void AddTo(Scene scene)
    {
        base.AddTo(scene);
        Node.Add(muzzleFlash);
    }

    protected override void OnAttackBegins() => RotateTowardsPoint(Target.Position);

    protected override void OnFired(Vector3 from) => muzzleFlash.PlayAt(from);
}
