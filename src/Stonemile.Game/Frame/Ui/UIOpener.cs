namespace Stonemile.Game.Frame;

/// <summary>Opens and closes a full-screen panel of the HUD, such as the shop or the bounty.</summary>
public class UIOpener(Widget canvasObject) : Component
{
    const float FadeSeconds = 0.3f;

    [Peer] PlayerMovement playerMovement = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>The panel is about to show: refresh it.</summary>
    public event Action? Opening;

    public event Action? Closed;

    public void OpenButtonClick()
    {
        Opening?.Invoke();
        if (!playerMovement.IsState(PlayerState.Push))
            playerMovement.SetHardStop(this, true);
        canvasObject.FadeIn(FadeSeconds);
        soundManager.PlaySound(SoundType.NormalButtonClick);
    }

    public void CloseButtonClick()
    {
        soundManager.PlaySound(SoundType.NormalButtonClick);
        canvasObject.FadeOut(FadeSeconds).Then(() =>
        {
            playerMovement.SetHardStop(this, false);
            Closed?.Invoke();
        });
    }
}
