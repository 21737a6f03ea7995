namespace Stonemile.Pilot;

/// <summary>Watches whatever ad is up to its end, and acknowledges the SDK's alert.</summary>
sealed class SitThroughAd : IErrand
{
    public int Priority => 0;

    public bool TryRun(GameDriver game, Timeline timeline)
    {
        if (game.Ads.Showing is null)
            return game.TryTap("alert.ok");

        game.TapWhenReady("ad.done");
        return true;
    }
}
