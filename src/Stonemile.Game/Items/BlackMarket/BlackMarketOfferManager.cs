namespace Stonemile.Game.Items;

// TODO(items)
public sealed class BlackMarketOfferManager : Component
{
    public void ResetDailyBuyCount() { }
}
