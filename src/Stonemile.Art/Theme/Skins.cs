using static Stonemile.Art.Pen;

namespace Stonemile.Art;

/// <summary>The backgrounds of widgets. All but the last few are nine-patches, which stretch to any size.</summary>
public static class Skins
{
    /// <summary>
    /// Behind a pop-up: the world keeps less than a third of its light, so that it reads as stopped and set back. At little more than
    /// half, the bright ground of the town beside a card read as play going on under it.
    /// </summary>
    public static readonly Color Dim = Color.Hex(0x14255C).WithAlpha(0.7f);

    /// <summary>Behind a show that has no card of its own.</summary>
    public static readonly Color DeepDim = Color.Hex(0x141C45).WithAlpha(0.92f);

    public static readonly Sprite Card = NinePatch("card", 56, (pen, size) => pen
        .Flat(Box(2, 10, size - 4, size - 10, 40), Palette.Ink.WithAlpha(0.3f))
        .Flat(Box(0, 0, size, size - 8, 40), Palette.Ink)
        .Flat(Box(6, 6, size - 12, size - 20, 34), Color.Hex(0xE6D3A8))
        .Flat(Box(6, 6, size - 12, size - 28, 34), Palette.Cream));

    /// <summary>White that clears toward the foot, and toward the top: a list's content shaded out at the edge where it holds more.</summary>
    public static readonly Sprite FadeDown = Pen.Sprite("fade down", 100, 100, pen => pen.Shaded(Box(0, 0, 100, 100), Color.White,
        Color.White.WithAlpha(0))), FadeUp = Pen.Sprite("fade up", 100, 100, pen => pen.Shaded(Box(0, 0, 100, 100), Color.White.WithAlpha(0),
        Color.White));

    /// <summary>The share of its length over which a solid fade hides a list's content whole before it clears.</summary>
    public const float SolidShare = 0.6f;

    /// <summary>As <see cref="FadeDown"/> and <see cref="FadeUp"/>, but solid over the first <see cref="SolidShare"/> of their length
    /// from the edge.</summary>
    public static readonly Sprite SolidFadeDown = Pen.Sprite("solid fade down", 100, 100, pen => pen
            .Flat(Box(0, 0, 100, 100 * SolidShare), Color.White)
            .Shaded(Box(0, 100 * SolidShare, 100, 100 * (1 - SolidShare)), Color.White, Color.White.WithAlpha(0))),
        SolidFadeUp = Pen.Sprite("solid fade up", 100, 100, pen => pen
            .Shaded(Box(0, 0, 100, 100 * (1 - SolidShare)), Color.White.WithAlpha(0), Color.White)
            .Flat(Box(0, 100 * (1 - SolidShare), 100, 100 * SolidShare), Color.White));

    /// <summary>The fades of a list on a card, as long as half a row.</summary>
    public static (Sprite Top, Sprite Foot, float Length, Color Tint) ListFades => (FadeDown, FadeUp, 64, Palette.Cream);

    /// <summary>The fades of a list of tall rows on a card, whose lines of words run further from a row's edge: a line cut through at
    /// the window's edge lies under the fade's solid part. Give the list <see cref="SolidShare"/> as its shade's solid share.</summary>
    public static (Sprite Top, Sprite Foot, float Length, Color Tint) TallListFades => (SolidFadeDown, SolidFadeUp, 96, Palette.Cream);

    /// <summary>A sunken area of a card.</summary>
    public static readonly Sprite Well = Rounded(Palette.Parchment, 26);

    /// <summary>
    /// The dark backing of a number on the HUD. It is opaque: a fence post or a pad's rim that shows through it, however faintly,
    /// reads as a mark beside the number.
    /// </summary>
    public static readonly Sprite Pill = Rounded(Palette.Ink, 38);

    public static readonly Sprite Track = Rounded(Palette.Ink, 24);

    /// <summary>What a locked row shows in place of its contents, under the lock and what opens it: opaque, so that no text shows through.</summary>
    public static readonly Sprite Locked = Rounded(Palette.SoftInk, 26);

    /// <summary>White; tint it.</summary>
    public static readonly Sprite Fill = NinePatch("fill", 20, (pen, size) => pen
        .Shaded(Box(0, 0, size, size, 19), Color.White, new(0.86f, 0.86f, 0.86f)));

