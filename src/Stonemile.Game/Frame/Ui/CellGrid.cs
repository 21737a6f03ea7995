namespace Stonemile.Game.Frame;

/// <summary>
/// A scrolling grid that has as many cells as there are things to show, however many that is, over empty slots that fill the rows
/// in sight: a bag of a few things reads as a bag with room in it, not as a panel left half made.
/// </summary>
public sealed class CellGrid<TCell> : Widget where TCell : Widget
{
    readonly Grid grid, slots;
    readonly List<TCell> cells = [];
    readonly Func<int, TCell> create;
    readonly Label emptyText;
    readonly float cellSize;
    const float Gap = 14, Edge = 18;

    /// <param name="create">Makes the cell at an index, the first time that it is needed.</param>
    public CellGrid(int columns, float cellSize, string whenEmpty, Func<int, TCell> create)
    {
        (this.create, this.cellSize, Background, Padding) = (create, cellSize, Skins.Well, new(8, 8, 8, 8));
        (this.columns, grid) = (columns, new Grid(columns, new(cellSize), gap: Gap).Padded(12, Edge));
        slots = new Grid(columns, new(cellSize), gap: Gap).Padded(12, Edge);
        emptyText = Caption(whenEmpty, 32).Padded(60);
        this.With(new ScrollView(Stack(slots, grid)), emptyText);
    }

    readonly int columns;

    static readonly Sprite EmptySlot = Skins.Rounded(Color.Lerp(Palette.Parchment, Palette.Ink, 0.08f), 20);

    /// <summary>Rows of empty slots as many as the grid shows at rest, and under the last row of things the rest of that row.</summary>
    void ShowSlots(int count)
    {
        var inSight = (int)(((Height ?? 0) - Padding.Top - Padding.Bottom - 2 * Edge + Gap) / (cellSize + Gap));
        var wanted = count == 0 ? 0 : Math.Max(inSight, (count + columns - 1) / columns) * columns;
        while (slots.Children.Count < wanted)
            slots.Add(new Widget().Backed(EmptySlot));
        for (var i = 0; i < slots.Children.Count; i++)
            ((Widget)slots.Children[i]).SetActive(i < wanted);
    }

    /// <summary>Makes the grid as tall as this many rows and a gap under them, so that at rest it ends on whole cells, with the next
    /// row just out of sight.</summary>
    public CellGrid<TCell> RowsTall(int rows) => this.Sized(height: Padding.Top + Padding.Bottom + Edge + rows * (cellSize + Gap));

    /// <summary>Makes the grid as tall as this many rows, whole, and no taller: it scrolls only once there are more.</summary>
    public CellGrid<TCell> RowsInSight(int rows) =>
        this.Sized(height: Padding.Top + Padding.Bottom + 2 * Edge + rows * (cellSize + Gap) - Gap);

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
        ShowSlots(items.Count);
    }
}
