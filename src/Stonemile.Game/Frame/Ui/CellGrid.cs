namespace Stonemile.Game.Frame;

/// <summary>A scrolling grid that has as many cells as there are things to show, however many that is.</summary>
public sealed class CellGrid<TCell> : Widget where TCell : Widget
{
    readonly Grid grid;
    readonly List<TCell> cells = [];
    readonly Func<int, TCell> create;
    readonly Label emptyText;
    readonly float cellSize;
    const float Gap = 14, Edge = 18;

    /// <param name="create">Makes the cell at an index, the first time that it is needed.</param>
    public CellGrid(int columns, float cellSize, string whenEmpty, Func<int, TCell> create)
    {
        (this.create, this.cellSize, Background, Padding) = (create, cellSize, Skins.Well, new(8, 8, 8, 8));
        grid = new Grid(columns, new(cellSize), gap: Gap).Padded(12, Edge);
        emptyText = Caption(whenEmpty, 32).Padded(60);
        this.With(new ScrollView(grid), emptyText);
    }

    /// <summary>Makes the grid as tall as this many rows and a gap under them, so that at rest it ends on whole cells, with the next
    /// row just out of sight.</summary>
    public CellGrid<TCell> RowsTall(int rows) => this.Sized(height: Padding.Top + Padding.Bottom + Edge + rows * (cellSize + Gap));

    public IEnumerable<TCell> Shown => cells.Where(cell => cell.ActiveSelf);

    public void Show<T>(IReadOnlyList<T> items, Action<TCell, T> fill)
    {
        while (cells.Count < items.Count)
            cells.Add(grid.Add(create(cells.Count)));
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].SetActive(i < items.Count);
            if (i < items.Count)
                fill(cells[i], items[i]);
        }
        emptyText.SetActive(items.Count == 0);
    }
}
