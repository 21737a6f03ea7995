namespace Stonemile.Game.Workers;

/// <summary>A station's workers: it hires them one after another, and pays for their loads.</summary>
public abstract class IslandWorkerManager(StationView view) : Component, ISleepsWithWorkers
{
    const int LoadSize = 3;

    [Peer] EconomyManager economyManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] PanelOpenerManager panelOpenerManager = null!;
    [Peer] WorkerTimeWallManager workerTimeWallManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    /// <summary>In the order in which they are hired.</summary>
    public readonly List<IslandWorker> workers = [];

    public StationView View => view;
    public IslandWorkerType islandWorkerType => Kind.workerType;

    /// <summary>How many are hired.</summary>
    public int buyIndex { get; private set; }

    /// <summary>None once the price list is used up.</summary>
    public int? HirePrice => buyIndex < Kind.workerBuyPrices.Count ? Kind.workerBuyPrices[buyIndex] : null;

    /// <summary>Percentage points.</summary>

    StationKind Kind => view.Kind;

    public static string BuySaveKeyOf(IslandWorkerType type) => $"{type}WorkerBuySaveKey";

    public void LoadBuyIndex() => buyIndex = Saves.Load(BuySaveKeyOf(islandWorkerType), 0, least: 0, most: workers.Count);

    /// <summary>The prestige's reset.</summary>
    public void ResetWorkers()
    {
        ShowWorkers(0);
        SetBuyIndex(0);
    }

    public bool CanBuyMoreWorkerForPrestige() => prestigeManager.GetPrestigeValueForUse(Kind.Cap) > buyIndex;

    public void BuyWorker()
    {
        if (!CanBuyMoreWorkerForPrestige())
        {
            panelOpenerManager.SetMaxCapacityPanel(MaxCapacityType.Hire);
            return;
        }
        if (HirePrice is not { } price || !economyManager.CanPay(CurrencyType.Gold, price))
            return;

        economyManager.ModifyCurrencyValue(CurrencyType.Gold, -price);
        workers[buyIndex].Node.SetActive(!workerTimeWallManager.isTimeWallActive);
        SetBuyIndex(buyIndex + 1);
        eventSender.SendIslandWorkerBuy(islandWorkerType);
        soundManager.PlaySound(SoundType.WorkerBuyAndUpgrade);
    }

    /// <summary>
    /// At the prestige's cap the panel says what the capacity notice says: all that may be hired is hired. The button then reads
    /// "Max" in the grey of every other "Max", and a tap on it opens the notice rather than showing a price that cannot be paid for.
    /// </summary>
    public void UpdateUpgradeUI()
    {
        var isCapped = HirePrice is not null && !CanBuyMoreWorkerForPrestige();
        var price = isCapped ? null : HirePrice;
        view.buyButton.Label.Text = price?.ToString() ?? "Max";
        view.buyButton.Icon.SetActive(price is not null);
        view.buyButton.Style = isCapped ? ButtonStyle.Off : ButtonStyle.Buy;
        if (price is { } cost)
            priceButtons.Follow(view.buyButton, isAllowed: true, CurrencyType.Gold, cost);
        else
        {
            priceButtons.Forget(view.buyButton);
            view.buyButton.Interactable = isCapped;
        }
        var allowed = Math.Min(workers.Count, (int)MathF.Ceiling(prestigeManager.GetPrestigeValueForUse(Kind.Cap)));
        view.hiredText.Text = $"Hired: {buyIndex}/{Math.Max(allowed, buyIndex)}";
    }

    /// <summary>It speeds up the clips, and so the work that hangs on them, but never the walk.</summary>
    public float GetSpeedFactor() => bonuses.Factor(StationBonus.Speed(islandWorkerType));

    public bool IsDoubleIncome()
    {
        var chance = bonuses.Sum(StationBonus.DoubleDrop(islandWorkerType));
        return Random.Range(0f, 100f) < chance || chance >= 100;
    }

    public void OnLoadAdded()
    {
        economyManager.ModifyCurrencyValue(Kind.Currency, IsDoubleIncome() ? 2 * LoadSize : LoadSize);
        view.pile.KillTweens(complete: true);
        view.pile.SpringScale(new(0.12f, -0.16f, 0.12f), 0.4f);
    }

    void ISleepsWithWorkers.FallAsleep()
    {
        ShowWorkers(0);
        view.workerSleepCanvas.SetActive(buyIndex > 0);
    }

    void ISleepsWithWorkers.WakeUp()
    {
        ShowWorkers(buyIndex);
        view.workerSleepCanvas.Hide();
    }

    void ShowWorkers(int count)
    {
        for (var i = 0; i < workers.Count; i++)
            workers[i].Node.SetActive(i < count);
    }

    void SetBuyIndex(int count)
    {
        Saves.Save(BuySaveKeyOf(islandWorkerType), buyIndex = count);
        UpdateUpgradeUI();
    }
}

public sealed class WoodWorkerManager(StationView view) : IslandWorkerManager(view);

public sealed class FishWorkerManager(StationView view) : IslandWorkerManager(view);

public sealed class StoneWorkerManager(StationView view) : IslandWorkerManager(view);
