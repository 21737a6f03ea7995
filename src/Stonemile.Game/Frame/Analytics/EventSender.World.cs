/*
 * Reports the player's way through the world: distance, teleports, islands, curses, heroes and
 * icebergs. Events for islands and curses go through SendWithPlayTime, which adds the minutes
 * played; the others go straight to Send.
 */
namespace Stonemile.Game.Frame;

/// <summary>Spelt as the event carries it.</summary>
public enum IslandUnlockType { ice_island, fire_island, raid_island }

public sealed partial class EventSender
{
    /// <summary>
    /// Sends on every call, so the caller decides when ten meters have passed. The five balances
    /// share one text, such as "120 Gold, 3 Prestige, 40 Wood, 8 Fish, 15 Rock", and the meters are
    /// not cut to an integer as they are in SendBasic.
    /// </summary>
    public void SendTenMeterPassed()
    {
        var count = economyManager.GetCurrencyCount;
        var balances = $"{count(CurrencyType.Gold)} Gold, {count(CurrencyType.PrestigePoint)} Prestige, {count(CurrencyType.Wood)} Wood, "
            + $"{count(CurrencyType.Fish)} Fish, {count(CurrencyType.Rock)} Rock";
        Send("ten_meter_passed",
            ("current_currency", balances), ("total_prestige_count", prestigeManager.totalPrestigeCount),
                ("total_meters_passed", rockMoveManager.GetTotalCompletedMeters()));
    }

    public void SendTeleportUse(string source) => Send("teleport_use", ("source", source));

    /// <summary>
    /// The enum member's name is the value sent, for example "ice_island".
    /// </summary>
    public void SendIslandUnlocked(IslandUnlockType islandType) => SendWithPlayTime("island_unlocked", "island_type", islandType);

    public void SendCurseShown(string eventString) => SendWithPlayTime("curse_shown", "curse_type", eventString);

    public void SendCurseRemoved(string eventString) => SendWithPlayTime("curse_removed", "curse_type", eventString);

    public void SendHeroUnlock(MinionType hero) => Send("hero_unlock", ("hero_name", hero));

    public void SendHeroLevelUp(MinionType hero, int level) => Send("hero_level_up", ("hero_name", hero), ("level", level));

    public void SendIcebergCompleted(int icebergIndex) => Send("iceberg_completed", ("iceberg_index", icebergIndex));

    public void SendIcebergLayerRewardCollected(int icebergIndex, int layerIndex) =>
        Send("iceberg_layer_reward_collected", ("iceberg_index", icebergIndex), ("layer_index", layerIndex));

    void SendWithPlayTime(string name, string key, object value) =>
        Send(name, (key, value), ("total_play_time_minutes", Scene.Find<RealTimeManager>().totalPlayTimeMinutes));
}
