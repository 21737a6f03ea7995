namespace Stonemile.Game.Workers;

/// <summary>One of a kind's two upgrades: its header, what a level is worth, and the words that its row puts before the values.</summary>
public sealed record KindUpgrade(string Header, Func<float, float> Value, string Lead, string Unit = "");

/// <summary>What one body adds at level 0, and what an evolved one adds; each level doubles the first.</summary>
public readonly record struct KindPower(float LevelZero, float Evolved = 0);

/// <summary>The values that we chose for one kind of worker. Its pictures are in <see cref="KindArt"/>.</summary>
public sealed record WorkerKind(WorkerType workerType, WorkerIslandType island, string panelHeader, KindUpgrade Upgrade1,
    KindUpgrade Upgrade2)
{
    public required KindPower power { get; init; }

    /// <summary>Its pad's price, and the name that a remote record gives it.</summary>
    public required (string RemoteName, int Cost) areaUnlock { get; init; }

    /// <summary>What quests call it; empty for the fire island's kinds, whose quests need a text of their own.</summary>
    public string questName { get; init; } = "";

    /// <summary>The main island's kinds take theirs from the remote configuration, when it names one.</summary>
    public float priceMultiplier { get; init; } = 1;

    /// <summary>The field of the remote record that replaces <see cref="priceMultiplier"/>; none for a kind that keeps its own.</summary>
    public Func<WorkerPriceMultiplierConfig, int>? remotePriceMultiplier { get; init; }

    /// <summary>Hires, merges and upgrades together. The caps allow 38 before any prestige upgrade, and 93 at most.</summary>
    public int evolvePointsNeed { get; init; } = 60;

    /// <summary>Exactly five, in prestige points: the first evolved worker is free.</summary>
    public IReadOnlyList<int> evolveWorkerBuyPrices { get; init; } = [20, 40, 60, 80, 100];

    /// <summary>What the kind's pad is paid in, and its hires, merges and upgrades until it evolves.</summary>
    public CurrencyType currencyNeed { get; init; } = island == WorkerIslandType.Normal ? CurrencyType.Gold : CurrencyType.PrestigePoint;

    /// <summary>The metres that the pad waits for while a remote switch says so; 0 for none.</summary>
    public int meterCondition { get; init; }

    /// <summary>The iceberg that the pad waits for; 0 for none.</summary>
    public int icebergIndexNeed { get; init; }

    public KindUpgrade Upgrade(int upgradeType) => upgradeType == 0 ? Upgrade1 : Upgrade2;
}
