namespace Stonemile.Game.Raid;

/// <summary>A soldier who may cast a skill again at once, and again, whatever its cooldown.</summary>
public abstract class RaidWizardWorker(Figure figure, RaidTrainArea area, params SkillCooldownProperty[] skills) : RaidWorkerBase(figure,
    area, skills)
{
    protected abstract int DoubleCastIndex { get; }

    /// <summary>False when only the first re-cast of a chain waits.</summary>
    protected abstract bool PausesBeforeEveryRecast { get; }

    protected Vector3 Overhead => Node.ToWorld(new(0, 2, 1.2f));

    protected override IState BeginSkill(SkillCooldownProperty skill) => new Cast(this, skill, timer: 0);

    /// <summary>Grows a missile over the wizard's head and then throws it.</summary>
    protected void Conjure(Missile missile, float size, float seconds, float speed, Burst impact, Action<IRaidTarget> landed)
    {
        var target = Target;
        var model = effects.Show(missile, Overhead, target.shootHitPoint).Scaled(0);
        model.ScaleTo(missile.Size * size, seconds).Then(() => Launch(model, target, speed, impact, landed));
    }

    sealed class Cast(RaidWizardWorker wizard, SkillCooldownProperty skill, float timer) : SoldierAction(wizard, skill.Trigger!)
    {
        const float PauseSeconds = 0.3f;

        readonly bool canDoubleCast = wizard.Roll(wizard.DoubleCastIndex);

        protected override IState? AfterClip()
        {
            if (!canDoubleCast)
                return base.AfterClip();
            if ((timer += Delta) < PauseSeconds)
                return null;

            skill.ResetCooldown();
            return new Cast(wizard, skill, wizard.PausesBeforeEveryRecast ? 0 : timer);
        }
    }
}
