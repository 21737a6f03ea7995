namespace Stonemile.Pilot;

// The light that a guide's dim leaves round a widget that it shows.
public static partial class ScreenCheck
{
    /// <summary>How a flaw of a guide's light that shows past its rounded rim begins.</summary>
    public const string SquareLightFlaw = "a guide's light shows square past its rounded rim";

    /// <summary>How far apart in colour two points of one dim may be painted before they read as two shades.</summary>
    const float OneDim = 0.04f;

    /// <summary>How far in from a rim's corner, and out past it, along either edge, a corner is held against the dim beyond it.</summary>
    const float CornerStep = 6;

    /// <summary>
    /// A guide's hole round a widget, lit in its ring's colour, whose corners, which the rim rounds off and dims, are painted in
    /// another shade than the dim just outside them: the light laid square under the rim shows through it, and the rounded frame
    /// stands in a box with corners of its own. The screen is painted as the player gets it, over one plain colour for the world,
    /// and each corner is held against the point just past it.
    /// </summary>
    static IEnumerable<string> SquareLights(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var holes = screen.AllCanvases.Where(canvas => canvas.IsShown).SelectMany(canvas => canvas.Descendants()).OfType<Cutout>()
            .Where(cutout => cutout.IsShown && cutout.Ring is not null && cutout.Target is Widget { IsShown: true }).ToList();
        if (holes.Count == 0)
            yield break;
        var (painter, all) = (new Compositor(), new Rect(default, screen.Size));
        screen.Paint(painter);
        foreach (var cutout in holes)
        {
            var hole = ((Widget)cutout.Target!).ScreenRect.Grown(cutout.Reach);
            if (painter.Draws.LastOrDefault(draw => draw.Sprite!.Name == Skins.HoleRim.Name && draw.Box.Contains(hole.Centre))
                is not { Sprite: not null } rim)
                continue;
            var corners = 0;
            foreach (var (corner, outward) in new[]
                { (rim.Box.Min, new Vector2(-1, -1)), (new Vector2(rim.Box.Max.X, rim.Box.Min.Y), new Vector2(1, -1)),
                  (new Vector2(rim.Box.Min.X, rim.Box.Max.Y), new Vector2(-1, 1)), (rim.Box.Max, new Vector2(1, 1)) })
            {
                var (inside, outside) = (corner - outward * CornerStep, corner + outward * CornerStep);
                if (!all.Contains(outside) || AlphaAt(rim.Sprite, rim.Box, inside) < 0.9f)
                    continue;
                if (Distance(painter.At(inside), painter.At(outside)) > OneDim)
                    corners++;
            }
            if (corners >= 2)
                yield return $"{SquareLightFlaw}, {corners} of its 4 corners in another shade than the dim round them: " +
                    $"round '{Name((Widget)cutout.Target!)}'";
        }
    }

    /// <summary>Keeps what the screen paints, in order, and tells the colour that it leaves at a point over a plain world.</summary>
    sealed class Compositor : IPainter
    {
        readonly List<(Sprite? Sprite, Rect Box, Color Color)> painted = [];

        public IEnumerable<(Sprite? Sprite, Rect Box, Color Color)> Draws => painted.Where(each => each.Sprite is not null);

        public void Draw(Sprite sprite, Rect box, in Matrix3x2 transform, Color tint) => painted.Add((sprite, box.Transformed(transform), tint));

        public void Fill(Rect box, in Matrix3x2 transform, Color color) => painted.Add((null, box.Transformed(transform), color));

        public void PushClip(Rect area) { }

        public void PopClip() { }

        /// <summary>The colour at a point, everything that covers it laid in turn over a mid grey.</summary>
        public Color At(Vector2 point)
        {
            var colour = new Color(0.5f, 0.5f, 0.5f, 1);
            foreach (var (sprite, box, tint) in painted)
            {
                if (!box.Contains(point))
                    continue;
                var top = sprite is null ? tint : ColourAt(sprite, box, point) * tint;
                colour = Color.Lerp(colour, top.WithAlpha(1), top.A).WithAlpha(1);
            }
            return colour;
        }
    }
}
