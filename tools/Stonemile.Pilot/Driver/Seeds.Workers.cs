namespace Stonemile.Pilot;

public static partial class Seeds
{
    /// <summary>A paid station with so many workers.</summary>
    public static SaveStore Station(this SaveStore saves, IslandWorkerType type, int workers) =>
        saves.With(IslandWorkerPanelOpener.UnlockSaveKeyOf(type), true).With(IslandWorkerManager.BuySaveKeyOf(type), workers);

    /// <summary>The kind's pad no longer waits for its iceberg.</summary>
    public static SaveStore Revealed(this SaveStore saves, WorkerType type) =>
        saves.With(PanelOpener.IcebergConditionKeyOf(type), true);

    public static SaveStore Evolved(this SaveStore saves, WorkerType type) => saves.With($"{type}EvolveIndex_SaveKey", 1);
}
