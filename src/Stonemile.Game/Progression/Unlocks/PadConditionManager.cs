/*
 * Locks pads until a condition on their worker kind is met, then reveals them one at a time. The
 * base class owns the list of locks, the polling and the show, while the two subclasses supply the
 * test, the label and the saved flag, one for metres and one for icebergs. The Check call must
 * come before the Start call, because polling runs only while the list holds something and ends at
 * once on an empty one.
 */
namespace Stonemile.Game.Progression;

/// <summary>Keeps a lock on the pads that wait for one kind of progress, and takes each off with a camera show.</summary>
public abstract class PadConditionManager(Node camera) : Component
{
    const float PollSeconds = 2, ShowSeconds = 2;

    [Peer] IReadOnlyList<PanelOpener> panelOpeners = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>
    /// Filled by AddLocks and emptied by Poll as each show ends; each sign is kept beside its pad
    /// so that the show can hide the right one.
    /// </summary>
    readonly List<(PanelOpener Pad, Node Sign)> locks = [];

    /// <summary>Whether the pad has this condition, and has not had its show yet.</summary>
    protected abstract bool IsPending(PanelOpener pad);

    protected abstract bool IsMet(WorkerKind kind);

    protected abstract string LabelOf(WorkerKind kind);

    protected abstract void SaveShown(PanelOpener pad);

    protected void AddLocks()
    {
        // Pads already unlocked, or whose show was saved earlier, get no lock. This choice is made
        // once per call, not again while polling.
        foreach (var pad in panelOpeners.Where(pad => !pad.isUnlocked && IsPending(pad)))
        {
            var label = Outlined(LabelOf(pad.workerManager.Kind), 38).Named(pad.View.Name + ".condition");
            // As the pad's own sign: where it finds no room whole beside the HUD or the screen's edge, the lock alone stands on what
            // is in sight of the plate.
            var detail = Column(0, label);
            var sign = Sign(Column(PadView.SpacingUnder(Icons.Lock, 88), Icon(Icons.Lock, 88), detail)).At(0, 0, -PadView.PriceFoot);
            (sign.Detail, sign.GroundRadius) = (detail, PadArt.Radius);
            locks.Add((pad, pad.View.Add(sign)));
            // Stays hidden under the lock until Show brings it back.
            pad.View.BottomCanvas.Hide();
        }
    }

    protected IEnumerable<Wait> Poll()
    {
        while (locks.Count > 0)
        {
            // Takes the first met lock, or -1 when none is met. Several met together are shown one
            // after another, in list order.
            var index = locks.FindIndex(each => IsMet(each.Pad.workerManager.Kind));
            if (index >= 0)
            {
                // Waits for the whole show before removing the entry, so two shows from this
                // manager never fight over the camera.
                yield return Wait.For(Run(Show(locks[index].Pad, locks[index].Sign)));
                locks.RemoveAt(index);
            }

            yield return Wait.Seconds(PollSeconds);
        }
    }

    IEnumerable<Wait> Show(PanelOpener pad, Node sign)
    {
        // Saved before the first wait, so that a game closed in the middle of the show does not
        // count the pad as pending again.
        SaveShown(pad);
        // Pairs with the release at the end, under the same owner; without that release the player
        // would stay held.
        playerMovement.SetHardStop(this, true);
        camera.At(pad.View.Position).Show();
        yield return Wait.Seconds(ShowSeconds);

        pad.View.Add(Effects.Celebration(Palette.Gold)).Play();
        sign.Hide();
        pad.View.BottomCanvas.Show();
        soundManager.PlaySound(SoundType.PanelOpen);
        yield return Wait.Seconds(ShowSeconds);

        camera.Hide();
        playerMovement.SetHardStop(this, false);
    }
}

public sealed class PanelOpenerMeterConditionManager(Node camera) : PadConditionManager(camera)
{
    [Peer] RockMoveManager rockMoveManager = null!;

    public void CheckMeterConditionCanvasses() => AddLocks();

    public void StartMeterConditionCheck() => Run(Poll());

    protected override bool IsPending(PanelOpener pad) => pad.IsMeterCondition() && !pad.isMeterConditionOnboardingCompleted;

    /// <summary>
    /// Reaching the need exactly is enough: a need of 80 is met at 80 metres.
    /// </summary>
    protected override bool IsMet(WorkerKind kind) => rockMoveManager.GetTotalCompletedMeters() >= kind.meterCondition;

    protected override string LabelOf(WorkerKind kind) => $"{kind.meterCondition}m";

    protected override void SaveShown(PanelOpener pad) => pad.SaveMeterConditionOnboardingCompleted();
}

public sealed class PanelOpenerIcebergConditionManager(Node camera) : PadConditionManager(camera)
{
    [Peer] RockDestroyManager rockDestroyManager = null!;

    public void CheckIcebergConditionCanvasses() => AddLocks();

    public void StartIcebergConditionCheck() => Run(Poll());

    protected override bool IsPending(PanelOpener pad) => pad.IsIcebergCondition() && !pad.isIcebergConditionOnboardingCompleted;

    protected override bool IsMet(WorkerKind kind) => rockDestroyManager.icebergIndex >= kind.icebergIndexNeed;

    /// <summary>
    /// The index counts from zero and the label from one: a need of 2 reads "Iceberg 3" and is met
    /// once the index reaches 2.
    /// </summary>
    protected override string LabelOf(WorkerKind kind) => $"Iceberg {kind.icebergIndexNeed + 1}";

    protected override void SaveShown(PanelOpener pad) => pad.SaveIcebergConditionOnboardingCompleted();
}
