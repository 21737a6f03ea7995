namespace Stonemile.Game.Workers;

public readonly record struct UpgradeLook(string Header, Sprite Icon);

/// <summary>The values that we chose for one kind of worker.</summary>
public sealed record WorkerKind(WorkerType workerType, string panelHeader, Sprite Icon, UpgradeLook Upgrade1, UpgradeLook Upgrade2)
{
    /// <summary>For the ice and fire kinds; the main island's come from the remote configuration.</summary>
    public float priceMultiplier { get; init; } = 1;

    /// <summary>Hires, merges and upgrades together. The caps allow 38 before any prestige upgrade, and 93 at most.</summary>
    public int evolvePointsNeed { get; init; } = 60;

    /// <summary>Exactly five, in prestige points: the first evolved worker is free.</summary>
    public IReadOnlyList<int> evolveWorkerBuyPrices { get; init; } = [20, 40, 60, 80, 100];

    /// <summary>What the kind's pad is paid in.</summary>
    public CurrencyType currencyNeed { get; init; } = CurrencyType.Gold;

    /// <summary>The metres that the pad waits for while a remote switch says so; 0 for none.</summary>
    public int meterCondition { get; init; }

    /// <summary>The iceberg that the pad waits for; 0 for none.</summary>
    public int icebergIndexNeed { get; init; }
}
