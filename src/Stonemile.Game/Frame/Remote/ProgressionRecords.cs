namespace Stonemile.Game.Frame;

/// <summary>The prices of one prestige upgrade, by its type name.</summary>
public sealed class PrestigeUpgradeCostData
{
    public string upgradeName = "";
    public List<int> costs = [];
}

/// <summary>The prices of the prestige upgrades.</summary>
public sealed class PrestigeUpgradesCosts
{
    public List<PrestigeUpgradeCostData> upgradeCostDatas = [];

    public static PrestigeUpgradesCosts BuiltIn() => new()
    {
        upgradeCostDatas =
        [
            new() { upgradeName = "MaxHireWorker", costs = [10, 40, 80, 120, 240, 600, 1000, 1600, 2500] },
            new() { upgradeName = "MaxUpgradeWorker", costs = [10, 40, 80, 120, 240, 600, 1000, 1600, 2500, 2500] },
            new() { upgradeName = "PlayerPushPower", costs = [10, 20, 30, 40, 60, 80, 90, 100, 110] },
            new() { upgradeName = "PlayerGoldCollectRadius", costs = [10, 20, 30, 40, 110, 130] },
            new() { upgradeName = "Income", costs = [50, 175, 310, 575, 900, 1500] },
            new() { upgradeName = "PrestigePointIncome", costs = [10, 20, 30, 40, 60, 80, 90, 100, 110] },
            new() { upgradeName = "WoodWorkerMaxHire", costs = [40, 320] },
            new() { upgradeName = "FishWorkerMaxHire", costs = [80, 320] },
            new() { upgradeName = "StoneWorkerMaxHire", costs = [200, 320] },
            new() { upgradeName = "StartGold", costs = [60, 600] },
            new() { upgradeName = "IceBlockIncome", costs = [425, 900] },
            new() { upgradeName = "GoldCollector", costs = [260, 500] },
        ],
    };
}

/// <summary>The gold of a nugget at each level of the income upgrade.</summary>
public sealed class PrestigeGoldPerCollectConfig
{
    public List<int> values = [];

    public static PrestigeGoldPerCollectConfig BuiltIn() => new() { values = [6, 7, 8, 9, 10, 11] };
}

/// <summary>The ways past the wait between two prestiges.</summary>
public sealed class PrestigeTimeWallConfig
{
    public int minutesDecreasePerRw, skipAllWaitMinutes, skipAllGemCost;

    /// <summary>A year: the wait is added to dates, and a wait past that is no wait that a player sits out.</summary>
    const int MostMinutes = 366 * 24 * 60;

    public bool IsUsable => minutesDecreasePerRw is >= 0 and <= MostMinutes && skipAllWaitMinutes is >= 0 and <= MostMinutes;

    public static PrestigeTimeWallConfig BuiltIn() => new() { minutesDecreasePerRw = 60, skipAllWaitMinutes = 1440, skipAllGemCost = 600 };
}

/// <summary>The reward of one quest, in "gold" or "wood".</summary>
public sealed class UniqueQuestReward
{
    public int questIndex, amount;
    public string currency = "";
}

/// <summary>What the normal quests pay.</summary>
public sealed class QuestRewardsConfig
{
    public int defaultQuestGoldReward;
    public List<UniqueQuestReward> uniqueQuestRewards = [];

    public static QuestRewardsConfig BuiltIn() => new()
    {
        defaultQuestGoldReward = 30,
        uniqueQuestRewards =
        [
            Reward(0, 20), Reward(1, 40), Reward(2, 40), Reward(3, 50), Reward(4, 60), Reward(6, 50), Reward(7, 10, "wood"),
            Reward(9, 50), Reward(16, 100), Reward(22, 100), Reward(26, 200), Reward(30, 500), Reward(33, 600), Reward(43, 600),
        ],
    };

    static UniqueQuestReward Reward(int index, int amount, string currency = "gold") =>
        new() { questIndex = index, amount = amount, currency = currency };
}

/// <summary>The prices of one farm: "wood", "fish", "stone" or "prestige".</summary>
public sealed class IdleFarmCostData
{
    public string idleFarmCurrency = "";
    public int incomeUpgradeBaseCost, incomeUpgradePerLevelCost, capacityUpgradeBaseCost, capacityUpgradePerLevelCost;
    public List<int> evolveCosts = [];
}

/// <summary>The prices of the idle farms.</summary>
public sealed class IdleFarmCostConfig
{
    public List<IdleFarmCostData> idleFarmCostDatas = [];

    public static IdleFarmCostConfig BuiltIn() => new()
    {
        idleFarmCostDatas = [Farm("wood"), Farm("fish"), Farm("stone"), Farm("prestige")],
    };

    static IdleFarmCostData Farm(string currency) => new()
    {
        idleFarmCurrency = currency, evolveCosts = [50, 200, 400, 800, 2000, 2000, 2000, 2000, 2000],
        incomeUpgradeBaseCost = 80, incomeUpgradePerLevelCost = 80, capacityUpgradeBaseCost = 80, capacityUpgradePerLevelCost = 80,
    };
}

/// <summary>Bounty openings between two resets, and their gem price.</summary>
public sealed class BountyConfig
{
    public int gemLimit, rwLimit, gemCost;

    public static BountyConfig BuiltIn() => new() { gemLimit = 4, rwLimit = 3, gemCost = 150 };
}

/// <summary>The normal-quest indexes from which three HUD buttons show.</summary>
public sealed class ShopBountyAndBoosterShowConfig
{
    public int shop, bounty, booster;

    public static ShopBountyAndBoosterShowConfig BuiltIn() => new() { shop = 13, bounty = 13, booster = 17 };
}

/// <summary>Which badges run, and the seconds before a tapped one may return.</summary>
public sealed class NotificationBadgeConfig
{
    public bool isShopNotifActive, isBountyNotifActive, isRwBoostNotifActive;
    public int notifRespawnTimer;

    public static NotificationBadgeConfig BuiltIn() => new()
    {
        isShopNotifActive = true, isBountyNotifActive = true, isRwBoostNotifActive = true, notifRespawnTimer = 600,
    };
}

/// <summary>Whether the bounty guide's first reward is free.</summary>
public sealed class RewardedOnboardingConfig
{
    public bool bountyShopGiveFirstRewardFree;

    public static RewardedOnboardingConfig BuiltIn() => new() { bountyShopGiveFirstRewardFree = true };
}
