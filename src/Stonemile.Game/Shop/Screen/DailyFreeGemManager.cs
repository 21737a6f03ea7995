namespace Stonemile.Game.Shop;

/// <summary>A ladder of gifts for each day: the first step is free, and every further one takes a video.</summary>
public sealed class DailyFreeGemManager(FreeGemView view) : Component
{
    const string freeGemDailyCollectSaveKey = "freeGemDailyCollectSaveKey";

    [Peer] FreeGemClaimRwButton freeGemClaimRwButton = null!;
    [Peer] ShopManager shopManager = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    int dailyCollectedCount => Saves.Load(freeGemDailyCollectSaveKey, 0);
    DailyFreeGemConfig Config => remoteValues.GetDailyFreeGemConfig();

    public bool CanGetFreeGem() => Config.isActive && dailyCollectedCount < Config.gemAmounts.Count;

    public void OnFreeButtonClicked() => Claim("free_button");

    public void OnRwWatched() => Claim("rewarded_ad_button");

    public void UpdateMaxButtonText(string timeText) => view.maxButtonText.Text = "Resets in: \n" + timeText;

    public void ResetDailyCollectCount()
    {
        Saves.Save(freeGemDailyCollectSaveKey, 0);
        UpdateDailyFreeGemUI();
    }

    public void UpdateDailyFreeGemUI()
    {
        view.SetActive(Config.isActive);
        foreach (var (step, mark) in view.claimedBgs.Index())
            mark.SetActive(step < dailyCollectedCount);
        view.MarkNext(CanGetFreeGem() ? dailyCollectedCount : -1, isFree: dailyCollectedCount == 0);
        view.freeButton.SetActive(dailyCollectedCount == 0);
        view.adButton.SetActive(dailyCollectedCount > 0 && CanGetFreeGem());
        view.maxButtonText.SetActive(!CanGetFreeGem());
        freeGemClaimRwButton.SetForcedDisabled(!CanGetFreeGem());
    }

    void Claim(string source)
    {
        if (!CanGetFreeGem())
            return;

        var amount = Config.gemAmounts[dailyCollectedCount];
        economyManager.ModifyCurrencyValue(CurrencyType.Gem, amount);
        Saves.Save(freeGemDailyCollectSaveKey, dailyCollectedCount + 1);
        UpdateDailyFreeGemUI();
        shopManager.UpdateShopCurrencyTextWithAnimForDailyFreeGem(amount);
        shopManager.UpdateShopTabNotifBagdes();
        eventSender.SendDailyFreeGemClaimed(source);
        soundManager.PlaySound(SoundType.QuestClaim);
    }
}

public sealed class FreeGemClaimRwButton(AdButton button) : RwButtonBase(button, "daily_free_gem")
{
    [Peer] DailyFreeGemManager dailyFreeGemManager = null!;

    protected override void OnRewardedFinished() => dailyFreeGemManager.OnRwWatched();
}

public sealed class FreeGemView : Widget
{
    public readonly Button freeButton = Button("shop.freeGems", "Free").With(Badge());
    public readonly AdButton adButton = new AdButton("shop.freeGemsAd", "Free").With(Badge());
    public readonly Label maxButtonText = Text().Named("shop.freeGemsReset");
    public readonly IReadOnlyList<Widget> claimedBgs;
    readonly IReadOnlyList<Widget> steps;

    /// <summary>
    /// The gift that the button gives next stands in the button's colour: green while it is the day's free one, orange once a video
    /// is asked for it, so that the plain Free of the first gift and the video's Free of the later ones read as one ladder.
    /// </summary>
    public void MarkNext(int next, bool isFree)
    {
        foreach (var (i, step) in steps.Index())
            step.Background = Skins.Framed(i != next ? Palette.Cream : isFree ? Palette.Green.Lighten(0.55f) : Palette.Orange.Lighten(0.55f));
    }

    public FreeGemView(IReadOnlyList<int> amounts)
    {
        // The tick sits within a corner of the veil, clear of the amount, so that the amount of a gift already claimed can still be
        // read and the tick reads as the tile's own.
        claimedBgs = [.. amounts.Select(_ => Stack(Icon(Icons.Check, 40).Floating(Anchor.TopRight, -14, 16))
            .Backed(Skins.Rounded(Skins.Dim.WithAlpha(0.55f))).Covering())];
        // The amounts in ink: on the cream and the pale tints of the tiles, white letters outlined in ink showed their outline alone.
        steps = [.. amounts.Select((amount, i) => Row(8, Icon(Icons.Gem, 76), Heading(amount.ToString(), 44))
            .Backed(Skins.Framed(Palette.Cream)).Sized(height: 120).Grow().With(claimedBgs[i]))];
        Add(Well(Row(14, [Text("Daily gifts", 36).Sized(width: 200), .. steps,
            Stack(freeButton, adButton, maxButtonText).Sized(width: 290)])));
    }

    static Widget Badge()
    {
        var badge = AlertBadge();
        badge.Show();
        return badge;
    }
}
