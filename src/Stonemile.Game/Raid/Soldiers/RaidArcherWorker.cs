/*
 * Drives the archer's attacks from the events of his animations. An event starts a volley, an
 * arrow rain or a single big arrow; each arrow goes through ShootArrowToTarget, which lobs it and
 * deals the damage only when it lands. The third skill has no event: BeginPlainAttack spends its
 * cooldown and loads nextHitCriticCount, which landing arrows then use up.
 */
using static Stonemile.Game.Raid.RaidSkillType;
using static Stonemile.Game.Raid.RaidUpgID;

namespace Stonemile.Game.Raid;

/// <summary>
/// The order matters twice: the number of a type is its row in Arrows, and Shoot counts upward from
/// Normal to Electric.
/// </summary>
public enum RaidArcherArrowType { Normal, Fire, Electric, Big, ArrowRain }

public sealed class RaidArcherWorker(Figure figure, RaidTrainArea area) : RaidWorkerBase(figure, area,
    new(Skill1, ARCHER_POWER_ARROW, "bigArrow", cooldown: 10), new(Skill2, ARCHER_ARROW_RAIN, "arrowRain", cooldown: 18),
        new(Skill3, ARCHER_CRIT_COUNT, null, cooldown: 16))
{
    /// <summary>By <see cref="RaidArcherArrowType"/>.</summary>
    static readonly (Missile Look, int DamageIndex, float JumpPower, float Duration)[] Arrows =
    [
        (SkillArt.Arrow, ARCHER_DAMAGE, 1.2f, 0.5f), (SkillArt.FireArrow, ARCHER_FIRE_ARROW, 1.2f, 0.5f),
            (SkillArt.ElectricArrow, ARCHER_ELECTRIC_ARROW, 1.2f, 0.5f),
        (SkillArt.BigArrow, ARCHER_POWER_ARROW, 2.5f, 1.2f), (SkillArt.Arrow, ARCHER_ARROW_RAIN, 2.5f, 0.8f),
    ];

    /// <summary>
    /// How many of the next normal arrows to land on the boss will be critical.
    /// </summary>
    int nextHitCriticCount;

    protected override void OnCreate()
    {
        base.OnCreate();
        animator.On(SoldierArt.AttackEvent, () => Run(Shoot(Target)));
        animator.On("OnArcherBigArrowApplied", () => ShootArrowToTarget(RaidArcherArrowType.Big, Target, Target.shootHitPoint));
        animator.On("OnArcherArrowRainApplied", () => Run(CallArrowRain(Target)));
    }

    // The critical volley is no action of its own: it rides on a plain attack.
    protected override string BeginPlainAttack()
    {
        var volley = GetSkillCooldownProperty(Skill3);
        if (volley.CanUseSkill(this))
        {
            volley.ResetCooldown();
            // Sets the count rather than adding to it, so criticals left over from the last volley
            // are lost.
            nextHitCriticCount = (int)GetUpgradeValue(ARCHER_CRIT_COUNT);
        }
        return base.BeginPlainAttack();
    }

    protected override IState BeginSkill(SkillCooldownProperty skill)
    {
        effects.Play(SkillArt.Focus, Node.Position);
        return base.BeginSkill(skill);
    }

    IEnumerable<Wait> Shoot(IRaidTarget target)
    {
        // One roll decides for the whole attack. With all three arrow types open and two salvos,
        // six arrows leave 0.2 seconds apart, the last one second after the first.
        for (var salvos = Roll(ARCHER_DOUBLE_SHOT_CHANCE) ? 2 : 1; salvos > 0; salvos--)
        {
            // The loop ends at the first type that isn't open yet, so electric arrows need fire
            // arrows too.
            for (var type = RaidArcherArrowType.Normal; type <= RaidArcherArrowType.Electric
                && IsLevelRequired(Arrows[(int)type].DamageIndex); type++)
            {
                ShootArrowToTarget(type, target, target.shootHitPoint);
                yield return Wait.Seconds(0.2f);
            }
        }
    }

    IEnumerable<Wait> CallArrowRain(IRaidTarget target)
    {
        for (var i = 0; i < RaidContent.ArrowRainArrows; i++)
        {
            // The scatter is only for show: the damage goes to the target wherever the arrow comes
            // down.
            ShootArrowToTarget(RaidArcherArrowType.ArrowRain, target, CosmeticRandom.Around(target.shootHitPoint.Flat(), 2));
            yield return Wait.Seconds(0.06f);
        }
    }

    void ShootArrowToTarget(RaidArcherArrowType type, IRaidTarget target, Vector3 aim)
    {
        var (look, damageIndex, jumpPower, duration) = Arrows[(int)type];
        effects.Lob(effects.Show(look, Muzzle, aim), aim, jumpPower, duration, () =>
        {
            // Checked on landing, not on release, so arrows already in the air when the count is
            // loaded can be critical, and hits on other targets use none up.
            var isCritic = type == RaidArcherArrowType.Normal && target is RaidBoss && nextHitCriticCount > 0;
            if (isCritic)
                nextHitCriticCount--;
            if (type == RaidArcherArrowType.Big)
                effects.Play(SkillArt.Slam, aim);
            Land(target, isCritic ? Critical(GetUpgradeValue(damageIndex), ARCHER_CRIT_DAMAGE) : GetUpgradeValue(damageIndex), isCritic);
        });
    }
}
