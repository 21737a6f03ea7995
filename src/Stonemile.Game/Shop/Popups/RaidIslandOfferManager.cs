/*
 * Forwards the raid pack's state and calls to the IslandPackOffer it is given. On creation it
 * subscribes to that offer's Bought event, which unlocks the double exp for good and then reports
 * the unlock.
 */
namespace Stonemile.Game.Shop;

/// <summary>The pack of the raid island, which makes the soldiers' double exp permanent.</summary>
public sealed class RaidIslandOfferManager(IslandPackOffer offer) : Component
{
    [Peer] RaidWorkerDoubleExpManager raidWorkerDoubleExpManager = null!;
    [Peer] EventSender eventSender = null!;

    public bool IsRaidIslandPackBougtht() => offer.IsBought;

    public void ShowFullScreenOffer() => offer.ShowFullScreenOffer();

    public void RaidIslandPackBuySuccess() => offer.BuySuccess();

    protected override void OnCreate() => offer.Bought += () =>
    {
        raidWorkerDoubleExpManager.UnlockPermanent();
        eventSender.SendRaidDoubleExpNPC("unlock_permanent_with_raid_island_pack");
    };
}
