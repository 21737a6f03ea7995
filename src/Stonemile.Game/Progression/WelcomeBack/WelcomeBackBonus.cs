/*
 * Turns the minutes since the last quit into up to four currency rewards and offers them in a
 * panel the player must claim. Add builds the view, wires its button and puts the component in the
 * scene; SetWelcomeBackPanel then works out the offer, stops the player and opens the panel. The
 * claim pays out that stored offer and lets the player move again.
 */
namespace Stonemile.Game.Progression;

/// <summary>Offers what the island earned while the player was away, once in a run of the app.</summary>
public sealed class WelcomeBackBonus(WelcomeBackView view) : Component
{
    /// <summary>
    /// Fewer than 16 minutes away earn nothing, and more than 480 count as 480.
    /// </summary>
    const int LeastMinutes = 16, MostMinutes = 480;

    [Peer] TimeDeltaManager timeDeltaManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] WorkerData workerData = null!;
    [Peer] RefsSingleton refs = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] Bonuses bonuses = null!;

    CurrencyTypeAndCost[] offer = [];

    public static void Add(Scene scene)
    {
        var view = new WelcomeBackView();
        scene.Root.Add(view.welcomeBackBonusPanel);
        view.claimButton.Clicked += scene.Add(new WelcomeBackBonus(view)).ClaimBonusButtonClick;
    }

    /// <summary>The gear's bonus scales only the gold.</summary>
    public int GetCalculatedGold(int minutes) =>
        (int)(bonuses.Factor(Bonus.WelcomeBack) * ((prestigeManager.totalPrestigeCount * 0.6f + 1) * 1.5f * minutes));

    /// <summary>
    /// The cast drops the fraction: 16 minutes with 3 workers come to 33.6 and pay 33. With no
    /// workers the result is zero, and the reward is left out of the offer.
    /// </summary>
    public int GetCalculatedIcePiece(int minutes) => (int)(minutes * 0.7f * workerData.GetTotalIceIslandWorkerCount());

    public int GetCalculatedBossPiece(int minutes) => (int)(minutes * 0.12f * workerData.GetTotalFireIslandWorkerCount());

    /// <summary>
    /// Nothing before the first prestige. After it, the biggest claim, raised to the least claim if
    /// smaller, is spread over 1200 minutes: a biggest claim of 2400, if above that floor, gives 2
    /// a minute, or 120 for an hour.
    /// </summary>
    public int GetCalculatedPrestige(int minutes) => prestigeManager.totalPrestigeCount == 0
        ? 0
        : (int)(Math.Max(TotalPowerCalculator.LeastPrestigeClaim, prestigeManager.biggestPrestigePointsClaimed) / 1200f * minutes);

    public void SetWelcomeBackPanel()
    {
        if (refs.isWelcomeBackBonusInited)
            return;

        // Set before the minutes are checked, so a short absence also uses up this run's one
        // chance.
        refs.isWelcomeBackBonusInited = true;
        var minutes = Math.Min(timeDeltaManager.GetMinutesPassFromLastQuit(), MostMinutes);
        if (minutes < LeastMinutes)
            return;

        Log.Info($"Total Minutes Passed on Welcome Back Bonus: {minutes}");
        CurrencyTypeAndCost[] all =
        [
            new(CurrencyType.Gold, GetCalculatedGold(minutes)), new(CurrencyType.IceBlock, GetCalculatedIcePiece(minutes)),
            new(CurrencyType.BossPiece, GetCalculatedBossPiece(minutes)), new(CurrencyType.PrestigePoint, GetCalculatedPrestige(minutes)),
        ];
        // The slices rely on the order above: 0 gives gold only, 2 all but prestige points, 1 all
        // four, and any other value none.
        var reported = remoteValues.offline_income_types switch { 0 => all[..1], 1 => all, 2 => all[..3], _ => [] };
        // Zero amounts are dropped from what the player sees and is paid, but stay in what the
        // event reports.
        offer = [.. reported.Where(reward => reward.cost > 0)];
        if (offer.Length == 0)
            return;

        playerMovement.SetHardStop(this, true);
        view.Show(offer);
        eventSender.SendWelcomeBackBonusCollected(reported.Select(reward => reward.currencyType), reported.Select(reward => reward.cost));
    }

    public void ClaimBonusButtonClick()
    {
        foreach (var (currency, amount) in offer)
        {
            economyManager.ModifyCurrencyValue(currency, amount);
            economyManager.CurrencyIconsToUI(currency, 7, view.claimButton.ScreenPosition, 150);
        }

        view.welcomeBackBonusPanel.Hide();
        playerMovement.SetHardStop(this, false);
        soundManager.PlaySound(SoundType.QuestClaim);
    }
}

public sealed class WelcomeBackView
{
    public readonly Button claimButton = Button("welcomeBack.claim", "Claim").Sized(width: 420);
    public readonly Modal welcomeBackBonusPanel;
    readonly Row cells = new(gap: 16);

    /// <summary>
    /// The panel cannot be closed without claiming, since the claim is what releases the player's
    /// movement.
    /// </summary>
    public WelcomeBackView() => welcomeBackBonusPanel = new(new Panel("welcomeBack", "Welcome Back!", 1160,
        Column(28, Text("Your island earned this while you were away.", 38), cells, claimButton), canClose: false, Palette.Green),
        Layers.OverModal);

    /// <summary>
    /// Adds cells without clearing earlier ones, so it relies on being called once for each view.
    /// </summary>
    public void Show(IEnumerable<CurrencyTypeAndCost> rewards)
    {
        foreach (var (currency, amount) in rewards)
        {
            var picture = Stack(Icon(Skins.Rays, 220).Tinted(Palette.Gold), Icon(EconomyManager.GetCurrencyIcon(currency), 130));
            cells.Add(Well(Column(0, picture, Heading("+" + PriceText.Of(amount, currency), 42).Named($"welcomeBack.{currency}"))));
        }

        welcomeBackBonusPanel.FadeIn(0.3f);
    }
}
