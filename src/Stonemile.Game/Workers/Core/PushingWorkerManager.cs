namespace Stonemile.Game.Workers;

/// <summary>A kind whose workers each move the rock steadily for a part of their round.</summary>
public abstract class PushingWorkerManager<TWorker>(WorkerKind kind, WorkerArea area, IReadOnlyList<TWorker> crew)
    : WorkerManagerBase(kind, area, crew), IPushesRock where TWorker : WorkerBase
{
    [Peer] RockMoveManager rockMoveManager = null!;

    /// <summary>Multiplies each worker's share once. Were it to multiply the running sum, six workers with a +300 % bonus would
    /// push a thousand times harder than they do without it.</summary>
    protected abstract float PushBonus { get; }

    public override void OnWorkerStatueChanged() => rockMoveManager.UpdatePushRatioPerSecond();

    public float GetTotalActiveWorkerPushRatio()
    {
        var (sum, bonus) = (0f, PushBonus);
        for (var i = 0; i < crew.Count; i++)
        {
            if (crew[i].isActiveAndWorking && PushOf(crew[i]) is > 0 and var push)
                sum += push * bonus;
        }
        return sum;
    }

    /// <summary>Legs of the road a second; 0 while the worker is not at it.</summary>
    protected abstract float PushOf(TWorker worker);
}
