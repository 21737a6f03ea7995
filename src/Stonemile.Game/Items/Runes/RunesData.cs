/*
 * Keeps the player's runes in two lists, the bag and the equipped ones, and saves them. A rune is
 * made by one of the create methods, which end in Add, and from there Move carries it between the
 * lists. Move and Destroy finish in SaveRunes, which writes both lists and then has RuneStats
 * rebuild its totals. LoadRunes restores the lists and sorts out entries that no longer fit.
 */
namespace Stonemile.Game.Items;

/// <summary>The runes that the player owns, in the bag or in a crown.</summary>
public sealed class RunesData : Component
{
    public const string NotEquippedSaveKey = "NotEquippedRunesSaveKey", EquippedSaveKey = "EquippedRunesSaveKey",
        FirstRuneSaveKey = "IsFirstRuneCraftedKey";

    /// <summary>
    /// The end of the random draw, which therefore takes in a kind added to the enum without a
    /// change here.
    /// </summary>
    static readonly int BonusTypeCount = Enum.GetValues<RuneBonusType>().Length;

    [Peer] CrownManager crownManager = null!;
    [Peer] RuneStats runeStats = null!;

    public List<RuneData> notEquippedRunes { get; private set; } = [];
    public List<RuneData> equippedRunes { get; private set; } = [];

    /// <summary>A saved rune whose slot does not exist, or is taken, goes into the bag.</summary>
    public void LoadRunes()
    {
        (notEquippedRunes, equippedRunes) = (Load(NotEquippedSaveKey), []);
        // Runes are placed one by one, and RuneIn looks at the list being filled. If two saved
        // runes name the same slot, the first keeps it and the second goes into the bag.
        foreach (var rune in Load(EquippedSaveKey))
            (CrownContent.Exists(rune.onCrownIndexAndSlotIndex)
                && RuneIn(rune.onCrownIndexAndSlotIndex) is null ? equippedRunes : notEquippedRunes).Add(rune);
    }

    /// <summary>
    /// Slots compare by value, and null means that the slot is free. Runes in the bag are not
    /// searched.
    /// </summary>
    public RuneData? RuneIn(CrownSlot slot) => equippedRunes.Find(rune => rune.onCrownIndexAndSlotIndex == slot);

    /// <summary>Forges a rune at the anvil's odds. The first one ever is always the same.</summary>
    public RuneData CreateRandomRune()
    {
        if (Saves.Load(FirstRuneSaveKey, false))
            return CreateRandomCustomRune(RunesIdentity.GetCalculatedRuneRareness(crownManager.anvilLevel, Random.Range(0f, 100f)));

        Saves.Save(FirstRuneSaveKey, true);
        // The rarity is left at its default, Common, so there is no second bonus. The picture is
        // still drawn at random in Add.
        return Add(new() { bonus1Type = RuneBonusType.PrestigeIncome, bonus1Value = 5.5f });
    }

    public RuneData CreateRandomCustomRune(GearRareness customRareness)
    {
        var rune = new RuneData { rarety = customRareness };
        (rune.bonus1Type, rune.bonus1Value) = DrawBonus(customRareness, except: RuneBonusType.None);
        // The second draw excludes the first kind, so one rune never carries the same bonus twice.
        if (customRareness >= GearRareness.Rare)
            (rune.bonus2Type, rune.bonus2Value) = DrawBonus(customRareness, except: rune.bonus1Type);
        return Add(rune);
    }

    /// <summary>
    /// The sort is stable, so runes of equal rarity keep their order and a newcomer stands behind
    /// its equals. It makes a new list, so a reference to the old one goes stale.
    /// </summary>
    public void SortBag() => notEquippedRunes = [.. notEquippedRunes.OrderByDescending(rune => rune.rarety)];

    /// <summary>Moves a rune into a free slot, or with <see cref="CrownSlot.None"/> to the end of the bag.</summary>
    public void Move(RuneData rune, CrownSlot slot)
    {
        // Taking the rune out of both lists first keeps it from standing in two places. The slot
        // itself is not checked, so a caller that swaps must move the old rune out beforehand.
        Destroy(rune);
        rune.onCrownIndexAndSlotIndex = slot;
        (slot == CrownSlot.None ? notEquippedRunes : equippedRunes).Add(rune);
        SaveRunes();
    }

    public void Destroy(RuneData rune)
    {
        // Removing from a list that lacks the rune does nothing, so the caller need not know where
        // it is.
        notEquippedRunes.Remove(rune);
        equippedRunes.Remove(rune);
        SaveRunes();
    }

    RuneData Add(RuneData rune)
    {
        rune.runeSpriteId = Random.Range(0, Icons.Runes.Count);
        Move(rune, CrownSlot.None);
        return rune;
    }

    (RuneBonusType, float) DrawBonus(GearRareness rarity, RuneBonusType except)
    {
        var type = except;
        // Draws again until the kind differs from the excluded one. Starting at 1 leaves None out,
        // so excluding None accepts the first draw.
        while (type == except)
            type = (RuneBonusType)Random.Range(1, BonusTypeCount);
        // The range depends on the kind and the rarity, so it can only be looked up once the kind
        // is settled.
        var (min, max) = RunesIdentity.GetRuneBonusRange(type, rarity);
        return (type, Random.Range(min, max));
    }

    /// <summary>
    /// Drops saved runes that are null, lack a first bonus or hold a value the enums do not know,
    /// as these would break the lookups by index. A second bonus of None is fine.
    /// </summary>
    List<RuneData> Load(string key) => Saves.Load(key, new List<RuneData>()).FindAll(rune =>
        rune is { bonus1Type: not RuneBonusType.None } && Enum.IsDefined(rune.rarety) && Enum.IsDefined(rune.bonus1Type)
            && Enum.IsDefined(rune.bonus2Type));

    void SaveRunes()
    {
        Saves.Save(NotEquippedSaveKey, notEquippedRunes);
        Saves.Save(EquippedSaveKey, equippedRunes);
        // The totals follow each save, so a change made through Move or Destroy takes effect at
        // once.
        runeStats.UpdateRuneStats();
    }
}
