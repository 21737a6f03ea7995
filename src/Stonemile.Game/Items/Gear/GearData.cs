namespace Stonemile.Game.Items;

/// <summary>The gear that the player owns: the bag, at most one equipped piece of each kind, and the levels of the six slots.</summary>
public sealed class GearData : Component
{
    public const string hasGearItemsSaveKey = "gearItemsSaveKey", usingGearItemsSaveKey = "usingGearItemsSaveKey";

    const string TotalItemGetCountSaveKey = "TotalItemGetCountSaveKey";

    /// <summary>
    /// Far past what play can reach: from the end of the price list each level costs as much as a prestige pays. The level
    /// speeds the player and the workers, so a damaged one must not be taken as it stands.
    /// </summary>
    public const int MostLevel = 999;

    /// <summary>Pieces found in all, counted up with each: a chest gives a few, so no player comes near.</summary>
    const int MostItemCount = 1_000_000;

    public static readonly IReadOnlyList<GearType> Types = Enum.GetValues<GearType>();

    readonly int[] gearLevels = new int[Types.Count];
    int totalItemGetCount;

    public List<GearItem> playerHasGearItems { get; private set; } = [];
    public List<GearItem> playerUsingGearItems { get; private set; } = [];

    public static string GetGearLevelSaveKey(GearType gearType) => gearType + "LevelSaveKey";

    public void LoadGearLevels()
    {
        foreach (var type in Types)
            gearLevels[(int)type] = Saves.Load(GetGearLevelSaveKey(type), 0, least: 0, most: MostLevel);
    }

    public void LoadPlayerHasGearItems() => playerHasGearItems = LoadItems(hasGearItemsSaveKey);

    public void LoadPlayerUsingGearItems() => playerUsingGearItems = LoadItems(usingGearItemsSaveKey);

    public void LoadTotalItemCount() => totalItemGetCount = Saves.Load(TotalItemGetCountSaveKey, 0, least: 0, most: MostItemCount);

    public bool HasAnyGear() => playerHasGearItems.Count + playerUsingGearItems.Count > 0;

    public int GetItemLevel(GearType gearType) => gearLevels[(int)gearType];

    public int GetAnyGearHighestLevel() => gearLevels.Max();

    public GearItem? GetUsingGearItem(GearType gearType)
    {
        foreach (var item in playerUsingGearItems)
        {
            if (item.gearType == gearType)
                return item;
        }
        return null;
    }

    public bool IsItemEquipped(GearItem item) => playerUsingGearItems.Contains(item);

    public void IncreaseGearLevel(GearType gearType) => Saves.Save(GetGearLevelSaveKey(gearType), ++gearLevels[(int)gearType]);

    public GearItem AddRandomItem(GearRareness gearRareness = GearRareness.Common)
    {
        var type = totalItemGetCount < GearContent.gearGetTypes.Count ? GearContent.gearGetTypes[totalItemGetCount] : Random.Pick(Types);
        var item = new GearItem { gearType = type, gearRareness = gearRareness, isNew = true };
        playerHasGearItems.Add(item);
        SaveItems();
        Saves.Save(TotalItemGetCountSaveKey, ++totalItemGetCount);
        return item;
    }

    public void SortBag() =>
        playerHasGearItems = [.. playerHasGearItems.OrderByDescending(item => item.gearRareness).ThenBy(item => item.gearType)];

    /// <summary>Puts on a piece from the bag; what was in its slot goes into the bag.</summary>
    public void Equip(GearItem item)
    {
        playerHasGearItems.Remove(item);
        if (GetUsingGearItem(item.gearType) is { } previous)
        {
            playerUsingGearItems.Remove(previous);
            playerHasGearItems.Add(previous);
        }
        playerUsingGearItems.Add(item);
        SaveItems();
    }

    /// <summary>The first group that can merge: the lowest rarity, then the lowest kind, and bag pieces before equipped ones.</summary>
    public List<GearItem>? GetAvailableMergableItems() => playerHasGearItems.Concat(playerUsingGearItems)
        .Where(item => item.gearRareness < GearRareness.Ancient)
        .GroupBy(item => (item.gearRareness, item.gearType)).OrderBy(group => group.Key)
        .FirstOrDefault(group => group.Count() >= GearContent.MergeNeed)?.Take(GearContent.MergeNeed).ToList();

    /// <summary>The result goes into the bag, even when an equipped piece went into it.</summary>
    public GearItem MergeItems(List<GearItem> gearItems)
    {
        var merged = new GearItem { gearType = gearItems[0].gearType, gearRareness = gearItems[0].gearRareness + 1, isNew = true };
        playerHasGearItems.Add(merged);
        foreach (var item in gearItems)
        {
            item.isNew = false;
            if (!playerHasGearItems.Remove(item))
                playerUsingGearItems.Remove(item);
        }
        SaveItems();
        return merged;
    }

    List<GearItem> LoadItems(string key) =>
        Saves.Load(key, new List<GearItem>())
            .FindAll(item => item is not null && Enum.IsDefined(item.gearType) && Enum.IsDefined(item.gearRareness));

    void SaveItems()
    {
        Saves.Save(hasGearItemsSaveKey, playerHasGearItems);
        Saves.Save(usingGearItemsSaveKey, playerUsingGearItems);
    }
}
