/*
 * Turns a piece's kind, rarity and level into what the player sees of it, and holds the price of
 * each level-up. Looks and texts are static tables indexed by the numeric values of GearType and
 * GearRareness, so enums and tables must keep the same order. The prices are instance state:
 * LoadGearLevelUpPrices has to fill them before GetGearUpgradeCost is called, as an empty list
 * would give it the index -1.
 */
namespace Stonemile.Game.Items;

/// <summary>The names, pictures and level prices of gear.</summary>
public sealed class GearIdentity : Component
{
    public const int Tiers = 6;

    static readonly Sprite[] Backgrounds = [.. GearArt.RarityColors.Select(color => Skins.Framed(color.Lighten(0.25f)))];

    static readonly string[] Explanations =
    [
        "Increases your push power", "Increases your Ice Block destroy power", "Increases your damage to boss",
        "Increases the power of all workers", "Increases Prestige Bonus", "Increases your movement speed",
    ];

    /// <summary>
    /// The outer index is the GearType, the inner one the tier less one. Only GetGearBonusText
    /// reads this, so a number changed here alters the wording and no bonus.
    /// </summary>
    static readonly string[][] TierTexts =
    [
        [
            "Pusher and Puller workers' power +25%", "Gold double drop chance +5%", "Worker buy price -10%", "Orion hero power +100%",
            "Prestige income +40%",
        ],
        [
            "Rope and Cannon workers' power +25%", "Ice Piece double drop chance +5%", "Ice workers power +50%", "Neptune hero power +100%",
            "Ice Piece income +100%",
        ],
        [
            "Prestige bonus +10%", "Worker upgrade price -10%", "Boss Piece double drop chance +5%", "Prometheus hero power +100%",
            "Boss Piece income +100%",
        ],
        [
            "All workers power +5%", "All workers power +10%", "All workers power +15%", "Atlas hero power +100%",
            "Evolved workers power +100%",
        ],
        [
            "Welcome Back bonus +20%", "Prestige upgrades price -10%", "Doubles the start gold", "Prestige points gain +40%",
            "Start prestige points +200",
        ],
        [
            "Fish and Wood workers' speed +15%", "All workers' power +10%", "Gold Collector's move speed +30%", "All workers' speed +20%",
            "Island workers' speed +50%",
        ],
    ];

    [Peer] RemoteValues remoteValues = null!;

    IReadOnlyList<CurrencyTypeAndCost> gearLevelUpPrices = [];

    public static Sprite GetGearIcon(GearType gearType, GearRareness gearRareness) => Icons.Gear[(int)gearType][(int)gearRareness];

    public static Sprite GetRarenessBgImage(GearRareness gearRareness) => Backgrounds[(int)gearRareness];

    public static Color GetRarenessColor(GearRareness gearRareness) => GearArt.RarityColors[(int)gearRareness];

    public static string GetGearItemHeader(GearType gearType, GearRareness gearRareness) => $"{gearRareness} {gearType}";

    /// <summary>
    /// Levels count from 0, and the second figure is the bonus one level further on.
    /// </summary>
    public static string GetGearExplanation(GearType gearType, int gearLevel) =>
        $"{Explanations[(int)gearType]} from +{GearPowerData.BaseBonus(gearType, gearLevel):0.##}% "
        + $"to <color=green>+{GearPowerData.BaseBonus(gearType, gearLevel + 1):0.##}%";

    /// <param name="tier">0 to 6; any other gives no text.</param>
    public static string GetGearBonusText(GearType gearType, int tier) => tier switch
    {
        0 => "common",
        Tiers => "All stats x3",
        > 0 and < Tiers => TierTexts[(int)gearType][tier - 1],
        _ => "",
    };

    public void LoadGearLevelUpPrices()
    {
        gearLevelUpPrices = GetCalculatedRemoteValue(remoteValues.GetGearUpgradeCosts());
        // The built-in prices step in only when all five remote lists are empty; a single remote
        // price keeps the remote list in use.
        if (gearLevelUpPrices.Count == 0)
            gearLevelUpPrices = GetCalculatedRemoteValue(GearUpgradeCosts.BuiltIn());
    }

    /// <summary>Every level past the end of the list costs its last entry.</summary>
    public CurrencyTypeAndCost GetGearUpgradeCost(int itemLvl) => gearLevelUpPrices[Math.Min(itemLvl, gearLevelUpPrices.Count - 1)];

    /// <summary>
    /// Joins the five lists end to end; the position in the result is the level. With 10 gold and 5
    /// prestige prices, levels 0 to 9 cost gold and 10 to 14 prestige points, so lengthening one
    /// list pushes back the prices after it.
    /// </summary>
    static CurrencyTypeAndCost[] GetCalculatedRemoteValue(GearUpgradeCosts costs)
    {
        return
        [
            .. In(CurrencyType.Gold, costs.gold), .. In(CurrencyType.PrestigePoint, costs.prestigePoints),
            .. In(CurrencyType.IceBlock, costs.iceblock),
            .. In(CurrencyType.BossPiece, costs.bossPiece), .. In(CurrencyType.PrestigePoint, costs.prestigePoints2),
        ];

        static IEnumerable<CurrencyTypeAndCost> In(CurrencyType currency, List<int> prices) =>
            prices.Select(price => new CurrencyTypeAndCost(currency, price));
    }
}
