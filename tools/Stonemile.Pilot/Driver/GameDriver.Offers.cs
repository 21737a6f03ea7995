namespace Stonemile.Pilot;

// The pop-up offers.
public sealed partial class GameDriver
{
    (Scene? Of, OfferPanel[] All, OnlySkipItShopManager? SkipItShop) offerPanels;

    /// <summary>
    /// While on, a step that brings up an offer unasked also closes it and sits through its merchant's show. That is not counted as play.
    /// </summary>
    public bool ClosesOffers { get; set; } = true;

    void TurnDownOffers()
    {
        if (!ClosesOffers)
            return;

        if (offerPanels.Of != Scene)
            offerPanels = (Scene, [.. Scene.FindAll<OfferPanel>()], Scene.FindAll<OnlySkipItShopManager>().FirstOrDefault());
        foreach (var panel in offerPanels.All)
        {
            if (panel.IsIntruding && TryTapUncounted(panel.Kind.Name + ".close") && Scene.FindAll<PackMerchant>().Any(m => m.IsOnShow))
                SitThroughShow("merchant.ok");
        }
        if (offerPanels.SkipItShop is { IsIntruding: true } shop && TryTapUncounted("skipItShop.close") && shop.IsOnShow)
            SitThroughShow("skipItShow.close");
    }

    void SitThroughShow(string lastButton)
    {
        var giveUpAt = Engine.Time.RealNow + LongestShow;
        while (Engine.Time.RealNow < giveUpAt && !TryTapUncounted(lastButton))
            Engine.Step();
    }

    bool TryTapUncounted(string name)
    {
        if (Buttons.FirstOrDefault(button => button.Name == name) is not { } found || FreeSpotOn(found) is not { } spot)
            return false;

        QueueClick(spot);
        Engine.Step();
        return true;
    }
}
