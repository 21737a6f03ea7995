/*
 * Collects the shop's gifts in one visit, gems first and then chests on another tab, and closes
 * shop dialogs that are left open. The closing errand has priority 0, so the visit has to finish
 * within a single run.
 */
namespace Stonemile.Pilot;

/// <summary>Takes the shop's free gems and its free chests. It never pays money.</summary>
sealed class TakeShopGifts : IErrand
{
    const double SecondsBetweenVisits = 1800;

    double nextVisit;

    public int Priority => 40;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        // The tap comes last because it opens the shop, which is only worth doing with a gem gift
        // ready.
        if (game.SecondsPlayed < nextVisit || !game.Get<DailyFreeGemManager>().CanGetFreeGem() || !game.TryTap("hud.shop"))
            return false;

        nextVisit = game.SecondsPlayed + SecondsBetweenVisits;
        // An ad is watched only when the plain tap fails.
        while (game.TryTap("shop.freeGems") || game.TryWatchAd("shop.freeGemsAd", thenWait: 2))
            timeline.Note("first free gems");
        game.TryTap("shop.tab1");
        while (game.TryWatchAd("chest.smallAd"))
        {
            AnswerWorldShows.ClaimPast(game, timeline, "chestOpen.claim");
            timeline.Note("first chest");
        }
        game.TryTap("shop.close");
        return true;
    }
}

sealed class CloseShopDialogs : IErrand
{
    public int Priority => 0;

    public bool TryRun(GameDriver game, Timeline timeline) =>
        game.TryTap("rating.close") || game.TryTap("gemShop.close") || game.TryTap("shop.close");
}
