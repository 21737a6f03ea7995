/*
 * Sells one island's perk for good, along with gems and prestige points. ShowFullScreenOffer opens
 * the panel unasked a single time; closing it unbought presents the merchant and, the first time,
 * starts the timed HUD offer through OfferPopupManager. A purchase ends in TakeOwnership, which
 * raises Bought and hides the merchant.
 */
namespace Stonemile.Game.Shop;

/// <summary>The remote values of an island's pack.</summary>
public sealed record IslandPackTerms(int Gems, int PrestigePoints, bool HasMerchant = true, bool HasOnScreenButton = true);

/// <summary>An island's pack: shown once unasked, then for a while on the HUD, and by its merchant until it is bought.</summary>
public sealed class IslandPackOffer : PackOffer
{
    const int SecondsBeforeButton = 1;

    readonly IslandPack pack;
    readonly IslandPackTerms terms;
    readonly PackMerchant merchant;

    public IslandPackOffer(Scene scene, PackView view, IslandPack pack, IslandPackTerms terms) : base(scene, view) =>
        (this.pack, this.terms, merchant) = (pack, terms, scene.Add(new PackMerchant(new(scene, pack), this)));

    /// <summary>Raised once it is bought, for the island to switch the perk on.</summary>
    public event Action? Bought;

    protected override IEnumerable<PackItem> Perks => [new(pack.PerkIcon, "Forever", pack.Perk, pack.PerkBadge)];
    protected override string PerkSummary => $"{pack.Perk} forever";

    string FullScreenShowedSaveKey => $"{pack.Island}IslandPackFullScreenShowedSaveKey";
    string ClosedOnceSaveKey => $"{pack.Island}IslandFullScreenClosedOnceSaveKey";

    public void ShowFullScreenOffer()
    {
        if (IsBought || Saves.Load(FullScreenShowedSaveKey, false))
            return;

        // Recorded on opening, not on closing, so quitting with the panel up does not bring it
        // back.
        Saves.Save(FullScreenShowedSaveKey, true);
        OpenUnasked();
    }

    protected override void OnFirstFrame() => UpdateMerchant();

    protected override IReadOnlyList<CurrencyTypeAndCost> RewardsNow() =>
        [new(CurrencyType.Gem, terms.Gems), new(CurrencyType.PrestigePoint, terms.PrestigePoints)];

    protected override void TakeOwnership()
    {
        // Ownership is marked first because UpdateMerchant reads IsBought and would otherwise
        // leave the merchant standing.
        shopGrants.MarkOwned(OfferContent.Products[pack.Type].Type);
        Bought?.Invoke();
        UpdateMerchant();
    }

    protected override void OnClosed()
    {
        if (IsBought)
            return;

        merchant.ShowMerchantCamera();
        if (terms.HasOnScreenButton && !Saves.Load(ClosedOnceSaveKey, false))
        {
            // No panel reopens, as the manager skips island packs there. The button follows about
            // 1.5 seconds after closing: 1 from this delay and 0.5 from the manager's own.
            offerPopupManager.ActivatePopupOffer(pack.Type, SecondsBeforeButton);
            Saves.Save(ClosedOnceSaveKey, true);
        }
    }

    void UpdateMerchant() => merchant.View.SetActive(terms.HasMerchant && !IsBought);
}
