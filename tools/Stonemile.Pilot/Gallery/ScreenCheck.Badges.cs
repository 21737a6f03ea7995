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
