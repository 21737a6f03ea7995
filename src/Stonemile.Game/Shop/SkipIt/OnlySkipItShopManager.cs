/*
 * Runs the skip-it shop pop-up: its free token, its packs, its first offer and the onboarding
 * after it. The free token rests on two saved values, a claimed flag and the time of the next one,
 * which the button and the countdown both read through TimeToNextFree. Opening starts a refresh
 * each second and closing stops it. The first closing also leads to the villager's onboarding,
 * which holds the player still until its button is pressed.
 */
namespace Stonemile.Game.Shop;

/// <summary>The token packs on their own, with a free token every so often. The first offer of them brings their villager.</summary>
public sealed class OnlySkipItShopManager : Component
{
    public const string firstOfferShownSaveKey = "firstOfferShownSaveKey", skipItOnboardingShownSaveKey = "skipItOnboardingShownSaveKey";

    const string freeSkipItClaimedSaveKey = "freeSkipItClaimedSaveKey", nextFreeSkipItTimeSaveKey = "nextFreeSkipItTimeSaveKey";
    const float FadeSeconds = 0.25f, FirstOfferDelay = 1, OnboardingGlideSeconds = 1;
    const int IconsForAPack = 10;

    [Peer] SkipItManager skipItManager = null!;
    [Peer] OfferPopupManager offerPopupManager = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] RealTimeManager rtm = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    readonly SkipItShopView view;
    readonly Node villagerObject, onboardingCamera;
    readonly PurchaseScreen screen;
    Routine? updater;

    public OnlySkipItShopManager(Scene scene, SkipItShopView view, Node villagerObject)
    {
        (this.view, this.villagerObject) = (view, villagerObject);
        onboardingCamera = ShowCamera.Add(scene, villagerObject.Position);
        screen = new(scene, ItemTapSource.OnlySkipItShop, () => isOnlySkipItShopOpen);
    }

    public bool isOnlySkipItShopOpen { get; private set; }

    /// <summary>It is open, and the player did not ask for it.</summary>
    public bool IsIntruding { get; private set; }

    public bool IsOnShow => onboardingCamera.IsShown;

    SkipItOfferConfig Config => remoteValues.GetSkipItOfferConfig();
    /// <summary>
    /// Both remote settings must agree: the tokens are not switched off and the offer itself is
    /// active.
    /// </summary>
    bool IsOnOffer => !skipItManager.IsSwitchedOff && Config.isActive;
    bool IsFirstOfferShown => Saves.Load(firstOfferShownSaveKey, false);

    public void OpenOnlySkipItShop()
    {
        UpdateFreeSkipItButton();
        // The shop can be opened while it is already open, and without this stop the earlier
        // routine would go on beside the new one.
        updater?.Stop();
        updater = Every(1, UpdateFreeSkipItArea);
        view.skipItTypeText.Text = skipItManager.GetSkipItTypeText();
        isOnlySkipItShopOpen = true;
        view.onlySkipItShopFadeGroup.FadeIn(FadeSeconds);
        view.tokens.Write(skipItManager.skipitCount);
        eventSender.SendSkipItOffer("skipit_shop_open");
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    /// <summary>
    /// Returns at once; the shop opens later, when the offer pop-ups no longer ask it to step
    /// aside.
    /// </summary>
    public void OpenUnasked() => Run(OpenWhenOutOfTheWay());

    public void OnScreenOfferButtonClick()
    {
        eventSender.SendFullScreenOfferTap("skipit_offer");
        OpenOnlySkipItShop();
    }

    public void RejectButtonClick()
    {
        view.onlySkipItShopFadeGroup.Hide();
        // Both flags fall together, so the next opening decides afresh whether it intrudes.
        isOnlySkipItShopOpen = IsIntruding = false;
        eventSender.SendSkipItOffer("skipit_shop_close");
        soundManager.PlaySound(SoundType.NormalButtonClick);
        updater?.Stop();
        ShowOnboarding();
    }

    public void FreeSkipItButtonClick()
    {
        // The tokens are added before the counter is written, so that it shows the new total. The
        // flag and the next time are both saved before the button is updated, because the update
        // reads them: claimed at 10:00 with an interval of 4 hours, the next is due at 14:00 and
        // the button turns to "Claimed".
        skipItManager.AddManualSkipIt(1);
        view.tokens.FlyIcons(1);
        view.tokens.Write(skipItManager.skipitCount);
        Saves.Save(freeSkipItClaimedSaveKey, true);
        Saves.Save(nextFreeSkipItTimeSaveKey, rtm.currentTime.AddHours(Config.freeSkipItIntervalHours));
        UpdateFreeSkipItButton();
        eventSender.SendSkipItOffer("skipit_free_claimed");
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    /// <summary>
    /// The index must be 0 to 2, as it picks the picture and the size directly: 1 adds 25 tokens
    /// and shows "+25". The tokens are credited here, before the success button is pressed; that
    /// button only brings the flying icons and the sound.
    /// </summary>
    public void OnPurchaseSuccess(int skipItIndex)
    {
        skipItManager.SkipItPurchaseSuccess(skipItIndex);
        UpdateFreeSkipItArea();
        view.tokens.Write(skipItManager.skipitCount);
        screen.ShowSuccess(SkipItPacks.Picture(skipItIndex), $"+{SkipItManager.PackSizes[skipItIndex]}", PurchaseSuccessButtonClick);
    }

    /// <summary>Until the offer has been shown, every call starts a wait of its own.</summary>
    public void FirstOfferActivationStart()
    {
        // The shown flag is saved when the wait ends and not when it starts, so a game closed
        // during the wait can still make the offer next time.
        if (islandLevelManager.islandLevel >= remoteValues.skipit_activation_island_level && IsOnOffer && !IsFirstOfferShown)
            Tweens.After(Config.firstOfferShowAfterStart, ShowFirstOffer);
    }

    public void CloseOnboardingButtonClick()
    {
        view.onboardingCanvas.Hide();
        onboardingCamera.Hide();
        // Lifts the stop that ShowOnboarding set, under the same key.
        playerMovement.SetHardStop(this, false);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    protected override void OnFirstFrame()
    {
        // The villager starts hidden, so once the first offer has been made he must be shown again
        // in each new scene, as long as the offer is active.
        if (IsOnOffer && IsFirstOfferShown)
            villagerObject.Show();
    }

    IEnumerable<Wait> OpenWhenOutOfTheWay()
    {
        while (offerPopupManager.MustStepAside)
            yield return Wait.Step;
        // This must come before the opening, which sets isOnlySkipItShopOpen. A shop the player
        // already has open does not become an intrusion, and one that is intruding stays so.
        IsIntruding |= !isOnlySkipItShopOpen;
        OpenOnlySkipItShop();
    }

    void PurchaseSuccessButtonClick()
    {
        view.tokens.FlyIcons(IconsForAPack);
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    void ShowFirstOffer()
    {
        offerPopupManager.ActivatePopupOffer(OfferPopupType.SkipItOffer, FirstOfferDelay);
        Saves.Save(firstOfferShownSaveKey, true);
        villagerObject.Show();
    }

    void ShowOnboarding()
    {
        if (Saves.Load(skipItOnboardingShownSaveKey, false))
            return;

        // Saved before anything is shown, so the onboarding comes once even if the game is closed
        // in the middle of it.
        Saves.Save(skipItOnboardingShownSaveKey, true);
        onboardingCamera.Show();
        playerMovement.SetHardStop(this, true);
        eventSender.SendSkipItOffer("skipit_onboarding_shown");
        Tweens.AfterRealSeconds(OnboardingGlideSeconds, () => view.onboardingCanvas.FadeIn(FadeSeconds));
    }

    /// <summary>Never more than one interval: a time further ahead, as after the clock has been put back, is brought to that.</summary>
    TimeSpan TimeToNextFree()
    {
        // With no time saved, next is the present and the wait is zero, so the first token is due
        // at once. A time already past gives a negative wait, which both callers also take as due.
        var (now, next) = (rtm.currentTime, Saves.Load(nextFreeSkipItTimeSaveKey, rtm.currentTime));
        var latest = now.AddHours(Config.freeSkipItIntervalHours);
        // With an interval of 4 hours, a saved 20:00 read at 10:00 is moved to 14:00, and the wait
        // returned is 4 hours.
        if (next > latest)
            Saves.Save(nextFreeSkipItTimeSaveKey, next = latest);
        return next - now;
    }

    void UpdateFreeSkipItButton()
    {
        // A claim counts only while its wait lasts. The result is saved back, so a claim that has
        // run out is also cleared from the save.
        var isClaimed = Saves.Load(freeSkipItClaimedSaveKey, false) && TimeToNextFree() > TimeSpan.Zero;
        Saves.Save(freeSkipItClaimedSaveKey, isClaimed);
        view.freeSkipItButton.Interactable = !isClaimed;
        view.freeSkipItButton.Label.Text = isClaimed ? "Claimed" : "Claim +1 Skip-it!";
    }

    void UpdateFreeSkipItArea()
    {
        var wait = TimeToNextFree();
        // Less than a second left counts as due, so the countdown does not end on zero.
        if (wait.TotalSeconds >= 1)
        {
            view.nextFreeInText.Text = "Next free in " + TimeText.Of(wait);
            return;
        }

        view.nextFreeInText.Text = "You can claim a free Skip-it!";
        // The flag must be cleared before the button is updated: with half a second left, the
        // update would otherwise still find the token claimed.
        Saves.Save(freeSkipItClaimedSaveKey, false);
        UpdateFreeSkipItButton();
    }
}
