/*
 * Runs the timed offers from their saved state to the HUD. LoadOfferPopupData reads the end times
 * and starts CountDown; ActivatePopupOffer starts Activate, which waits for that load, sets the
 * end time, opens the panel and refreshes the buttons. An offer ends in SetOfferDeactive, when its
 * time is up or through DisableOffer. Whether it runs is held in its saved active flag, which
 * UpdateOfferPopupButtons reads, so the buttons need a refresh after the flag changes.
 */
namespace Stonemile.Game.Shop;

/// <summary>Starts and ends the timed offers, and gives the HUD's one offer button to the most pressing of them.</summary>
/// <param name="offerPopupButtonUIProperties">By <see cref="OfferPopupType"/>.</param>
public sealed class OfferPopupManager(IReadOnlyList<OfferPopupUIProperty> offerPopupButtonUIProperties) : Component
{
    const float SecondsBeforeButton = 0.5f;

    [Peer] IReadOnlyList<OfferPanel> panels = null!;
    [Peer] EnergyOffer energyOffer = null!;
    [Peer] ShopGrants shopGrants = null!;
    [Peer] OnlySkipItShopManager onlySkipItShopManager = null!;
    [Peer] WorkerTimeWallManager workerTimeWallManager = null!;
    [Peer] GuideStage guideStage = null!;
    [Peer] RaidBossFightManager raidBossFightManager = null!;
    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;

    /// <summary>
    /// Guards against a second load, which would start a second CountDown, and tells Activate that
    /// the clock can be used.
    /// </summary>
    bool isOfferPopupDataLoaded;

    /// <summary>An offer would now cover what a guide points at, or a fight that is against the clock.</summary>
    public bool MustStepAside => guideStage.Owner is not null || raidBossFightManager.IsUnderWay;

    public bool IsEnergyOfferPanelShown => energyOffer.IsOpen;
    public bool isStarterPackPanelOpen => PackOf(OfferPopupType.StarterPack).IsOpen;
    public bool isStarterPack2PanelOpen => PackOf(OfferPopupType.StarterPack2).IsOpen;
    public bool isEnergyBundlePanelActive => PackOf(OfferPopupType.EnergyBundle).IsOpen;

    /// <summary>
    /// The enum's number is the index, so the list must follow the enum's order: SkipItOffer is 6
    /// and finds the seventh entry.
    /// </summary>
    public OfferPopupUIProperty this[OfferPopupType type] => offerPopupButtonUIProperties[(int)type];

    public void LoadOfferPopupData()
    {
        if (isOfferPopupDataLoaded)
            return;

        isOfferPopupDataLoaded = true;
        // An offer with no saved end gets the current time, which leaves it 0 seconds, so the
        // first CountDown switches it off.
        foreach (var offer in offerPopupButtonUIProperties)
        {
            // An end further ahead than the offer lasts, as after the clock has been put back, would hold back the others.
            offer.LoadTimeData(realTimeManager.currentTime);
            // For an offer of 600 seconds, a saved end 5,000 seconds ahead is cut to 600 and saved
            // again, while one 200 seconds ahead stays.
            var latest = realTimeManager.currentTime.AddSeconds(DurationOf(offer.offerPopupType));
            if (offer.endTime > latest)
            {
                offer.endTime = latest;
                offer.SaveTimeData();
            }
        }
        // Started only after the loop: an end time not yet loaded is DateTime's default, far in
        // the past, and a running offer would be ended at once.
        Every(1, CountDown);
        UpdateOfferPopupButtons();
    }

    /// <summary>An offer that is running when it is asked for is neither extended nor shown again.</summary>
    public void ActivatePopupOffer(OfferPopupType offerPopupType, float delay)
    {
        // The active flag comes from the save, so an offer begun in an earlier session blocks a
        // new start until CountDown has cleared it.
        if (IsSwitchedOn(offerPopupType) && !this[offerPopupType].IsOfferActive())
            Run(Activate(this[offerPopupType], delay));
    }

    public void DisableOffer(OfferPopupType type)
    {
        // Without moving the end time, CountDown would still find seconds left and show the
        // panel's timer again.
        this[type].endTime = realTimeManager.currentTime;
        this[type].SaveTimeData();
        SetOfferDeactive(type);
    }

    public void UpdateOfferPopupButtons()
    {
        var isSpotTaken = false;
        // The loop runs on past the chosen offer, since the buttons of the others must be switched
        // off. With the ice pack and the starter pack both running while awake, the ice pack wins;
        // once it is bought, the starter pack takes the spot.
        foreach (var type in workerTimeWallManager.isTimeWallActive ? OfferContent.OrderWhileAsleep : OfferContent.OrderWhileAwake)
        {
            var isChosen = !isSpotTaken && this[type].IsOfferActive() && !IsBought(type);
            this[type].button.SetActive(isChosen);
            isSpotTaken |= isChosen;
        }
    }

    public int GetSecondsLeft(OfferPopupType type) => this[type].GetSecondsLeft(realTimeManager.currentTime);

    public void OfferButtonClick(OfferPopupType type)
    {
        if (type == OfferPopupType.SkipItOffer)
            onlySkipItShopManager.OnScreenOfferButtonClick();
        else
            PanelOf(type).OpenByTap();
    }

