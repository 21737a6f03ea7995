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
    Vector3 from, to;
    float seconds, walked;

    public override void Start()
    {
        Unit.animator.SetBool("run", true);
        from = Unit.Node.Position;
        (to, seconds) = Unit.ChooseStandPoint();
    }

    // He acts in the step after his last stride, not while he still moves in it.
    public override IState? Update()
    {
        if (walked >= seconds)
            return Unit.ChooseAction();

        walked = MathF.Min(walked + Delta, seconds);
        Unit.Node.Position = Unit.StepAside(Vector3.Lerp(from, to, walked / seconds));
        return null;
    }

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
