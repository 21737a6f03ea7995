namespace Stonemile.Game.Raid;

sealed class SoldierIdle(RaidWorkerBase soldier) : UnitState<RaidWorkerBase>(soldier)
{
    const float RestSeconds = 0.5f;

    float timer;

    public override void Start() => Unit.UpdateSkillsBeforeFight();

    public override IState? Update() => (timer += Delta) >= RestSeconds ? new SoldierMove(Unit) : null;
}

sealed class SoldierMove(RaidWorkerBase soldier) : UnitState<RaidWorkerBase>(soldier)
{
    bool isReachedTarget;

    public override void Start()
    {
        Unit.animator.SetBool("run", true);
        Unit.MoveToStandPoint().Then(() => isReachedTarget = true);
    }

    public override IState? Update() => isReachedTarget ? Unit.ChooseAction() : null;

    public override void Exit() => Unit.animator.SetBool("run", false);
}

/// <summary>Plays one clip, whose events do the rest. A clip that never reports its end is given up after six seconds.</summary>
class SoldierAction(RaidWorkerBase soldier, string trigger) : UnitState<RaidWorkerBase>(soldier)
{
    const float GiveUpSeconds = 6;

    float isHitAnimEndFixTimer;

    public override void Start()
    {
        Unit.isHitAnimEnd = false;
        Unit.RotateToPos(Unit.Target.Node.Position);
        Unit.animator.SetTrigger(trigger);
    }

    public override IState? Update() => Unit.isHitAnimEnd || (isHitAnimEndFixTimer += Delta) > GiveUpSeconds ? AfterClip() : null;

    protected virtual IState? AfterClip() => new SoldierIdle(Unit);
}
