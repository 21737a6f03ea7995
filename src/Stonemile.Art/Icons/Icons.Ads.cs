namespace Stonemile.Art;

public static partial class Icons
{
    /// <summary>The token that stands in for watching an ad.</summary>
    public static readonly Sprite SkipIt = Icon(pen => pen.Inset(50, 50, 1, ticket => ticket
        .Shape("M14 22H86q8 0 8 8V40a10 10 0 0 0 0 20V70q0 8-8 8H14q-8 0-8-8V60a10 10 0 0 0 0-20V30q0-8 8-8z", Palette.Purple)
        .Shape("M29 35L51 50L29 65z", Color.White, 3).Shape("M52 35L74 50L52 65z", Color.White, 3), -10));
}
