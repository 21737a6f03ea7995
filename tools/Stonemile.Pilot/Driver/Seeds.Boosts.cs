namespace Stonemile.Pilot;

public static partial class Seeds
{
    /// <summary>A boost that runs for so many seconds after the default time.</summary>
    public static SaveStore Boost(this SaveStore saves, RwBoostType type, int seconds) =>
        saves.With(new RwBoosTimeData(type).EndTimeSaveKey, RunOptions.DefaultTime.AddSeconds(seconds));
}
