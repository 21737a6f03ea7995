/*
 * Looks up worker managers by type, loads their evolve indexes and price multipliers, and sums
 * their upgrade levels. It also settles hires and merges: OnWorkerBuy and OnWorkerMerge play an
 * effect on the worker, take the price in the manager's currency, raise the matching level and
 * save it. Neither decides whether the hire or merge may happen.
 */
namespace Stonemile.Game.Workers;

/// <summary>Knows every worker kind's manager, and takes the payment for hires and merges.</summary>
public sealed class WorkersManager(Ring<Particles> buyParticles, Ring<Particles> mergeParticles) : Component
{
    [Peer] IReadOnlyList<WorkerManagerBase> managers = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] EventSender eventSender = null!;

    public IReadOnlyList<WorkerManagerBase> workerManagers => managers;

    /// <summary>
    /// Returns the first manager of the type, or null when none matches, so callers must allow for
    /// null.
    /// </summary>
    public WorkerManagerBase? GetWorkerManager(WorkerType workerType)
    {
        for (var i = 0; i < managers.Count; i++)
        {
            if (managers[i].workerType == workerType)
                return managers[i];
        }
        return null;
    }

    public void LoadWorkerEvolveIndexes()
    {
        foreach (var manager in managers.Where(manager => manager.workerIslandType == WorkerIslandType.Normal))
            manager.LoadEvolveIndex();
    }

    public void LoadWorkerPriceMultipliers()
    {
        var config = remoteValues.GetWorkerPriceMultiplierConfig();
        foreach (var manager in managers)
        {
            // Kinds without a remote multiplier keep the priceMultiplier they already have.
            if (manager.Kind.remotePriceMultiplier is { } multiplier)
                manager.priceMultiplier = multiplier(config);
        }
    }

    /// <summary>
    /// Counts 0 when the type has no manager or its manager has no save data, so the sum over all
    /// types needs no checks.
    /// </summary>
    public int GetTotalUpgradeCountByWorkerType(WorkerType workerType) =>
        GetWorkerManager(workerType)?.upgradeSaveData is { } levels ? levels.normalUpgrade1Level + levels.normalUpgrade2Level : 0;

    public int GetTotalOfAllWorkerUpgradeCount() => WorkerTypes.All.Sum(GetTotalUpgradeCountByWorkerType);

    public void SetAllWorkersSpeedBonusVisuals(bool isActive)
    {
        foreach (var worker in managers.SelectMany(manager => manager.workers))
            worker.SetSpeedBonusVisuals(isActive);
    }

    /// <summary>Pays for a hire, evolved or not, whose slot has been taken.</summary>
    internal void OnWorkerBuy(WorkerManagerBase manager, WorkerBase worker)
    {
        PlayOn(buyParticles.Next(), worker);
        // A null price charges 0. The price is read before the level below goes up, so one that
        // depends on the level is charged as it stood at the hire.
        economyManager.ModifyCurrencyValue(manager.Currency, -(manager.HirePrice ?? 0));
        manager.upgradeSaveData.buyWorkerLevel++;
        manager.upgradeSaveData.SaveAll(Saves);
        eventSender.SendWorkerBuy(manager.workerType, manager.evolveIndex > 0 ? "evolved" : "normal");
    }

    internal void OnWorkerMerge(WorkerManagerBase manager, WorkerBase worker)
    {
        PlayOn(mergeParticles.Next(), worker);
        economyManager.ModifyCurrencyValue(manager.Currency, -(manager.MergePrice ?? 0));
        workerData.AddMergeCountToWorker(manager.workerType);
        manager.upgradeSaveData.mergeWorkerLevel++;
        manager.upgradeSaveData.SaveAll(Saves);
    }

    static void PlayOn(Particles effect, WorkerBase worker) => worker.Node.Add(effect).Play();
}
