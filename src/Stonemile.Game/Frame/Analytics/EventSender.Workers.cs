/*
 * Reports buying, merging, upgrading and evolving workers, and what collectors do. Worker kinds
 * are sent by their enum names.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendWorkerBuy(WorkerType workerType, string buyType) =>
        Send("worker_buy", ("worker_name", workerType), ("buy_type", buyType));

    public void SendMergeWorker(WorkerType workerType) => Send("merge_worker", ("worker_name", workerType));

    public void SendWorkerUpgrade(WorkerType workerType, int upgradeIndex, int upgradeLevel) =>
        Send("worker_upgrade", ("worker_name", workerType), ("upgrade_index", upgradeIndex), ("upgrade_level", upgradeLevel));

    /// <summary>
    /// Island workers have their own enum and their own key, so they do not mix with the kinds sent
    /// under "worker_name".
    /// </summary>
    public void SendIslandWorkerBuy(IslandWorkerType type) => Send("island_worker_buy", ("island_worker_type", type));

    public void SendCollector(string collectorType, string action) =>
        Send("collector", ("collector_type", collectorType), ("action", action));

    public void SendWorkerEvolve(WorkerType workerType) => Send("worker_evolve", ("worker_name", workerType));
}
