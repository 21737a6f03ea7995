namespace Stonemile.Game.Shop;

/// <summary>Energy for gems, or for the one video a day that it shares with the shop.</summary>
/// <param name="screen">Lends its success dialog.</param>
public sealed class EnergyOffer(Scene scene, EnergyOfferView view, PurchaseScreen screen)
    : OfferPanel(scene, OfferContent.Of(OfferPopupType.Energy), EnergyOfferView.PanelWidth, view)
{
    const int SecondsBeforeBundle = 5;
    const float BarSeconds = 0.5f;

    [Peer] EnergySystem energySystem = null!;
    [Peer] OnlyGemShopManager onlyGemShopManager = null!;
    [Peer] ShopGoods shopGoods = null!;
    [Peer] OfferPanelEnergyAddRwButton offerPanelEnergyAddRwButton = null!;

    EnergyFullScreenOfferGemCosts Costs => remoteValues.GetEnergyFullScreenOfferGemCosts();

    public void UpdateEnergyPanelGemCountText() => view.gems.Number.Text = economyManager.GetCurrencyCount(CurrencyType.Gem).ToString();

    public void OnEnergyBoughtWithGem(int index)
    {
        var (count, cost) = index == 0 ? (1, Costs.oneEnergyGemCost) : (DailyGoods.Multiple, Costs.tripleEnergyGemCost);
        if (!economyManager.CanPay(CurrencyType.Gem, cost))
        {
            onlyGemShopManager.OpenOnlyGemShop();
            return;
        }

        economyManager.ModifyCurrencyValue(CurrencyType.Gem, -cost);
        eventSender.SendGemSpend("shop_energy_add", $"{count}_energy_offer_popup", cost);
        GiveEnergy(count);
    }

    public void AddEnergyRwWatchCount()
    {
        if (shopGoods.CountEnergyVideo())
            GiveEnergy(1);
        UpdateContents();
    }

    protected override void OnCreate()
    {
        Every(1, () =>
        {
            if (IsOpen)
                UpdateContents();
        });
        // The HUD's refill line is written on a second of its own: copied only on the panel's second, the panel would lag it.
        energySystem.NextEnergyTimerShown += () =>
        {
            if (IsOpen)
                ShowNextEnergy();
        };
    }

    protected override void UpdateContents()
    {
        view.goods.oneButton.Label.Text = Costs.oneEnergyGemCost.ToString();
        view.goods.multipleButton.Label.Text = Costs.tripleEnergyGemCost.ToString();
        ShowNextEnergy();
        UpdateEnergyPanelGemCountText();
        UpdateEnergyRwPanel();
    }

    protected override void OnClosed()
    {
        if (energySystem.isRecentlyBoughtEnergyFromEnergyOfferPanel)
            offerPopupManager.ActivatePopupOffer(OfferPopupType.EnergyBundle, SecondsBeforeBundle);
        energySystem.isRecentlyBoughtEnergyFromEnergyOfferPanel = false;
    }

    void ShowNextEnergy() => view.nextEnergyTimerText.Text = "Next free energy in: " + energySystem.NextEnergyTimerText;

    void UpdateEnergyRwPanel()
    {
        var (count, need) = (shopGoods.energyRwWatchCount, remoteValues.rw_need_to_earn_energy);
        var isClaimed = shopGoods.isDailyEnergyClaimed;
        offerPanelEnergyAddRwButton.SetForcedDisabled(isClaimed);
        view.goods.ShowDailyLimit(isClaimed, need == 1 ? $"({Math.Max(1 - count, 0)}/1)" : "Watch");
        view.energyRwNeedBarParent.SetActive(need != 1);
        view.energyRwSliderFill.SetSliderValue((float)count / need, true, BarSeconds);
        view.energyRwSliderFill.Label.Text = isClaimed ? "Claimed" : $"{count}/{need}";
    }

    void GiveEnergy(int count)
    {
        energySystem.AddManualEnergy(count);
        offerPopupManager.DisableOffer(Kind.Type);
        UpdateEnergyPanelGemCountText();
        soundManager.PlaySound(SoundType.BoostUse);
        screen.ShowSuccess(Icons.Energy, $"+{count}");
    }
}

public sealed class OfferPanelEnergyAddRwButton(AdButton button) : RwButtonBase(button, "offer_panel_energy")
{
    [Peer] EnergyOffer energyOffer = null!;

    protected override void OnRewardedFinished() => energyOffer.AddEnergyRwWatchCount();
}

public sealed class EnergyOfferView : Column
{
    public const float PanelWidth = 1400;

    public readonly DailyGoods goods = new("energyOffer", Icons.Energy, Palette.Blue);
    public readonly Counter gems = new("energyOffer.gems", Icons.Gem, 300);
    public readonly Label nextEnergyTimerText = Heading(size: 36).Named("energyOffer.next");
    public readonly CustomSliderFill energyRwSliderFill = new(Palette.Orange, 56, "energyOffer.videos");
    public readonly Widget energyRwNeedBarParent;

    public EnergyOfferView(Widget timer) : base(22)
    {
        // The video and the energy that it leads to stand at the bar's ends as large as the bar is tall, so that they read as its ends.
        energyRwNeedBarParent = Row(8, Icon(Icons.Video, 84), energyRwSliderFill.Grow(), Icon(Icons.Energy, 84));
        var pitch = Text(OfferContent.Of(OfferPopupType.Energy).Pitch, 42).LeftAligned();

        // The next free energy goes with what energy is for, and the offer's own countdown stands alone under the goods: side by side,
        // "Full" beside a countdown read as a contradiction.
        this.With(Row(16, Icon(Icons.Sleep, 90), Column(4, pitch, nextEnergyTimerText.LeftAligned()).Grow(), gems),
            Row(18, goods.Cards), energyRwNeedBarParent, timer);
    }
}
