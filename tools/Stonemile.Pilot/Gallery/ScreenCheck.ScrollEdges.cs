namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a text cut through by the edge of its list begins.</summary>
    public const string CutThroughByTheListFlaw = "is cut through by the edge of its list";

    /// <summary>Under this the shade is more clear than not.</summary>
    const float MostlyClear = 0.5f;

    /// <summary>
    /// Texts that a list's edge cuts through where the list shades its content out: the shade reads a row cut at the edge as more to
    /// come only where it hides what is cut. Where the part of the text in sight reaches where the shade is
    /// more clear than not, the feet of the letters read as a strip of broken words.
    /// </summary>
    static IEnumerable<string> TextsCutThroughByListEdges(List<Piece> pieces, float graze)
    {
        foreach (var text in pieces.Where(piece => piece.Kind == Kind.Text && IsInList(piece.Owner)))
        {
            var list = SelfAndParents(text.Owner).OfType<ScrollView>().First();
            if (list.EdgeFades is null || list.Size.Y <= 0)
                continue;
            var (box, whole, scale) = (list.ScreenRect, text.Whole, list.ScreenRect.Size.Y / list.Size.Y);
            var cutAtStart = list.FadesAtStart && whole.Min.Y < box.Min.Y - graze && whole.Max.Y > box.Min.Y + graze;
            var cutAtEnd = list.FadesAtEnd && whole.Max.Y > box.Max.Y + graze && whole.Min.Y < box.Max.Y - graze;
            if ((cutAtStart && list.ShadeAt((whole.Max.Y - graze - box.Min.Y) / scale, atStart: true) < MostlyClear)
                || (cutAtEnd && list.ShadeAt((box.Max.Y - whole.Min.Y - graze) / scale, atStart: false) < MostlyClear))
                yield return $"{CutThroughByTheListFlaw}, its letters in sight where the shade is more clear than not: {Describe(text)}";
        }
    }
}
