namespace Stonemile.Game.Workers;

/// <summary>A worker kind's four purchase levels. Each is also the index of its next price.</summary>
public sealed class UpgradeSaveData(string upgradeSaveKey)
{
    /// <summary>Far past the price lists, whose last price repeats; levels are summed and scaled into bonuses.</summary>
    const int MostLevel = 10_000;

    public int buyWorkerLevel, mergeWorkerLevel, normalUpgrade1Level, normalUpgrade2Level;

    /// <summary>The level of upgrade 1 for index 0, else that of upgrade 2.</summary>
    public ref int UpgradeLevel(int upgradeIndex) => ref upgradeIndex == 0 ? ref normalUpgrade1Level : ref normalUpgrade2Level;

    public void Load(SaveStore saves)
    {
        buyWorkerLevel = Level("BuyWorkerLevel");
        mergeWorkerLevel = Level("MergeWorkerLevel");
        normalUpgrade1Level = Level("NormalUpgrade1Level");
        normalUpgrade2Level = Level("NormalUpgrade2Level");

        int Level(string suffix) => saves.Load(upgradeSaveKey + suffix, 0, least: 0, most: MostLevel);
    }

    public void SaveAll(SaveStore saves)
    {
        saves.Save(upgradeSaveKey + "BuyWorkerLevel", buyWorkerLevel);
        saves.Save(upgradeSaveKey + "MergeWorkerLevel", mergeWorkerLevel);
        saves.Save(upgradeSaveKey + "NormalUpgrade1Level", normalUpgrade1Level);
        saves.Save(upgradeSaveKey + "NormalUpgrade2Level", normalUpgrade2Level);
    }
}
