namespace Stonemile.Game.Frame;

/// <summary>A number on a dark pill, with its icon over the left end.</summary>
public sealed class Counter : Widget
{
    /// <summary>How much taller the icon stands than the pill, which it overlaps at both ends.</summary>
    public const float IconScale = 1.25f;

    /// <param name="iconHeight">The icon's height, where it must stand out of the pill by less than it does elsewhere.</param>
    public Counter(string name, Sprite icon, float width, float height = 76, float iconHeight = 0)
    {
        (Width, Height) = (width, height);
        Number = Outlined("0", height * 0.55f).Named(name).Grow();
        // The number begins a word's space past the icon's box, so that a number as long as the pill holds stays clear of a wide icon.
        var (iconSize, pillFrom) = (iconHeight > 0 ? iconHeight : height * IconScale, height * 0.4f);
        Line = Add(Row(NumberGap, Number).Backed(Skins.Pill).Padded(iconSize - pillFrom + NumberGap, 0, 12, 0).Spaced(left: pillFrom));
        Picture = Add(Icon(icon, iconSize).Named(name + ".icon").Floating(Anchor.Left));
        IconSize = iconSize;
    }

    /// <summary>The icon's height and width.</summary>
    public float IconSize { get; }

    /// <summary>
    /// Pins a badge, as a warning, over the icon's top right corner, where it keeps clear of the number and leaves the most of the
    /// icon in sight. It stands no higher than the icon's top: above it, it poked out over the top bar's pill against the window's edge.
    /// </summary>
    public T AddBadge<T>(T badge, float size) where T : Widget =>
        Add(badge.Floating(Anchor.TopLeft, IconSize - 0.6f * size, (Height!.Value - IconSize) / 2));

    /// <summary>The room between the number and a plus sign or a button after it, as wide as a word's space.</summary>
    const float NumberGap = 14;

    public Label Number { get; }
    public Image Picture { get; }

    /// <summary>Holds the number; a plus sign or a button may follow it.</summary>
    public Row Line { get; }
}
