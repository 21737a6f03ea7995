namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>The least room between a text and what stands beside it, as a share of the text's height: a word's space.</summary>
    const float LeastGap = 0.15f;

    /// <summary>
    /// Texts of the interface set beside another text or a button, in line with it, with hardly any room between them: a balance run
    /// into its plus sign.
    /// </summary>
    static IEnumerable<string> Crowded(List<Piece> pieces, float pixelsPerUnit)
    {
        for (var j = 0; j < pieces.Count; j++)
        {
            var text = pieces[j];
            if (text.Kind != Kind.Text || IsInWorld(text.Owner) || CanvasOf(text.Owner).Order == Layers.Flights)
                continue;
            for (var i = 0; i < pieces.Count; i++)
            {
                var other = pieces[i];
                var beside = other.Kind == Kind.Text || other.Kind != Kind.Curtain && other.Owner is Button { Reacts: true };
                if (i == j || !beside
                    || (other.Kind == Kind.Text && i < j) || CanvasOf(other.Owner) != CanvasOf(text.Owner)
                    || IsWithin(other.Owner, text.Owner) || IsWithin(text.Owner, other.Owner))
                    continue;
                var (a, b) = (text.Rect, other.Rect);
                var least = LeastGap * a.Size.Y;
                var across = MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X);
                var inLine = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
                if (inLine > 0.5f * MathF.Min(a.Size.Y, b.Size.Y) && across > -Graze / pixelsPerUnit && across < least
                    && !IsHidden(pieces, Math.Min(i, j), Math.Max(i, j), a.Intersect(b.Grown(least))))
                    yield return $"{Describe(text)} crowds what stands beside it, {across * pixelsPerUnit:0.#} pixels apart: {Describe(other)}";
            }
        }
    }
}
