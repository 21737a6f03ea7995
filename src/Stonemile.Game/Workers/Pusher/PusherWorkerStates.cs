namespace Stonemile.Game.Workers;

sealed class PusherWorkerStateMachine(PusherWorker worker) : StateMachine(new PusherWorkerIdleState(worker));

abstract class PusherWorkerBaseState(PusherWorker worker) : UnitState<PusherWorker>(worker);

sealed class PusherWorkerIdleState(PusherWorker worker) : PusherWorkerBaseState(worker)
{
    const float FirstDelay = 0.45f;

    float timer;

    public override IState? Update()
    {
        Unit.isFirstDelaySet |= (timer += Delta) >= FirstDelay;
        return Unit.isFirstDelaySet ? new PusherWorkerRunState(Unit) : null;
    }
}

sealed class PusherWorkerRunState(PusherWorker worker) : PusherWorkerBaseState(worker)
{
    public override void Start()
    {
        Unit.anim.SetBool("run", true);
        Unit.SetTarget(Unit.rock.GetHitPosForPusherWorker());
    }

    public override IState? Update() => Unit.isReachedTarget ? new PusherWorkerHitState(Unit) : null;
}

sealed class PusherWorkerHitState(PusherWorker worker) : PusherWorkerBaseState(worker)
{
    float timeLeft;

    public override void Start()
    {
        timeLeft = Unit.PushTime;
        Unit.Face(Unit.rock.Node.Position);
        Unit.anim.SetBool("run", false);
        SetPushing(true);
    }

    public override IState? Update() => (timeLeft -= Delta) <= 0 ? new PusherWorkerPrepareForDrinking(Unit) : null;

    public override void Exit() => SetPushing(false);

    void SetPushing(bool isPushing)
    {
        Unit.isPushing = isPushing;
        Unit.anim.SetBool("push", isPushing);
        Unit.headWorkerManager.OnAnyWorkerStatueChanged();
    }
}

sealed class PusherWorkerPrepareForDrinking(PusherWorker worker) : PusherWorkerBaseState(worker)
{
    float drinkTime, timer;

    public override void Start()
    {
        drinkTime = Unit.DrinkTime;
        Unit.anim.SetBool("run", true);
        Unit.SetTarget(Unit.rock.GetPreparePosForPusherWorker());
    }

    public override IState? Update()
    {
        if (!Unit.isReachedTarget)
            return null;
        if (!Unit.water.ActiveSelf)
            StartDrinking();

        timer += Delta;
        Unit.waterInside.LocalScale = new(1, Geometry.Clamp01(1 - timer / drinkTime), 1);
        return timer >= drinkTime ? new PusherWorkerRunState(Unit) : null;
    }

    public override void Exit() => Unit.water.Hide();

    void StartDrinking()
    {
        Unit.anim.SetBool("run", false);
        Unit.anim.SetFloat("drinkSpeed", Unit.DrinkWaterAnimSpeed());
        Unit.anim.SetTrigger("drink");
        Unit.water.Show();
        Unit.Face(Unit.rock.GetHitPosForPusherWorker());
    }
}
