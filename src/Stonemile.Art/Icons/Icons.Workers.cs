using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    public static readonly Sprite Worker = Icon(pen => Bust(pen, Palette.Blue));

    public static readonly Sprite Hire = Icon(pen => pen.Inset(42, 50, 0.95f, Worker).Inset(78, 72, 0.45f, plus => plus.Bar("M50 16V84M16 50H84", Palette.Green, 26)));

    public static readonly Sprite Merge = Icon(pen => pen.Inset(26, 64, 0.62f, Worker).Inset(74, 64, 0.62f, Worker).Inset(50, 26, 0.52f, ArrowUp));

    public static readonly Sprite Boulder = Portrait.Of("boulder", RockArt.Ball);

    public static readonly Sprite PushTime = Icon(pen => pen.Inset(42, 44, 0.85f, Boulder).Inset(72, 72, 0.54f, Clock));

    public static readonly Sprite Water = Icon(pen => pen.Shape("M50 6Q82 46 82 62a32 32 0 0 1-64 0Q18 46 50 6z", Palette.Water).Stroke("M32 62q0 14 12 18", Color.White, 6));

    static void Bust(Pen pen, Color clothes) => pen.Shape("M16 94Q16 60 50 60T84 94z", clothes).Shape(Circle(50, 38, 28), Palette.Skins[0])
        .Shape("M21 38a29 29 0 0 1 58 0Q60 34 52 22Q40 36 21 38z", Palette.Hairs[0], 4).Flat(Oval(40, 45, 3, 4), Palette.Ink).Flat(Oval(60, 45, 3, 4), Palette.Ink);
}
