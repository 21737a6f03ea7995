/*
 * Moves a hero between standing, following the player and working. Each Update returns the next
 * state, or null to stay. The hero's CreateWorkState picks the work state, and both work states go
 * back to idle, which then chooses afresh between work, following and standing.
 */
namespace Stonemile.Game.World;

sealed class MinionStateMachine(MinionBase mb) : StateMachine(new MinionIdleState(mb));

sealed class MinionIdleState(MinionBase mb) : UnitState<MinionBase>(mb)
{
    public override void Start()
    {
        Unit.StopWalking();
        Unit.RotateTowardsPlayer();
    }

    public override IState? Update() =>
        Unit.IsPlayerWorking ? Unit.CreateWorkState() : Unit.ShouldFollow() && Unit.CanLeave ? new MinionFollowState(Unit) : null;
}

sealed class MinionFollowState(MinionBase mb) : UnitState<MinionBase>(mb)
{
    public override void Start() => Unit.StartWalking(toWork: false);

    public override IState? Update()
    {
        if (Unit.IsPlayerWorking)
            return Unit.CreateWorkState();
        if (!Unit.ShouldFollow())
            return new MinionIdleState(Unit);

        Unit.Follow();
        return null;
    }
}

/// <summary>Runs to his place beside the player and shoots from there, for as long as it stays his place.</summary>
sealed class ShooterPushState(ShooterMinion mb) : UnitState<ShooterMinion>(mb)
{
    const float InPlace = 0.35f;

    Routine? attacks;

    public override void Start() => Unit.StartWalking(toWork: true);

    public override IState? Update()
    {
        var isInPlace = Unit.IsAt(Unit.playerFollowPoint, InPlace);
        // Before the first shot a place that moves is only walked after; once shooting, being off
        // it ends the state, but not until CanLeave allows.
        if (!Unit.IsPlayerWorking || (attacks is not null && !isInPlace && Unit.CanLeave))
            return new MinionIdleState(Unit);

        if (attacks is null && isInPlace)
            attacks = Unit.StartAttacking();
        else if (attacks is null)
            Unit.WalkTo(Unit.playerFollowPoint);
        return null;
    }

    public override void Exit() => attacks?.Stop();
}

/// <summary>Runs to the rock, the iceberg or the boss, and lays hands on it.</summary>
sealed class PusherMinionWorkState(PusherMinion mb) : UnitState<PusherMinion>(mb)
{
    const float InPlace = 0.2f;

    /// <summary>
    /// Read once when the state is made, so a change from Push to Hit ends it and idle makes a new
    /// one for the new target.
    /// </summary>
    readonly PlayerState activity = mb.PlayerActivity;
    /// <summary>
    /// Once true it stays true, so StartWork runs once and he stops walking after the place.
    /// </summary>
    bool isWorking;

    public override void Start() => Unit.StartWalking(toWork: true);

    public override IState? Update()
    {
        if (Unit.PlayerActivity != activity)
            return new MinionIdleState(Unit);

        if (isWorking)
        {
            Unit.FaceTarget();
            return null;
        }

        var hitPos = Unit.GetHitPos();
        isWorking = Unit.IsAt(hitPos, InPlace);
        if (isWorking)
            Unit.StartWork();
        else
            Unit.WalkTo(hitPos);
        return null;
    }

    /// <summary>
    /// A push makes him a child of the rock's node; without this he would stay attached to it.
    /// </summary>
    public override void Exit() => Unit.StopWork();
}
