namespace Stonemile.Game.Workers;

public sealed class PusherWorkerManager(WorkerKind kind, WorkerArea area, IReadOnlyList<PusherWorker> pushers) : WorkerManagerBase(kind, area, pushers), IPushesRock
{
    const float LevelZeroPush = 2.5e-6f, EvolvedPush = 6.25e-6f;

    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] ShopUpgradesManager shopUpgradesManager = null!;
    [Peer] RuneStats runeStats = null!;

    /// <summary>Percentage points, written by the gear.</summary>
    public float gearPushWorkerPower;

    public void OnAnyWorkerStatueChanged() => rockMoveManager.UpdatePushRatioPerSecond();

    /// <summary>The bonus multiplies the running sum after each pusher, so it compounds.</summary>
    public float GetTotalActiveWorkerPushRatio()
    {
        var bonus = (shopUpgradesManager.GetCurrentUpgradeValueByType(ShopUpgradeType.PusherPower) + (gearPushWorkerPower + 100)
            + runeStats.GetRuneStat(RuneBonusType.PusherWorkerPower)) / 100;
        var sum = 0f;
        for (var i = 0; i < pushers.Count; i++)
        {
            if (pushers[i] is { isActiveAndWorking: true, isPushing: true } pusher)
                sum = (sum + (pusher.workerEvolveIndex > 0 ? EvolvedPush : (1 << pusher.workerLevel) * LevelZeroPush)) * bonus;
        }
        return sum;
    }
}
