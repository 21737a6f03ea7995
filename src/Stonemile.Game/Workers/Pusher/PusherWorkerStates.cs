/*
 * Alternates a pusher between pushing and drinking. The hit state lasts PushTime, then gives way
 * to the drinking state, which walks to a free spot, drinks for DrinkTime and hands over to
 * WorkerRunState.
 */
namespace Stonemile.Game.Workers;

sealed class PusherWorkerHitState(PusherWorker worker) : UnitState<PusherWorker>(worker)
{
    float timeLeft;

    public override void Start()
    {
        timeLeft = Unit.PushTime;
        Unit.Face(Unit.rock.Node.Position);
        SetPushing(true);
    }

    public override IState? Update() => (timeLeft -= Delta) <= 0 ? new PusherWorkerPrepareForDrinking(Unit) : null;

    public override void Exit() => SetPushing(false);

    void SetPushing(bool isPushing)
    {
        Unit.isPushing = isPushing;
        Unit.anim.SetBool("push", isPushing);
        // Called after the flag is set, since the manager's PushOf reads it.
        Unit.pusherWorkerManager.OnWorkerStatueChanged();
    }
}

sealed class PusherWorkerPrepareForDrinking(PusherWorker worker) : UnitState<PusherWorker>(worker)
{
    float drinkTime, timer;

    public override void Start()
    {
        drinkTime = Unit.DrinkTime;
        Unit.anim.SetBool("run", true);
        Unit.SetTarget(Unit.PickFreeSpot(Unit.rock.DrinkPosesForPusherWorker(Unit.places, Unit.Node.Position, Unit.Spread)));
    }

    public override IState? Update()
    {
        if (!Unit.isReachedTarget)
            return null;
        // The bottle's visibility marks that drinking has begun, so this runs once per visit;
        // unless Exit hid it, the next drink would skip its clip and turn.
        if (!Unit.water.ActiveSelf)
            StartDrinking();

        timer += Delta;
        // With a drinkTime of 4, a timer of 1 leaves the water at 0.75 of its height.
        Unit.waterInside.LocalScale = new(1, Geometry.Clamp01(1 - timer / drinkTime), 1);
        return timer >= drinkTime ? new WorkerRunState(Unit) : null;
    }

    public override void Exit() => Unit.water.Hide();

    void StartDrinking()
    {
        Unit.anim.SetBool("run", false);
        Unit.anim.SetFloat("drinkSpeed", Unit.DrinkWaterAnimSpeed());
        Unit.anim.SetTrigger("drink");
        Unit.water.Show();
        Unit.Face(Unit.Node.Position + Unit.DrinkingWay(Unit.rock.GetHitPosForPusherWorker()));
    }
}
