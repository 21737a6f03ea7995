namespace Stonemile.Pilot;

public static partial class Seeds
{
    public static SaveStore OpenBridge(this SaveStore saves) => saves.With(Bridge.FirstUnlockSaveKey, true);

    /// <summary>An iceberg that has taken some damage, with none of its chests opened.</summary>
    public static SaveStore Iceberg(this SaveStore saves, int index, float damage = 0) =>
        saves.With(RockDestroyManager.IcebergIndexSaveKey, index).With(RockDestroyManager.TotalDamageSaveKey, damage);
}
