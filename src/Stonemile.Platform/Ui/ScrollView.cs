namespace Stonemile.Platform;

/// <summary>A window onto content that is longer than it, moved by the wheel or by dragging. Give it a size, or let it grow.</summary>
public sealed class ScrollView : Widget
{
    const float BarWidth = 8;

    /// <summary>How far past the window's edge its shade is begun, in its units.</summary>
    const float ShadeOverlap = 6;

    readonly bool sideways;
    float contentLength, viewLength, offset;
    float? wholeLength;
    Vector2 lastPointer;

    public ScrollView(Widget content, bool sideways = false)
    {
        (Content, this.sideways, Clips, BlocksPointer) = (Add(content), sideways, true, true);
    }

    public Widget Content { get; }
    public bool IsEnabled { get; set; } = true;
    public Color BarColor { get; init; } = Color.Black.WithAlpha(0.25f);

    /// <summary>Whether a bar at the side shows how far it is scrolled: a list that marks in its own way that it holds more goes
    /// without.</summary>
    public bool ShowsBar { get; init; } = true;

    /// <summary>
    /// Whether the window, before it is scrolled, ends with the last item of its content that it shows whole, not with one cut in
    /// two, which reads as something broken rather than as more to come.
    /// </summary>
    public bool EndsOnWholeItems { get; init; }

    /// <summary>
    /// When set, the window of a list of items down a column is as tall as this many of them and no taller, and it rests only where
    /// an item begins: it neither leaves a blank under its last whole item nor a strip of one cut at its top.
    /// </summary>
    public int? ItemsInSight
    {
        get;
        set => Change(ref field, value);
    }
    public bool CanScroll => IsEnabled && contentLength > viewLength + 1;

    /// <summary>
    /// Pictures that shade a list running down out toward its window's top and its foot, where it holds more beyond that edge, in the
    /// colour of what it lies on and this long: a row that the edge cuts then reads as more to come, not as something broken.
    /// </summary>
    public (Sprite Top, Sprite Foot, float Length, Color Tint)? EdgeFades { get; init; }

    /// <summary>
    /// A picture drawn at the middle of the window's foot while its content runs on past it, as a chevron down: the shade alone,
    /// over a row of cards cut by the edge, left the list reading as if it ended in the middle of a card.
    /// </summary>
    public Sprite? MoreBelow { get; init; }

    /// <summary>
    /// How large <see cref="MoreBelow"/> is drawn, and how far its foot stands above the window's foot: below it, so that it sits
    /// across the window's foot, half in the margin under the list, and not over the pictures of the cards that the edge cuts.
    /// </summary>
    const float MoreBelowSize = 84, MoreBelowLift = -34;

    /// <summary>Whether the window shades its content out at its start, where its edge cuts an item in two.</summary>
    public bool FadesAtStart => ShadeLength(atStart: true) > 0;

    /// <summary>Whether the window shades its content out at its end, where its edge cuts an item in two.</summary>
    public bool FadesAtEnd => ShadeLength(atStart: false) > 0;

    /// <summary>The share of the shade's length from the edge over which its pictures hide the content whole, before they clear.</summary>
    public float SolidShade { get; init; }

    /// <summary>
    /// How long the shade at an edge is drawn, in the window's units, none where the edge cuts no item: over what is in sight of the
    /// item that the edge cuts, and no further, so that the next item stays clear; at most the length asked for.
    /// </summary>
    public float ShadeLength(bool atStart)
    {
        if (sideways || EdgeFades is not var (_, _, length, _) || !CanScroll)
            return 0;
        var inSight = ItemInSightAt(atStart ? 0 : viewLength, atStart);
        return inSight > 0 ? MathF.Min(inSight, length) : 0;
    }

