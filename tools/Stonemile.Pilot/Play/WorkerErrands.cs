namespace Stonemile.Pilot;

sealed class ClaimEvolveShow : IErrand
{
    public int Priority => 0;

    public bool TryRun(GameDriver game, Timeline timeline) => game.TryTap("evolveShow.claim", thenWait: 3);
}

/// <summary>Opens every station that is on offer and hires all that the caps allow: island levels wait for their goods.</summary>
sealed class StaffStations : IErrand
{
    public int Priority => 22;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        var quests = game.Get<QuestManager>();
        var isAsked = quests.GetCurrentNormalQuest()?.questType == QuestType.HireIslandWorkers;
        var budget = game.Balance(CurrencyType.Gold) / (isAsked || game.Get<IslandLevelManager>().islandLevel > 0 ? 1 : 3);
        return game.Island == WorkerIslandType.Normal && game.Scene.FindAll<IslandWorkerManager>()
            .Any(station => TryStaff(game, timeline, station, budget));
    }

    static bool TryStaff(GameDriver game, Timeline timeline, IslandWorkerManager station, int budget)
    {
        var pad = station.View.pad.Get<IslandWorkerPanelOpener>()!;
        var cost = pad.isUnlocked ? station.HirePrice : pad.currentPrice;
        if (!pad.Node.IsShown || !station.CanBuyMoreWorkerForPrestige() || !(cost <= budget) || !game.TryGoTo(pad.View.Name))
            return false;
        if (!pad.isUnlocked)
            return WorkerShopping.TryPayOff(game, pad);

        if (!game.CanTap("station.hire"))
            game.StepOffAndOn(pad.View.Name);
        if (!game.TryTap("station.hire"))
            return false;
        timeline.Note($"{station.islandWorkerType} worker {station.buyIndex}");
        return true;
    }
}

/// <summary>
/// Now and then spends spare money on the island that the player is on, the cheapest purchase first, and evolves what can.
/// With <paramref name="savesForNewKinds"/>, an area on sale comes before anything else, and nothing is bought in its currency that
/// would put it further off: otherwise the many small rows of the kinds already open keep the dearer areas out of reach.
/// </summary>
abstract class GrowCrews(int priority, bool savesForNewKinds, params WorkerIslandType[] islands) : IErrand
{
    const double SecondsBetweenRounds = 45;
    const int MostPurchasesInARound = 12;

    double nextRound;

    public int Priority => priority;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (game.SecondsPlayed < nextRound || !islands.Contains(game.Island))
            return false;

        var kinds = game.Get<WorkersManager>().workerManagers.Where(kind => kind.workerIslandType == game.Island).ToList();
        var bought = 0;
        while (bought < MostPurchasesInARound && NextOffer(game, kinds) is { } next
            && WorkerShopping.TryBuy(game, timeline, next.Kind, next.Row, next.Price))
        {
            bought++;
        }
        nextRound = game.SecondsPlayed + SecondsBetweenRounds;
        return bought > 0;
    }

    Offer? NextOffer(GameDriver game, IReadOnlyList<WorkerManagerBase> kinds)
    {
        var offers = kinds.SelectMany(kind => Offers(game, kind)).ToList();
        if (!savesForNewKinds || kinds.Select(kind => kind.Area.pad.Get<PanelOpener>()!).Where(pad => !pad.isUnlocked && pad.IsOnSale)
            .MinBy(pad => pad.currentPrice) is not { } area)
        {
            return offers.MinBy(offer => offer.Price);
        }

        var (currency, balance) = (area.currencyNeed, game.Balance(area.currencyNeed));
        if (balance >= area.currentPrice)
            return new(area.workerManager, "hire", area.currentPrice);
        return offers.Where(offer => offer.Kind.Currency != currency || balance - offer.Price >= area.currentPrice)
            .MinBy(offer => offer.Price);
    }

    /// <summary>What costs at most half of the balance, so that the quests are not starved.</summary>
    static IEnumerable<Offer> Offers(GameDriver game, WorkerManagerBase kind)
    {
        var pad = kind.Area.pad.Get<PanelOpener>()!;
        if (!pad.isUnlocked)
            return pad.IsOnSale && 2 * pad.currentPrice <= game.Balance(pad.currencyNeed) ? [new(kind, "hire", pad.currentPrice)] : [];

        (string Row, bool IsAllowed, float? Price)[] rows =
        [
            ("evolve", kind.GetPanelOpenerType() == PanelOpenerType.CanEvolve && kind.EvolvePoints >= kind.Kind.evolvePointsNeed, 0),
            ("hire", kind.CanHireAnyWorkerForPrestige() && kind.CanBuyWorker(), kind.HirePrice),
            ("merge", kind.CanMergeWorker() && !kind.IsEmptyRoomForWorker(), kind.MergePrice),
            ("upgrade1", kind.IsAnyWorkerActive() && kind.CanUpgradeAnyForPrestige(0) && kind.CanUpgrade(0), kind.UpgradePrice(0)),
            ("upgrade2", kind.IsAnyWorkerActive() && kind.CanUpgradeAnyForPrestige(1) && kind.CanUpgrade(1), kind.UpgradePrice(1)),
        ];
        return rows.Where(row => row.IsAllowed && 2 * row.Price <= game.Balance(kind.Currency))
            .Select(row => new Offer(kind, row.Row, row.Price!.Value));
    }

    sealed record Offer(WorkerManagerBase Kind, string Row, float Price);
}

sealed class GrowRoadCrews() : GrowCrews(priority: 32, savesForNewKinds: false, WorkerIslandType.Normal);

/// <summary>Early in the order, so that it is seen to before some other errand leads home.</summary>
sealed class GrowIslandCrews() : GrowCrews(priority: 12, savesForNewKinds: true, WorkerIslandType.Ice, WorkerIslandType.Fire);

/// <summary>Hires the collector of the island that the player is on, once there are workers whose pieces it can gather.</summary>
sealed class HireCollector : IErrand
{
    const double SecondsBetweenTries = 120;

    double nextTry;

    public int Priority => 13;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        var data = game.Get<WorkerData>();
        var isWanted = game.Island switch
        {
            WorkerIslandType.Ice => !game.Get<IceCollectorManager>().isCollectorActive && data.GetTotalIceIslandWorkerCount() > 0,
            WorkerIslandType.Fire => !game.Get<FireCollectorManager>().isCollectorActive && data.GetTotalFireIslandWorkerCount() > 0,
            _ => false,
        };
        if (!isWanted || game.SecondsPlayed < nextTry)
            return false;

        nextTry = game.SecondsPlayed + SecondsBetweenTries;
        if (game.TryGoTo($"collector.{game.Island}") && game.TryWatchAd("collector.hire"))
            timeline.Note($"{game.Island} collector hired");
        return true;
    }
}
