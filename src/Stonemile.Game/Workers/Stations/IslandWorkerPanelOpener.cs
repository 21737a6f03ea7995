/*
 * Sells a station through a pay pad and then shows its hiring panel to a player who rests there.
 * Loading, resetting and paying each end in ShowScenery, which matches the locked and unlocked
 * objects to isUnlocked. A second flag, canOpenPanel, holds the panel back for a moment after the
 * purchase.
 */
namespace Stonemile.Game.Workers;

/// <summary>A station's pad: it sells the station, and from then on opens its panel. Showing its node shows the station.</summary>
public sealed class IslandWorkerPanelOpener(StationView view, IslandWorkerManager islandWorkerManager)
    : PayPad(view.pad, CurrencyType.Gold, UnlockSaveKeyOf(view.Kind.workerType), $"{view.Kind.workerType}StationPriceSaveKey")
{
    const float NudgeSeconds = 0.3f, SecondsBeforePanel = 0.6f;

    static readonly (int Amount, int FromCounter)[] StationSteps = [(8, 10), (5, 7)];

    [Peer] PanelOpenerManager panelOpenerManager = null!;

    bool canOpenPanel;

    public IslandWorkerType islandWorkerType => view.Kind.workerType;

    protected override IReadOnlyList<(int Amount, int FromCounter)> Steps => StationSteps;

    public static string UnlockSaveKeyOf(IslandWorkerType type) => $"{type}StationUnlockSaveKey";

    public void LoadUnlocked()
    {
        // A station bought earlier opens its panel at once, without the delay that follows a
        // purchase; only a locked one needs its price.
        isUnlocked = canOpenPanel = LoadUnlockedFlag();
        if (!isUnlocked)
            LoadPrice(view.Kind.unlockPrice);
        ShowScenery();
    }

    public void ResetPanelOpener()
    {
        canOpenPanel = false;
        ResetPrice(view.Kind.unlockPrice);
        ShowScenery();
    }

    protected override void OnPaidOff()
    {
        // The flag is read when the delay ends, not now, so a pad locked again within those 0.6
        // seconds keeps its panel shut.
        Tweens.AfterRealSeconds(SecondsBeforePanel, () => canOpenPanel = isUnlocked);
        // What the purchase raises stands first, so that the spot he is set down at is clear of it.
        ShowScenery();
        view.playerPushPointWhenUnlock.Position = view.pad.StepOffSpot();
        playerMovement.Node.MoveTo(view.playerPushPointWhenUnlock.Position, NudgeSeconds);
        view.unlockEffect.Play();
        soundManager.PlaySound(SoundType.PanelOpen);
    }

    protected override void OnPlayerRestsUnlocked()
    {
        if (!canOpenPanel)
            return;

        // Prices and the hired count are brought up to date before the panel shows.
        islandWorkerManager.UpdateUpgradeUI();
        ClosesOnBack(view.panel);
        view.panel.PopIn();
    }

    protected override void OnPlayerLeavesUnlocked()
    {
        view.panel.PopOut();
        panelOpenerManager.CloseMaxCapacityPanel();
    }

    void ShowScenery()
    {
        view.lockedObjects.SetActive(!isUnlocked);
        view.unlockedObjects.SetActive(isUnlocked);
        if (isUnlocked)
            View.ShowOpen();
    }
}
