/*
 * Gives the ice wizard his bolt, five attacking skills and an army bonus, each begun by an
 * animation event. Bolts and the summoned soldier deal their damage when they arrive, through the
 * action they carry; the multiple hit and the crystal deal theirs directly, and their missiles are
 * only for show. The bonus goes to the manager of the kind, which times it.
 */
using static Stonemile.Game.Raid.RaidSkillType;
using static Stonemile.Game.Raid.RaidUpgID;

namespace Stonemile.Game.Raid;

public sealed class RaidIceWizardWorker(Figure figure, RaidTrainArea area) : RaidWizardWorker(figure, area,
    new(Skill6, ICE_SUMMON_TROOP, "soldierCall", cooldown: 26), new(Skill1, ICE_ICE_SHOT, "iceAttack", cooldown: 20),
    new(Skill2, ICE_CRYSTAL_TRAP, "crystal", cooldown: 30), new(Skill3, ICE_WATER_BOLT, "waterAttack", cooldown: 34),
    new(Skill4, ICE_MULTIPLE_HIT, "multipleHit", cooldown: 36), new(Skill5, ICE_BUFF, "buff", cooldown: 36))
{
    [Peer] RaidIceWizardWorkerManager manager = null!;

    protected override int DoubleCastIndex => ICE_DOUBLE_CAST;
    protected override bool PausesBeforeEveryRecast => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        animator.On(SoldierArt.AttackEvent, () => Fire(SkillArt.IceBolt, Muzzle, SkillArt.IceHit, Deal(ICE_DAMAGE)));
        animator.On("OnIceWizardIceAttackApplied", () =>
            Fire(SkillArt.IceShot, Node.Position.WithY(2), SkillArt.IceBlast, Deal(ICE_ICE_SHOT)));
        animator.On("OnIceWizardWaterAttackApplied", () =>
            Conjure(SkillArt.WaterBolt, size: 1, seconds: 1, MissileSpeed, SkillArt.Splash, Deal(ICE_WATER_BOLT)));
        animator.On("OnIceWizardMultipleHitApplied", () => Run(MultipleHit(Target)));
        animator.On("OnIceWizardSoldierCallApplied", () => SoldierCall(Target));
        animator.On("OnIceWizardCrystalApplied", () => Crystal(Target));
        animator.On("OnIceWizardBuffApplied", Buff);
    }

    /// <summary>
    /// Builds the action that a missile carries to its target. The upgrade value is read when the
    /// action runs, on the hit, not when the missile leaves.
    /// </summary>
    Action<IRaidTarget> Deal(int damageIndex) => target => Land(target, GetUpgradeValue(damageIndex));

    IEnumerable<Wait> MultipleHit(IRaidTarget target)
    {
        // Read once, so all ten bolts start from the same point even if the wizard moves; the aim
        // is taken anew for each.
        var from = Overhead;
        for (var i = 0; i < 10; i++)
        {
            var aim = target.shootHitPoint + CosmeticRandom.InsideUnitSphere();
            effects.Fly(effects.Show(SkillArt.IceBolt, from, aim), aim, 45, () => effects.Play(SkillArt.IceHit, aim));
            // Dealt as the bolt leaves, not when it arrives: the callback of the flight only plays
            // the burst. Ten hits fall 0.2 seconds apart.
            Land(target, GetUpgradeValue(ICE_MULTIPLE_HIT));
            yield return Wait.Seconds(0.2f);
        }
    }

    /// <summary>
    /// Flies to where the target stood at the start; at speed 10, a distance of 20 takes two
    /// seconds. The burst and the damage then go to the target itself, even if it has moved on.
    /// </summary>
    void SoldierCall(IRaidTarget target) =>
        effects.Fly(effects.Show(SkillArt.IceSoldier, Overhead.Flat(), target.Node.Position), target.Node.Position, 10, () =>
    {
        effects.Play(SkillArt.IceBlast, target.Node.Position);
        Land(target, GetUpgradeValue(ICE_SUMMON_TROOP));
    });

    void Crystal(IRaidTarget target)
    {
        var (ground, isBoss) = (target.Node.Position, target is RaidBoss);
        var (size, ring) = isBoss ? (1, SkillArt.GreatCrystal) : (0.45f, SkillArt.Crystal);
        // The point one unit along Z gives the model a direction to face, which its own position
        // could not. Scaled(0) overrides the size set by Show, so that the crystal can grow from
        // nothing.
        var crystal = effects.Show(ring, ground, ground + Vector3.UnitZ).Scaled(0);
        // Grows in 0.12 seconds, holds for 0.8 and shrinks in 0.3. Only then does the model go
        // back to the shared pool, so it must not be used after that.
        effects.EndAfter(crystal.ScaleThrough((size, 0.12f), (size, 0.8f), (0, 0.3f)), crystal);
        effects.Play(SkillArt.IceBlast, ground);
        Land(target, GetUpgradeValue(ICE_CRYSTAL_TRAP));
    }

    void Buff()
    {
        effects.Play(SkillArt.FrostBuff, Node.Position);
        manager.SetIceSpeedBuffMultiplier(GetUpgradeValue(ICE_BUFF));
    }
}
