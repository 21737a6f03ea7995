/*
 * Draws the icons of places, tools and guides on a square of 100 units, painting from back to
 * front, so that joints are hidden by whatever is drawn later. Most are fixed sprites, while
 * Badged and GiftBox build a new one at each call and name it after what went in. Raised is Badged
 * with the rising arrow as its badge.
 */
using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    /// <summary>
    /// The trunk's foot at 66 lies below the sand's crest, which is at 59 in the middle, so the
    /// palm stands in the hill; the leaves cover its top.
    /// </summary>
    public static readonly Sprite Island = Icon(pen => pen.Shape(Oval(50, 76, 45, 17), Palette.Water)
        .Shape("M18 76Q50 42 82 76Q50 88 18 76z", Palette.Sand, 4).Bar("M50 66Q45 48 52 30", Palette.DarkWood, 6)
        .Shape("M52 28Q28 10 14 38Q34 26 52 32Q70 26 88 40Q78 10 52 28z", Palette.Leaf, 4)
        .Shape("M52 30Q36 14 40 6Q58 10 52 30z", Palette.Leaf, 4));

    /// <summary>
    /// Drawn upright and then turned by 35 degrees as a whole. The hole in the bow is cream paint,
    /// not a clear gap.
    /// </summary>
    public static readonly Sprite Key = Icon(pen => pen.Inset(50, 50, 1, key => key
        .Shape("M43 40H57V62H72V72H57V80H76V94H43z", Palette.Gold).Shape(Circle(50, 27, 22), Palette.Gold)
        .Shape(Circle(50, 27, 8), Palette.Cream, 4), 35));

    public static readonly Sprite Question = Icon(pen => pen.Shape(Circle(50, 50, 43), Palette.Grey, 6)
        .Stroke("M36 38Q36 24 50 24T64 37Q64 46 50 53V58", Color.White, 11).Flat(Circle(50, 75, 7), Color.White));

    /// <summary>
    /// The poles run from 40 to 80, so the counter from 64 and the canopy down to 44 hide both
    /// ends.
    /// </summary>
    public static readonly Sprite MarketStall = Icon(pen => pen.Bar("M20 40V80M80 40V80", Palette.DarkWood, 5)
        .Shape(Box(12, 64, 76, 28, 4), Palette.Wood).Shape("M18 12H82L94 44H6z", Palette.Cream)
        .Flat("M20 15H32L26 41H10zM44 15H56L58 41H42zM68 15H80L90 41H74z", Palette.Purple));

    public static readonly Sprite WingedSandal = Icon(pen => pen.Shape("M34 24H60V56Q92 62 92 84H30z", Palette.Bronze)
        .Stroke("M36 42H58M60 60L52 80M76 66L70 80", Palette.DarkWood, 4)
        .Shape("M44 54Q12 58 6 16Q22 30 34 30Q48 36 44 54z", Color.White, 4));

    /// <summary>
    /// The arcs' radii, 12 and 36, differ by the legs' width of 24, which is also the tips' width:
    /// change them together.
    /// </summary>
    public static readonly Sprite Magnet = Icon(pen => pen.Shape("M14 14H38V54a12 12 0 0 0 24 0V14H86V54a36 36 0 0 1-72 0z", Palette.Red)
        .Shape(Box(14, 10, 24, 20), Palette.Silver).Shape(Box(62, 10, 24, 20), Palette.Silver));

    /// <summary>
    /// The red tie is drawn over the narrow neck at 30, where the bag is pinched.
    /// </summary>
    public static readonly Sprite Purse = Icon(pen => pen
        .Shape("M38 30L28 8H72L62 30Q96 58 84 82Q78 94 50 94T16 82Q4 58 38 30z", Palette.Wood)
        .Bar("M36 30H64", Palette.Red, 5).Inset(50, 64, 0.44f, Gold));

    public static readonly Sprite Barrel = Icon(pen => pen.Shape("M26 10H74Q94 50 74 92H26Q6 50 26 10z", Palette.Wood)
        .Stroke("M42 12Q34 50 42 90M58 12Q66 50 58 90", Palette.DarkWood, 3).Bar("M20 30H80M20 72H80", Palette.Iron, 5));

    /// <summary>The voice of the guides.</summary>
    public static readonly Sprite Owl = Icon(pen => pen
        .Shape("M16 8L36 20H64L84 8Q94 50 82 76Q72 94 50 94T18 76Q6 50 16 8z", Palette.DarkWood)
        .Flat(Oval(50, 74, 22, 17), Palette.Parchment).Stroke("M40 72l4 4l4-4M52 72l4 4l4-4M46 81l4 4l4-4", Palette.Wood, 2.5f)
        .Shape(Circle(34, 42, 16), Color.White, 3).Shape(Circle(66, 42, 16), Color.White, 3)
        .Flat(Circle(36, 43, 7), Palette.Ink).Flat(Circle(64, 43, 7), Palette.Ink).Shape("M43 52H57L50 65z", Palette.Orange, 3));

    /// <summary>Another icon with a rising arrow: more of it.</summary>
    public static Sprite Raised(Sprite icon) => Badged(icon, ArrowUp);

    /// <summary>An icon with a small one at its lower right.</summary>
    public static Sprite Badged(Sprite icon, Sprite badge) =>
        Pen.Sprite($"{icon.Name} with {badge.Name}", 100, 100, pen => pen.Inset(43, 45, 0.86f, icon).Inset(75, 73, 0.5f, badge));

    /// <summary>A box with a golden ribbon.</summary>
    public static Sprite GiftBox(Color color) => Pen.Sprite($"gift box {color.ToHex()}", 100, 100, pen => pen
        .Shape("M50 30Q22 0 22 20Q24 32 50 30Q76 32 78 20Q78 0 50 30z", Palette.Gold, 4)
        .Shape(Box(16, 44, 68, 48, 6), color.Shade(0.88f)).Shape(Box(9, 30, 82, 20, 6), color).Shape(Box(42, 30, 16, 62), Palette.Gold, 4));
}
