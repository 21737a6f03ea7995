using static Stonemile.Art.Pen;

namespace Stonemile.Art;

public static partial class Icons
{
    public static readonly Sprite Gold = Icon(pen => pen.Shape(Circle(50, 50, 44), Color.Hex(0xFFB412))
        .Shaded(Circle(50, 50, 31), Color.Hex(0xF59E0B), Palette.Gold).Stroke(Circle(50, 50, 31), Color.Hex(0xDE8A0A), 3)
        .Flat(Pen.Star(50, 52, 22, 10.5f), Color.Hex(0xFFF3B0)));

    public static readonly Sprite PrestigePoint = Icon(pen => pen.Shape(Pen.Star(50, 50, 47, 36, 8), Color.Hex(0x7B5CF0))
        .Shape("M29 66L25 36L40 47L50 28L60 47L75 36L71 66z", Palette.Yellow, 4));

    public static readonly Sprite IceBlock = Icon(pen => pen.Shape("M50 7L89 27V73L50 93L11 73V27z", Color.Hex(0x54BDF2))
        .Flat("M50 10L85 28L50 46L15 28z", Color.Hex(0xE4F8FF)).Flat("M14 31L48 49V89L14 71z", Palette.Ice)
        .Stroke("M22 47V62", Color.White, 5));

    public static readonly Sprite Wood = Icon(pen => pen.Inset(50, 50, 1, log => log
        .Shape("M24 28H78a14 22 0 0 1 0 44H24z", Color.Hex(0xB06F38)).Stroke("M48 42H74M56 58H80", Palette.DarkWood.Shade(0.8f), 3.5f)
        .Shape(Oval(24, 50, 17, 22), Color.Hex(0xF6CD8F)).Stroke(Oval(24, 50, 7, 10), Palette.Wood, 3.5f), -25));

    public static readonly Sprite Fish = Icon(pen =>
        pen.Shape("M66 50L93 27Q86 50 93 73z", Color.Hex(0xFF7F5C)).Shape("M32 30Q46 8 60 32z", Color.Hex(0xFF7F5C))
        .Shape("M6 52Q38 6 76 50Q40 94 6 52z", Color.Hex(0xFF9A62)).Stroke("M42 38Q50 51 42 64", Palette.Cream, 5)
        .Flat(Circle(26, 47, 4.5f), Palette.Ink));

    public static readonly Sprite Rock = Icon(pen => pen.Shape("M8 64L20 30L52 13L82 28L93 62L72 86H28z", Color.Hex(0x8D95A6))
        .Gloss("M23 32L52 17L78 30L56 48z", 0.4f).Flat("M56 48L80 31L90 62L71 83z", Palette.Ink.WithAlpha(0.18f)));

    public static readonly Sprite Map = Icon(pen => pen.Shape("M8 22L36 13L64 22L92 13V78L64 87L36 78L8 87z", Color.Hex(0xF5D08A))
        .Flat("M36 16L64 25V84L36 75z", Palette.DarkWood.WithAlpha(0.18f)).Stroke("M20 68q10-22 22-10t14-8", Palette.DarkWood, 4)
        .Stroke("M64 32L80 48M80 32L64 48", Palette.Red, 7));

    // The horn that a boss drops, as it hovers over its pool of light: red, broad at its gold-bound root, ridged as it sweeps up to a
    // pale point. On a dark token the horn was lost at a price's size and the token read as a brown blob after the figures; the horn
    // alone, filling the icon in its ink outline, reads on the fire island's dark ground and on a pad's pale plate.
    public static readonly Sprite BossPiece = Icon(pen => pen.Shape("M9 73Q14 27 88 7Q63 30 57 52Q51 72 51 91z", Color.Hex(0xFF5A36))
        .Flat("M54 58Q56 37 80 15Q66 36 61 60z", Color.Hex(0xD8402A)).Flat("M65 17Q78 10 88 7Q79 17 72 27z", Palette.Cream)
        .Stroke("M21 53L42 63M33 35L52 45", Color.Hex(0xA82C1E), 4)
        .Shape("M5 74L51 88L47 98L1 84z", Color.Hex(0xFFC83A)));

    public static readonly Sprite Gem = Icon(pen => pen.Shape("M28 14H72L94 40L50 92L6 40z", Color.Hex(0xD93FD0))
        .Gloss("M30 17H48L34 39H11z", 0.5f).Gloss("M50 18L66 39H36z", 0.25f).Flat("M66 42H89L52 86z", Palette.Ink.WithAlpha(0.22f))
        .Gloss("M35 42H65L50 86z", 0.15f));

    public static readonly Sprite BossMark = Icon(pen => pen.Shape("M50 6L88 18V50Q88 80 50 95Q12 80 12 50V18z", Color.Hex(0xD9364A))
        .Stroke("M50 26V76M33 30V44q0 12 17 12t17-12V30", Palette.Yellow, 7));

    public static readonly Sprite RuneCore = Icon(pen => pen.Shape("M50 5L89 27V73L50 95L11 73V27z", Color.Hex(0x1B9E9A))
        .Shape(Circle(50, 50, 23), Color.Hex(0x7DFFE6), 4).Flat(Pen.Star(50, 50, 17, 5, 4), Color.White));

    public static readonly Sprite RuneShard = Icon(pen => pen.Shape("M60 5L78 44L46 95L24 52z", Color.Hex(0x3FD9A8))
        .Gloss("M58 11L50 52L28 52z").Shape("M80 58L93 72L76 90L72 72z", Color.Hex(0x3FD9A8), 4));

    /// <summary>The icon of a <c>&lt;sprite=N&gt;</c> tag.</summary>
    public static Sprite? Inline(int index) => index switch
    {
        0 => Gold, 1 => PrestigePoint, 2 => IceBlock, 3 => Wood, 4 => Fish, 5 => Rock,
        6 => Map, 7 => BossPiece, 8 => Gem, 9 => BossMark, 10 => RuneCore, 11 => RuneShard,
        _ => null,
    };
}
