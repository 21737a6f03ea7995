/*
 * Gives the fire wizard his bolts, fireballs, inferno and army bonus, each begun by an animation
 * event. All his damage passes through Burn, which adds the green flame bonus.
 * UpdateSkillsBeforeFight must run before a fight, since it sets the flag that both Burn and the
 * choice of effects depend on.
 */
using static Stonemile.Game.Raid.RaidSkillType;
using static Stonemile.Game.Raid.RaidUpgID;

namespace Stonemile.Game.Raid;

public sealed class RaidFireWizardWorker(Figure figure, RaidTrainArea area) : RaidWizardWorker(figure, area,
    new(Skill1, FIRE_FIREBALL, "fireBall", cooldown: 26), new(Skill2, FIRE_FIRE_SHOT, "fireCast", cooldown: 18),
    new(Skill3, FIRE_BOSS_INFERNO, "flameBottom", cooldown: 22), new(Skill4, FIRE_BUFF, "buff", cooldown: 30))
{
    const float BallSpeed = 30;

    [Peer] RaidFireWizardWorkerManager manager = null!;

    /// <summary>
    /// Set only in UpdateSkillsBeforeFight; an upgrade bought later changes neither look nor damage
    /// until that runs again.
    /// </summary>
    bool isGreenFlames;

    protected override int SkillCooldownIndex => FIRE_SKILL_COOLDOWN;
    protected override int DoubleCastIndex => FIRE_DOUBLE_CAST;
    protected override bool PausesBeforeEveryRecast => false;

    SkillArt.FlameLook Look => isGreenFlames ? SkillArt.GreenFire : SkillArt.Fire;

    internal override void UpdateSkillsBeforeFight()
    {
        base.UpdateSkillsBeforeFight();
        isGreenFlames = GetUpgradeValue(FIRE_GREEN_FLAMES) > 0;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        animator.On(SoldierArt.AttackEvent, Shoot);
        animator.On("OnFireWizardFireBallApplied", () =>
            Conjure(Look.Ball, size: 2, seconds: 2, BallSpeed, Look.Explosion, target => Burn(target, FIRE_FIREBALL)));
        animator.On("OnFireWizardFireCastApplied", () =>
            Conjure(Look.Ball, size: 1, seconds: 1, BallSpeed, Look.Explosion, target => Burn(target, FIRE_FIRE_SHOT)));
        animator.On("OnFireWizardFlameBottomApplied", () => Run(FlameBottom(Target)));
        animator.On("OnFireWizardBuffApplied", Buff);
    }

    /// <summary>
    /// The bonus is in percent: a damage of 200 with green flames at 25 gives 200 * 125 / 100 =
    /// 250.
    /// </summary>
    void Burn(IRaidTarget target, int damageIndex) =>
        Land(target, GetUpgradeValue(damageIndex) * ((isGreenFlames ? GetUpgradeValue(FIRE_GREEN_FLAMES) : 0) + 100) / 100);

    void Shoot()
    {
        FireBolt();
        // The first bolt leaves at once. With a value of 2, two more follow after 0.15 and 0.3
        // seconds, each reading look and muzzle afresh as it leaves.
        for (var extra = 0; extra < GetUpgradeValue(FIRE_MULTI_ATTACK); extra++)
            Tweens.AfterRealSeconds((extra + 1) * 0.15f, FireBolt);

        void FireBolt() => Fire(Look.Bolt, Muzzle, impact: null, target => Burn(target, FIRE_DAMAGE));
    }

    IEnumerable<Wait> FlameBottom(IRaidTarget target)
    {
        // Ten pulses, each a burst followed 0.2 seconds later by its damage, so about two seconds
        // in all. The target is fixed at the start, but its position is read at each pulse, so the
        // flames follow it.
        for (var i = 0; i < 10; i++)
        {
            effects.Play(Look.Inferno, target.Node.Position);
            yield return Wait.Seconds(0.2f);
            Burn(target, FIRE_BOSS_INFERNO);
        }
    }

    void Buff()
    {
        effects.Play(Look.Buff, Node.Position);
        // The manager holds one bonus for the kind, so a second fire wizard's cast replaces this
        // one and starts its time anew.
        manager.SetFireDamageBuffMultiplier(GetUpgradeValue(FIRE_BUFF));
    }
}
