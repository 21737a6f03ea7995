/*
 * Gives the worker pads one way to fill, open and close the panel they share, whose widgets live
 * in WorkerPanelView. A pad picks a layout by PanelOpenerType, while headers and closing go to
 * every layout, so callers need not know which one is open. The notice of a reached cap is
 * separate from the layouts, but closes along with them.
 */
namespace Stonemile.Game.Progression;

public enum PanelOpenerType { None, CanEvolve, NotEvolve, AfterEvolve }

/// <summary>
/// The values serve as row indexes, so their order must match RowNames in WorkerPanelView.
/// </summary>
public enum UIHolderType { Buy, Merge, Upgrade1, Upgrade2 }

public enum MaxCapacityType { Hire, Upgrade }

/// <summary>The worker panel that all pads share, in its three layouts, and the notice of a prestige cap.</summary>
public sealed class PanelOpenerManager(WorkerPanelView view) : Component
{
    [Peer] WorkersManager workersManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;

    public Button evolveButton => view.evolveButton;
    public Widget oneTimeHireTutFinger => view.oneTimeHireTutFinger;

    /// <summary>
    /// The AfterEvolve layout has a single row, so any row asked of it is row 0.
    /// </summary>
    public UpgradeUIHolder GetUpgradeUIHolder(PanelOpenerType panel, UIHolderType row) =>
        view.frames[panel].Rows[panel == PanelOpenerType.AfterEvolve ? 0 : (int)row];

    public void LineUpRows(PanelOpenerType panel) => UpgradeUIHolder.LineUp(view.frames[panel].Rows);

    public void SetHeader(string header)
    {
        foreach (var frame in view.frames.Values)
            frame.Panel.Title.Text = header;
    }

    public void OpenPanel(PanelOpenerType type) => FrameOf(type).PopIn();

    public Dock FrameOf(PanelOpenerType type) => view.frames[type].Dock;

    /// <summary>
    /// Each frame is told to pop out, whichever was open, and the notice goes with them.
    /// </summary>
    public void ClosePanels()
    {
        foreach (var frame in view.frames.Values)
            frame.Dock.PopOut();
        CloseMaxCapacityPanel();
    }

    /// <summary>
    /// Expects a manager to exist for the type. The cast to float keeps the fraction: 30 points of
    /// 40 fill the bar to 0.75, where whole numbers would give 0.
    /// </summary>
    public void UpdateEvolvePanel(WorkerType workerType)
    {
        var manager = workersManager.GetWorkerManager(workerType)!;
        var (points, need) = (manager.EvolvePoints, manager.Kind.evolvePointsNeed);
        view.evolveBarFill.Label.Text = $"{points}/{need}";
        view.evolveBarFill.SetSliderValue((float)points / need, false);
        view.evolveButton.Interactable = points >= need;
    }

    public void SetMaxCapacityPanel(MaxCapacityType type)
    {
        view.maxCapacityText.Text = type == MaxCapacityType.Hire
            ? "You've reached maximum worker capacity. To get more workers, you need to upgrade in the prestige section."
            : "You've reached maximum upgrade capacity. To upgrade more, you need to upgrade in the prestige section.";
        view.maxCapacityPanel.KillTweens();
        // The start size is chosen before Show makes the notice active: a hidden one grows from
        // nothing, one already in sight only bounces from 0.4.
        view.maxCapacityPanel.Scaled(view.maxCapacityPanel.ActiveSelf ? 0.4f : 0).Show();
        view.maxCapacityPanel.ScaleThrough((1.2f, 0.12f), (1, 0.25f));
        // Called on each notice; PrestigeManager itself sees to it that the camera moves only the
        // first time.
        prestigeManager.OnPrestigeMaxCapacityAlert();
    }

    public void CloseMaxCapacityPanel() => view.maxCapacityPanel.Hide();
}