    /// <summary>
    /// Whether the shade at an edge hides the item that the edge cuts whole: so little of it is in sight, less than the shade's
    /// length, that a shade clearing over it would leave its foot or its top, a rim and the ends of its letters, as a strip of
    /// something broken.
    /// </summary>
    public bool HidesWhole(bool atStart) =>
        EdgeFades is var (_, _, length, _) && ShadeLength(atStart) is > 0 and var inSight && inSight < length;

    /// <summary>How far the shade hides the content this far from the edge, from 1, hidden, to 0, clear.</summary>
    public float ShadeAt(float fromEdge, bool atStart)
    {
        var length = ShadeLength(atStart);
        if (length <= 0 || fromEdge >= length)
            return 0;
        if (HidesWhole(atStart))
            return 1;
        return fromEdge <= SolidShade * length ? 1 : 1 - (fromEdge - SolidShade * length) / ((1 - SolidShade) * length);
    }

    /// <summary>
    /// How much of an item of the content that reaches past both sides of a line across the window, this far from its start, lies
    /// inside the window; none if no item does: an item that begins at the edge, as a section scrolled to, is not shaded out.
    /// </summary>
    float ItemInSightAt(float edge, bool atStart)
    {
        if (!Matrix3x2.Invert(ToScreen, out var toLocal))
            return 0;
        foreach (var item in Content.Children)
        {
            if (item is not Widget { ActiveSelf: true } widget)
                continue;
            var box = widget.ScreenRect.Transformed(toLocal);
            var (start, end) = (Vector2.Dot(box.Min, Axis), Vector2.Dot(box.Max, Axis));
            if (start < edge - 0.5f && end > edge + 0.5f)
                return atStart ? MathF.Min(end, viewLength) - edge : edge - MathF.Max(start, 0);
        }
        return 0;
    }

    /// <summary>How far the content is scrolled from its start.</summary>
    public float Offset
    {
        get
        {
            EnsureLayout();
            return Clamped(offset);
        }
        set => offset = value;
    }

    private protected override Vector2 ContentShift => Axis * -Clamped(offset);

    // Asked for every widget inside at every look, so it is worked out once for each layout.
    private protected override Rect ClipBox => EndsOnWholeItems && CanScroll && Clamped(offset) == 0 && (wholeLength ??= WholeLength()) is > 0 and var length
        ? new(default, Box.Size * (Vector2.One - Axis) + Axis * length)
        : Box;

    Vector2 Axis => sideways ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>Moves the content on; a list that rests only where an item begins keeps the way moved, so that small steps add up.</summary>
    public void ScrollBy(float distance)
    {
        EnsureLayout();
        offset = Math.Clamp(ItemsInSight is null ? Clamped(offset) + distance : offset + distance, 0, MathF.Max(contentLength - viewLength, 0));
    }

    /// <summary>The offset that brings a widget of the content to the start of the window.</summary>
    public float OffsetOf(Widget inside) => Matrix3x2.Invert(Content.ToScreen, out var toContent)
        ? Vector2.Dot(inside.ScreenRect.Transformed(toContent).Min, Axis)
        : Offset;

    protected override Vector2 MeasureContent(float widthLimit)
    {
        var wanted = Content.Measure(sideways ? float.PositiveInfinity : widthLimit);
        if (wanted.X > widthLimit)
            wanted = wanted with { X = widthLimit };
        if (sideways || ItemsInSight is not { } count || Content is not Column column)
            return wanted;

        // The items' own heights and the column's gaps between them, as the column lays them out.
        var (height, shown) = (Content.Padding.Top, 0);
        foreach (var item in Content.Children)
        {
            if (shown == count)
                break;
            if (item is not Widget { ActiveSelf: true } widget)
                continue;
            height += (shown++ > 0 ? column.Gap : 0) + widget.Measure(widthLimit - Content.Padding.Sum.X).Y;
        }
        return wanted with { Y = MathF.Min(wanted.Y, height) };
    }

