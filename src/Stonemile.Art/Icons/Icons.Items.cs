/*
 * Draws the icons of gear, runes, crowns, chests and portraits, on a square of 100 units where a
 * later call paints over an earlier one. Three tables give the shapes, marks and metals, and the
 * public lists turn them into sprites whose position is their index. Static initialisers run from
 * top to bottom within a file, and the lists read the tables at once, so the tables must stay
 * above them. GearBag and GearPower instead look up the sprites they inset only when their lambdas
 * run.
 */
using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    /// <summary>
    /// The position here is the gear type, the first index into Gear, so moving an entry changes
    /// which piece that type shows. Only the main shape takes the colour passed in; wood, gold and
    /// silver stay the same at every rarity.
    /// </summary>
    static readonly Action<Pen, Color>[] GearShapes =
    [
        // A gauntlet: the hand of the colour, a metal guard over the knuckles, a cuff of the colour's deeper shade with a golden buckle.
        (pen, color) => pen.Shape("M30 70L14 48q-4-12 8-12l9 9V22q0-12 13-12H66q13 0 13 12V52q0 10-7 18z", color)
            .Gloss("M36 16q5-4 9 0V30h-9z", 0.4f).Stroke("M47 13V31M63 13V31", Palette.Ink, 3.5f)
            .Shape(Box(30, 31, 50, 11, 5), Palette.Silver, 4).Gloss(Box(35, 33.5f, 36, 3, 1.5f), 0.7f)
            .Shape(Box(25, 67, 54, 22, 6), color.Shade(0.72f)).Shape(Box(43, 70, 14, 16, 3), Palette.Gold, 3.5f)
            .Flat(Box(48, 74.5f, 4, 7, 1), color.Shade(0.5f)),
        (pen, color) => pen.Bar("M16 88L64 32", Palette.Wood, 9).Shape("M18 20Q58 2 78 22Q98 42 86 80Q78 50 63 37Q48 24 18 20z", color),
        (pen, color) => pen.Shape("M90 10L86 32L44 72L28 56L68 14z", color).Stroke("M82 18L40 60", Color.White.WithAlpha(0.6f), 3)
            .Bar("M32 68L14 86", Palette.DarkWood, 8).Bar("M20 52L48 80", Palette.Gold, 8),
        (pen, color) => pen.Bar("M18 12Q16 50 50 56Q84 50 82 12", Palette.Gold, 5).Shape("M50 44L74 66L50 95L26 66z", color)
            .Gloss("M50 50L50 66H33z"),
        (pen, color) => pen.Bar(Circle(50, 62, 25), Palette.Gold, 9).Shape("M36 8H64L75 24L50 47L25 24z", color)
            .Gloss("M38 12H50L44 24H30z"),
        (pen, color) => pen.Shape("M24 20H60V52L82 62q10 5 10 20H20z", color).Shape(Box(18, 9, 48, 17, 6), Palette.Cream)
            .Shape(Box(16, 79, 78, 12, 5), Palette.DarkWood, 4),
    ];

    /// <summary>
    /// The position of a mark is the rune's index, 0 to 7. Saved runes hold that index, so a new
    /// mark belongs at the end: put in the middle, it would change the look of those after it.
    /// </summary>
    static readonly string[] RuneMarks =
    [
        "M42 28V74M42 40L62 30M42 54L62 44", "M38 74V28L62 44L40 54L62 74", "M50 74V28M34 44L50 28L66 44",
        "M36 30L64 72M64 30L36 72M34 51H66", "M50 28L64 44L36 74M50 28L36 44L64 74", "M58 27L38 48L62 54L42 75",
        "M50 75V28M34 32L50 52L66 32", "M34 32V70L66 32V70z",
    ];

    /// <summary>
    /// In the order of Crowns. The jewel's colour is picked by the same index from a list of four,
    /// so a fifth metal needs a fifth jewel, or drawing its crown fails out of range.
    /// </summary>
    static readonly Color[] CrownMetals = [Palette.Bronze, Palette.Gold, Palette.Silver, Color.Hex(0x7DEBFF)];

    /// <summary>By gear type, then by rarity. From Legendary up a piece sparkles.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<Sprite>> Gear = [.. GearShapes.Select((draw, type) => (Sprite[])
    [
        .. GearArt.RarityColors.Select((color, rarity) => Icon(pen =>
        {
            // Lightened before it is drawn, so shades that a shape derives, such as the gauntlet's
            // cuff, start from the lighter colour too.
            draw(pen, color.Lighten(0.12f));
            // Take gives nothing for zero or less, so rarities 0 to 3 get no star, 4 gets the one
            // at (86, 84), 5 adds the one at (13, 16), and 6 or more has all three.
            foreach (var (x, y) in new[] { (86, 84), (13, 16), (88, 14) }.Take(rarity - 3))
                pen.Shape(Pen.Star(x, y, 12, 4.5f, 4), Color.White, 2.5f);
        }, $"gear {type} {rarity}")),
    ])];

    /// <summary>Saved runes refer to these by index: never shorten the list.</summary>
    public static readonly IReadOnlyList<Sprite> Runes = [.. RuneMarks.Select((mark, i) => Icon(pen => pen
        .Shape("M30 8H68L86 28V72L70 93H32L14 74V27z", Color.Hex(0x565F80)).Gloss("M31 12H66L78 25H22z", 0.18f)
        .Stroke(mark, Color.Hex(0xAFFFF0), 7), $"rune {i}"))];

    /// <summary>Bronze, golden, platinum and diamond.</summary>
    public static readonly IReadOnlyList<Sprite> Crowns = [.. CrownMetals.Select((metal, i) => Icon(pen =>
    {
        // The band starts at 68, above the crown's lower edge at 72, and so covers that edge.
        pen.Shape("M16 72L8 28L32 48L50 16L68 48L92 28L84 72z", metal).Shape(Box(14, 68, 72, 18, 5), metal.Shade(0.88f));
        foreach (var (x, y) in new[] { (9, 26), (50, 15), (91, 26) })
            pen.Shape(Circle(x, y, 6), Color.White, 3.5f);
        // The jewel's lowest point, at 68, just meets the top of the band.
        pen.Shape("M50 46L59 57L50 68L41 57z", new[] { Palette.Green, Palette.Red, Palette.Blue, Palette.Pink }[i], 3.5f);
    }, $"crown {i}"))];

    /// <summary>
    /// Needs gear type 1 at rarity 0 and type 2 at rarity 4; the second lies on top and brings its
    /// one star along.
    /// </summary>
    public static readonly Sprite GearBag = Icon(pen => pen.Inset(50, 50, 0.9f, Gear[1][0], -90).Inset(50, 50, 0.95f, Gear[2][4]));

    /// <summary>
    /// The same shield outline as BossMark, so only the colour and the inset tell the two apart.
    /// </summary>
    public static readonly Sprite GearPower = Icon(pen =>
        pen.Shape("M50 6L88 18V50Q88 80 50 95Q12 80 12 50V18z", Palette.Orange).Inset(50, 50, 0.62f, Energy));

    public static readonly Sprite Anvil = Icon(pen => pen
        .Shape("M4 28H92V44Q70 46 66 58L80 82H24L38 58Q34 48 26 46Q10 42 4 28z", Palette.Iron).Gloss("M12 31H89V37H17z", 0.35f)
        .Shape(Box(18, 78, 68, 12, 4), Palette.Iron));

    /// <summary>
    /// Both chests come from DrawChest at one size; only the colours differ.
    /// </summary>
    public static readonly Sprite SmallChest = Icon(pen => DrawChest(pen, Color.Hex(0xB9743B), Palette.Silver));
    public static readonly Sprite BigChest = Icon(pen => DrawChest(pen, Palette.Purple, Palette.Gold));

    public static readonly Sprite PlayerPortrait = Portrait.Of("player", PlayerArt.Create, pitch: 4, topShare: 0.76f);
    public static readonly Sprite Trader = Portrait.Of("trader", StallArt.Trader, pitch: 4, topShare: 0.76f);

    /// <summary>
    /// The lid reaches down to 50, over the body's top edge at 46, and the lock, centred on (50,
    /// 52), is drawn last to span that seam.
    /// </summary>
    static void DrawChest(Pen pen, Color wood, Color metal) => pen
        .Shape(Box(8, 46, 84, 42, 5), wood.Shade(0.85f)).Shape("M8 50V38Q8 16 30 16H70Q92 16 92 38V50z", wood)
        .Shape("M20 88V17H31V88z", metal, 3.5f).Shape("M69 88V17H80V88z", metal, 3.5f).Shape(Box(41, 40, 18, 24, 5), metal, 4)
        .Flat(Circle(50, 52, 3.5f), Palette.Ink);
}
