namespace Stonemile.Pilot;

// A guide's card held against the player it speaks to.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a guide's card laid over the player begins.</summary>
    public const string GuideCardOverThePlayerFlaw = "a guide's card lies over the player";

    /// <summary>How much of the player's figure, as drawn, a guide's card may lie over: a card that touches his feet is beside him.
    /// </summary>
    const float MostOfThePlayerUnderACard = 0.2f;

    /// <summary>
    /// A guide's card over the player as the camera that follows him draws him, in the middle of the picture: the dim sets the world
    /// back, but a card over him, with his head peeking out over its top, reads as laid down without regard for him, where the
    /// card could stand at the screen's edge beside the widget the guide speaks of.
    /// </summary>
    static IEnumerable<string> GuideCardsOverThePlayer(GameDriver game, List<Piece> pieces)
    {
        var player = game.Get<Player>();
        if (game.Scene.Cameras.Live != player.followCamera || !player.playerMesh.IsShown)
            yield break;
        var cards = pieces.Where(piece => piece is { Kind: Kind.Panel, Opacity: >= Opaque } && !IsInWorld(piece.Owner)
            && CanvasOf(piece.Owner).Order == Layers.Guide && piece.Owner is Widget { Background: var skin } && skin == Skins.Card).ToList();
        if (cards.Count == 0 || CrowdCheck.Bodies(game, [player.playerMesh]) is not [{ Size: { X: > 0, Y: > 0 } } body])
            yield break;
        foreach (var card in cards)
        {
            if (card.Rect.Intersect(body) is { Size: { X: > 0, Y: > 0 } } both && both.Size.X * both.Size.Y > MostOfThePlayerUnderACard * body.Size.X * body.Size.Y)
            {
                yield return $"{GuideCardOverThePlayerFlaw}: {both.Size.X * both.Size.Y / (body.Size.X * body.Size.Y):P0} of him under {Describe(card)}";
                yield break;
            }
        }
    }
}
