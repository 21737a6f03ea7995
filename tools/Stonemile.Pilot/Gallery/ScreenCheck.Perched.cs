namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a sign's picture set on a pill much wider than it begins.</summary>
    public const string PerchedOnAPillFlaw = "a sign's picture stands on a pill wider than it";

    /// <summary>A pill this many times as wide as the picture over it is a ledge that the picture stands on, not its plate.</summary>
    const float LedgeWidths = 2.5f;

    /// <summary>
    /// A world sign's picture set on the top of a pill many times as wide as it: a soldier's likeness over a long notice reads as a
    /// little man standing on the notice, the sign as a strip under his feet, not as the camp's name with its notice.
    /// </summary>
    static IEnumerable<string> PicturesPerchedOnPills(List<Piece> pieces, float pixelsPerUnit)
    {
        foreach (var picture in pieces.Where(piece => piece.Kind == Kind.Picture && piece.Opacity >= Faded && IsInWorld(piece.Owner)))
        {
            var canvas = CanvasOf(picture.Owner);
            foreach (var pill in pieces.Where(piece => piece is { Kind: Kind.Panel } && piece.Opacity >= Faded && CanvasOf(piece.Owner) == canvas
                && !IsWithin(piece.Owner, picture.Owner)))
            {
                var (p, ledge) = (picture.Rect, pill.Rect);
                var feet = ledge.Min.Y - p.Max.Y;
                if (ledge.Size.X > LedgeWidths * p.Size.X && MathF.Abs(feet) < 0.3f * p.Size.Y
                    && p.Centre.X > ledge.Min.X && p.Centre.X < ledge.Max.X)
                    yield return $"{PerchedOnAPillFlaw}, {feet * pixelsPerUnit:0.#} pixels over it: {Describe(picture)} on {Describe(pill)}";
            }
        }
    }
}
