namespace Stonemile.Pilot;

/// <summary>Taps through guides, reveals and rewards.</summary>
sealed class ReadWhatIsShown : IErrand
{
    static readonly string[] Buttons =
        ["guide.next", "islandReward.continue", "meterReveal.continue", "welcomeBack.claim", "bountyReward.claim"];

    // Before whatever would close the panel that a guide has just opened.
    public int Priority => -1;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (game.Get<GuideStage>().Owner is { } guide)
            timeline.Note($"guide: {guide.GetType().Name}");
        return Buttons.Any(button => game.TryTap(button)) || game.TryTap("bounty.close") || game.IsShown("bountyReward")
            || game.Get<IslandLevelManager>().isShowingIslandLevelReward
            || game.Get<MeterConditionUnlockManager>().isAnyMeterConditionOnboardingShowing;
    }
}

sealed class ClaimMainQuest : IErrand
{
    public int Priority => 10;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        var (index, text) = (game.Get<QuestManager>().mainQuestIndex, game.Text("mainQuest.text"));
        if (!game.TryTap("mainQuest.claim", thenWait: 3.2))
            return false;

        timeline.Note($"main quest {index}: {text}");
        return true;
    }
}

/// <summary>An errand on the main island that is worth the walk only now and then.</summary>
abstract class MainIslandErrand(int priority, double secondsBetween) : IErrand
{
    double nextAt;

    public int Priority => priority;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (game.SecondsPlayed < nextAt || !IsDue(game))
            return false;

        nextAt = game.SecondsPlayed + secondsBetween;
        if (game.TryTravelTo(WorkerIslandType.Normal))
            Do(game, timeline);
        return true;
    }

    /// <summary>Comes to rest on a pad, so that its panel is fresh even if the player was on it already.</summary>
    protected static bool TryOpen(GameDriver game, string place, string panel)
    {
        if (game.IsShown(panel))
            game.TryWalkTo(() => game.Places.First(each => each.Name == place).Node.Position - Vector3.UnitZ * 3, 3);
        return game.TryGoTo(place);
    }

    protected abstract bool IsDue(GameDriver game);

    protected abstract void Do(GameDriver game, Timeline timeline);
}

sealed class RaiseIslandLevel() : MainIslandErrand(priority: 21, secondsBetween: 20)
{
    protected override bool IsDue(GameDriver game) =>
        game.Get<IslandLevelManager>() is { islandLevel: < IslandLevelContent.TopLevel } island && island.CanPayCurrencyNeed();

    protected override void Do(GameDriver game, Timeline timeline)
    {
        var island = game.Get<IslandLevelManager>();
        TryOpen(game, "islandLevel", "islandLevel.upgrade");
        while (!island.isShowingIslandLevelReward && game.TryTap("islandLevel.upgrade"))
            timeline.Note($"island level {island.islandLevel + 1}");
    }
}

/// <summary>
/// Prestiges first at 60 m, and from then on whenever it would beat the best payout by half, or the road is shut and the points are gone.
/// </summary>
sealed class Prestige() : MainIslandErrand(priority: 15, secondsBetween: 30)
{
    const float FirstAtMeters = 60, Improvement = 1.5f, ShortOfPoints = 3500;

    protected override bool IsDue(GameDriver game) => game.Get<RockMoveManager>().GetTotalCompletedMeters() >= FirstAtMeters
        && !game.Get<PrestigeTimeManager>().IsWallUp && game.Get<PrestigeManager>() is var prestige
        && (prestige.GetPrestigePointEarnWhenPrestige() >= Improvement * prestige.biggestPrestigePointsClaimed
            || (game.Get<RockMoveManager>().GetCurrentFriction() == 0 && game.Balance(CurrencyType.PrestigePoint) < ShortOfPoints));

