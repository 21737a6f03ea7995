namespace Stonemile.Pilot;

// The dim behind a pop-up.
public static partial class ScreenCheck
{
    /// <summary>How much of the world's light the sheets behind a pop-up take away, at the least, for it to read as set back.</summary>
    public const float DimmedAtLeast = 0.65f;

    /// <summary>A card that covers less of the screen than this is a notice beside the play, not a pop-up that stops it.</summary>
    const float PopUpShare = 0.08f;

    /// <summary>How a flaw of a pop-up over a world left lit begins.</summary>
    public const string PopUpOverALitWorldFlaw = "a pop-up stands over a world left lit";

    /// <summary>
    /// A card of a pop-up, over the docked panels and under the guide, drawn over the world with little or nothing to set it back: the
    /// pop-up stops the play, and a world as bright as in play beside it reads as still going on, with the card laid over it by
    /// chance. The sheets drawn under the card, of its own canvas or of those beneath, together darken the world by at least
    /// <see cref="DimmedAtLeast"/>. The pages that stand beside a show of their own, the gear on its islet, with the card of a piece
    /// looked at there, and a hero on his stand, have that show for their stage and leave it lit, with what opens over them.
    /// </summary>
    static IEnumerable<string> PopUpsOverALitWorld(Screen screen, List<Piece> pieces)
    {
        if (pieces.Any(piece => SelfAndParents(piece.Owner).Any(widget => widget is Panel { Name: "gear" or "gearInspect" or "heroes" })))
            yield break;
        var screenSize = screen.Size;
        var seen = new HashSet<Canvas>();
        for (var i = 0; i < pieces.Count; i++)
        {
            var card = pieces[i];
            if (card is not { Kind: Kind.Panel, Opacity: >= Opaque } || IsInWorld(card.Owner)
                || CanvasOf(card.Owner) is not { Order: >= Layers.Modal and < Layers.Guide } canvas
                || card.Rect.Size.X * card.Rect.Size.Y < PopUpShare * screenSize.X * screenSize.Y || !seen.Add(canvas))
                continue;
            var light = 1f;
            for (var k = 0; k < i; k++)
            {
                if (pieces[k].Kind == Kind.Curtain && !IsInWorld(pieces[k].Owner))
                    light *= 1 - pieces[k].Opacity;
            }
            if (1 - light < DimmedAtLeast)
                yield return $"{PopUpOverALitWorldFlaw}, dimmed by {1 - light:0%}: {Describe(card)}";
        }
    }
}
