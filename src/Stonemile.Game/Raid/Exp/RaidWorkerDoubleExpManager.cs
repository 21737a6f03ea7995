/*
 * Runs the pad where an ad hires double exp for a limited time, and which the raid island pack
 * replaces with a lasting one. LoadDoubleExpData must come first: it reads the saved end time,
 * then either unlocks for good or starts a countdown each second. The ad button calls OnRwWatched,
 * which sets a new end time, and both paths meet in SetDoubleExpNPCActive, whose flag the exp
 * manager reads at each training tick.
 */
namespace Stonemile.Game.Raid;

/// <summary>
/// The drill master, who doubles the army's exp for ten minutes of real time for an ad, or for good with the raid island pack.
/// </summary>
public sealed class RaidWorkerDoubleExpManager(PadView pad, DrillMasterView view) : Pad(pad)
{
    public const string HireEndTimeSaveKey = "raidDoubleExpHireEndTimeSaveKey";
    public const int HireMinutes = 10;

    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] RaidIslandOfferManager raidIslandOfferManager = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>
    /// An end time rather than time left, so a hire keeps running out while the game is closed.
    /// With nothing saved it is the current time, which means no hire.
    /// </summary>
    DateTime hireEndTime;
    Routine? countdown;
    bool isDataLoaded;

    public bool isDoubleExpNPCActive { get; private set; }

    protected override bool IsReady => isDataLoaded;

    public void LoadDoubleExpData()
    {
        // A second load would start a second countdown beside the first.
        if (isDataLoaded)
            return;

        (isDataLoaded, hireEndTime) = (true, Saves.Load(HireEndTimeSaveKey, realTimeManager.currentTime));
        if (raidIslandOfferManager.IsRaidIslandPackBougtht())
            UnlockPermanent();
        else
            countdown = Every(1, CountDown);
    }

    public void UnlockPermanent()
    {
        // Must stop first: another tick would compare the old end time with the clock and switch
        // the double exp off again. It is null when the pack was already owned at load.
        countdown?.Stop();
        SetDoubleExpNPCActive(true);
        view.hireMeCall.Hide();
        View.Hide();
    }

    public void OnRwWatched()
    {
        // An ad finished during a hire adds no time; only the event and the sound follow.
        if (!isDoubleExpNPCActive)
        {
            Saves.Save(HireEndTimeSaveKey, hireEndTime = realTimeManager.currentTime.AddMinutes(HireMinutes));
            // Updates the flag and the sign now, without waiting for the next tick.
            CountDown();
        }
        eventSender.SendRaidDoubleExpNPC("rw_watched");
        soundManager.PlaySound(SoundType.BoostUse);
    }

    protected override void OnPlayerRests()
    {
        ClosesOnBack(view.hirePanel);
        if (!isDoubleExpNPCActive)
            view.hirePanel.FadeIn(0.21f);
        eventSender.SendCollector("ice", "player_visit");
    }

    protected override void OnPlayerLeaves() => view.hirePanel.Hide();

    void CountDown()
    {
        // The cast cuts part seconds, so 0.9 seconds left already counts as 0 and ends the hire. A
        // past end time gives a negative number, which is inactive too.
        var seconds = (int)(hireEndTime - realTimeManager.currentTime).TotalSeconds;
        SetDoubleExpNPCActive(seconds > 0);
        view.hireMeText.Text = seconds > 0 ? "<color=green>2x Exp</color> \n " + RwBoosTimeData.GetTimerText(seconds) : "Hire Me";
    }

    void SetDoubleExpNPCActive(bool isActive)
    {
        isDoubleExpNPCActive = isActive;
        // The waving figure stands here only while he is free to hire.
        view.waiting.SetActive(!isActive);
        // Closes the offer as soon as a hire begins; when one runs out, the panel opens again only
        // at the player's next rest on the pad.
        if (isActive)
            view.hirePanel.Hide();
    }
}

public sealed class HireRaidWorkerDoubleExpRwButton(AdButton button) : RwButtonBase(button, "raid_double_exp_npc")
{
    [Peer] RaidWorkerDoubleExpManager raidWorkerDoubleExpManager = null!;

    protected override void OnRewardedFinished() => raidWorkerDoubleExpManager.OnRwWatched();
}

public sealed class DrillMasterView
{
    static readonly AnimationSet Waving = new(Clips.Wave);

    public readonly Label hireMeText = Outlined("Hire Me", 40).Named("drillMaster.sign");

    /// <summary>The call on its pill, as a collector's, which the HUD keeps a card's air clear of its own cards: written bare, it hung
    /// against the quest card's edge and read as the card's.</summary>
    public readonly Widget hireMeCall;
    /// <summary>
    /// The label takes its minutes from the constant that sets the end time, so the two stay in
    /// step.
    /// </summary>
    public readonly AdButton hireButton =
        new AdButton("drillMaster.hire", $"Hire for \n <color=#16FF07>{RaidWorkerDoubleExpManager.HireMinutes} min").Sized(420, 150);
    public readonly Figure waiting = new Figure(Palette.Purple, Waving, variant: 3).Scaled(1.25f);
    public readonly Dock hirePanel;

    public DrillMasterView()
    {
        hireMeCall = Pill(hireMeText);
        waiting.Wear(Outfits.Ranks[2], Palette.Purple);
        waiting.Wear(Outfits.Beard, Palette.Silver);
        waiting.WearCape(Palette.Gold);
        hirePanel = new(new Panel("drillMaster", "Drill Master", Dock.PanelWidth,
            Column(20, Well(Row(20, Icon(Icons.Exp, 150), Text("While I drill them, all your soldiers gain twice the exp.", 38).Grow())),
                hireButton), canClose: false, Palette.Purple));
    }
}