    /// <summary>For a <see cref="Cutout"/>.</summary>
    public static readonly Sprite HoleRim = NinePatch("hole", 40, (pen, size) =>
        pen.Flat(Box(0, 0, size, size) + Box(0, 0, size, size, 38), Color.White));

    /// <summary>
    /// The opening of <see cref="HoleRim"/>, solid where the rim is clear: a <see cref="Cutout"/>'s light laid in it leaves the rim's
    /// corners to the dim alone.
    /// </summary>
    public static readonly Sprite HoleLight = NinePatch("hole light", 40, (pen, size) => pen.Flat(Box(0, 0, size, size, 38), Color.White));

    /// <summary>
    /// For a <see cref="Cutout"/> round a spot of the world: a round light in the middle of a dark square
    /// <see cref="SpotRimSpread"/> times as wide as the hole, that dims softly toward the light's edge, so that what stands across
    /// it fades into the dark instead of being cut off by a straight line.
    /// </summary>
    public static readonly Sprite SpotRim = Pen.Sprite("spot", 200, 200, pen =>
        pen.Radial(Box(0, 0, 200, 200), 100, 100, 100 / SpotRimSpread, Color.White.WithAlpha(0), Color.White, fromShare: 0.68f));

    public const float SpotRimSpread = 8;

    public static readonly Sprite Knob = Pen.Sprite("knob", 100, 100, pen => pen.Shape(Circle(50, 50, 45), Palette.Silver, 8));

    public static readonly Sprite StickRing = Pen.Sprite("stick ring", 100, 100, pen =>
        pen.Flat(Circle(50, 50, 48), Palette.Ink.WithAlpha(0.25f)).Stroke(Circle(50, 50, 48), Color.White.WithAlpha(0.8f), 2.5f));

    /// <summary>
    /// White rays to turn behind a reward; tint them. They brighten out from a clear middle and fade toward their ends, so that
    /// where the reward leaves the middle in sight, between its rows, no burst of converging points shows. From their brightest
    /// out they fade as they always have, so that they reach no further.
    /// </summary>
    public static readonly Sprite Rays = Pen.Sprite("rays", 100, 100, pen =>
    {
        for (var i = 0; i < 12; i++)
        {
            pen.Inset(50, 50, 1, ray => ray.Radial("M50 50L43 1H57z", 50, 50, 49, (0, Color.Clear), (0.14f, Color.Clear),
                (0.4f, Color.White.WithAlpha(0.6f)), (1, Color.Clear)), 30 * i);
        }
    });

    /// <summary>The streak of light that crosses a button.</summary>
    public static readonly Sprite Shine = Pen.Sprite("shine", 100, 200, pen => pen.Gloss("M50 0H84L34 200H0zM90 0H100L50 200H40z", 0.4f));

    /// <summary>A plain rounded box.</summary>
    public static Sprite Rounded(Color color, float radius = 24) =>
        NinePatch($"rounded {color} {radius}", radius + 1, (pen, size) => pen.Flat(Box(0, 0, size, size, radius), color));

    /// <summary>A rounded box with an ink outline: the cell of an item, or a coloured part of a card.</summary>
    public static Sprite Framed(Color color, float radius = 26) => NinePatch($"framed {color} {radius}", radius + 2, (pen, size) => pen
        .Flat(Box(0, 0, size, size, radius), Palette.Ink).Shaded(Box(5, 5, size - 10, size - 10, radius - 5), color.Lighten(0.2f), color));

    /// <summary>A button's face: gloss on top and a darker lip below.</summary>
    public static Sprite Raised(Color color) => NinePatch($"raised {color}", 42, (pen, size) => pen
        .Flat(Box(0, 0, size, size, 32), Palette.Ink)
        .Flat(Box(6, 6, size - 12, size - 12, 26), color.Shade(0.7f))
        .Shaded(Box(6, 6, size - 12, size - 23, 26), color.Lighten(0.22f), color)
        .Shaded(Box(14, 12, size - 28, 28, 16), Color.White.WithAlpha(0.42f), Color.White.WithAlpha(0.06f)));

    static Sprite NinePatch(string name, float border, Action<Pen, float> draw)
    {
        var size = 2 * border + 8;
        return Pen.Sprite(name, size, size, pen => draw(pen, size)) with { Border = border };
    }
}
