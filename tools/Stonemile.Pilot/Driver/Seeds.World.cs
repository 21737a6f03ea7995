namespace Stonemile.Pilot;

public static partial class Seeds
{
    public static SaveStore OpenBridge(this SaveStore saves) => saves.With(Bridge.FirstUnlockSaveKey, true);

    /// <summary>An iceberg that has taken some damage, with none of its chests opened.</summary>
    public static SaveStore Iceberg(this SaveStore saves, int index, float damage = 0) =>
        saves.With(RockDestroyManager.IcebergIndexSaveKey, index).With(RockDestroyManager.TotalDamageSaveKey, damage);

    /// <summary>The player has hit an iceberg before: its hint of where to hit from is gone.</summary>
    public static SaveStore HitIcebergs(this SaveStore saves) => saves.With(RockDestroyManager.HitFromHereSaveKey, true);

    /// <summary>A free hero at a level, counted from 0. His cage, if it has a pad, is gone.</summary>
    public static SaveStore Hero(this SaveStore saves, MinionType hero, int level = 0)
    {
        var roster = saves.Load(MinionsManager.heroUnlockSaveKey, MinionsManager.UnlockList([]));
        roster[(int)hero].isUnlocked = true;
        var (keys, counter) = (new HeroUpgradeLevelProperty(hero), level * MinionsManager.CountsPerLevelUp);
        return saves.With(MinionsManager.heroUnlockSaveKey, roster).With(HeroSavePanel.UnlockSaveKeyOf(hero), true)
            .With(keys.GetHeroLevelSaveKey(0), counter).With(keys.GetHeroLevelSaveKey(1), counter);
    }

    public static SaveStore AllHeroes(this SaveStore saves, int level = 0) =>
        Enum.GetValues<MinionType>().Aggregate(saves, (each, hero) => each.Hero(hero, level));

    /// <summary>The rock just short of a curse, with those before it lifted.</summary>
    public static SaveStore BeforeCurse(this SaveStore saves, int index) =>
        saves.Meters(CurseContent.Curses[index].curseMeter - 0.05f).MapsDropped();

    /// <summary>Every map of the road has come out already, so that none lies in the way.</summary>
    public static SaveStore MapsDropped(this SaveStore saves) =>
        saves.With(RockMoveManager.mapSpawnBoolsSaveKey, Enumerable.Repeat(true, 100).ToList());
}