    public void StarterPackBuySuccess() => PackOf(OfferPopupType.StarterPack).BuySuccess();

    public void StarterPack2BuySuccess() => PackOf(OfferPopupType.StarterPack2).BuySuccess();

    public void EnergyBundleOfferBuySuccess() => PackOf(OfferPopupType.EnergyBundle).BuySuccess();

    public void ClosePanelIfOpen(OfferPopupType type) => PanelOf(type).Close();

    public void UpdateEnergyPanelGemCountText() => energyOffer.UpdateEnergyPanelGemCountText();

    /// <summary>
    /// First throws if no panel has this type.
    /// </summary>
    OfferPanel PanelOf(OfferPopupType type) => panels.First(panel => panel.Kind.Type == type);

    PackOffer PackOf(OfferPopupType type) => (PackOffer)PanelOf(type);

    /// <summary>
    /// Energy and SkipItOffer have no entry in Products, so they never count as bought.
    /// </summary>
    bool IsBought(OfferPopupType type) => OfferContent.Products.TryGetValue(type, out var product) && shopGrants.Owns(product.Type);

    bool IsSwitchedOn(OfferPopupType type) => type switch
    {
        OfferPopupType.StarterPack => remoteValues.GetFullScreenOfferConfig().isStarterPackOfferActive,
        OfferPopupType.Energy => remoteValues.GetFullScreenOfferConfig().isEnergyPackOfferActive,
        _ => true,
    };

    /// <summary>
    /// In seconds. The last arm serves the ice and fire packs, and a newly added type would land
    /// there too.
    /// </summary>
    int DurationOf(OfferPopupType type) => type switch
    {
        OfferPopupType.StarterPack => remoteValues.GetFullScreenOfferConfig().starterPackOfferDuration,
        OfferPopupType.Energy => remoteValues.GetFullScreenOfferConfig().energyPackOfferDuration,
        OfferPopupType.StarterPack2 => remoteValues.GetStarterPack2Config().fullScreenOfferDuration,
        OfferPopupType.EnergyBundle => remoteValues.GetEnergyBundleConfig().onScreenOfferDuration,
        OfferPopupType.SkipItOffer => remoteValues.GetSkipItOfferConfig().offerDurationSeconds,
        OfferPopupType.RaidIslandPack => remoteValues.GetRaidIslandPackConfig().fullScreenOfferDuration,
        _ => remoteValues.GetIceAndFireIslandPackOfferConfig().onScreenButtonDuration,
    };

    IEnumerable<Wait> Activate(OfferPopupUIProperty offer, float delay)
    {
        yield return Wait.Seconds(delay);

        // Before the clock runs there is no "now" to count from.
        while (!isOfferPopupDataLoaded)
            yield return Wait.Step;

        // Read after both waits, so the offer gets its full length from now and not from when it
        // was asked for. Clearing isDeactivatedOnce lets CountDown end it again.
        var duration = DurationOf(offer.offerPopupType);
        (offer.endTime, offer.isDeactivatedOnce) = (realTimeManager.currentTime.AddSeconds(duration), false);
        // Must precede the opening: for a pack already bought, OpenFullScreenOfferPanel calls
        // DisableOffer, which has to clear this flag again.
        offer.SaveOfferActive(true);
        offer.SaveTimeData();
        offer.ShowTimeLeft(duration);
        OpenFullScreenOfferPanel(offer.offerPopupType);
        yield return Wait.Seconds(SecondsBeforeButton);
        UpdateOfferPopupButtons();
    }

    void OpenFullScreenOfferPanel(OfferPopupType type)
    {
        // An island pack opens its own panel and starts its timer on closing, so opening here
        // would bring back what the player has just closed.
        if (type is OfferPopupType.IceIslandPack or OfferPopupType.FireIslandPack or OfferPopupType.RaidIslandPack)
            return;

        if (IsBought(type))
        {
            DisableOffer(type);
        }
        else if (type == OfferPopupType.SkipItOffer)
        {
            onlySkipItShopManager.OpenUnasked();
            eventSender.SendFullScreenOfferShown(OfferContent.Of(type).EventName);
        }
        else
        {
            // These four report a tap as well when they open by themselves.
            eventSender.SendFullScreenOfferTap(OfferContent.Of(type).EventName);
            PanelOf(type).OpenUnasked();
        }
    }

    void CountDown()
    {
        foreach (var offer in offerPopupButtonUIProperties)
        {
            // Whole seconds, cut toward zero: with 0.9 seconds left this is 0 and the offer ends.
            var seconds = offer.GetSecondsLeft(realTimeManager.currentTime);
            if (seconds > 0)
                offer.ShowTimeLeft(seconds);
            else if (!offer.isDeactivatedOnce)
                SetOfferDeactive(offer.offerPopupType);
        }
    }

    void SetOfferDeactive(OfferPopupType type)
    {
        // The flag is cleared before the buttons are refreshed, or this offer could be chosen
        // again. Setting isDeactivatedOnce keeps CountDown from repeating all this at each tick.
        this[type].SaveOfferActive(false);
        this[type].isDeactivatedOnce = true;
        this[type].panelTimer.Hide();
        UpdateOfferPopupButtons();
    }
}
