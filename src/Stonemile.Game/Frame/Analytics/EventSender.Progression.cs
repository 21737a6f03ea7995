namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendNormalQuestCompleted(int questIndex) => SendInteger("normal_quest_completed", "quest_index", questIndex);

    public void SendWorkerAreaUnlock(WorkerType workerType) =>
        Send("worker_area_unlock", ("worker_name", workerType), ("total_prestige_count", prestigeManager.totalPrestigeCount));
}
