namespace Stonemile.Game.Progression;

/// <summary>How an upgrade is stored: x is 1 once it has been bought, and y is the number of purchases.</summary>
public readonly record struct PrestigeSaveData(int x, int y);

/// <summary>One prestige upgrade in a game. A level past the end of a list reads the list's last entry.</summary>
public sealed class PrestigeProperty(PrestigeUpgrade upgrade, Func<float> discount)
{
    /// <summary>Far past the cost lists, whose last cost repeats; the level scales a bonus.</summary>
    public const int MostLevel = 10_000;

    public PrestigeSaveData prestigeSaveData;

    /// <summary>There are as many levels as costs.</summary>
    public IReadOnlyList<int> upgradeCosts = [];

    public IReadOnlyList<float> prestigeValues = upgrade.prestigeValues;

    public PrestigeUpgrade Upgrade => upgrade;

    public PrestigeType prestigeType => upgrade.prestigeType;

    public bool IsBought => prestigeSaveData.x > 0;

    public int Level => prestigeSaveData.y;

    public bool IsAtMaximum => Level >= upgradeCosts.Count;

    public float Value => IsBought ? At(prestigeValues, Level - 1) : upgrade.BuiltIn;

    public float NextValue => At(prestigeValues, IsBought ? Level : 0);

    public string Explanation => string.Format(upgrade.Explanation, NextValue.Text());

    public static string SaveKeyOf(PrestigeType type) => $"{type}PrestigeSaveKey";

    /// <summary>Less the discount, in percent, that the manager reads for every upgrade alike.</summary>
    public int CurrentUpgradeCost() => upgradeCosts.Count == 0 ? 0 : (int)((100 - discount()) / 100 * At(upgradeCosts, Level));

    public int CurrentIslandLevelNeed() => At(upgrade.islandLevelNeeds, Level);

    static T At<T>(IReadOnlyList<T> list, int index) => list[Math.Clamp(index, 0, list.Count - 1)];
}
