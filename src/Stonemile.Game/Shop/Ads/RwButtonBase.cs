namespace Stonemile.Game.Shop;

/// <summary>The groups by which skip-it tokens are allowed.</summary>
public enum RwButtonType { OfferCycle, Bounty, Booster, Other }

/// <summary>
/// Drives an <see cref="AdButton"/>. A subclass says what the reward is, in <see cref="OnRewardedFinished"/>, and is added to the
/// scene like any manager. Its owner switches it off with <see cref="SetForcedDisabled"/>, never through the widget.
/// </summary>
public abstract class RwButtonBase : Component
{
    [Peer] TXAdvertisementManager ads = null!;
    [Peer] AdManager adManager = null!;
    [Peer] HackPanel hackPanel = null!;
    [Peer] SkipItManager skipItManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] RwActions rwActions = null!;

    readonly RewardedAdCategory rewardedAdCategory;
    readonly RewardedAdSource rewardedAdSource;

    /// <param name="id">The source of this button's analytics events.</param>
    protected RwButtonBase(AdButton button, string id, RwButtonType type = RwButtonType.Other,
        RewardedAdCategory category = RewardedAdCategory.Other, RewardedAdSource source = RewardedAdSource.Other)
    {
        (this.button, rewardedButtonIDString, rwButtonType, rewardedAdCategory, rewardedAdSource) = (button, id, type, category, source);
        button.Clicked += OnButtonClick;
    }

    public AdButton button { get; }
    public string rewardedButtonIDString { get; }
    public RwButtonType rwButtonType { get; }
    public bool isForcedDisabled { get; private set; }

    /// <summary>A token alone never switches the button on: a video must be loaded too.</summary>
    public void SetButtonInteractable()
    {
        button.Interactable = !isForcedDisabled && ads.isRewardedVideoAvailable();
        if (!isForcedDisabled)
            skipItManager.UpdateSkipItSpecificButton(this);
    }

    public void SetForcedDisabled(bool isDisabled)
    {
        isForcedDisabled = isDisabled;
        SetButtonInteractable();
    }

    public void ChangeAdOrSkipItIcons(bool isSkipit)
    {
        button.AdIcon.SetActive(!isSkipit);
        button.SkipItIcon.SetActive(isSkipit);
    }

    protected virtual void OnButtonClickEvents() => eventSender.SendRewardedAdTapped(rewardedButtonIDString);

    /// <summary>Grants the reward.</summary>
    protected abstract void OnRewardedFinished();

    protected virtual void OnRewardedSkipped() { }

    protected virtual void OnRewardedFailed() { }

    /// <summary>After every video, however it ended; not after a token.</summary>
    protected virtual void OnRewardedCallback() { }

    void OnButtonClick()
    {
        if (hackPanel.isSkipRewardedActive)
        {
            OnRewardedFinished();
        }
        else if (skipItManager.CanSkipIt(rwButtonType))
        {
            eventSender.SendSkipItUsed(rewardedButtonIDString);
            skipItManager.UseSkipIt();
            OnRewardedFinished();
        }
        else
        {
            RequestVideo();
        }
    }

    void RequestVideo()
    {
        OnButtonClickEvents();
        if (ads.isRewardedVideoAvailable())
        {
            ads.rewardedAdResultCallback -= RewardedAdResultCallback;
            ads.rewardedAdResultCallback += RewardedAdResultCallback;
            adManager.ShowRewardedVideo(rewardedAdCategory, rewardedAdSource, rewardedButtonIDString);
        }
        eventSender.SendRewardedAdWatch(rewardedButtonIDString);
        rwActions.RaiseRwWatched();
    }

    void RewardedAdResultCallback(TXRewardedAdResult result)
    {
        // Detached first, so that a hook that throws cannot leave this button to collect on another button's video.
        ads.rewardedAdResultCallback -= RewardedAdResultCallback;
        switch (result)
        {
            case TXRewardedAdResult.Failed:
                eventSender.SendRewardedAdFailed(rewardedButtonIDString);
                OnRewardedFailed();
                break;
            case TXRewardedAdResult.Skipped:
                eventSender.SendRewardedAdSkipped(rewardedButtonIDString);
                OnRewardedSkipped();
                break;
            case TXRewardedAdResult.Finished:
                eventSender.SendRewardedAdClaimed(rewardedButtonIDString);
                OnRewardedFinished();
                break;
        }
        OnRewardedCallback();
    }
}
