namespace Stonemile.Game.Workers;

public sealed class PusherWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<PusherWorker> pushers)
    : PushingWorkerManager<PusherWorker>(kind, area, pushers)
{
    const float LevelZeroPush = 2.5e-6f, EvolvedPush = 6.25e-6f;

    protected override float PushBonus => bonuses.Factor(Bonus.PusherPush);

    protected override float PushOf(PusherWorker worker) => worker.isPushing ? worker.Strength(LevelZeroPush, EvolvedPush) : 0;
}
