namespace Stonemile.Pilot;

// The dim behind a pop-up.
public static partial class ScreenCheck
{
    /// <summary>How much of the world's light the sheets behind a pop-up take away, at the least, for it to read as set back.</summary>
    public const float DimmedAtLeast = 0.65f;

    /// <summary>
    /// How much of the world's light the sheets behind a pop-up take away, at the most: two sheets one over the other, of a pop-up and
    /// of the one beneath it, leave the world a flat navy and the card's ink outline lost in it.
    /// </summary>
    public const float DimmedAtMost = 0.8f;

    /// <summary>A card that covers less of the screen than this is a notice beside the play, not a pop-up that stops it.</summary>
    const float PopUpShare = 0.08f;

    /// <summary>How a flaw of a pop-up over a world left lit begins.</summary>
    public const string PopUpOverALitWorldFlaw = "a pop-up stands over a world left lit";

    /// <summary>How far, as a share of the screen's width, a pop-up's card may stand aside from the middle.</summary>
    const float OffTheMiddle = 0.1f;

    /// <summary>How a flaw of a pop-up that stands aside from the middle of the dim begins.</summary>
    public const string PopUpOffTheMiddleFlaw = "a pop-up stands aside from the middle";

    /// <summary>How a flaw of a pop-up over a world dimmed twice begins.</summary>
    public const string PopUpOverADarkWorldFlaw = "a pop-up stands over a world dimmed twice";

    /// <summary>
    /// A card of a pop-up, over the docked panels and under the guide, drawn over the world with little or nothing to set it back: the
    /// pop-up stops the play, and a world as bright as in play beside it reads as still going on, with the card laid over it by
    /// chance. The sheets drawn under the card, of its own canvas or of those beneath, together darken the world by at least
    /// <see cref="DimmedAtLeast"/>. The pages that stand beside a show of their own, the gear on its islet, with the card of a piece
    /// looked at there, and a hero on his stand, have that show for their stage and leave it lit, with what opens over them. Nor do
    /// the sheets darken it by more than <see cref="DimmedAtMost"/>, as one pop-up's over another's would. A card over the dim stands
    /// in its middle across: one off to a side over a dimmed world reads as left there.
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
                || CanvasOf(card.Owner) is not { } canvas
                || canvas is not ({ Order: >= Layers.Modal and < Layers.Guide } or Modal)
                || card.Rect.Size.X * card.Rect.Size.Y < PopUpShare * screenSize.X * screenSize.Y || !seen.Add(canvas))
                continue;
            var light = 1f;
            for (var k = 0; k < i; k++)
            {
                if (pieces[k].Kind == Kind.Curtain && !IsInWorld(pieces[k].Owner))
                    light *= 1 - pieces[k].Opacity;
            }
            if (1 - light >= DimmedAtLeast && MathF.Abs(card.Rect.Centre.X - screenSize.X / 2) > OffTheMiddle * screenSize.X)
                yield return $"{PopUpOffTheMiddleFlaw}, at {card.Rect.Centre.X / screenSize.X:0%} of the width: {Describe(card)}";
            if (1 - light > DimmedAtMost)
                yield return $"{PopUpOverADarkWorldFlaw}, dimmed by {1 - light:0%}: {Describe(card)}";
            else if (1 - light < DimmedAtLeast && canvas.Order < Layers.Guide)
                yield return $"{PopUpOverALitWorldFlaw}, dimmed by {1 - light:0%}: {Describe(card)}";
        }
    }
}