    protected override void ArrangeContent(Rect room)
    {
        var wanted = Content.Measure(sideways ? float.PositiveInfinity : room.Size.X);
        (contentLength, viewLength, wholeLength) = (Vector2.Dot(wanted, Axis), Vector2.Dot(room.Size, Axis), null);
        Content.Place(room with { Size = sideways ? new(wanted.X, room.Size.Y) : new(room.Size.X, wanted.Y) });
    }

    protected override void PaintOverChildren(IPainter painter, in Matrix3x2 transform, float alpha)
    {
        if (EdgeFades is var (top, foot, _, tint))
        {
            var faded = tint.WithAlpha(tint.A * alpha);
            // Begun a little past the edge, within the window's clip, so that the row of pixels that the clip lets through at the
            // edge lies under the shade whole and not under the picture's softened rim.
            painter.PushClip(ClipBox.Transformed(transform));
            if (ShadeLength(atStart: true) is > 0 and var startLength)
            {
                var under = new Rect(new(0, -ShadeOverlap), new(Box.Size.X, startLength + ShadeOverlap));
                if (HidesWhole(atStart: true))
                    painter.Fill(under, transform, faded);
                else
                    painter.Draw(top, under, transform, faded);
            }
            if (ShadeLength(atStart: false) is > 0 and var endLength)
            {
                var under = new Rect(new(0, Box.Size.Y - endLength), new(Box.Size.X, endLength + ShadeOverlap));
                if (HidesWhole(atStart: false))
                    painter.Fill(under, transform, faded);
                else
                    painter.Draw(foot, under, transform, faded);
            }
            painter.PopClip();
        }
        if (MoreBelow is { } more && !sideways && CanScroll && Clamped(offset) < contentLength - viewLength - 1)
            painter.Draw(more, new(new((Box.Size.X - MoreBelowSize) / 2, Box.Size.Y - MoreBelowSize - MoreBelowLift), new(MoreBelowSize)),
                transform, Color.White.WithAlpha(alpha));
        if (!CanScroll || !ShowsBar)
            return;

        var across = Vector2.One - Axis;
        var start = Box.Size * (Axis * Clamped(offset) / contentLength + across) - across * BarWidth;
        painter.Fill(new(start, Box.Size * Axis * viewLength / contentLength + across * BarWidth), transform,
            BarColor.WithAlpha(BarColor.A * alpha));
    }

    protected internal override void OnPress(Vector2 pointer) => lastPointer = pointer;

    protected internal override void OnDrag(Vector2 pointer)
    {
        if (IsEnabled)
            ScrollBy(Vector2.Dot(lastPointer - pointer, Axis));
        lastPointer = pointer;
    }

    /// <summary>How far the items of the content that the window shows whole reach, from its start.</summary>
    float WholeLength()
    {
        var whole = 0f;
        if (!Matrix3x2.Invert(ToScreen, out var toLocal))
            return whole;
        foreach (var item in Content.Children)
        {
            if (item is not Widget { ActiveSelf: true } widget)
                continue;
            var end = Vector2.Dot(widget.ScreenRect.Transformed(toLocal).Max, Axis);
            if (end > viewLength + 0.5f)
                break;
            whole = end;
        }
        return whole;
    }

    float Clamped(float value)
    {
        var clamped = Math.Clamp(value, 0, MathF.Max(contentLength - viewLength, 0));
        return ItemsInSight is null || sideways ? clamped : NearestItemStart(clamped);
    }

    /// <summary>Where, from the content's start, the item begins whose start lies nearest to this offset.</summary>
    float NearestItemStart(float at)
    {
        var (nearest, best) = (at, float.PositiveInfinity);
        foreach (var item in Content.Children)
        {
            if (item is not Widget { ActiveSelf: true } widget)
                continue;
            var start = widget.LayoutTop;
            if (MathF.Abs(start - at) < best)
                (nearest, best) = (start, MathF.Abs(start - at));
        }
        return nearest;
    }
}
