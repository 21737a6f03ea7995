/*
 * Builds the widgets of the worker panel: three docked layouts kept by type in frames, and a
 * hidden card for the notice of a cap. It holds no logic of its own; PanelOpenerManager fills,
 * shows and hides what is made here.
 */
namespace Stonemile.Game.Progression;

public sealed class WorkerPanelView
{
    /// <summary>
    /// In the order of UIHolderType. AddFrame takes names from the front, so the layout with one
    /// row gets "worker.hire".
    /// </summary>
    static readonly string[] RowNames = ["worker.hire", "worker.merge", "worker.upgrade1", "worker.upgrade2"];

    public readonly Dictionary<PanelOpenerType, (Dock Dock, Panel Panel, UpgradeUIHolder[] Rows)> frames = [];
    public readonly CustomSliderFill evolveBarFill = new(Palette.Purple, height: 52, textName: "worker.evolvePoints");
    public readonly Button evolveButton = Button("worker.evolve", "Evolve", ButtonStyle.Special).Sized(width: 232);
    public readonly Widget oneTimeHireTutFinger = Finger(), maxCapacityPanel;
    public readonly Label maxCapacityText = Text(size: 30).Named("worker.capacity").LeftAligned();

    public WorkerPanelView(Node root)
    {
        AddFrame(PanelOpenerType.CanEvolve, rowCount: 4, Row(20, Icon(Icons.Star, 76), evolveBarFill.Grow(), evolveButton).Padded(20, 4));
        AddFrame(PanelOpenerType.NotEvolve, rowCount: 4);
        AddFrame(PanelOpenerType.AfterEvolve, rowCount: 1);
        // The finger hangs on the hire button of the CanEvolve layout alone, so it can be seen
        // only there. That frame must have been added before this line.
        frames[PanelOpenerType.CanEvolve].Rows[0].upgradeButton.Add(oneTimeHireTutFinger);

        maxCapacityPanel = Card(Row(20, Icon(Icons.PrestigePoint, 110), maxCapacityText.Grow())).Sized(width: 820).Hidden();
        // Left of the docked panel with a clear gap, so that the notice reads as a card of its own and not as the panel's overhang.
        root.Add(new Canvas(Layers.Docked)
            .With(maxCapacityPanel.Anchored(Anchor.BottomRight).Spaced(right: Dock.PanelWidth + 110, bottom: 220)));

        // Each layout gets row objects of its own, even where the names repeat, so setting a row
        // in one does not change the others. The footer widgets follow the rows in the same
        // column.
        void AddFrame(PanelOpenerType type, int rowCount, params Widget[] footer)
        {
            UpgradeUIHolder[] rows = [.. RowNames.Take(rowCount).Select(name => new UpgradeUIHolder(name))];
            var panel = new Panel("worker", "", Dock.PanelWidth, Column(12, [.. rows, .. footer]), canClose: false);
            frames[type] = (root.Add(new Dock(panel)), panel, rows);
        }
    }
}
