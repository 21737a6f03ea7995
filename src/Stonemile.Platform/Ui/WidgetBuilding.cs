namespace Stonemile.Platform;

/// <summary>Chained set-up of widgets while a view is built.</summary>
public static class WidgetBuilding
{
    public static T Sized<T>(this T widget, float? width = null, float? height = null) where T : Widget
    {
        widget.Width = width ?? widget.Width;
        widget.Height = height ?? widget.Height;
        return widget;
    }

    public static T Grow<T>(this T widget, float weight = 1) where T : Widget
    {
        widget.GrowWeight = weight;
        return widget;
    }

    public static T Padded<T>(this T widget, float all) where T : Widget => widget.Padded(all, all);

    public static T Padded<T>(this T widget, float horizontal, float vertical) where T : Widget =>
        widget.Padded(horizontal, vertical, horizontal, vertical);

    public static T Padded<T>(this T widget, float left, float top, float right, float bottom) where T : Widget
    {
        widget.Padding = new(left, top, right, bottom);
        return widget;
    }

    public static T Spaced<T>(this T widget, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Widget
    {
        widget.Margin = new(left, top, right, bottom);
        return widget;
    }

    public static T Aligned<T>(this T widget, Align x = Align.Auto, Align y = Align.Auto) where T : Widget
    {
        (widget.AlignX, widget.AlignY) = (x, y);
        return widget;
    }

    /// <summary>Keeps the widget at its own size, at one of the nine places of its room.</summary>
    public static T Anchored<T>(this T widget, Anchor anchor) where T : Widget =>
        widget.Aligned(Align.Start + (int)anchor % 3, Align.Start + (int)anchor / 3);

    /// <summary>Takes the widget out of the flow and pins it to a place of its parent, shifted by x and y.</summary>
    public static T Floating<T>(this T widget, Anchor anchor, float x = 0, float y = 0) where T : Widget
    {
        widget.Floats = true;
        return widget.Anchored(anchor).Spaced(x, y, -x, -y);
    }

    /// <summary>Takes the widget out of the flow and stretches it over its parent.</summary>
    public static T Covering<T>(this T widget) where T : Widget
    {
        widget.Floats = true;
        return widget.Aligned(Align.Fill, Align.Fill);
    }

    public static T Backed<T>(this T widget, Sprite background) where T : Widget
    {
        widget.Background = background;
        return widget;
    }

    public static T Tinted<T>(this T widget, Color tint) where T : Widget
    {
        widget.Tint = tint;
        return widget;
    }

    public static T Blocking<T>(this T widget) where T : Widget
    {
        widget.BlocksPointer = true;
        return widget;
    }

    public static T Clipping<T>(this T widget) where T : Widget
    {
        widget.Clips = true;
        return widget;
    }

    public static T Pivoted<T>(this T widget, float x, float y) where T : Widget
    {
        widget.Pivot = new(x, y);
        return widget;
    }
}
