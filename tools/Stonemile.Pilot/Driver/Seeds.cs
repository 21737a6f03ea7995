namespace Stonemile.Pilot;

/// <summary>Words for writing a saved game to start from. Each area keeps its own in a file of this class.</summary>
public static partial class Seeds
{
    public static SaveStore With<T>(this SaveStore saves, string key, T value)
    {
        saves.Save(key, value);
        return saves;
    }

    public static SaveStore Balance(this SaveStore saves, CurrencyType type, int amount) =>
        saves.With(EconomyManager.SaveKeyOf(type), amount);

    public static SaveStore Meters(this SaveStore saves, float meters) => saves
        .With(RockMoveManager.TurnIndexSaveKey, meters < RoadContent.LegMeters ? 0 : 1)
        .With(RockMoveManager.CompleteRatioSaveKey, meters / RoadContent.LegMeters - (meters < RoadContent.LegMeters ? 0 : 1));

    public static SaveStore Quest(this SaveStore saves, int index) => saves.With(QuestManager.NormalQuestIndexSaveKey, index);

    /// <summary>An open area with a worker of each of the given levels.</summary>
    public static SaveStore Workers(this SaveStore saves, WorkerType type, params int[] levels) => saves
        .With(PanelOpener.UnlockSaveKeyOf(type), true)
        .With(WorkerData.SaveKeyOf(type), levels.Select(level => new WData { isActive = true, level = level }).ToList());

    public static SaveStore Energy(this SaveStore saves, int points, int secondsLeft) =>
        saves.With(EnergySystem.energyCountSaveKey, points).With(EnergySystem.energyTimeLeftSaveKey, secondsLeft);
}
