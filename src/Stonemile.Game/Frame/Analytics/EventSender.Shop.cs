/*
 * Reports gem spending, visits to the shop, purchases and the extras claimed there, each as one
 * event through Send.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendGemSpend(string source, string detail, int spendAmount) =>
        Send("gem_spend", ("source", source), ("detail", detail), ("spend_amount", spendAmount));

    public void SendShopOpened(ShopButtonSource source) => Send("shop_opened", ("source", source));

    public void SendOnlyGemShopOpened() => Send("only_gem_shop_opened");

    public void SendIAPItemTapped(IAPButtonType itemName, ItemTapSource source) =>
        Send("iap_item_tapped", ("item_name", itemName), ("source", source));

    /// <summary>
    /// Takes the item's name as text, unlike the tap event, which takes an enum; the two match only
    /// if the caller uses the same spelling.
    /// </summary>
    public void SendIAPItemPurchased(string itemName, float usdPrice, decimal localPrice) =>
        Send("iap_item_purchased", ("item_name", itemName), ("usd_price", usdPrice), ("local_price", localPrice));

    public void SendShopEnergyAdd(string source) => Send("shop_energy_add", ("source", source));

    public void SendShopRaidTicketAdd(string source) => Send("shop_raid_ticket_add", ("source", source));

    public void SendDailyFreeGemClaimed(string source) => Send("daily_free_gem_claimed", ("source", source));
}
