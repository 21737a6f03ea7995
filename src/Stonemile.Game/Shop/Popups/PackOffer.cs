/*
 * Carries a pack from the contents shown to the purchase delivered. UpdateContents fixes the
 * rewards when the panel opens; BuySuccess grants them, has TakeOwnership mark the pack, ends the
 * timed offer and shows the success screen, whose callback takes the panel down and sends icons to
 * the balances. Subclasses supply RewardsNow and TakeOwnership, and override Perks and PerkSummary
 * if they hold more than currencies.
 */
namespace Stonemile.Game.Shop;

/// <summary>The panel of an offer that sells one product for money, once.</summary>
public abstract class PackOffer : OfferPanel
{
    const int IconsInFlight = 10;
    const float SecondsBetweenFlights = 0.25f;

    // Gems first; each later currency bursts wider and hangs longer.
    static readonly (float Pause, float Spread)[] Flights = [(0, 150), (0.5f, 250), (0.75f, 350), (0.75f, 450)];

    readonly PackView view;

    // As the panel last showed them, so that the player gets what was promised.
    IReadOnlyList<CurrencyTypeAndCost>? rewards;

    protected PackOffer(Scene scene, PackView view) : base(scene, view.Kind, PackView.PanelWidth, view) =>
        (this.view, Screen) = (view, new(scene, view.Product.Source, () => IsOpen));

    public PurchaseScreen Screen { get; }
    public bool IsBought => IAPProduct.Of(view.Product.Type).IsOwned(Saves);

    /// <summary>What the pack holds besides currencies.</summary>
    protected virtual IEnumerable<PackItem> Perks => [];

    protected virtual string PerkSummary => "";

    public void BuySuccess()
    {
        // A purchase reported twice is granted once, provided that TakeOwnership has made IsBought
        // true.
        if (IsBought)
            return;

        // The rewards are null if the panel was never opened, and then the current values apply.
        var goods = rewards ?? RewardsNow();
        shopGrants.Grant(goods);
        TakeOwnership();
        offerPopupManager.DisableOffer(Kind.Type);
        soundManager.PlaySound(SoundType.ChestShown);
        // Trim drops the line break left over when PerkSummary is empty.
        Screen.ShowSuccess(Kind.Picture, $"{ShopGrants.Listed(goods)}\n{PerkSummary}".Trim(), () =>
        {
            // Dismiss and not Close: a buyer has not turned the offer down, so OnClosed must not
            // run, and DisableOffer has already refreshed the buttons.
            Dismiss();
            Run(FlyToBalances(goods));
        });
    }

    protected abstract IReadOnlyList<CurrencyTypeAndCost> RewardsNow();

    /// <summary>Marks the pack as bought and switches its perks on.</summary>
    protected abstract void TakeOwnership();

    protected override void UpdateContents() => view.ShowItems([.. (rewards = RewardsNow()).Select(PackItem.Of), .. Perks]);

    IEnumerable<Wait> FlyToBalances(IEnumerable<CurrencyTypeAndCost> goods)
    {
        // Zip stops at the shorter list, so a fifth currency would be granted but get no flight.
        // With gems and prestige points, gems go first with pause 0 and spread 150, then the
        // points with 0.5 and 250.
        foreach (var (good, (pause, spread)) in goods.OrderByDescending(good => good.currencyType == CurrencyType.Gem).Zip(Flights))
        {
            economyManager.UpdateCurrencyText(good.currencyType);
            economyManager.CurrencyIconsToUIWithDelay(good.currencyType, IconsInFlight, Engine.Screen.Size / 2, pause, spread);
            yield return Wait.Seconds(SecondsBetweenFlights);
        }
    }
}

public sealed class StarterPackOffer(Scene scene, PackView view) : PackOffer(scene, view)
{
    protected override IReadOnlyList<CurrencyTypeAndCost> RewardsNow() => shopGrants.StarterPackRewardsNow();

    protected override void TakeOwnership() => shopGrants.StarterPackBuyFromOfferPanelActions();
}

public sealed class StarterPack2Offer(Scene scene, PackView view) : PackOffer(scene, view)
{
    protected override IReadOnlyList<CurrencyTypeAndCost> RewardsNow() => shopGrants.StarterPack2RewardsNow();

    protected override void TakeOwnership() => shopGrants.StarterPack2BuyFromOfferPanelActions();
}

public sealed class EnergyBundleOffer(Scene scene, PackView view) : PackOffer(scene, view)
{
    [Peer] EnergySystem energySystem = null!;

    protected override string PerkSummary => shopGrants.EnergyBundleText();

    protected override IEnumerable<PackItem> Perks
    {
        get
        {
            var (bundle, cap) = (remoteValues.GetEnergyBundleConfig(), remoteValues.maxWorkerEnergyCap);
            yield return new(Icons.Energy, $"+{bundle.energyAdd} Energy", "Right now");
            // With a cap of 20 and a capacityAdd of 5 this reads "25/25" and "Refill limit, was
            // 20/20".
            yield return new(Icons.ArrowUp, $"{cap + bundle.capacityAdd}/{cap + bundle.capacityAdd}", $"Refill limit, was {cap}/{cap}");
            // A decrease of 0 leaves the card out, as there would be no change to advertise.
            if (bundle.energyFillMinutesDecrease != 0)
                yield return new(Icons.Clock, ShopGrants.RechargeText(bundle.energyFillMinutesDecrease), "Recharge time");
        }
    }

    /// <summary>
    /// With no currencies to grant or fly, the bundle's worth lies in what TakeOwnership hands to
    /// EnergySystem.
    /// </summary>
    protected override IReadOnlyList<CurrencyTypeAndCost> RewardsNow() => [];

    protected override void TakeOwnership() => energySystem.EnergyBundlePurchaseSuccess();
}
