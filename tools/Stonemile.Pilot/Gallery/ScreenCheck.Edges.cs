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
}
