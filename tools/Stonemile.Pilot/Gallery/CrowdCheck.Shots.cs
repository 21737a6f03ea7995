namespace Stonemile.Pilot;

// The heroes' shots in flight.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a hero's shot drawn over a pad's sign begins.</summary>
    public const string ShotOverSignFlaw = "a hero's shot drawn over a pad's sign";

    /// <summary>The air, in pixels at 1280 by 720, round what a sign shows that a shot keeps out of.</summary>
    const float SignAir = 6;

    /// <summary>
    /// A hero's shot that, as the picture shows it, lies over the price or the name of a pad on its way: a streak of fire through
    /// "10" reads as part of the sign. Where a hero stands to shoot is ours to choose, and his shots can fly clear of the pads.
    /// </summary>
    public static IEnumerable<string> ShotsOverSigns(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var shots = game.Scene.Root.Descendants().OfType<Figure>().Select(figure => figure.GetInParents<ShooterMinion>())
            .OfType<ShooterMinion>().Distinct().SelectMany(hero => hero.Shots.Select(shot => (hero, shot))).Where(pair => pair.shot.IsShown)
            .ToList();
        if (shots.Count == 0)
            yield break;

        var drawn = DrawnCopies(game);
        // What a pad's sign shows: its price, its bar, its icon.
        var air = SignAir * screen.Size.Y / 720;
        var signs = screen.Canvases.OfType<WorldCanvas>().Where(sign => sign.IsShown && IsOfPad(sign))
            .SelectMany(sign => sign.Descendants().OfType<Widget>().Where(widget => widget.IsShown && widget.Alpha > 0.25f
                && !widget.Descendants().OfType<Widget>().Any(inner => inner != widget && inner.IsShown)))
            .Select(widget => (Widget: widget, Box: (widget is Label label ? label.ScreenTextRect : widget.ScreenRect).Grown(air)))
            .Where(sign => sign.Box.Size.X > 0 && sign.Box.Size.Y > 0).ToList();
        foreach (var (hero, shot) in shots)
        {
            var points = drawn.Where(copy => AncestorIn(copy.Node, [shot]) is not null)
                .SelectMany(copy => copy.Mesh.Data.Vertices.Select(vertex => screen.FromWorld(Vector3.Transform(vertex.Position, copy.World))))
                .ToList();
            foreach (var (widget, box) in signs.Where(sign => points.Exists(sign.Box.Contains)))
                yield return $"{ShotOverSignFlaw}: {hero.minionType}'s over {(widget is Label label ? $"'{label.Text}'" : widget.GetType().Name)} "
                    + $"at ({box.Min.X:0}, {box.Min.Y:0}) to ({box.Max.X:0}, {box.Max.Y:0})";
        }

        static bool IsOfPad(Node? node)
        {
            for (; node is not null && node is not PadView; node = node.Parent) { }
            return node is PadView;
        }
    }

    /// <summary>How a flaw of a hero's shot drawn out of its shape begins.</summary>
    public const string ShotOutOfShapeFlaw = "a hero's shot drawn out of shape";

    /// <summary>
    /// A hero's shot in flight drawn stretched or sheared out of its round shape, as a turn about an axis that is not of unit length
    /// draws it: a ball pressed flat into a blade no longer reads as a shot.
    /// </summary>
    public static IEnumerable<string> ShotsOutOfShape(GameDriver game)
    {
        var shots = game.Scene.Root.Descendants().OfType<Figure>().Select(figure => figure.GetInParents<ShooterMinion>())
            .OfType<ShooterMinion>().Distinct().SelectMany(hero => hero.Shots.Where(shot => shot.IsShown).Select(shot => (hero, shot)))
            .ToList();
        if (shots.Count == 0)
            yield break;
        var (drawn, screen) = (DrawnCopies(game), game.Engine.Screen);
        Vector3[] directions = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Normalize(new(1, 1, 0)), Vector3.Normalize(new(1, -1, 0)),
            Vector3.Normalize(new(0, 1, 1)), Vector3.Normalize(new(0, 1, -1)), Vector3.Normalize(new(1, 0, 1)), Vector3.Normalize(new(1, 0, -1))];
        foreach (var (hero, shot) in shots)
            foreach (var (_, _, world) in drawn.Where(copy => AncestorIn(copy.Node, [shot]) is not null))
            {
                var lengths = directions.Select(direction => Vector3.TransformNormal(direction, world).Length()).ToList();
                if (lengths.Max() > 1.1f * lengths.Min())
                {
                    yield return $"{ShotOutOfShapeFlaw}: {hero.minionType}'s, {lengths.Max() / lengths.Min():0.00} times as long one way as another";
                    break;
                }
            }
    }
}
