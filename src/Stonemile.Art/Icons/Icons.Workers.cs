/*
 * Draws the icons for workers, boulders, shots and timings in layers on a 100-unit square, where
 * later calls cover earlier ones. An initialiser only stores its drawing, and the pen runs it when
 * the sprite is baked; so one icon can inset another, such as Clock or ArrowUp, whatever order the
 * static fields are set in. Except for Boulder, a sprite takes its name from its field through
 * Icon, so renaming the field renames the sprite.
 */
using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    public static readonly Sprite Worker = Icon(pen => Bust(pen, Palette.Blue));

    public static readonly Sprite Hire = Icon(pen => pen.Inset(42, 50, 0.95f, Worker)
        .Inset(78, 72, 0.45f, plus => plus.Bar("M50 16V84M16 50H84", Palette.Green, 26)));

    /// <summary>
    /// The two insets overlap, but the busts do not: a bust spans 16 to 84, which at 0.62 lands on
    /// about 5 to 47 and 53 to 95.
    /// </summary>
    public static readonly Sprite Merge = Icon(pen => pen.Inset(26, 64, 0.62f, Worker).Inset(74, 64, 0.62f, Worker)
        .Inset(50, 26, 0.52f, ArrowUp));

    public static readonly Sprite Boulder = Portrait.Of("boulder", RockArt.Ball);

    /// <summary>
    /// The clock comes last to lie on top; at 0.54 round 72 it spans 45 to 99, just inside the
    /// square. The other timing icons place theirs with the same numbers.
    /// </summary>
    public static readonly Sprite PushTime = Icon(pen => pen.Inset(42, 44, 0.85f, Boulder).Inset(72, 72, 0.54f, Clock));

    public static readonly Sprite Water = Icon(pen => pen.Shape("M50 6Q82 46 82 62a32 32 0 0 1-64 0Q18 46 50 6z", Palette.Water)
        .Stroke("M32 62q0 14 12 18", Color.White, 6));

    public static readonly Sprite DoubleShot = Icon(pen => pen.Shape(Circle(66, 34, 25), Palette.Iron)
        .Shape(Circle(38, 62, 29), Palette.Iron)
        .Gloss(Circle(28, 52, 8)).Gloss(Circle(62, 24, 6)));

    public static readonly Sprite FireRate = Icon(pen => pen.Bar("M10 34H34M6 52H28M14 70H34", Palette.Orange, 7)
        .Shape(Circle(63, 52, 30), Palette.Iron).Gloss(Circle(54, 41, 8)));

    /// <summary>
    /// The inner coil's ink reaches 21.5 from the centre and the outer coil's wood starts at 22.5,
    /// so drawing the inner one second does not cut into the outer.
    /// </summary>
    public static readonly Sprite RopeTime = Icon(pen => pen.Bar(Circle(42, 40, 27), Palette.Wood, 9)
        .Bar(Circle(42, 40, 13), Palette.Wood, 7)
        .Bar("M20 58Q12 80 30 90", Palette.Wood, 9).Inset(72, 72, 0.54f, Clock));

    public static readonly Sprite PullTime = Icon(pen => pen.Bar("M12 72L76 12", Palette.Wood, 14).Bar("M28 36L50 60", Palette.Red, 10)
        .Inset(72, 72, 0.54f, Clock));

    public static readonly Sprite Recovery = Icon(pen => pen.Inset(40, 56, 0.85f, Worker).Inset(76, 36, 0.56f, ArrowUp));

    public static readonly Sprite Gust = Icon(pen => pen.Bar("M10 36H52a13 13 0 1 0-12-18", Color.White, 8)
        .Bar("M10 54H76a13 13 0 1 0-10-21", Palette.Ice, 8).Bar("M18 71H54a10 10 0 1 1-9 15", Color.White, 8));

    public static readonly Sprite MillSize = Icon(pen =>
    {
        // The sails stand at 20, 110, 200 and 290 degrees, blue and cream in turn. Inset draws at
        // once, so each sail sees its own i.
        for (var i = 0; i < 4; i++)
            pen.Inset(50, 50, 1, sail => sail.Shape("M50 50V6H74z", i % 2 == 0 ? Palette.Blue : Palette.Cream), 20 + 90 * i);
        pen.Shape(Circle(50, 50, 9), Palette.Gold);
    });

    public static readonly Sprite Craftsmanship = Icon(pen => pen.Bar("M20 84L58 42", Palette.Wood, 11)
        .Shape("M36 26L54 8L92 44L74 62z", Palette.Silver).Shape(Pen.Star(76, 78, 17, 7, 4), Palette.Yellow, 3));

    public static readonly Sprite Might = Icon(pen => pen.Shape(Pen.Star(50, 50, 46, 27, 8), Palette.Red)
        .Flat(Pen.Star(50, 50, 26, 14, 8), Palette.Yellow));

    public static readonly Sprite WindUp = Icon(pen => pen.Inset(42, 42, 0.85f, Might).Inset(72, 72, 0.54f, Clock));

    public static readonly Sprite Haste = Icon(pen => pen.Bar("M18 20L46 50L18 80", Palette.Yellow, 13)
        .Bar("M54 20L82 50L54 80", Palette.Orange, 13));

    public static readonly Sprite Magic = Icon(pen => pen.Bar("M16 86L54 46", Palette.Purple, 9)
        .Shape(Pen.Star(62, 38, 33, 15), Palette.Ice));

    public static readonly Sprite Unison = Icon(pen => pen.Stroke("M16 82L50 40L84 82M50 86V40", Palette.Pink, 8)
        .Shape(Circle(50, 36, 27), Palette.Purple).Gloss(Circle(42, 27, 8)));

    /// <summary>
    /// The order matters: the head covers the neckline, the hair, one unit wider than the head,
    /// covers its crown, and the eyes go on last.
    /// </summary>
    static void Bust(Pen pen, Color clothes) => pen.Shape("M16 94Q16 60 50 60T84 94z", clothes).Shape(Circle(50, 38, 28), Palette.Skins[0])
        .Shape("M21 38a29 29 0 0 1 58 0Q60 34 52 22Q40 36 21 38z", Palette.Hairs[0], 4).Flat(Oval(40, 45, 3, 4), Palette.Ink)
        .Flat(Oval(60, 45, 3, 4), Palette.Ink);
}
