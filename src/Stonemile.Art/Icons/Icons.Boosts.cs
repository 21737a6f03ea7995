namespace Stonemile.Art;

public static partial class Icons
{
    /// <summary>Two coins, large as the speed's chevrons, each in a ring of ink: gold on a tile of the ad's orange, two small coins
    /// read as a faint smudge.</summary>
    public static readonly Sprite BoostGold = Icon(pen => pen.Inset(61, 41, 0.86f, RingedCoin).Inset(39, 59, 0.86f, RingedCoin));

    static void RingedCoin(Pen pen) => pen.Flat(Pen.Circle(50, 50, 49), Palette.Ink).Inset(50, 50, 1, Gold!);

    public static readonly Sprite BoostSpeed = Icon(pen => pen
        .Shape("M6 16H30L56 50L30 84H6L32 50z", Palette.Water).Shape("M44 16H68L94 50L68 84H44L70 50z", Palette.Water));

    /// <summary>A bard's lyre: the boost doubles what the bards and fans give, and its caption names the bards.</summary>
    public static readonly Sprite BoostPower = Icon(pen => pen.Stroke("M39 26V78M50 26V80M61 26V78", Palette.Ink, 8)
        .Stroke("M39 26V78M50 26V80M61 26V78", Color.White, 3.5f).Bar("M22 25H78", Palette.Wood, 7)
        .Bar("M16 12Q32 16 25 40Q12 84 50 85Q88 84 75 40Q68 16 84 12", Palette.Pink, 11));
}