    protected override void Do(GameDriver game, Timeline timeline)
    {
        var (number, points) =
            (game.Get<PrestigeManager>().totalPrestigeCount + 1, game.Get<PrestigeManager>().GetPrestigePointEarnWhenPrestige());
        if (!TryOpen(game, "prestige", "prestige.start") || !game.TryTap("prestige.start") || !game.TryTap("prestige.confirm"))
            return;

        timeline.Note($"prestige {number}: {points} points");
        game.Until(() => !game.IsInGameScene);
        game.UntilLoaded();
        game.TryUntil(() => !game.Player.hardStop, 10);
    }
}

/// <summary>Buys the cheapest upgrade on offer, keeping points back for the heroes, and later for the outer islands.</summary>
sealed class BuyPrestigeUpgrades() : MainIslandErrand(priority: 30, secondsBetween: 60)
{
    const int HeroReserve = 25, IslandReserve = 4000;

    protected override bool IsDue(GameDriver game) => Wanted(game) is not null;

    protected override void Do(GameDriver game, Timeline timeline)
    {
        TryOpen(game, "prestige", "prestige.start");
        while (Wanted(game) is { } upgrade && game.TryTap($"prestige.{upgrade.prestigeType}"))
        {
            var isBought = game.TryTap("prestigeInspect.upgrade");
            game.TryTap("prestigeInspect.close");
            if (!isBought)
                return;
            timeline.Note($"prestige upgrade {upgrade.prestigeType} {upgrade.Level}");
        }
    }

    /// <summary>
    /// Also the price of the cheapest area on sale on an island that has been shown, so that every kind is opened in the end.
    /// </summary>
    static int Reserve(GameDriver game) => (game.Get<FireIslandOnboarding>().isCompleted ? IslandReserve : HeroReserve)
        + game.Get<WorkersManager>().workerManagers.Select(kind => kind.Area.pad.Get<PanelOpener>()!)
            .Where(pad => !pad.isUnlocked && pad.IsOnSale && pad.currencyNeed == CurrencyType.PrestigePoint)
            .Where(pad => IsShown(game, pad.workerType)).Select(pad => pad.currentPrice).DefaultIfEmpty().Min();

    static bool IsShown(GameDriver game, WorkerType kind) => kind.Island() switch
    {
        WorkerIslandType.Ice => game.Get<IceIslandOnboarding>().isCompleted,
        WorkerIslandType.Fire => game.Get<FireIslandOnboarding>().isCompleted,
        _ => true,
    };

    static PrestigeProperty? Wanted(GameDriver game) => game.Get<PrestigeManager>().prestigeProperties
        .Where(game.Get<PrestigeManager>().CanUpgrade)
        .Where(upgrade => upgrade.CurrentUpgradeCost() + Reserve(game) <= game.Balance(CurrencyType.PrestigePoint))
        .MinBy(upgrade => upgrade.CurrentUpgradeCost() * (1 + upgrade.Upgrade.priority));
}

sealed class CollectFarms() : MainIslandErrand(priority: 35, secondsBetween: 120)
{
    protected override bool IsDue(GameDriver game) => Ripe(game).Any();

    protected override void Do(GameDriver game, Timeline timeline)
    {
        foreach (var farm in Ripe(game).Where(farm => game.TryGoTo(farm.View.Name) && game.TryTap("farm.collect")))
            timeline.Note($"{farm.idleFarmType} farm collected");
    }

    static IEnumerable<IdleFarmBase> Ripe(GameDriver game) =>
        game.Scene.FindAll<IdleFarmBase>().Where(farm => farm.currentCapacity >= farm.GetIdleFarmCapacity() / 2.0);
}

/// <summary>Watches one bounty ad whenever the button carries its badge.</summary>
sealed class OpenBounty : IErrand
{
    public int Priority => 35;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (!game.IsShown("hud.bounty.badge") || !game.TryTap("hud.bounty"))
            return false;

        if (Enum.GetValues<BountyType>().Reverse().Any(type => game.TryWatchAd($"bounty.{type}.ad")))
            timeline.Note("first bounty ad");
        return true;
    }
}
