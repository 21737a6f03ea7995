namespace Stonemile.Pilot;

public static partial class Seeds
{
    public static SaveStore IslandLevel(this SaveStore saves, int level) => saves.With(IslandLevelManager.SaveKey, level);

    public static SaveStore MainQuest(this SaveStore saves, int index) => saves.With(QuestManager.MainQuestIndexSaveKey, index);

    /// <summary>So many prestiges, the last of them some hours before the default time: by default, longer ago than the wall.</summary>
    public static SaveStore Prestiges(this SaveStore saves, int count, double hoursAgo = 24) => saves
        .With(PrestigeManager.TotalCountSaveKey, count)
        .With(PrestigeTimeManager.lastPrestigeTimeSaveKey, RunOptions.DefaultTime.AddHours(-hoursAgo));

    public static SaveStore PrestigeLevel(this SaveStore saves, PrestigeType type, int level) =>
        saves.With(PrestigeProperty.SaveKeyOf(type), new PrestigeSaveData(1, level));

    public static SaveStore Away(this SaveStore saves, TimeSpan time) =>
        saves.With(TimeDeltaManager.lastQuitTimeSaveKey, RunOptions.DefaultTime - time);

    /// <summary>Keeps one guide to come, in spite of <see cref="GuidesSeen"/>.</summary>
    public static SaveStore Unseen<TGuide>(this SaveStore saves) where TGuide : OnboardingBase, new() =>
        saves.With(new TGuide().SaveKey, false);

    /// <summary>Keeps every guide and reveal to come, as in a real game, in spite of <see cref="GuidesSeen"/>.</summary>
    public static SaveStore GuidesUnseen(this SaveStore saves) => ProgressionSetup.CreateGuides().Select(guide => guide.SaveKey)
        .Concat(MeterUnlockContent.All.Select(unlock => unlock.unlockSaveKey)).Append(PrestigeManager.AreaCameraSaveKey)
        .Aggregate(saves, (store, key) => store.With(key, false));

    /// <summary>
    /// Marks guides and reveals as seen, unless the save says otherwise. Every seeded save gets this last. Where having seen one
    /// opens something (boosts, crowns, the bridge, the teleporter, Orion, a pad), it is marked only if the save is far enough.
    /// </summary>
    public static SaveStore GuidesSeen(this SaveStore saves)
    {
        var legs = saves.Load(RockMoveManager.TurnIndexSaveKey, 0) + saves.Load(RockMoveManager.CompleteRatioSaveKey, 0.0);
        var meters = (float)(legs * RoadContent.LegMeters);
        var guides = ProgressionSetup.CreateGuides().Where(guide => guide switch
        {
            AfterPrestigeOnboarding => saves.Has(PrestigeManager.TotalCountSaveKey) || meters >= PrestigeContent.LeastMeters,
            RaidIslandEnterOnboarding or CrownOnboarding => saves.Load(QuestManager.MainQuestIndexSaveKey, 0) >= QuestContent.KeysPerSet,
            _ => true,
        });
        var reveals = MeterUnlockContent.All.Where(unlock => unlock.meterNeed <= meters).Select(unlock => unlock.unlockSaveKey);
        var pads = WorkerContent.All
            .Where(kind => kind.icebergIndexNeed > 0 && kind.icebergIndexNeed <= saves.Load(RockDestroyManager.IcebergIndexSaveKey, 0))
            .Select(kind => PanelOpener.IcebergConditionKeyOf(kind.workerType));
        return guides.Select(guide => guide.SaveKey).Concat(reveals).Concat(pads).Append(PrestigeManager.AreaCameraSaveKey)
            .Aggregate(saves, (store, key) => store.Has(key) ? store : store.With(key, true));
    }
}
