/*
 * Draws the icons of chests, places and a skull by laying shapes from back to front, so the order
 * of calls decides what hides what. Both chests share ChestBase, which draws on the pen it is
 * given and hands it back: the lid goes on before the base, and straps or a lock after it.
 */
using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    public static readonly Sprite LayerChest = Icon(pen => ChestBase(pen.Shape("M10 50Q10 18 34 18H66Q90 18 90 50z", Palette.Wood))
        .Stroke("M29 22V48M71 22V48", Palette.Gold, 8).Shape(Box(41, 42, 18, 22, 5), Palette.Gold, 4));

    public static readonly Sprite LayerChestOpen = Icon(pen =>
        ChestBase(pen.Shape("M14 50L20 10H80L86 50z", Palette.DarkWood.Shade(0.7f)).Shape("M20 52Q50 22 80 52z", Palette.Yellow, 4)));

    /// <summary>
    /// The cone hides the foot of the flame. The lava starts on the crater's rim and keeps within
    /// the slopes: at height 52 they run from about 24 to 76.
    /// </summary>
    public static readonly Sprite Volcano = Icon(pen => pen.Shape("M50 4Q72 20 62 36H38Q28 20 50 4z", Palette.Yellow)
        .Shape("M6 90L34 32H66L94 90z", Palette.Basalt.Lighten(0.15f)).Shape("M34 32H66L75 52L61 46L54 66L44 47L26 52z", Palette.Lava, 4));

    public static readonly Sprite Temple = Icon(pen => pen.Bar("M24 44V80M50 44V80M76 44V80", Palette.Marble, 11)
        .Shape("M6 40L50 9L94 40z", Palette.Gold).Shape(Box(8, 78, 84, 14, 4), Palette.Marble));

    public static readonly Sprite HomeIsland = Icon(pen => pen.Shape(Oval(50, 78, 45, 16), Palette.Grass).Inset(50, 45, 0.8f, Boulder));

    public static readonly Sprite Skull = Icon(pen => pen
        .Shape("M12 44a38 36 0 0 1 76 0Q88 64 72 68V90H28V68Q12 64 12 44z", Color.Hex(0xD9B8FF))
        .Flat(Circle(34, 47, 11), Palette.Ink).Flat(Circle(66, 47, 11), Palette.Ink).Stroke("M42 76V88M58 76V88", Palette.Ink, 5));

    static Pen ChestBase(Pen pen) => pen.Shape(Box(10, 50, 80, 38, 6), Palette.DarkWood).Stroke("M29 55V83M71 55V83", Palette.Gold, 8);
}
