namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How far, in canvas units, a picture of the interface may run past the screen's edge and still read as whole.</summary>
    const float EdgeGraze = 6;

    /// <summary>
    /// Pictures of the interface, as the guide's pointing finger or an icon on a button, that run past the screen's edge: one cut by
    /// the edge reads as pushed off the screen.
    /// </summary>
    static IEnumerable<string> PicturesCutByTheEdge(GameDriver game, Rect screen)
    {
        var room = screen.Grown(EdgeGraze);
        foreach (var image in game.Widgets.OfType<Image>().Where(image => image.Sprite is not null && !IsInWorld(image) && !IsInList(image)))
        {
            // A backdrop half as tall as the screen or more, as the rays behind a reward, is meant to run past it.
            if (image.ScreenRect is { Size: { X: > 0, Y: > 0 } } box && box.Size.Y < screen.Size.Y / 2 && box.Overlaps(screen)
                && !room.Contains(box))
                yield return $"is cut by the screen's edge: picture '{Name(image)}'";
        }
    }
    /// <summary>
    /// Pictures on a button of a panel, as the arrow that says a level can be bought, that stand out of the room within the panel's
    /// margin: out on the panel's rim, it reads as a stray mark, not as the button's own. A badge on a cell within the panel keeps to
    /// the panel's room; one on a slot of its own stands over the slot's corner.
    /// </summary>
    static IEnumerable<string> PicturesPastTheirCard(List<Piece> pieces, float graze)
    {
        foreach (var picture in pieces.Where(piece => piece.Kind == Kind.Picture && !IsInWorld(piece.Owner)))
        {
            if (ButtonOf(picture.Owner) is not { } button || CanvasOf(button) is Hud
                || SelfAndParents(button).Skip(1).LastOrDefault(each => each.Background is { } face && face.MiddleOpacity * each.Tint.A >= Opaque
                    && each is not Button and not Label
                    && each.ScreenRect.Grown(graze).Contains(button.ScreenRect)) is not { } card
                // A button's own well, as a slot's, bears its badges as the button does.
                || card.ScreenRect.Size.X * card.ScreenRect.Size.Y < 2 * button.ScreenRect.Size.X * button.ScreenRect.Size.Y)
                continue;
            var room = card.Padding.Inside(new(default, card.Size)).Transformed(card.ToScreen);
            if (room.Grown(graze).Contains(button.ScreenRect) && !room.Grown(graze).Contains(picture.Whole))
                yield return $"stands out past the edge of its card: picture '{Name(picture.Owner)}' on button '{button.Name}'";
        }
    }
}
