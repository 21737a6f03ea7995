/*
 * Keeps an offer's open state apart from whether its canvas is in view. Open fills the contents
 * and sets IsOpen, but Appear is held back while OfferPopupManager.MustStepAside is true, and
 * OnStep follows later changes of that. Close is the player's way out and runs OnClosed, while
 * Dismiss only takes the panel down.
 */
namespace Stonemile.Game.Shop;

/// <summary>The full-screen panel of an offer. It holds the player for as long as it shows.</summary>
public abstract class OfferPanel : Component
{
    const float FadeSeconds = 0.5f;

    [Peer] protected OfferPopupManager offerPopupManager = null!;
    [Peer] protected ShopGrants shopGrants = null!;
    [Peer] protected RemoteValues remoteValues = null!;
    [Peer] protected EconomyManager economyManager = null!;
    [Peer] protected EventSender eventSender = null!;
    [Peer] protected SoundManager soundManager = null!;
    [Peer] PlayerMovement playerMovement = null!;

    readonly Modal canvas;
    bool isUnasked, isHoldingPlayer;

    protected OfferPanel(Scene scene, OfferKind kind, float width, Widget content)
    {
        var panel = new Panel(kind.Name, kind.Title, width, content, color: kind.Color);
        (Kind, canvas) = (kind, scene.Root.Add(new Modal(panel)));
        panel.CloseButton.Clicked += () =>
        {
            soundManager.PlaySound(SoundType.NormalButtonClick);
            Close();
        };
    }

    public OfferKind Kind { get; }
    public bool IsOpen { get; private set; }

    /// <summary>It is in view, and the player did not ask for it.</summary>
    public bool IsIntruding => canvas.IsShown && isUnasked;

    public void OpenByTap()
    {
        Open(isUnasked: false);
        eventSender.SendFullScreenOfferTap(Kind.EventName);
    }

    public void OpenUnasked()
    {
        Open(isUnasked: true);
        eventSender.SendFullScreenOfferShown(Kind.EventName);
    }

    public void Close()
    {
        // Lets ClosePanelIfOpen call this on a panel that is not open without setting off
        // OnClosed.
        if (!IsOpen)
            return;

        Dismiss();
        offerPopupManager.UpdateOfferPopupButtons();
        OnClosed();
    }

    protected abstract void UpdateContents();

    /// <summary>The player has turned the offer down, or is done with it.</summary>
    protected virtual void OnClosed() { }

    protected void Dismiss()
    {
        // A panel closed before it ever appeared has taken no hold, so there is none to release.
        if (isHoldingPlayer)
            playerMovement.SetHardStop(this, false);
        IsOpen = isHoldingPlayer = false;
        canvas.Hide();
    }

    protected override void OnStep()
    {
        // Nothing is to be done when the two differ: shown with no need to step aside, or hidden
        // with one. When both are true the canvas is hidden, and when both are false it appears.
        if (!IsOpen || canvas.IsShown != offerPopupManager.MustStepAside)
            return;

        if (canvas.IsShown)
            canvas.Hide();
        else
            Appear();
    }

    void Open(bool isUnasked)
    {
        (IsOpen, this.isUnasked) = (true, isUnasked);
        // Filled even if the panel must wait, because Appear does not fill it later.
        UpdateContents();
        if (!offerPopupManager.MustStepAside)
            Appear();
    }

    void Appear()
    {
        canvas.FadeIn(FadeSeconds);
        playerMovement.SetHardStop(this, isHoldingPlayer = true);
        soundManager.PlaySound(SoundType.PanelOpen);
    }
}
