/*
 * Turns a quest's type and amount into the English line that tells the player what to do. Explain
 * looks up the worker and stall names first, then picks a sentence by quest type, with Count
 * joining a number to its noun. Nothing is stored, so equal arguments give equal text.
 */
namespace Stonemile.Game.Progression;

/// <summary>The generated explanations of quests.</summary>
public static class QuestTexts
{
    /// <summary>
    /// Indexed by the number of the quest's black market type, so the order must match that enum.
    /// </summary>
    static readonly string[] StallNames =
        ["Player", "Pusher", "Rope", "Puller", "Crossbow", "Cannon", "Wind", "Berserker", "Wood", "Fish", "Stone"];
    /// <summary>
    /// Indexed directly by minion type: a hero quest whose number is outside 0 to 3 throws.
    /// </summary>
    static readonly string[] HeroNames = ["Atlas", "Orion", "Neptune", "Prometheus"];

    public static string GetWorkerName(WorkerType workerType) => WorkerContent.Find(workerType)?.questName ?? "";

    /// <summary>
    /// Only counts above 1 take the "s", so 0 reads as singular.
    /// </summary>
    public static string ReturnIfPlural(int count, string text) => count > 1 ? text + "s" : text;

    public static string Explain(QuestProperty quest, int n, bool ownsGear)
    {
        // A type beyond the names gives a null stall, and the guarded cases below then fall
        // through to the empty text.
        var (worker, stall) = (GetWorkerName(quest.workerType), StallNames.ElementAtOrDefault((int)quest.blackMarketType));
        // Level goals print n + 1, so n = 4 reads "Level 5". Rock distance and raid bosses read
        // quest.Need instead of n.
        return quest.questType switch
        {
            QuestType.CurrencyCollect => $"Save {n} {quest.currencyNeedType}",
            QuestType.IslandLevelUp => $"Upgrade Island to Level {n + 1}",
            QuestType.BlackMarketLevelUp when stall is not null => $"Evolve {stall} Black Market to Level {n + 1}",
            QuestType.MainRockDistance => $"Move Main Rock {quest.Need:0.##}m",
            QuestType.HeroLevelUp => $"Upgrade '{HeroNames[(int)quest.minionTypeToLevel]}' Hero to Level {n + 1}",
            QuestType.MergeWorkers => $"Merge {worker} Workers {Count("Time")}",
            QuestType.HireWorkers => $"Hire {(n >= 2 ? "Total of " : "")}{Count(worker + " Worker")}",
            QuestType.HireIslandWorkers => $"Hire {Count(quest.islandWorkerTypeToHire + " Worker")}",
            QuestType.UpgradeWorkers => $"Upgrade {worker} Workers {Count("Time")}",
            QuestType.HireTotalOfWorkers => $"Hire Total of {Count("Worker")}",
            QuestType.UpgradeTotalOfWorkers => $"Upgrade Total of {Count("Worker")}",
            QuestType.TotalBlackMarketUpgrades => $"Upgrade Total of {Count("Black Market")}",
            QuestType.UpgradeBlackMarket when stall is not null => $"Upgrade {stall} Black Market {n} Times",
            QuestType.TotalIceWorkers => $"Hire Total of {Count("Ice Worker")}",
            QuestType.GearLevelUp => $"Upgrade Any Gear to \nLevel {n + 1}" + (ownsGear ? "" : "\n(Use <sprite=6> to Get Gear)"),
            QuestType.TotalFireWorkers => $"Hire Total of {Count("Fire Worker")}",
            QuestType.GearPower => $"Reach {n} Gear Power",
            QuestType.HireTotalOfRaidWorkers => $"Hire Total of {Count("Raid Worker")}",
            QuestType.KillRaidBoss => quest.Need switch { 1 => "Defeat Poseidon", 2 => "Defeat Zeus", _ => "Defeat Hades" },
            QuestType.IcebergIndex => $"Reach Iceberg {n + 1}",
            _ => "",
        };

        // With n = 3, "Time" becomes "3 Times"; with n = 1 it stays "1 Time".
        string Count(string noun) => $"{n} {ReturnIfPlural(n, noun)}";
    }
}
