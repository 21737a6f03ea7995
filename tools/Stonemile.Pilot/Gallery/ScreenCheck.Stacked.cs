namespace Stonemile.Pilot;

// Two signs of the world drawn one on top of the other.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of two signs of the world stacked on one spot begins.</summary>
    public const string SignsStackedFlaw = "two signs of the world stacked on one spot";

    /// <summary>How far along each other two signs' texts run, as a share of the narrower, for one to stand over the other.</summary>
    const float StackedAcross = 0.5f;

    /// <summary>
    /// Texts of two signs of the world, each with its pill, set one over the other with less air between them than the lower text's
    /// height: a pad's condition on the pill of a wagon's name reads as one sign of two lines, and which of the two things each line
    /// names is looked for in vain. A sign's own lines, its price under its icon, are one sign.
    /// </summary>
    static IEnumerable<string> SignsStacked(Screen screen)
    {
        var pieces = Drawn(screen);
        var curtain = pieces.FindLastIndex(piece => piece.Kind == Kind.Curtain);
        var texts = pieces.Skip(curtain + 1).Where(piece => piece.Kind == Kind.Text && IsInWorld(piece.Owner))
            .Select(piece => (Piece: piece, Box: WithItsPill(piece))).ToList();
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                if (CanvasOf(a.Piece.Owner) == CanvasOf(b.Piece.Owner))
                    continue;
                var (upper, lower) = a.Box.Centre.Y < b.Box.Centre.Y ? (a, b) : (b, a);
                var along = MathF.Min(upper.Box.Max.X, lower.Box.Max.X) - MathF.Max(upper.Box.Min.X, lower.Box.Min.X);
                var air = lower.Box.Min.Y - upper.Box.Max.Y;
                if (along > StackedAcross * MathF.Min(upper.Box.Size.X, lower.Box.Size.X) && air < lower.Piece.Rect.Size.Y)
                    yield return $"{SignsStackedFlaw}, {air:0} units apart: {Describe(upper.Piece)} of '{NameOf(CanvasOf(upper.Piece.Owner))}' "
                        + $"over {Describe(lower.Piece)} of '{NameOf(CanvasOf(lower.Piece.Owner))}'";
            }
        }

        // A text on a pill of its own reads with its pill: the pill is what stands over or under the other.
        Rect WithItsPill(Piece text)
        {
            var box = text.Rect;
            foreach (var pill in pieces.Where(piece => piece.Kind == Kind.Panel && CanvasOf(piece.Owner) == CanvasOf(text.Owner)
                && piece.Rect.Contains(text.Rect.Centre) && piece.Rect.Size.Y < 3 * text.Rect.Size.Y))
                box = Rect.Between(Vector2.Min(box.Min, pill.Rect.Min), Vector2.Max(box.Max, pill.Rect.Max));
            return box;
        }
    }
}
