using System.Runtime.CompilerServices;
using static Stonemile.Art.Pen;

namespace Stonemile.Art;

/// <summary>
/// Every icon of the game; each area keeps its own in a file of this class. These are the ones of the interface at large.
/// </summary>
public static partial class Icons
{
    public static readonly Sprite Settings = Icon(pen =>
    {
        for (var i = 0; i < 4; i++)
            pen.Inset(50, 50, 1, tooth => tooth.Shape(Box(40, 7, 20, 86, 5), Color.White), 45 * i);
        pen.Flat(Circle(50, 50, 32), Color.White).Shape(Circle(50, 50, 13), Palette.Blue.Shade(0.8f));
    });

    public static readonly Sprite Close = Icon(pen => pen.Bar("M26 26L74 74M74 26L26 74", Color.White, 15));
    public static readonly Sprite Plus = Icon(pen => pen.Bar("M50 20V80M20 50H80", Color.White, 17));
    public static readonly Sprite Check = Icon(pen => pen.Bar("M18 54L41 76L83 26", Palette.Green, 16));
    public static readonly Sprite Chevron = Icon(pen => pen.Bar("M22 36L50 66L78 36", Color.White, 15));

    /// <summary>At the foot of a list that holds more below: a chevron down on a disc of ink.</summary>
    public static readonly Sprite MoreBelow = Icon(pen => pen.Shape(Circle(50, 50, 44), Palette.Ink.WithAlpha(0.85f))
        .Bar("M28 40L50 62L72 40", Color.White, 13));
    public static readonly Sprite ArrowUp = Icon(pen => pen.Shape("M50 8L88 52H66V90H34V52H12z", Palette.Green));

    /// <summary>From one step to the next, between two levels.</summary>
    public static readonly Sprite Onward = Icon(pen => pen.Shape("M10 38H54V16L92 50L54 84V62H10z", Palette.Green));
    public static readonly Sprite Compass = Icon(pen => pen.Shape("M50 8L84 88L50 68L16 88z", Palette.Orange));
    public static readonly Sprite Star = Icon(pen => pen.Shape(Pen.Star(50, 54, 46, 23), Palette.Gold));

    /// <summary>A star not yet given: the outline of <see cref="Star"/> round a pale face, to be lit by a choice.</summary>
    public static readonly Sprite StarUnlit = Icon(pen => pen.Shape(Pen.Star(50, 54, 46, 23), Palette.Cream.Shade(0.9f)));
    public static readonly Sprite Flag = Icon(pen => pen.Shape("M24 14H88L72 34L88 54H24z", Palette.Red).Bar("M22 10V90", Color.White, 6));
    public static readonly Sprite Music = Icon(pen => pen.Bar("M38 72V22L80 13V63", Palette.Purple, 7)
        .Shape(Oval(26, 75, 16, 13), Palette.Purple).Shape(Oval(68, 66, 16, 13), Palette.Purple));

    public static readonly Sprite Speaker = Icon(pen =>
        pen.Shape("M10 37H28L52 16V84L28 63H10z", Palette.Blue).Stroke("M65 36Q76 50 65 64M77 24Q98 50 77 76", Palette.Ink, 7));

    public static readonly Sprite Alert = Icon(pen =>
        pen.Shape(Circle(50, 50, 43), Palette.Red, 8).Stroke("M50 27V54", Color.White, 14).Flat(Circle(50, 73, 8), Color.White));

    public static readonly Sprite Info = Icon(pen =>
        pen.Shape(Circle(50, 50, 43), Palette.Blue, 8).Stroke("M50 48V74", Color.White, 14).Flat(Circle(50, 28, 8), Color.White));

    public static readonly Sprite Lock = Icon(pen => pen.Bar("M32 46V32a18 18 0 0 1 36 0V46", Palette.Silver, 8)
        .Shape(Box(18, 44, 64, 48, 10), Palette.Gold).Flat(Circle(50, 63, 7), Palette.Ink).Stroke("M50 64V77", Palette.Ink, 6));

    public static readonly Sprite Clock = Icon(pen =>
        pen.Shape(Circle(50, 50, 43), Palette.Blue).Shape(Circle(50, 50, 32), Color.White, 3).Stroke("M50 30V51L64 60", Palette.Ink, 7));

    public static readonly Sprite Camera = Icon(pen =>
        pen.Shape("M8 36q0-8 8-8H30L37 16H63L70 28H84q8 0 8 8V76q0 8-8 8H16q-8 0-8-8z", Color.White)
        .Shape(Circle(50, 54, 18), Palette.Blue).Gloss(Circle(44, 48, 5), 0.8f));

    public static readonly Sprite Video = Icon(pen =>
        pen.Shape(Box(7, 20, 86, 62, 14), Color.White).Shape("M40 35L66 51L40 67z", Palette.Orange, 4));

    public static readonly Sprite Energy = Icon(pen => pen.Shape("M60 5L18 57H45L38 95L83 40H55z", Palette.Yellow));

    public static readonly Sprite Sleep = Icon(pen =>
        pen.Shape("M58 10A41 41 0 1 0 90 62A33 33 0 0 1 58 10z", Palette.Yellow).Shape(Pen.Star(76, 30, 15, 6, 4), Color.White, 3));

    /// <summary>A hand whose fingertip is at the top, a little left of the middle.</summary>
    public static readonly Sprite Finger = Icon(pen => pen
        .Shape("M32 56V14a9 9 0 0 1 18 0V38q12-5 14 5q12-4 13 7q12-2 11 12q0 18-9 32H40L14 62q-4-12 8-11z", Color.White)
        .Stroke("M50 40V54M64 45V56M77 51V59", Palette.Ink, 3.5f));

    static Sprite Icon(Action<Pen> draw, [CallerMemberName] string name = "") => Pen.Sprite("icon " + name, 100, 100, draw);
}
