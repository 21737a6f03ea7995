namespace Stonemile.Game.World;

/// <summary>A spot that acts once per stay, when the player comes to rest on it.</summary>
public abstract class Pad(PadView view) : Component
{
    [Peer] protected PlayerMovement playerMovement = null!;

    bool isPlayerEnteredOnce;

    public PadView View => view;

    /// <summary>While false, a resting player is ignored, and is noticed as soon as it turns true.</summary>
    protected virtual bool IsReady => true;

    /// <summary>False makes the pad act as soon as the player is on it, even in passing.</summary>
    protected virtual bool WaitsForRest => true;

    protected abstract void OnPlayerRests();

    protected abstract void OnPlayerLeaves();

    /// <summary>
    /// Has the back key close this pad's panel as stepping off does. The player who stays is still counted on the pad, so that it
    /// opens again only after a step off and back on.
    /// </summary>
    protected void ClosesOnBack(Canvas panel) => panel.BackAction = OnPlayerLeaves;

    protected override void OnCreate()
    {
        view.Zone.Stayed += OnStay;
        view.Zone.Entered += () => view.SetOccupied(true);
        view.Zone.Exited += () =>
        {
            view.SetOccupied(false);
            OnPlayerLeaves();
            isPlayerEnteredOnce = false;
        };
    }

    void OnStay()
    {
        if (isPlayerEnteredOnce || !IsReady || (WaitsForRest && !playerMovement.IsState(PlayerState.Idle)))
            return;

        isPlayerEnteredOnce = true;
        OnPlayerRests();
    }
}
