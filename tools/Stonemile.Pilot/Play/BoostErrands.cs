/*
 * Errands by which the automated player takes up ad offers. TryRun returns false when there is
 * nothing to do and true once it has acted. Floor tokens and the villager take two errands:
 * VisitAdOffer walks to the spot, and AnswerAdOffer deals with the card once it is up. The HUD
 * offers share the pacing in HudAdErrand.
 */
namespace Stonemile.Pilot;

/// <summary>Answers the offer of a floor token or of the villager: takes it if there is an ad to watch.</summary>
sealed class AnswerAdOffer : IErrand
{
    static readonly string[] Cards = ["floorGold", "floorSpeed", "doubleOffer"];

    public int Priority => 0;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (Cards.FirstOrDefault(card => game.CanTap(card + ".close")) is not { } open)
            return false;

        if (game.TryWatchAd(open + ".claim"))
            timeline.Note($"ad offer: {open}");
        // Reached with or without an ad watched; TryTap's result is ignored, as the claim may have
        // closed the card already.
        game.TryTap(open + ".close");
        return true;
    }
}

/// <summary>Walks over to a floor token or the villager.</summary>
sealed class VisitAdOffer() : MainIslandErrand(priority: 40, secondsBetween: 600)
{
    static readonly string[] Places = ["doubleOfferVillager", "floorOffer"];

    protected override bool IsDue(GameDriver game) => game.Island == WorkerIslandType.Normal && Places.Any(game.HasPlace);

    protected override void Do(GameDriver game, Timeline timeline)
    {
        var name = Places.First(game.HasPlace);
        // Read once, so the walk keeps to this spot. Both First calls would throw on no match;
        // IsDue has checked that a place exists.
        var spot = game.Places.First(place => place.Name == name).Node.Position;
        game.TryWalkTo(() => spot);
    }
}

/// <summary>Watches an ad from the HUD now and then, as a player who does not mind a few would.</summary>
abstract class HudAdErrand(double secondsBetween) : IErrand
{
    double nextAt;

    public int Priority => 15;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        // The first try is due at once, as nextAt starts at 0. A failed watch leaves nextAt alone
        // and is tried again on the next run; a success at 1000 s with a 900 s gap blocks until
        // 1900 s.
        if (game.SecondsPlayed < nextAt || !TryWatch(game, timeline))
            return false;

        nextAt = game.SecondsPlayed + secondsBetween;
        return true;
    }

    protected abstract bool TryWatch(GameDriver game, Timeline timeline);
}

sealed class TakeCycleOffer() : HudAdErrand(secondsBetween: 900)
{
    protected override bool TryWatch(GameDriver game, Timeline timeline)
    {
        var offers = game.Get<OfferCycleManager>();
        if (!offers.isAnyOfferActive || !game.TryWatchAd("offerCycle.claim"))
            return false;

        timeline.Note($"cycle offer: {offers.selectedCurrency}");
        return true;
    }
}

sealed class BuyBoosts() : HudAdErrand(secondsBetween: 1800)
{
    protected override bool TryWatch(GameDriver game, Timeline timeline)
    {
        var boosts = game.Get<RwBoost>();
        if (boosts.isDoubleGoldActive || !boosts.CanBoostAny() || (!boosts.isBoostersPanelOpen && !game.TryTap("hud.boost")))
            return false;

        foreach (var type in Enum.GetValues<RwBoostType>())
        {
            if (game.TryWatchAd($"boost.{type}"))
                timeline.Note($"boost: {type}");
        }
        game.TryTap("hud.boost");
        // True even if no ad was watched, so the full gap passes before the panel is opened again.
        return true;
    }
}
