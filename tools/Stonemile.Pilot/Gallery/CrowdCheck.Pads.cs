namespace Stonemile.Pilot;

// Figures on the pads that the player steps on, or over what their signs show.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a figure on a pad or over its sign begins.</summary>
    public const string OnPadFlaw = "stands on a pad or over its sign";

    /// <summary>How far, in pixels at 1280 by 720, a figure may reach over a sign's icon or price each way: a brush, no more.</summary>
    const float OverSignGraze = 4;

    /// <summary>
    /// Those who work, help or follow and who stand on a pad's plate, or are drawn over its icon or its price, at both looks: one
    /// who stands there reads as set on the plate, and hides what the pad costs. The player steps on pads; the spots of everyone
    /// else are ours to choose, and on their way they pass over one in a moment.
    /// </summary>
    static IEnumerable<string> OnPads(GameDriver game, List<Person> firstPlaces, List<Person> figures, Look first, Look later)
    {
        var screen = game.Engine.Screen;
        var pads = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown).ToList();
        var graze = OverSignGraze * screen.Size.Y / 720;
        var inks = pads.ConvertAll(pad => pad.BottomCanvas is { IsShown: true } sign && sign.Showing * sign.Alpha > 0.25f
            ? sign.Descendants().OfType<Widget>().Where(widget => widget.IsShown && widget.Alpha > 0.25f && widget switch
                {
                    Label label => RichText.Plain(label.Text).Trim() != "",
                    Image image => image.Sprite is not null,
                    _ => false,
                })
                .Select(widget => widget is Label label ? label.ScreenTextRect : widget.ScreenRect).ToList()
            : []);
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i].Figure;
            if (Body(figure) is null || IsPlayer(figure))
                continue;

            for (var p = 0; p < pads.Count; p++)
            {
                var plate = pads[p].Position.XZ();
                var onPlate = Vector2.Distance(plate, firstPlaces[i].At) < PadArt.OuterRadius
                    && Vector2.Distance(plate, figures[i].At) < PadArt.OuterRadius;
                var overSign = inks[p].Exists(ink => Over(first.Drawn[i], ink)) && inks[p].FindIndex(ink => Over(later.Drawn[i], ink)) is var ink
                    && ink >= 0;
                if (onPlate || overSign)
                    yield return $"{OnPadFlaw}: {Describe(figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) "
                        + (onPlate ? "on the plate" : $"drawn from ({later.Drawn[i].Min.X:0}, {later.Drawn[i].Min.Y:0}) to "
                            + $"({later.Drawn[i].Max.X:0}, {later.Drawn[i].Max.Y:0}) over the sign")
                        + $" of '{pads[p].Name}'";
            }
        }

        bool Over(Rect body, Rect ink) => body.Intersect(ink).Size is { X: var x, Y: var y } && x > graze && y > graze;
    }
}
