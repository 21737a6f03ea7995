/*
 * Sells access to one soldier kind's upgrade panel at a pad in the raid camp. LoadUnlocked
 * restores the saved flag, or the price while the pad is still locked. Once the crowns suffice and
 * the price is paid, OnPaidOff swaps the camp's nodes, and later rests on the pad open the shared
 * panel for this kind.
 */
namespace Stonemile.Game.Raid;

/// <summary>The pad of one kind's camp. It needs crowns, is bought with prestige points, and then opens the soldier panel.</summary>
public sealed class RaidPanelOpener(RaidWorkerType raidWorkerType, PadView view, Node lockedObjects, Node unlockedObjects)
    : PayPad(view, CurrencyType.PrestigePoint, UnlockSaveKeyOf(raidWorkerType), raidWorkerType + "RaidStationPriceSaveKey")
{
    static readonly Vector3 PushedOff = new(0, 0, -2.8f);

    [Peer] RaidWorkerUpgradeUIManager raidWorkerUpgradeUIManager = null!;
    [Peer] CrownManager crownManager = null!;

    /// <summary>
    /// Separate from isUnlocked, because right after the purchase the pad is unlocked while the
    /// panel must still stay shut.
    /// </summary>
    bool canOpenPanel;

    protected override (int Amount, int FromCounter)[] Steps { get; } = [(8, 10), (5, 7)];

    /// <summary>
    /// Built from the enum member's name, as in SwordRaidStationUnlockSaveKey, so renaming a member
    /// would orphan existing saves.
    /// </summary>
    public static string UnlockSaveKeyOf(RaidWorkerType type) => type + "RaidStationUnlockSaveKey";

    public bool IsCrownCountEnough() => crownManager.ownedCrownCount >= RaidContent.Stations[(int)raidWorkerType].crownCountNeed;

    public void LoadUnlocked()
    {
        isUnlocked = canOpenPanel = LoadUnlockedFlag();
        if (!isUnlocked)
            LoadPrice(RaidContent.Stations[(int)raidWorkerType].unlockPrice);
        ShowState();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        View.Zone.Stayed += () => ShowCrownNeed(!IsCrownCountEnough());
        View.Zone.Exited += () => ShowCrownNeed(false);
    }

    protected override bool IsReady => IsCrownCountEnough();

    protected override void OnPaidOff()
    {
        // The push off the pad takes 0.3 seconds, so the 0.6 second wait keeps the purchase itself
        // from opening the panel.
        Tweens.AfterRealSeconds(0.6f, () => canOpenPanel = true);
        playerMovement.Node.MoveTo(View.Position + PushedOff, 0.3f);
        ShowState();
        unlockedObjects.PopUp();
        soundManager.PlaySound(SoundType.PanelOpen);
    }

    protected override void OnPlayerRestsUnlocked()
    {
        if (!canOpenPanel)
            return;

        ClosesOnBack(raidWorkerUpgradeUIManager.Panel);
        raidWorkerUpgradeUIManager.OpenUpgradePanel(raidWorkerType);
    }

    protected override void OnPlayerLeavesUnlocked() => raidWorkerUpgradeUIManager.CloseUpgradeUI();

    void ShowCrownNeed(bool isShown) => View.SetPriceMadeWayFor(isShown);

    void ShowState()
    {
        lockedObjects.SetActive(!isUnlocked);
        unlockedObjects.SetActive(isUnlocked);
        if (isUnlocked)
            View.ShowOpen();
    }
}
