namespace Stonemile.Pilot;

// A text pressed into the gap between its neighbours in a line.
public static partial class ScreenCheck
{
    /// <summary>The room that a text set between two neighbours in its line keeps from at least one of them, as a share of its
    /// height: with less on both sides it reads as squeezed into the gap between them.</summary>
    const float LeastRoomBesideSqueezed = 1f;

    /// <summary>What a flaw of a text squeezed between two neighbours in its line says.</summary>
    public const string SqueezedFlaw = "is squeezed between what stands beside it";

    /// <summary>
    /// Texts of the interface set in line between two others, a text, a tag or a button on each side, close against both: a hint
    /// pressed into what a row leaves between its level's tag and its info button reads as one run of them, not as a note of its own.
    /// </summary>
    static IEnumerable<string> SqueezedBetween(List<Piece> pieces, float pixelsPerUnit)
    {
        for (var j = 0; j < pieces.Count; j++)
        {
            var text = pieces[j];
            if (text.Kind != Kind.Text || IsInWorld(text.Owner) || CanvasOf(text.Owner).Order == Layers.Flights
                || IsHidden(pieces, j, -1, text.Rect))
                continue;
            // A text of a few lines, as a row's explanation, fills its column by design.
            var label = (Label)text.Owner;
            if (text.Rect.Size.Y > 1.5f * label.FittedSize * RestingScale(label))
                continue;
            var room = LeastRoomBesideSqueezed * text.Rect.Size.Y;
            var (left, right, isLeftText, isRightText) = (float.PositiveInfinity, float.PositiveInfinity, false, false);
            for (var i = 0; i < pieces.Count; i++)
            {
                var other = pieces[i];
                var beside = other.Kind == Kind.Text || other is { Kind: Kind.Panel, Owner: Label { Background: not null } }
                    || other.Kind != Kind.Curtain && other.Owner is Button { Reacts: true };
                if (!beside || other.Owner == text.Owner || CanvasOf(other.Owner) != CanvasOf(text.Owner)
                    || IsWithin(other.Owner, text.Owner) || IsWithin(text.Owner, other.Owner) || IsHidden(pieces, i, -1, other.Rect))
                    continue;
                var (a, b) = (text.Rect, other.Rect);
                if (MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) <= 0.5f * MathF.Min(a.Size.Y, b.Size.Y))
                    continue;
                if (b.Max.X <= a.Min.X + Graze / pixelsPerUnit && a.Min.X - b.Max.X < left)
                    (left, isLeftText) = (a.Min.X - b.Max.X, other.Kind == Kind.Text);
                else if (b.Min.X >= a.Max.X - Graze / pixelsPerUnit && b.Min.X - a.Max.X < right)
                    (right, isRightText) = (b.Min.X - a.Max.X, other.Kind == Kind.Text);
            }
            // Between two texts like it, as in a run of prices, it is one of a row.
            if (left < room && right < room && !(isLeftText && isRightText))
                yield return $"{Describe(text)} {SqueezedFlaw}, {left * pixelsPerUnit:0.#} and {right * pixelsPerUnit:0.#} pixels apart";
        }
    }
}
