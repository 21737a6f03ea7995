/*
 * Sells a bundle of gold and prestige points for gems, with a daily limit shown on the panel.
 * Bundle and price are worked out anew from the progress level, which is the sum of the counted
 * stalls' evolve levels divided by ten. Resting on the pad refreshes the panel and then fades it
 * in; buying charges the gems, schedules the two payments, counts the purchase and hides the
 * panel. The day's count lives in Saves alone, and ResetDailyBuyCount sets it back to zero.
 */
namespace Stonemile.Game.Items;

/// <summary>The trader, who sells for gems the gold and prestige points that the next evolve of a stall takes.</summary>
public sealed class BlackMarketOfferManager(PadView pad, TraderView view) : Pad(pad)
{
    const string DailyBuyCountKey = "BlackMarketOfferDailyBuyCount";
    const int EvolvesPerLevel = 10;

    [Peer] BlackMarketManager blackMarketManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] DelayedPayments delayedPayments = null!;
    [Peer] OnlyGemShopManager onlyGemShopManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    int dailyBuyCount => Saves.Load(DailyBuyCountKey, 0);

    public int GetTotalEvolvePoints() => BlackMarketContent.CountedStalls.Sum(blackMarketManager.GetBlackMarketLevel);

    /// <summary>
    /// Whole division: 27 evolves give level 2, with 7 of 10 towards the next.
    /// </summary>
    public int GetProgressLevel() => GetTotalEvolvePoints() / EvolvesPerLevel;

    /// <summary>
    /// Gold for both upgrades through the ten levels of one evolve. At progress level 0, levels 0
    /// to 9 cost 1 to 10 times the multiplier, 55 in all, doubled to 110; at progress level 1 they
    /// cost 11 to 20 times, 155 doubled to 310.
    /// </summary>
    public int GetGoldOfferCount() =>
        2 * Enumerable.Range(BlackMarketManager.LevelsPerEvolve * GetProgressLevel(), BlackMarketManager.LevelsPerEvolve)
            .Sum(blackMarketManager.GetUpgradeCost);

    public int GetPrestigePointsOfferCount() => BlackMarketManager.GetEvolveCost(GetProgressLevel());

    public int GetGemBuyCost()
    {
        // A null or empty remote list could not be indexed below, so the built-in one takes its
        // place.
        var costs = remoteValues.GetBlackMarketOfferConfig().gemCosts is { Count: > 0 } remote
            ? remote : BlackMarketOfferConfig.BuiltIn().gemCosts;
        // Past the end of the list the last cost stays: with three costs, progress level 5 reads
        // index 2.
        return costs[Math.Min(GetProgressLevel(), costs.Count - 1)];
    }

    public void ResetDailyBuyCount()
    {
        Saves.Save(DailyBuyCountKey, 0);
        UpdateBlackMarketOfferCanvas();
    }

    public void UpdateResetsInTimerText(string timeText)
    {
        // The refresh shows this text only once the daily limit is reached, so ticks before then
        // write nothing.
        if (view.resetsInTimerText.IsShown)
            view.resetsInTimerText.Text = "Resets in: " + timeText;
    }

    public void UpdateBlackMarketOfferCanvas()
    {
        var (level, progress, limit) = (GetProgressLevel(), GetTotalEvolvePoints() % EvolvesPerLevel,
            remoteValues.GetBlackMarketOfferConfig().dailyBuyLimit);
        // Levels count from 0 in the code and from 1 for the player.
        view.levelFromToText.Text = "I offer you the resources needed to evolve your Black Market \n "
            + $"from Level {level + 1} to <color=green>Level {level + 2}</color>";
        view.progressSlider.Label.Text = $"Progress: {progress}/{EvolvesPerLevel}";
        view.progressSlider.SetSliderValue((float)progress / EvolvesPerLevel, false);
        view.offerText.Text = EconomyManager.GetCurrencyString($"+{GetGoldOfferCount()}", CurrencyType.Gold)
            + EconomyManager.GetCurrencyString($" +{GetPrestigePointsOfferCount()}", CurrencyType.PrestigePoint);

        // The daily limit alone decides this; a shortage of gems is met in BuyButtonClick, which
        // opens the gem shop.
        var canBuy = dailyBuyCount < limit;
        view.buyButton.Label.Text = GetGemBuyCost().ToString();
        priceButtons.Mark(view.buyButton, canBuy, CurrencyType.Gem, GetGemBuyCost());
        (view.dailyLimitText.Text, view.dailyLimitText.Tint) = (DailyLimitText.Of("Daily Limit: ", limit - dailyBuyCount, limit, inBrackets: false),
            canBuy ? Color.White : Palette.Red);
        view.resetsInTimerText.SetActive(!canBuy);
    }

    public void BuyButtonClick()
    {
        var price = GetGemBuyCost();
        if (!economyManager.CanPay(CurrencyType.Gem, price))
        {
            onlyGemShopManager.OpenOnlyGemShop();
            return;
        }

        economyManager.ModifyCurrencyValue(CurrencyType.Gem, -price);
        // The icons set out from the offer text's place on the canvas, so the deliveries start
        // before it is hidden. Their pauses put the points after the gold: they are paid after 2
        // and 1.25 seconds.
        Deliver(CurrencyType.Gold, GetGoldOfferCount(), pause: 0.25f);
        Deliver(CurrencyType.PrestigePoint, GetPrestigePointsOfferCount(), pause: 1);
        Saves.Save(DailyBuyCountKey, dailyBuyCount + 1);
        eventSender.SendGemSpend("black_market_offer", "buy_with_gems", price);
        view.canvas.Hide();
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    protected override void OnPlayerRests()
    {
        // Evolves and purchases made since the last visit change the offer, so it is redrawn
        // before it shows.
        UpdateBlackMarketOfferCanvas();
        ClosesOnBack(view.canvas);
        view.canvas.FadeIn(0.25f);
        eventSender.SendBlackMarketOffer(GetProgressLevel(), "visited");
    }

    protected override void OnPlayerLeaves() => view.canvas.Hide();

    void Deliver(CurrencyType currency, int amount, float pause)
    {
        economyManager.CurrencyIconsToUIWithDelay(currency, 10, view.offerText.ScreenPosition, pause, 150);
        delayedPayments.Pay(currency, amount, afterSeconds: pause + 1);
    }
}

