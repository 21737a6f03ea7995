/*
 * Reports the raid: hiring and training its workers, boss fights and the double-experience
 * visitor. The methods only pass on what the caller gives them, and Send adds the island level.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendRaidWorkerHire(RaidWorkerType raidWorkerType) => Send("raid_worker_hire", ("raid_worker_type", raidWorkerType));

    public void SendRaidWorkerUpgrade(RaidWorkerType raidWorkerType, int upgradeIndex, int upgradeLevel) =>
        Send("raid_worker_upgrade", ("raid_worker_type", raidWorkerType), ("upgrade_index", upgradeIndex), ("upgrade_level", upgradeLevel));

    public void SendRaidWorkerLevelUp(RaidWorkerType raidWorkerType, int level) =>
        Send("raid_worker_level_up", ("raid_worker_type", raidWorkerType), ("level", level));

    public void SendRaidWorkerExpAdd(string source, RaidWorkerType raidWorkerType) =>
        Send("raid_worker_exp_add", ("source", source), ("raid_worker_type", raidWorkerType));

    public void SendRaidWorkerOfflineExpCollected(int offlineMinutes) =>
        Send("raid_worker_offline_exp_collected", ("offline_minutes", offlineMinutes));

    /// <summary>
    /// Health is turned into text with two decimals here, so 37.456 becomes 37.46, and Send passes
    /// it on as it is instead of applying its own float format.
    /// </summary>
    public void SendRaidBossFight(RaidBossType bossName, string action, int totalFightCount, float healthPercentage) =>
        Send("raid_boss_fight",
        ("boss_name", bossName), ("action", action), ("total_fight_count", totalFightCount),
            ("health_percentage", healthPercentage.ToString("F2")));

    public void SendRaidDoubleExpNPC(string action) => Send("raid_double_exp_npc", ("action", action));
}
