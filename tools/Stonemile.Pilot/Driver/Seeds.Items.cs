/*
 * Seeds the gear, crowns, runes and stalls of a saved game before the driver opens it. Each method
 * writes its values under save keys and hands the store back, so that calls chain. None of them
 * commits; the driver does that once the whole seed has run.
 */
namespace Stonemile.Pilot;

public static partial class Seeds
{
    public static SaveStore Wearing(this SaveStore saves, params (GearType Type, GearRareness Rarity)[] pieces) =>
        saves.With(GearData.usingGearItemsSaveKey, Items(pieces));

    public static SaveStore GearBag(this SaveStore saves, params (GearType Type, GearRareness Rarity)[] pieces) =>
        saves.With(GearData.hasGearItemsSaveKey, Items(pieces));

    /// <summary>All six slots filled. Six Epics score 960, which opens the fire island.</summary>
    public static SaveStore FullGear(this SaveStore saves, GearRareness rarity, int level = 0) => GearData.Types
        .Aggregate(saves, (s, type) => s.With(GearData.GetGearLevelSaveKey(type), level))
        .Wearing([.. GearData.Types.Select(type => (type, rarity))]);

    public static SaveStore Crowns(this SaveStore saves, int count) => saves.With(CrownManager.OwnedCrownCountSaveKey, count);

    /// <summary>Runes in the crowns' slots, in order from the first of the Bronze crown.</summary>
    public static SaveStore EquippedRunes(this SaveStore saves, params RuneData[] runes)
    {
        // Counts crowns and slots from 0, crown by crown: with slot counts of 2 and 3, the third
        // rune would get crown 1, index 0.
        var slots = CrownContent.SlotCounts.SelectMany((count, crown) =>
            Enumerable.Range(0, count).Select(index => new CrownSlot(crown, index)));
        // Changes the caller's own rune objects. Zip stops at the shorter side, so a rune beyond
        // the last slot is saved with the slot it came with.
        foreach (var (rune, slot) in runes.Zip(slots))
            rune.onCrownIndexAndSlotIndex = slot;
        return saves.With(RunesData.EquippedSaveKey, runes);
    }

    public static SaveStore RuneBag(this SaveStore saves, params RuneData[] runes) => saves.With(RunesData.NotEquippedSaveKey, runes);

    public static RuneData Rune(GearRareness rarity, RuneBonusType bonus = RuneBonusType.PlayerPushPower, float value = 25) =>
        new() { rarety = rarity, bonus1Type = bonus, bonus1Value = value, runeSpriteId = (int)rarity + (int)bonus };

    /// <summary>
    /// The keys begin with the enum member's name, and both upgrades share one array, so their
    /// order counts.
    /// </summary>
    public static SaveStore Stall(this SaveStore saves, BlackMarketType type, int evolveLevel, int first, int second) =>
        saves.With(type + "EvolveLevelSaveKey", evolveLevel).With(type + "UpgradesSaveKey", new[] { first, second });

    static List<GearItem> Items((GearType Type, GearRareness Rarity)[] pieces) =>
        [.. pieces.Select(piece => new GearItem { gearType = piece.Type, gearRareness = piece.Rarity })];
}
