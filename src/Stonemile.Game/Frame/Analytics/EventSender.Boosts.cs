/*
 * Reports boosters, currency offers and the villager's double offer through Send.
 */
namespace Stonemile.Game.Frame;

public sealed partial class EventSender
{
    public void SendBoosterUsed(RwBoostType type) => Send("booster_used", ("booster_name", type.ToString()));

    public void SendOfferCycleShow(CurrencyType type, int currencyAmount) => SendOfferCycle("offer_cycle_show", type, currencyAmount);

    public void SendOfferCycleClaim(CurrencyType type, int currencyAmount) => SendOfferCycle("offer_cycle_claim", type, currencyAmount);

    public void SendDoubleOfferVillagerEvent(string status) => Send("double_offer_villager_event", ("status", status));

    /// <summary>
    /// Shared by the show and claim events so that their keys stay alike and the two can be
    /// compared by currency and amount.
    /// </summary>
    void SendOfferCycle(string name, CurrencyType type, int currencyAmount) =>
        Send(name, ("currency_type", type.ToString()), ("currency_amount", currencyAmount));
}
