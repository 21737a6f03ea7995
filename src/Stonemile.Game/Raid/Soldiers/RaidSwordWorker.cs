using static Stonemile.Game.Raid.RaidSkillType;
using static Stonemile.Game.Raid.RaidUpgID;

namespace Stonemile.Game.Raid;

public sealed class RaidSwordWorker : RaidWorkerBase
{
    const int BladeRarity = 1;

    readonly Node sword, fireSwordEffect, swordTrail;
    int totalHitCount;

    public RaidSwordWorker(Figure figure, RaidTrainArea area)
        : base(figure, area, new(Skill1, SWORD_SWORD_SPIN, "spin", cooldown: 16), new(Skill2, SWORD_SWORD_CALL, "swordCall", cooldown: 10))
    {
        sword = figure.Hold(GearArt.Swords[BladeRarity]);
        fireSwordEffect = sword.Add(Effects.Flames(0.7f).At(0, 0, 0.7f).Hidden());
        swordTrail = sword.Add(SkillArt.SwordTrail().At(GearArt.SwordTip(BladeRarity)).Hidden());
    }

    float BladeBonus => GetUpgradeValue(SWORD_FLAME_BLADE) + GetUpgradeValue(SWORD_HEAVY_BLADE);

    public override void StartStateMachine()
    {
        totalHitCount = 0;
        base.StartStateMachine();
    }

    /// <summary>At every rest, which also puts the blade's trail away.</summary>
    internal override void UpdateSkillsBeforeFight()
    {
        base.UpdateSkillsBeforeFight();
        SetSwordTrailActive(false);
        fireSwordEffect.SetActive(GetUpgradeValue(SWORD_FLAME_BLADE) > 0);
        sword.Scaled(GetUpgradeValue(SWORD_HEAVY_BLADE) > 0 ? 1.8f : 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        animator.On(SoldierArt.AttackEvent, () => Hit(isBig: false));
        animator.On("OnSwordBigHitApplied", () => Hit(isBig: true));
        animator.On("OnSwordCall", () => Run(CallSword()));
    }

    public bool IsSwordTrailActive => swordTrail.ActiveSelf;

    public void SetSwordTrailActive(bool isActive) => swordTrail.SetActive(isActive);

    protected override string BeginPlainAttack()
    {
        SetSwordTrailActive(true);
        return IsLevelRequired(SWORD_BIG_HIT) && ++totalHitCount % 3 == 0 ? "bigHit" : "hit";
    }

    protected override IState BeginSkill(SkillCooldownProperty skill) =>
        skill.skillType == Skill1 ? new SwordSpin(this) : base.BeginSkill(skill);

    // A big hit can be critical, but is never shown as such.
    void Hit(bool isBig)
    {
        var damage = GetUpgradeValue(SWORD_DAMAGE) * (BladeBonus + (isBig ? GetUpgradeValue(SWORD_BIG_HIT) : 0) + 100) / 100;
        var isCritical = Roll(SWORD_CRIT_CHANCE);
        effects.Play(isBig ? SkillArt.PowerHit : SkillArt.Spark, Muzzle);
        Land(Target, isCritical ? Critical(damage, SWORD_CRIT_DAMAGE) : damage, isCritical && !isBig);
    }

    /// <summary>How far to the caller's side of the god the called sword comes down: past his head and crown, which rise between
    /// his shoulders, so that the blade hanging over him stands clear of them and does not read as a spike of his crown.</summary>
    const float BesideTheGod = 5;

    IEnumerable<Wait> CallSword()
    {
        var ground = Target.Node.Position;
        var overTheGod = Target is RaidBoss;
        if (overTheGod)
            ground += new Vector3(Node.Position.X < ground.X ? -BesideTheGod : BesideTheGod, 0, 0);
        // Over a dummy the blade hung high above the training ground, drawn up the picture among the squad behind, the archers': it
        // shows only as it comes down, at the same moment as over the god.
        if (!overTheGod)
            yield return Wait.Seconds(1);
        var callSwordObject = effects.Show(SkillArt.GiantSword, ground.WithY(11), ground);
        if (overTheGod)
            yield return Wait.Seconds(1);

        effects.EndAfter(Tweens.Sequence().Append(callSwordObject.MoveTo(ground, 0.5f, Ease.InQuad)).Pause(0.3f), callSwordObject);
        yield return Wait.Seconds(0.5f);

        effects.Play(SkillArt.Slam, ground);
        if (isStateMachineActive)
            Land(Target, GetUpgradeValue(SWORD_SWORD_CALL));
    }

    /// <summary>Twelve turns, with a hit every quarter of a second. Stopping the soldier kills the turn, and so its hits.</summary>
    void SpinSword()
    {
        var sinceHit = 0f;
        Node.TurnBy(new(0, -4320, 0), 3, Ease.InOutSine).Delayed(0.4f).EachStep(() =>
        {
            if ((sinceHit += Time.Delta) < 0.25f)
                return;

            sinceHit = 0;
            effects.Play(SkillArt.Spark, Muzzle);
            Land(Target, GetUpgradeValue(SWORD_SWORD_SPIN));
        });
    }

    sealed class SwordSpin(RaidSwordWorker soldier) : UnitState<RaidSwordWorker>(soldier)
    {
        float timer;

        public override void Start()
        {
            Unit.animator.SetBool("spin", true);
            Unit.RotateToPos(Unit.Target.Node.Position);
            Unit.SpinSword();
            // Twelve turns in three seconds turn the blade further between two frames than a streak can follow: behind it the
            // streak is drawn as straight strokes round him, an outline hung in the air.
            Unit.SetSwordTrailActive(false);
        }

        public override IState? Update() => (timer += Delta) >= 3.45f ? new SoldierIdle(Unit) : null;

        public override void Exit() => Unit.animator.SetBool("spin", false);
    }
}
