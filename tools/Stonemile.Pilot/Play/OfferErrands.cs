namespace Stonemile.Pilot;

/// <summary>Turns down whichever pop-up offer is up, and hears its merchant out.</summary>
sealed class TurnDownOffer : IErrand
{
    public int Priority => 0;

    public bool TryRun(GameDriver game, Timeline timeline) =>
        game.Scene.FindAll<OfferPanel>().Any(panel => panel.IsOpen && game.TryTap(panel.Kind.Name + ".close"))
        || (game.Scene.FindAll<PackMerchant>().Any(merchant => merchant.IsOnShow) && game.TryTap("merchant.ok"));
}
