using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    /// <summary>Poseidon's and Zeus's.</summary>
    public static readonly IReadOnlyList<Sprite> Tickets = [Ticket(Palette.Teal, "poseidon"), Ticket(Palette.Purple, "zeus")];

    public static readonly Sprite Exp = Icon(pen =>
        pen.Shape(Circle(50, 50, 43), Palette.Purple).Bar("M30 50L50 30L70 50M30 72L50 52L70 72", Palette.Yellow, 9));

    /// <summary>A threshold of the fight passed: a tick on a white disc, which reads on the green of a passed plate.</summary>
    public static readonly Sprite Passed = Icon(pen => pen.Flat(Circle(50, 50, 44), Color.White).Bar("M27 52L44 68L74 34", Palette.Green, 14));

    /// <summary>The god's health: a red heart, lit on its upper left, at the full end of his bar.</summary>
    public static readonly Sprite Health = Icon(pen => pen
        .Shape("M50 88C22 68 7 52 7 34C7 20 18 10 31 10C40 10 46 15 50 23C54 15 60 10 69 10C82 10 93 20 93 34C93 52 78 68 50 88Z",
            Palette.Red)
        .Bar("M22 30C23 25 27 22 32 22", Color.White, 7));

    static Sprite Ticket(Color color, string boss) => Icon(pen => pen.Inset(50, 50, 1, ticket => ticket
        .Shape("M8 26H92V41a9 9 0 0 0 0 18V74H8V59a9 9 0 0 0 0-18z", color).Shape(Pen.Star(50, 51, 18, 8), Palette.Yellow, 3), -16), boss
            + " ticket");
}
