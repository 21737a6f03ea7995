/*
 * Fires the shooter's bullets from animation events: bursts, big shots, power shots and a bullet
 * rain. BeginPlainAttack chooses between a plain burst and a power shot by counting attacks. Shoot
 * picks look and impact by bullet type and works out damage and critical only on the hit, while
 * the rain deals its damage on a timer of its own.
 */
using static Stonemile.Game.Raid.RaidSkillType;
using static Stonemile.Game.Raid.RaidUpgID;

namespace Stonemile.Game.Raid;

public enum RaidShooterBulletType { Normal, Big, Power }

public sealed class RaidShooterWorker(Figure figure, RaidTrainArea area) : RaidWorkerBase(figure, area,
    new(Skill1, SHOOTER_BIG_SHOT, "bigShoot", cooldown: 10), new(Skill2, SHOOTER_BULLET_SHOWER, "bulletRain", cooldown: 16))
{
    static readonly Missile[] Bullets = [SkillArt.Bullet, SkillArt.BigBullet, SkillArt.PowerBullet];

    /// <summary>
    /// Counts plain attacks, not bullets. It starts from 0 with each start of the state machine, so
    /// the rhythm of power shots begins anew.
    /// </summary>
    int totalShootCount;

    public override void StartStateMachine()
    {
        totalShootCount = 0;
        base.StartStateMachine();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        animator.On(SoldierArt.AttackEvent, () => Run(ShootBurst()));
        animator.On("OnShooterBigShootApplied", () => Shoot(RaidShooterBulletType.Big));
        animator.On("OnShooterPowerShootApplied", () => Shoot(RaidShooterBulletType.Power));
        animator.On("OnShooterBulletRainApplied", () => Run(CallBulletRain()));
    }

    /// <summary>
    /// The upgrade is tested first, so attacks made before it is open aren't counted. Once open,
    /// attacks 4, 8, 12 and so on are power shots.
    /// </summary>
    protected override string BeginPlainAttack() => IsLevelRequired(SHOOTER_4TH_SHOT) && ++totalShootCount % 4 == 0 ? "powerShoot" : "hit";

    // The first two leave together.
    IEnumerable<Wait> ShootBurst()
    {
        // At least one bullet leaves, even at a value of 0. At 4, the bullets leave after 0, 0,
        // 0.25 and 0.5 seconds.
        for (var i = 0; i < Math.Max((int)GetUpgradeValue(SHOOTER_MULTI_BULLET), 1); i++)
        {
            Shoot(RaidShooterBulletType.Normal);
            if (i >= 1)
                yield return Wait.Seconds(0.25f);
        }
    }

    void Shoot(RaidShooterBulletType type)
    {
        // The order decides: flaming bullets give normal and power shots the burning hit too, so
        // PowerHit shows only without that upgrade.
        var impact = type == RaidShooterBulletType.Big || IsLevelRequired(SHOOTER_FLAMING_BULLETS) ? SkillArt.BurningHit
            : type == RaidShooterBulletType.Power ? SkillArt.PowerHit : SkillArt.Spark;
        effects.Play(SkillArt.Spark, Muzzle);
        Fire(Bullets[(int)type], Muzzle, impact, target =>
        {
            // Big bullets never roll for a critical.
            var isCritical = type != RaidShooterBulletType.Big && Roll(SHOOTER_CRIT_CHANCE);
            var damage = GetDamageByType(type);
            Land(target, isCritical ? Critical(damage, SHOOTER_CRIT_DAMAGE) : damage, isCritical && type == RaidShooterBulletType.Normal);
        });
    }

    /// <summary>
    /// Bonuses are percentages that add up before they multiply. With a damage of 100, flaming at
    /// 20 and the fourth shot at 50, a power shot deals 170 and a normal one 120. Big shots use
    /// their own value alone.
    /// </summary>
    float GetDamageByType(RaidShooterBulletType type) => type == RaidShooterBulletType.Big ? GetUpgradeValue(SHOOTER_BIG_SHOT)
        : GetUpgradeValue(SHOOTER_DAMAGE) * (GetUpgradeValue(SHOOTER_FLAMING_BULLETS)
            + (type == RaidShooterBulletType.Power ? GetUpgradeValue(SHOOTER_4TH_SHOT) : 0) + 100) / 100;

    IEnumerable<Wait> CallBulletRain()
    {
        effects.Play(SkillArt.Focus, Node.Position);
        for (var i = 0; i < 10; i++)
        {
            // Target is read again here and for the damage, so if it changes during the rain, the
            // later bullets go to the new one.
            var spot = CosmeticRandom.Around(Target.Node.Position, 2.6f);
            effects.Fly(effects.Show(SkillArt.PowerBullet, spot.WithY(10), spot), spot, 30, () => effects.Play(SkillArt.Spark, spot));
            yield return Wait.Seconds(0.15f);
            // Follows the wait, not the bullet's flight, whose callback only plays a spark. Each
            // of the ten hits lands however far the spot lies from the target.
            Land(Target, GetUpgradeValue(SHOOTER_BULLET_SHOWER));
        }
    }
}
