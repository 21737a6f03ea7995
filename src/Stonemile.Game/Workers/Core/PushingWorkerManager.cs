namespace Stonemile.Game.Workers;

/// <summary>A kind whose workers each move the rock steadily for a part of their round.</summary>
public abstract class PushingWorkerManager<TWorker>(WorkerKind kind, WorkerArea area, IReadOnlyList<TWorker> crew)
    : WorkerManagerBase(kind, area, crew), IPushesRock where TWorker : WorkerBase
{
    [Peer] RockMoveManager rockMoveManager = null!;

    protected abstract float PushBonus { get; }

    /// <summary>Whether the bonus multiplies the running sum after each worker, rather than each worker's share alone.</summary>
    protected abstract bool Compounds { get; }

    public override void OnWorkerStatueChanged() => rockMoveManager.UpdatePushRatioPerSecond();

    public float GetTotalActiveWorkerPushRatio()
    {
        var (sum, bonus) = (0f, PushBonus);
        for (var i = 0; i < crew.Count; i++)
        {
            if (crew[i].isActiveAndWorking && PushOf(crew[i]) is > 0 and var push)
                sum = Compounds ? (sum + push) * bonus : sum + push * bonus;
        }
        return sum;
    }

    /// <summary>Legs of the road a second; 0 while the worker is not at it.</summary>
    protected abstract float PushOf(TWorker worker);
}
