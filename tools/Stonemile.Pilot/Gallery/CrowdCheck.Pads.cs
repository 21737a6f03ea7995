namespace Stonemile.Pilot;

// Figures on the pads that the player steps on, or over what their signs show.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a figure on a pad or over its sign begins.</summary>
    public const string OnPadFlaw = "stands on a pad or over its sign";

    /// <summary>How far, in metres, a hero's feet or what he holds out may reach over a plate's rim: a brush, no more.</summary>
    const float RimGraze = 0.1f;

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
        var drawn = DrawnCopies(game);
        // A teleporter's plate is stepped on as a pad's is.
        var plates = pads.Select(pad => (pad.Name, Centre: pad.Position.XZ(), Rim: PadArt.OuterRadius))
            .Concat(game.Scene.Root.Descendants().OfType<TeleporterView>().Where(gate => gate.IsShown)
                .Select(gate => (gate.Name, Centre: gate.Position.XZ(), Rim: TravelArt.PlateRadius))).ToList();
        for (var i = 0; i < figures.Count; i++)
        {
            var figure = figures[i].Figure;
            if (Body(figure) is null || IsPlayer(figure))
                continue;

            // A hero who has come to a stand, where he is ours to set: not with his feet on a plate's rim, nor with what he holds
            // out lying over the plate.
            if (figure.GetInParents<MinionBase>() is { } hero && Vector2.Distance(firstPlaces[i].At, figures[i].At) < StandsStill)
            {
                var held = drawn.Where(copy => OwnFigure(copy.Node) == figure && IsUnder(copy.Node, figure.RightHand, figure))
                    .SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, copy.World).XZ()))
                    .ToList();
                var whole = drawn.Where(copy => copy.Node is not Line && OwnFigure(copy.Node) == figure)
                    .SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => Vector3.Transform(vertex.Position, copy.World).XZ()))
                    .ToList();
                foreach (var (name, plate, rim) in plates)
                {
                    var reach = Vector2.Distance(plate, figures[i].At) - figures[i].Radius;
                    var nearest = whole.Count == 0 ? float.MaxValue : whole.Min(point => Vector2.Distance(point, plate)) - rim;
                    if (reach >= rim - RimGraze && nearest < StandsClearOfTheRim)
                        yield return $"{OnPadFlaw}: {hero.Node.Name} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) is drawn, with what he "
                            + $"holds, {MathF.Max(nearest, 0):0.00} m from the rim of '{name}'";
                    if (reach < rim - RimGraze)
                        yield return $"{OnPadFlaw}: {hero.Node.Name} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) stands on the rim of '{name}', his feet {rim - reach:0.00} m over it";
                    else if (held.Exists(point => Vector2.Distance(point, plate) < rim - RimGraze))
                        yield return $"{OnPadFlaw}: {hero.Node.Name} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) holds what he "
                            + $"carries out over the plate of '{name}'";
                }
            }

            for (var p = 0; p < pads.Count; p++)
            {
                var plate = pads[p].Position.XZ();
                var onPlate = Vector2.Distance(plate, firstPlaces[i].At) < PadArt.OuterRadius
                    && Vector2.Distance(plate, figures[i].At) < PadArt.OuterRadius;
                var ink = inks[p].FindIndex(piece => Over(later.Drawn[i], piece));
                var overSign = inks[p].Exists(ink => Over(first.Drawn[i], ink)) && ink >= 0;
                if (onPlate || overSign)
                    yield return $"{OnPadFlaw}: {Describe(figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) "
                        + (onPlate ? "on the plate" : $"drawn from ({later.Drawn[i].Min.X:0}, {later.Drawn[i].Min.Y:0}) to "
                            + $"({later.Drawn[i].Max.X:0}, {later.Drawn[i].Max.Y:0}) over the sign" + (overSign ? $", its piece drawn from ({inks[p][ink].Min.X:0}, {inks[p][ink].Min.Y:0}) to ({inks[p][ink].Max.X:0}, {inks[p][ink].Max.Y:0})," : ""))
                        + $" of '{pads[p].Name}'";
            }
        }

        bool Over(Rect body, Rect ink) => body.Intersect(ink).Size is { X: var x, Y: var y } && x > graze && y > graze;
    }

    /// <summary>
    /// The rock's pushers and berserkers, wherever they are in their round, on a pad's plate or drawn over its sign at one look, each
    /// as it stands then: one who stands there at two looks in a row drinks, waits or lies there, where a walker only passes.
    /// </summary>
    public static IEnumerable<string> CrewOnPads(GameDriver game)
    {
        var figures = InSight(game).FindAll(person => person.Figure.GetInParents<PusherWorker>() is not null
            || person.Figure.GetInParents<HeadWorker>() is not null);
        var look = LookAt(game, figures.ConvertAll(person => person.Figure));
        return OnPads(game, figures, figures, look, look);
    }

    /// <summary>
    /// How much open ground, in metres, a hero who has come to a stand leaves between a plate's rim and all that is drawn of him,
    /// his weapon included, over the ground: one drawn nearer, beside it or with his gun held out towards it, reads as standing at
    /// its rim, crowding its price.
    /// </summary>
    const float StandsClearOfTheRim = 1.5f;

    /// <summary>How a flaw of a pad's sign that the player standing on it hides begins.</summary>
    public const string SignUnderThePlayerFlaw = "the sign of the pad the player is on is hidden by him";

    /// <summary>
    /// The sign of a pad that the player stands on or just in front of, as the picture shows it: its icon and its price read
    /// together, both clear of his body. An icon put out while he stands there leaves a bare price that does not say what it buys,
    /// and one laid over him hides him as much as he would hide it.
    /// </summary>
    static IEnumerable<string> SignsUnderThePlayer(GameDriver game, List<Figure> people, Look look)
    {
        var graze = OverSignGraze * game.Engine.Screen.Size.Y / 720;
        for (var i = 0; i < people.Count; i++)
        {
            if (!IsPlayer(people[i]))
                continue;
            var (figure, drawn) = (people[i], look.Bodies[i]);
            foreach (var pad in game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown && pad.Scene.IsRunning))
            {
                // On the plate, or before it towards the camera as far as a body is drawn up over its near rim.
                var from = figure.Position.XZ() - pad.Position.XZ();
                if (MathF.Abs(from.X) > PadArt.OuterRadius || from.Y > PadArt.OuterRadius || from.Y < -PadArt.OuterRadius - InFrontReach)
                    continue;
                var sign = pad.BottomCanvas;
                if (!sign.IsShown || sign.Showing * sign.Alpha < 0.25f)
                    continue;
                var inks = sign.Descendants().OfType<Widget>().Where(widget => widget.IsShown && widget switch
                    {
                        Label label => RichText.Plain(label.Text).Trim() != "",
                        Image image => image.Sprite is not null,
                        CustomSliderFill => true,
                        _ => false,
                    }).ToList();
                if (inks.Any(widget => widget is Image && !IsSeen(widget, sign)))
                    yield return $"{SignUnderThePlayerFlaw}: its icon put out, on '{pad.Name}'";
                foreach (var ink in inks.Where(widget => IsSeen(widget, sign)))
                {
                    var box = ink is Label label ? label.ScreenTextRect : ink.ScreenRect;
                    if (drawn.Intersect(box).Size is { X: var x, Y: var y } && x > graze && y > graze)
                        yield return $"{SignUnderThePlayerFlaw}: its {(ink is Image ? "icon" : "price")} laid {y:0} pixels over him, on '{pad.Name}'";
                }
            }
        }

        static bool IsSeen(Widget widget, WorldCanvas sign)
        {
            for (Widget? each = widget; each is not null && each != sign; each = each.Parent as Widget)
            {
                if (!each.IsShown || each.Alpha < 0.25f)
                    return false;
            }
            return true;
        }
    }

    /// <summary>How far before a plate's near rim, in metres, a body is drawn up over it.</summary>
    const float InFrontReach = 2.3f;
}
