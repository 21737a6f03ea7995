namespace Stonemile.Game.Frame;

/// <summary>The one owner of the eleven balances. Nothing here stops a balance going negative: ask <see cref="CanPay"/> first.</summary>
public sealed partial class EconomyManager(CurrencyView view) : Component
{
    const int IslandCurrencyChangesPerSave = 10;

    // In the order of CurrencyType. Stored saves carry the spelling "presitge".
    static readonly (string SaveKey, int Sprite)[] Currencies =
    [
        ("goldSaveKey", 0), ("woodSaveKey", 3), ("fishSaveKey", 4), ("rockSaveKey", 5), ("presitgePointsSaveKey", 1),
            ("iceBlockSaveKey", 2),
        ("mapSaveKey", 6), ("bossPieceSaveKey", 7), ("gemSaveKey", 8), ("bossMarkSaveKey", 9), ("runeCoreSaveKey", 10),
    ];

    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] Bonuses bonuses = null!;

    readonly int[] balances = new int[Currencies.Length];
    int islandCurrencySaveIndex;

    public static string SaveKeyOf(CurrencyType type) => Currencies[(int)type].SaveKey;

    public static Sprite GetCurrencyIcon(CurrencyType type) => Icons.Inline(Currencies[(int)type].Sprite)!;

    /// <summary>An amount followed by the currency's inline icon.</summary>
    public static string GetCurrencyString(string countString, CurrencyType currencyType) =>
        IsKnown(currencyType) ? $"{countString}<sprite={Currencies[(int)currencyType].Sprite}>" : countString;

    public int GetCurrencyCount(CurrencyType type) => IsKnown(type) ? balances[(int)type] : 0;

    /// <summary>A price below zero, which only a damaged remote value gives, is never payable: paying it would add.</summary>
    public bool CanPay(CurrencyType type, float cost) => IsKnown(type) && cost >= 0 && balances[(int)type] >= cost;

    /// <summary>Adds an amount, truncated toward zero; a negative one spends.</summary>
    public void ModifyCurrencyValue(CurrencyType type, float currencyAdd)
    {
        if (!IsKnown(type))
            return;

        balances[(int)type] = int.CreateSaturating((long)balances[(int)type] + (int)currencyAdd);
        if (IsSavedOnChange(type, currencyAdd))
            SaveCurrency(type);
        UpdateCurrencyText(type);
        UpdateCurrencyUIParents();
    }

    /// <summary>Replaces a balance. It reaches the store with that currency's next save.</summary>
    public void SetCurrencyForHackPanel(CurrencyType type, int amount)
    {
        balances[(int)type] = amount;
        UpdateCurrencyText(type);
        UpdateCurrencyUIParents();
    }

    public void SaveCurrency(CurrencyType type)
    {
        if (IsKnown(type))
            Saves.Save(SaveKeyOf(type), balances[(int)type]);
    }

    /// <summary>Loads all the balances.</summary>
    public void LoadGold()
    {
        foreach (var type in Enum.GetValues<CurrencyType>())
        {
            balances[(int)type] = Saves.Load(SaveKeyOf(type), balances[(int)type], least: 0, most: int.MaxValue);
            UpdateCurrencyText(type);
        }
    }

    /// <summary>The gold that a prestige starts with.</summary>
    public void ResetEconomy()
    {
        var startGold = (int)prestigeManager.GetPrestigeValueForUse(PrestigeType.StartGold);
        balances[(int)CurrencyType.Gold] = (int)(startGold * bonuses.Factor(Bonus.StartGold));
        SaveCurrency(CurrencyType.Gold);
        UpdateCurrencyText(CurrencyType.Gold);
    }

    static bool IsKnown(CurrencyType type) => (uint)type < Currencies.Length;

    // What is not saved here is covered by the game's once-a-second save.
    bool IsSavedOnChange(CurrencyType type, float currencyAdd)
    {
        if (type is not (CurrencyType.Wood or CurrencyType.Fish or CurrencyType.Rock))
            return type is not (CurrencyType.Gold or CurrencyType.IceBlock or CurrencyType.BossPiece);

        islandCurrencySaveIndex = (islandCurrencySaveIndex + 1) % IslandCurrencyChangesPerSave;
        return currencyAdd < 0 || islandCurrencySaveIndex == 0;
    }
}
