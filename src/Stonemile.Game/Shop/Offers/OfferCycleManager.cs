/*
 * Takes calls to start and stop the cycle without doing anything.
 */
namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class OfferCycleManager : Component
{
    public void StartOfferCycle() { }

    public void StopOfferCycle() { }
}
