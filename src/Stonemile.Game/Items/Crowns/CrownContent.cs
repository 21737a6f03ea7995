namespace Stonemile.Game.Items;

public static class CrownContent
{
    /// <summary>By crown. Saved runes refer to their slots: never lower these.</summary>
    public static readonly IReadOnlyList<int> SlotCounts = [3, 4, 5, 6];

    /// <summary>In shards, by anvil level; their number is the highest level.</summary>
    public static readonly IReadOnlyList<int> anvilUpgradeCosts = [30, 60, 120, 240, 400, 650, 1000, 1500];

    /// <summary>By rarity, then anvil level: the percentage of runes that are at least that rare.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<float>> runeTierAndProbabilities =
    [
        [100, 100, 100, 100, 100, 100, 100, 100, 100],
        [20, 32, 44, 55, 65, 73, 80, 86, 92],
        [2, 6, 12, 19, 27, 35, 43, 51, 60],
        [0, 0.5f, 2, 4, 7, 11, 16, 22, 28],
        [0, 0, 0, 0.5f, 1.2f, 2.5f, 4.5f, 7, 10],
        [0, 0, 0, 0, 0, 0.2f, 0.6f, 1.2f, 2],
        [0, 0, 0, 0, 0, 0, 0, 0.1f, 0.3f],
    ];

    public static bool Exists(CrownSlot slot) => slot.y >= 0 && slot.y < SlotCounts.ElementAtOrDefault(slot.x);
}
