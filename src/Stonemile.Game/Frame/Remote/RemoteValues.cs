/*
 * Holds the single-number and on/off settings, and creates the one RemoteValues instance that a
 * scene keeps. InitializeSingleton wraps the scene's RemoteConfig in a RemoteConfigUtility and
 * constructs the object, whose field initializers then read each value at once. The RemoteConfig
 * must therefore be in the scene, with its values in place, before that call; later changes to it
 * are not seen here. The choice of read method sets the rule a value must meet, and a value that
 * fails it gives way to the default written beside it.
 */
namespace Stonemile.Game.Frame;

/// <summary>The remote tuning, each value with its built-in default. It is read once in a run of the app and never changes.</summary>
public sealed partial class RemoteValues(RemoteConfigUtility remote)
{
    /// <summary>
    /// Where nameof supplies the key, the field's name is the remote key, so renaming the field
    /// also changes which value is read.
    /// </summary>
    public readonly int inter_first_display_delay_first_session = remote.GetRemoteIntValue(nameof(inter_first_display_delay_first_session),
        1800);
    public readonly int inter_first_display_delay_each_session = remote.GetRemoteIntValue(nameof(inter_first_display_delay_each_session),
        900);
    /// <summary>
    /// The plain integer read checks only the size of the number, so zero and negative values reach
    /// the game as sent.
    /// </summary>
    public readonly int inter_display_interval = remote.GetRemoteIntValue(nameof(inter_display_interval), 300);
    public readonly int inter_delay_after_rw_watch = remote.GetRemoteIntValue(nameof(inter_delay_after_rw_watch), 240);
    public readonly int rate_us_delay = remote.GetRemoteIntValue(nameof(rate_us_delay), 300);
    public readonly int boost_rw_seconds_add = remote.GetRemoteIntValue(nameof(boost_rw_seconds_add), 300);
    public readonly int boost_rw_daily_limit = remote.GetRemoteIntValue(nameof(boost_rw_daily_limit), 0);
    public readonly int prestige_skip_rw_daily_limit = remote.GetRemoteIntValue(nameof(prestige_skip_rw_daily_limit), 8);
    /// <summary>
    /// From here to hackPanel the remote key is spelled differently from the field, so it is a
    /// literal; renaming these fields leaves the key alone.
    /// </summary>
    public readonly int prestigeTimeWallMinutes = remote.GetRemoteIntValue("PrestigeTimeWallMinutes", 480);
    public readonly int workerEnergyPlaytimeMinutes = remote.GetRemoteIntValue("WorkerEnergyPlaytimeMinutes", 20);
    public readonly int workerEnergyFillMinutes = remote.GetRemoteIntValue("WorkerEnergyFillMinutes", 240);
    public readonly int workerEnergyStartPoints = remote.GetRemoteIntValue("WorkerEnergyStartPoints", 4);
    public readonly int maxWorkerEnergyCap = remote.GetRemoteIntValue("MaxWorkerEnergyCap", 2);
    public readonly int hackPanel = remote.GetRemoteIntValue("HackPanel", 0);
    /// <summary>
    /// The type of the default picks the overload: 8.0f reads a float, while the 80 below reads an
    /// integer. A sent -1 or NaN gives 8, and 0 is kept.
    /// </summary>
    public readonly float gold_offer_multiplier = remote.GetRemoteAmount(nameof(gold_offer_multiplier), 8.0f);
    public readonly int black_market_upgrade_cost_multiplier = remote.GetRemoteAmount(nameof(black_market_upgrade_cost_multiplier), 80);
    public readonly int fire_island_gear_power_need = remote.GetRemoteIntValue(nameof(fire_island_gear_power_need), 800);
    public readonly float prestige_points_offer_multiplier = remote.GetRemoteAmount(nameof(prestige_points_offer_multiplier), 0.06f);
    /// <summary>
    /// On/off values have no range to check, so they come straight from the remote configuration
    /// with this default.
    /// </summary>
    public readonly bool settings_button_enabled = remote.GetRemoteBoolValue(nameof(settings_button_enabled), true);
    public readonly int ice_and_fire_collector_hire_duration = remote.GetRemoteIntValue(nameof(ice_and_fire_collector_hire_duration), 300);
    public readonly int rw_need_to_earn_energy = remote.GetRemoteIntValue(nameof(rw_need_to_earn_energy), 1);
    /// <summary>
    /// A price of 0 is accepted and makes the hero free, while -1 is logged and the price stays
    /// 12000.
    /// </summary>
    public readonly int ice_hero_unlock_price = remote.GetRemoteAmount(nameof(ice_hero_unlock_price), 12000);
    public readonly int fire_hero_unlock_price = remote.GetRemoteAmount(nameof(fire_hero_unlock_price), 7500);
    /// <summary>Hours; a period that ends within the hour or lasts past a year is no period.</summary>
    public readonly int bounty_reset_time = remote.GetRemoteIntValue(nameof(bounty_reset_time), 24, least: 1, most: 366 * 24);
    public readonly int atlas_quest_gear_need = remote.GetRemoteIntValue(nameof(atlas_quest_gear_need), 2500);
    public readonly int skipit_type = remote.GetRemoteIntValue(nameof(skipit_type), 0);
    public readonly bool shop_gear_always_open = remote.GetRemoteBoolValue(nameof(shop_gear_always_open), true);
    /// <summary>
    /// An amount that is handed out, so it is read with the check against negative values, unlike
    /// the plain counts around it.
    /// </summary>
    public readonly int rune_pack_rune_core = remote.GetRemoteAmount(nameof(rune_pack_rune_core), 30);
    public readonly int offline_income_types = remote.GetRemoteIntValue(nameof(offline_income_types), 1);
    public readonly int skipit_activation_island_level = remote.GetRemoteIntValue(nameof(skipit_activation_island_level), 0);
    public readonly int ice_rock_health = remote.GetRemoteIntValue(nameof(ice_rock_health), 12);
    public readonly bool worker_unlock_meter_condition = remote.GetRemoteBoolValue(nameof(worker_unlock_meter_condition), false);
    public readonly int quest_type = remote.GetRemoteIntValue(nameof(quest_type), 0);

    /// <summary>Reads the values and keeps them across scenes, unless that has been done.</summary>
    public static void InitializeSingleton(Scene kept)
    {
        // Makes repeated calls harmless: the first instance stays, and with it the values and
        // record objects that other code may already hold. Without the test, a second call would
        // read the configuration anew and provide a second instance, whose values could differ
        // from the first.
        if (!kept.FindAll<RemoteValues>().Any())
            kept.Provide(new RemoteValues(new(kept.Find<RemoteConfig>(), kept.Engine.Log)));
    }
}
