namespace Stonemile.Game.Workers;

public sealed class PusherWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<PusherWorker> pushers)
    : PushingWorkerManager<PusherWorker>(kind, area, pushers)
{
    /// <summary>Percentage points, written by the gear.</summary>
    public float gearPushWorkerPower;

    protected override float PushBonus => Bonus(ShopUpgradeType.PusherPower, RuneBonusType.PusherWorkerPower, gearPushWorkerPower);

    protected override float PushOf(PusherWorker worker) => worker.isPushing ? worker.Strength(Kind.power) : 0;
}