/// <summary>
/// The offer's texts are written by UpdateBlackMarketOfferCanvas, which runs before the canvas
/// fades in.
/// </summary>
public sealed class TraderView
{
    public readonly Label levelFromToText = Text(), offerText = Heading(size: 60).Named("trader.offer");
    public readonly Label dailyLimitText = Outlined(size: 32).Named("trader.limit"), resetsInTimerText = Caption();
    public readonly CustomSliderFill progressSlider = new(Palette.Purple, height: 52);
    public readonly TextButton buyButton = Button("trader.buy", "", icon: Icons.Gem).Sized(width: 360);
    public readonly Dock canvas;

    public TraderView() => canvas = new(new Panel("trader", "Trader", Dock.PanelWidth,
        // The bar is named for what it counts, the stalls' evolutions: bare, its "/10" read as the count of the quest to upgrade ten
        // stalls, done while the bar stood at one.
        Column(18, Row(16, Icon(Icons.Trader, 170), levelFromToText.Grow()),
            Row(16, Caption("Stall evolutions", 28), progressSlider.Grow()), Well(offerText), buyButton,
            // White, or red at the limit, on a dark pill: bare on the cream card the white read faintly.
            Pill(DailyLimitText.WithLeft(dailyLimitText)).Aligned(x: Align.Center), resetsInTimerText),
        canClose: false, Palette.Purple));
}
