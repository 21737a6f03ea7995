/*
 * Lays children out in a row, a column or a grid, in two passes: MeasureContent tells how much
 * room they want within a width, and ArrangeContent gives each its box in the room finally
 * granted. Both passes skip an index for which LaidOutChild gives null. Row and Column first total
 * what the children that do not grow take, then split the rest by GrowWeight, while Grid only
 * counts its children and never measures them.
 */
namespace Stonemile.Platform;

/// <summary>Children side by side, centred vertically. Those that grow share the width that the others leave.</summary>
public class Row(float gap = 0) : Widget
{
    /// <summary>Where the children gather when none of them grows.</summary>
    public Align Justify { get; init; } = Align.Center;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var (taken, weights) = Tally(widthLimit);
        var content = new Vector2(taken, 0);
        for (var i = 0; i < Children.Count; i++)
        {
            if (LaidOutChild(i) is not { } child)
                continue;

            // A growing child is measured at the width it will share in, since its height may
            // depend on that width; its own weight is in the total, so the divisor is not zero.
            var wanted = child.Measure(child.GrowWeight > 0 ? (widthLimit - taken) * child.GrowWeight / weights : widthLimit);
            content = new(content.X + (child.GrowWeight > 0 ? wanted.X : 0), MathF.Max(content.Y, wanted.Y));
        }
        return content;
    }

    protected override void ArrangeContent(Rect room)
    {
        var (taken, weights) = Tally(room.Size.X);
        var spare = room.Size.X - taken;
        var x = room.Min.X + (weights > 0 ? 0 : spare * Share(Justify));
        for (var i = 0; i < Children.Count; i++)
        {
            if (LaidOutChild(i) is not { } child)
                continue;

            var width = child.GrowWeight > 0 ? MathF.Max(spare, 0) * child.GrowWeight / weights : child.Measure(room.Size.X).X;
            child.Place(new(new(x, room.Min.Y), new(width, room.Size.Y)), autoY: Align.Center);
            x += width + gap;
        }
    }

    (float Taken, float Weights) Tally(float widthLimit)
    {
        // Each child adds a gap before itself, so the sum starts one gap short: with a gap of 10,
        // widths 50 and 30 give -10 + 60 + 40 = 90.
        var (taken, weights) = (-gap, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            if (LaidOutChild(i) is { } child)
                (taken, weights) = (taken + gap + (child.GrowWeight > 0 ? 0 : child.Measure(widthLimit).X), weights + child.GrowWeight);
        }
        return (MathF.Max(taken, 0), weights);
    }
}

/// <summary>Children one below the other, each as wide as the column. Those that grow share the height that the others leave.</summary>
public class Column(float gap = 0) : Widget
{
    /// <summary>The room between two children.</summary>
    public float Gap => gap;

    /// <summary>Where the children gather when none of them grows.</summary>
    public Align Justify { get; init; } = Align.Center;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var content = new Vector2(0, -gap);
        for (var i = 0; i < Children.Count; i++)
        {
            if (LaidOutChild(i)?.Measure(widthLimit) is { } wanted)
                content = new(MathF.Max(content.X, wanted.X), content.Y + gap + wanted.Y);
        }
        return Vector2.Max(content, Vector2.Zero);
    }

    protected override void ArrangeContent(Rect room)
    {
        // The added gap offsets the one too many taken off below: a room 100 high with a gap of 10
        // and children of 20 and 30 leaves 110 - 30 - 40 = 40.
        var (spare, weights) = (room.Size.Y + gap, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            if (LaidOutChild(i) is { } child)
                (spare, weights) = (spare - gap - (child.GrowWeight > 0 ? 0 : child.Measure(room.Size.X).Y), weights + child.GrowWeight);
        }

        var y = room.Min.Y + (weights > 0 ? 0 : spare * Share(Justify));
        for (var i = 0; i < Children.Count; i++)
        {
            if (LaidOutChild(i) is not { } child)
                continue;

            // When fixed children overfill the room, spare is negative and growing ones get no
            // height.
            var height = child.GrowWeight > 0 ? MathF.Max(spare, 0) * child.GrowWeight / weights : child.Measure(room.Size.X).Y;
            child.Place(new(new(room.Min.X, y), new(room.Size.X, height)));
            y += height + gap;
        }
    }
}

/// <summary>Equal cells, filled row by row with the shown children. It is as high as its rows.</summary>
public class Grid(int columns, Vector2 cell, float gap = 0) : Widget
{
    protected override Vector2 MeasureContent(float widthLimit)
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            count += LaidOutChild(i) is null ? 0 : 1;
        // Rows round up, so 7 children in 3 columns make (7 + 2) / 3 = 3; the last gap each way is
        // taken off, which for no rows would leave a negative height.
        return Vector2.Max(new Vector2(columns, (count + columns - 1) / columns) * (cell + new Vector2(gap)) - new Vector2(gap),
            Vector2.Zero);
    }

    protected override void ArrangeContent(Rect room)
    {
        var corner = room.Min + new Vector2((room.Size.X - columns * (cell.X + gap) + gap) / 2, 0);
        for (int i = 0, slot = 0; i < Children.Count; i++)
        {
            // The slot advances only for children laid out, so a skipped one leaves no hole; in 3
            // columns, slot 4 is column 1 of row 1.
            if (LaidOutChild(i) is { } child)
                child.Place(new(corner + new Vector2(slot % columns, slot++ / columns) * (cell + new Vector2(gap)), cell));
        }
    }
}
