/*
 * Gives a speed bonus of zero and starts no cycle.
 */
namespace Stonemile.Game.Shop;

// TODO(shop)
public sealed class OnFloorOfferManager : Component
{
    public float speedBonus => 0;

    public void StartOnFloorOfferCycle() { }
}
