namespace Stonemile.Pilot;

public static partial class Seeds
{
    public static SaveStore IslandLevel(this SaveStore saves, int level) => saves.With(IslandLevelManager.SaveKey, level);

    public static SaveStore PrestigeLevel(this SaveStore saves, PrestigeType type, int level) =>
        saves.With(PrestigeProperty.SaveKeyOf(type), new PrestigeSaveData(1, level));
}
