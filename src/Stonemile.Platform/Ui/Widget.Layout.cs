namespace Stonemile.Platform;

// Layout is lazy: a change only marks the way up to the root, and the work is done when someone asks where something is.
public partial class Widget
{
    Vector2 origin, size, measured;
    float fitScale = 1, measuredForWidth = float.NaN;
    bool needsArranging = true;

    /// <summary>A fixed width; unset, the widget takes what its content or its room says.</summary>
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }
    public Edges Padding { get; set => Change(ref field, value); }
    public Edges Margin { get; set => Change(ref field, value); }
    public Align AlignX { get; set => Change(ref field, value); }
    public Align AlignY { get; set => Change(ref field, value); }

    /// <summary>In a row or column, its share of the room that the others leave.</summary>
    public float GrowWeight { get; set => Change(ref field, value); }

    /// <summary>A floating widget takes no room; it is aligned within its parent's whole box, as a badge or a cover is.</summary>
    public bool Floats { get; set => Change(ref field, value); }

    /// <summary>Scales the widget down as a whole when its room is too small for it.</summary>
    public bool ScalesToFit { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
    }

    /// <summary>The size that the content would like, given at most so much width.</summary>
    protected virtual Vector2 MeasureContent(float widthLimit)
    {
        var content = Vector2.Zero;
        for (var i = 0; i < Children.Count; i++)
        {
            if (LaidOutChild(i) is { } child)
                content = Vector2.Max(content, child.Measure(widthLimit));
        }
        return content;
    }

    /// <summary>Gives each child that does not float its room within the padded box.</summary>
    protected virtual void ArrangeContent(Rect room)
    {
        for (var i = 0; i < Children.Count; i++)
            LaidOutChild(i)?.Place(room);
    }

    /// <summary>The child at an index, unless it is hidden, floats or is no widget.</summary>
    protected Widget? LaidOutChild(int index) => Children[index] is Widget { ActiveSelf: true, Floats: false } child ? child : null;

    /// <summary>Sets a field on which the layout depends.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        InvalidateLayout();
    }

    protected override void OnChildrenChanged() => InvalidateLayout();

    /// <summary>How far down its parent's box the widget's top was placed.</summary>
    internal float LayoutTop => origin.Y;

    /// <summary>The size that the widget would like, with its margin.</summary>
    internal Vector2 Measure(float widthLimit)
    {
        if (widthLimit != measuredForWidth)
        {
            var content = Width is null || Height is null ? MeasureContent((Width ?? widthLimit - Margin.Sum.X) - Padding.Sum.X)
                + Padding.Sum : default;
            (measured, measuredForWidth) = (new Vector2(Width ?? content.X, Height ?? content.Y) + Margin.Sum, widthLimit);
        }
        return measured;
    }

    /// <summary>
    /// Takes a place within a room. <paramref name="autoY"/> is what Auto means vertically for a widget of no fixed height.
    /// </summary>
    internal void Place(Rect room, Align autoY = Align.Fill)
    {
        var wanted = Measure(Floats || ScalesToFit ? float.PositiveInfinity : room.Size.X) - Margin.Sum;
        room = Margin.Inside(room);
        var (alignX, alignY) = (Resolve(AlignX, Width, Align.Fill), Resolve(AlignY, Height, autoY));
        var newSize = new Vector2(alignX == Align.Fill ? room.Size.X : wanted.X, alignY == Align.Fill ? room.Size.Y : wanted.Y);
        fitScale = ScalesToFit ? MathF.Min(1, MathF.Min(room.Size.X / newSize.X, room.Size.Y / newSize.Y)) : 1;
        origin = room.Min + (room.Size - newSize * fitScale) * new Vector2(Share(alignX), Share(alignY));
        if (newSize == size && !needsArranging)
            return;

        (size, needsArranging) = (newSize, false);
        ArrangeContent(Padding.Inside(Box));
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is Widget { ActiveSelf: true, Floats: true } floating)
                floating.Place(Box);
        }

        static Align Resolve(Align align, float? fixedSize, Align auto) =>
            align != Align.Auto ? align : fixedSize is null ? auto : Align.Center;
    }

    internal static float Share(Align align) => align switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };

    internal void EnsureLayout()
    {
        if (ParentWidget is { } parent)
            parent.EnsureLayout();
        else
            LayOutAsRoot();

        // A hidden widget has been given no place, but may be asked for its size or set a screen position before it is shown.
        if (needsArranging && ParentWidget is { } owner)
            Place(Floats ? owner.Box : owner.Padding.Inside(owner.Box));
    }

    /// <summary>
    /// A root of its own takes the size that it would like. It is placed at that width, so that it is measured anew only after a
    /// change: measuring it again without a limit each time it is asked would undo what the placing measured, down the whole tree.
    /// </summary>
    private protected virtual void LayOutAsRoot() => LayOutAtNaturalSize();

    private protected void LayOutAtNaturalSize()
    {
        if (needsArranging || float.IsNaN(measuredForWidth))
            Place(new(default, Measure(float.PositiveInfinity)));
    }

    void InvalidateLayout()
    {
        for (var widget = this; widget is not null; widget = widget.ActiveSelf ? widget.ParentWidget : null)
            (widget.needsArranging, widget.measuredForWidth) = (true, float.NaN);
    }
}
