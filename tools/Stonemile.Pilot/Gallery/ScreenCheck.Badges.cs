namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a badge past its tile begins.</summary>
    public const string BadgePastItsTileFlaw = "a badge stands out past its tile";

    /// <summary>
    /// Marks set on a tile of a panel that is no button, as the tick on a gift already claimed, that stand out past the tile's edge: a
    /// mark on a tile stays within it, over its corner, and one that sticks out reads as dropped on it from elsewhere. A badge on a
    /// button's corner, as the alert that asks for a tap, stands out on purpose, as do the HUD's on its cards; a backdrop that the tile
    /// clips, as the rays behind a reward, is taken as far as it is drawn.
    /// </summary>
    static IEnumerable<string> BadgesPastTheirTiles(List<Piece> pieces, float graze)
    {
        foreach (var badge in pieces.Where(piece => piece.Kind == Kind.Picture && piece.Owner.Floats && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner) is not Hud && ButtonOf(piece.Owner) is null))
        {
            if (SelfAndParents(badge.Owner).Skip(1).FirstOrDefault(each => each.Background is not null && each is not Label) is not { } tile
                || CanvasOf(tile) == tile)
                continue;
            if (!tile.ScreenRect.Grown(graze).Contains(badge.Rect))
                yield return $"{BadgePastItsTileFlaw}: picture '{Name(badge.Owner)}' on '{Name(tile)}'";
        }
    }
}

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a button's count over a text beside the button begins.</summary>
    public const string CountOverATextFlaw = "a button's count reaches over a text beside the button";

    /// <summary>
    /// A count set on a button, as the videos left on a free chest, that hangs past the button's edge into the line of a text beside
    /// it, as the time to the next reset over it: the two read as one crowded line, the count as part of the text. A count stays on
    /// its button's face or over a corner that nothing else stands at.
    /// </summary>
    static IEnumerable<string> CountsOverTexts(List<Piece> pieces, float graze)
    {
        foreach (var count in pieces.Where(piece => piece is { Kind: Kind.Panel, Owner: Label { Floats: true } }
            && !IsInWorld(piece.Owner) && ButtonOf(piece.Owner) is not null))
        {
            var button = ButtonOf(count.Owner)!;
            if (button.ScreenRect.Grown(graze).Contains(count.Rect))
                continue;
            foreach (var text in pieces.Where(piece => piece is { Kind: Kind.Text, Owner: Label label } && ButtonOf(label) is null
                && CanvasOf(label) == CanvasOf(button)))
            {
                if (count.Rect.Intersect(text.Owner.ScreenRect) is { Size: { X: var x, Y: var y } } && x > graze && y > graze)
                    yield return $"{CountOverATextFlaw}: '{Name(count.Owner)}' over {Describe(text)}";
            }
        }
    }
}
