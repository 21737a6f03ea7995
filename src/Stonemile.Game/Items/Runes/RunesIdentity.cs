using static Stonemile.Game.Items.RuneBonusType;

namespace Stonemile.Game.Items;

/// <summary>The tables of runes: how a rarity is drawn, what each bonus can be worth, and how it reads.</summary>
public static class RunesIdentity
{
    // By bonus type, from the first after None.
    static readonly string[] Sentences =
    [
        "Player movement speed increases", "Player push power increases", "Pusher workers' power increases",
        "Cannon workers' power increases", "Rope workers' power increases", "Wind workers' power increases",
        "Puller workers' power increases", "Berserker workers' power increases", "Crossbow workers' power increases",
        "Power of all main island workers increases",
        "Wood drop double chance increases", "Fish drop double chance increases", "Stone drop double chance increases",
        "Wood, Fish, and Stone double drop chance increases", "Prestige income increases", "Damage of all raid soldiers increases",
        "Experience gain for raid soldiers increases", "Boss Mark income increases", "Ice workers' power increases",
        "Fire workers' power increases", "Chance to drop double Ice Pieces increases", "Chance to drop double Boss Horns increases",
        "All idle income increases", "Power of all heroes increases", "Wood workers' speed increases", "Fish workers' speed increases",
        "Stone workers' speed increases", "All Black Market stats increase",
    ];

    public static string GetRuneBonusDescription(RuneBonusType type, float value) =>
        type == None ? "" : $"{Sentences[(int)type - 1]} by <color=green>{value:F1}%</color>";

    public static float GetProbabilityByTier(int anvilLevel, GearRareness tier) =>
        CrownContent.runeTierAndProbabilities[(int)tier][anvilLevel];

    /// <param name="draw">From 0 to 100. The odds are thresholds, tested from the rarest tier down.</param>
    public static GearRareness GetCalculatedRuneRareness(int anvilLevel, float draw)
    {
        var tier = GearRareness.Ancient;
        while (tier > GearRareness.Common && draw >= GetProbabilityByTier(anvilLevel, tier))
            tier--;
        return tier;
    }

    /// <summary>Each rarity takes up the next band of values; only the lowest band starts at a figure of its own.</summary>
    public static (float Min, float Max) GetRuneBonusRange(RuneBonusType type, GearRareness rarity)
    {
        var (lowest, band, highest) = type switch
        {
            PlayerMovementSpeed or AllMainIslandWorkersPower or AllHeroesPower => (8, 15, 105),
            PlayerPushPower or AllIdleIncome => (20, 60, 420),
            (>= PusherWorkerPower and <= CrossbowWorkerPower) or AllBlackMarketStats => (15, 30, 210),
            AllRaidSoldiersDamage or RaidSoldierExpGain or BossMarkIncome => (3, 5, 35),
            _ => (1, 7, 50),
        };
        return (rarity == GearRareness.Common ? lowest : band * (int)rarity
            + 1, rarity == GearRareness.Ancient ? highest : band * ((int)rarity + 1));
    }
}
