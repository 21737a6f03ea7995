/*
 * Counts a pusher's strength only while isPushing is set, which the hit state does on entry and
 * undoes on exit.
 */
namespace Stonemile.Game.Workers;

public sealed class PusherWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<PusherWorker> pushers)
    : PushingWorkerManager<PusherWorker>(kind, area, pushers)
{
    protected override float PushBonus => bonuses.Factor(Bonus.PusherPush);

    protected override float PushOf(PusherWorker worker) => worker.isPushing ? worker.Strength(Kind.power) : 0;
}
