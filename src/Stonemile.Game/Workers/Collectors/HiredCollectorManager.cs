/*
 * Keeps a collector at work while his island's pack is owned or a timed hire lasts. AddTo joins
 * hut, pad, ad button and collector, and must come before LoadCollectorData, which reads the saved
 * end time and starts a check that runs every second. Resting on the pad opens the hire panel; a
 * watched ad there sets and saves a new end time. The waiting figure and the working collector
 * stand for one man, so ShowWorking swaps one for the other.
 */
namespace Stonemile.Game.Workers;

/// <summary>A collector that an ad hires for some minutes at its hut, or its island's pack for good. Time away counts.</summary>
public abstract class HiredCollectorManager(CollectorHut hut) : CollectorManager(hut.Kind.Currency)
{
    const float FadeSeconds = 0.21f;

    [Peer] protected IceAndFireIslandOfferManager iceAndFireIslandOfferManager = null!;
    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    HireCollectorRwButton hireRwButton = null!;
    DateTime hireEndTime;

    public Collector collector { get; private set; } = null!;
    public bool isCollectorActive => collector.Node.ActiveSelf;

    protected abstract bool IsPackBought { get; }
    protected abstract IReadOnlyList<DroppedPiece> Pieces { get; }

    public override int SpawnedCount => Pieces.Count;

    // A hire that ends while the collector carries nothing would otherwise send icons for nothing.
    protected override bool ShowsEmptyHands => false;

    public CollectorHut Hut => hut;

    string EventType => hut.Kind.Home.ToString().ToLowerInvariant();

    public static string HireEndTimeSaveKeyOf(WorkerIslandType island) => $"{island}CollectorHireEndTimeSaveKey";

    /// <summary>Puts the manager in the scene, with its collector and its ad button.</summary>
    public void AddTo(Scene scene)
    {
        scene.Add(this);
        hireRwButton = scene.Add(new HireCollectorRwButton(hut.hireButton, $"hire_{EventType}_collector", this));
        hut.pad.Attach(new CollectorHutPad(hut.pad, this));
        // The waiting figure's own node serves as his post, where the gold collectors get a bare
        // point.
        var beat = new CollectorBeat(hut.Kind.Home, hut.dummy, scene.Root.AddPoint(hut.Kind.CollectPoint));
        collector = new(this, beat, hut.Kind.CreateFigure(), hut.Kind.LoadColor);
    }

    /// <summary>
    /// A single piece is left lying; the second sends him, even if it is still in the air.
    /// </summary>
    public override bool ShouldCollectorGoToCollectArea() => SpawnedCount > 1;

    public override int Gather(Node collector)
    {
        var landed = Pieces.Where(piece => piece.isActivated).ToList();
        landed.ForEach(piece => piece.OnCollectorCollect(collector));
        HideCapacityMark();
        return landed.Count;
    }

    /// <summary>
    /// Only shows him at work. What keeps him there is IsPackBought: were it false with no hire
    /// running, the next check would send him back.
    /// </summary>
    public void UnlockPermanent() => ShowWorking(true);

    /// <summary>
    /// The cast drops fractions, so 0.9 seconds left reads as 0 and ends the hire. Past the end the
    /// result turns negative.
    /// </summary>
    public int GetSecondsLeft() => (int)(hireEndTime - realTimeManager.GetCalculatedDateTime()).TotalSeconds;

    /// <summary>A hire never extends a running one.</summary>
    public void OnRwWatched()
    {
        if (!isCollectorActive)
        {
            hireEndTime = realTimeManager.GetCalculatedDateTime().AddSeconds(remoteValues.ice_and_fire_collector_hire_duration);
            // The moment of the end is saved, not the time left, which is why a hire runs on while
            // the game is closed.
            Saves.Save(HireEndTimeSaveKeyOf(hut.Kind.Home), hireEndTime);
            ShowWorking(true);
        }
        eventSender.SendCollector(EventType, "hire_with_rw");
        soundManager.PlaySound(SoundType.BoostUse);
    }

    public void OnPlayerVisits()
    {
        eventSender.SendCollector(EventType, "player_visit");
        if (isCollectorActive)
            return;

        hut.hireButton.Text = $"Hire for \n <color=#16FF07>{remoteValues.ice_and_fire_collector_hire_duration / 60} min";
        hireRwButton.SetForcedDisabled(false);
        hut.hirePanel.FadeIn(FadeSeconds);
    }

    public void ClosePanel() => hut.hirePanel.Hide();

    public Canvas HirePanel => hut.hirePanel;

    protected abstract void HideCapacityMark();

    protected void LoadCollectorData()
    {
        // With nothing saved, the end falls on the current time, so no hire is running.
        hireEndTime = Saves.Load(HireEndTimeSaveKeyOf(hut.Kind.Home), realTimeManager.currentTime);
        Every(1, CheckHire);
    }

    void CheckHire()
    {
        var shouldWork = IsPackBought || GetSecondsLeft() > 0;
        // Acts on a change only: ShowWorking also closes the panel, which would otherwise shut
        // each second in front of a player reading it.
        if (shouldWork == isCollectorActive)
            return;

        // Pays out what he still carries before he is hidden, so that a hire running out on his
        // way loses nothing.
        if (!shouldWork)
            GiveToPlayer(collector);
        ShowWorking(shouldWork);
    }

    void ShowWorking(bool isWorking)
    {
        collector.Node.SetActive(isWorking);
        hut.dummy.SetActive(!isWorking);
        ClosePanel();
    }
}

sealed class HireCollectorRwButton(AdButton adButton, string id, HiredCollectorManager manager) : RwButtonBase(adButton, id)
{
    protected override void OnRewardedFinished() => manager.OnRwWatched();
}

/// <summary>
/// Opens the hire panel when the player rests on the pad and closes it when he leaves. While the
/// collector works, the visit is only reported.
/// </summary>
sealed class CollectorHutPad(PadView view, HiredCollectorManager manager) : Pad(view)
{
    protected override void OnPlayerRests()
    {
        ClosesOnBack(manager.HirePanel);
        manager.OnPlayerVisits();
    }

    protected override void OnPlayerLeaves() => manager.ClosePanel();
}
