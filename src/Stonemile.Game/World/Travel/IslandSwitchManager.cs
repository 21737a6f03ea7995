namespace Stonemile.Game.World;

/// <summary>The middle of the bridge. The side on which the player leaves it decides the island, and so the bar at the top.</summary>
public sealed class IslandSwitchManager(Zone zone) : Component
{
    [Peer] Player player = null!;
    [Peer] PlayerFootPrintManager footPrintManager = null!;
    [Peer] IceIslandOnboarding iceIslandOnboarding = null!;
    [Peer] RockDestroyManager rockDestroyManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] RoadIndicator roadIndicator = null!;

    public bool isOnIceIsland => player.IsPlayerOnIsland(WorkerIslandType.Ice);

    public void SwitchIsland(bool toIceIsland)
    {
        footPrintManager.isFootPrintActive = toIceIsland;
        if (toIceIsland && !iceIslandOnboarding.isCompleted)
            iceIslandOnboarding.StartOnboarding();
        player.playerOnIsland = toIceIsland ? WorkerIslandType.Ice : WorkerIslandType.Normal;
        SetUISForIceIsland(toIceIsland);
    }

    /// <summary>The road's bar and its card belong to the main island; a trip shows or hides them while the screen is dark.</summary>
    public void SetUISForTrip(bool toMainIsland)
    {
        roadIndicator.View.SetActive(toMainIsland);
        if (!toMainIsland)
            rockMoveManager.ForceCheckRoadTypeButtonSwitchingIsland();
    }

    public void SetUISForIceIsland(bool isTrue)
    {
        var bar = rockDestroyManager.destroyRockHealthFillParent;
        bar.SetActive(isTrue);
        roadIndicator.View.SetActive(!isTrue);
        if (!isTrue)
        {
            rockMoveManager.ForceCheckRoadTypeButtonSwitchingIsland();
            return;
        }

        bar.KillTweens();
        bar.Scaled(0.5f).ScaleTo(1, 0.2f, Ease.OutBack);
        if (rockMoveManager.RoadTypeView.isRoadTypePanelActive)
            rockMoveManager.RoadTypeSmallButtonClick();
        rockMoveManager.RoadTypeView.roadTypeSmallButton.Hide();
    }

    // Against the zone's middle, not the point of entry: turning back within the first step must not count as a crossing.
    protected override void OnCreate() => zone.Exited += () => SwitchIsland(player.Node.Position.Z > zone.Node.Position.Z);
}
