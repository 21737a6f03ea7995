namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>
    /// How much of a plate behind a coloured phrase must show round its letters, of what the plate covers: less, and the letters with
    /// their edges fill it into a chip of their own colour, bright green on green, and a letter at its end touches its rim.
    /// </summary>
    const float PlateShowing = 0.5f;

    /// <summary>
    /// Coloured phrases set on a dark plate within a deep text whose letters all but fill the plate: the screen is painted as the
    /// player gets it, and the plate's box is sampled for where the plate still shows between the letters' shapes.
    /// </summary>
    static IEnumerable<string> PlatesFilled(GameDriver game)
    {
        var screen = game.Engine.Screen;
        if (screen.Typeface.Plate is not { } plate)
            yield break;
        // A row that a list has scrolled out of its window is not drawn, whatever is painted where it would stand.
        var plated = game.Labels.Where(label => label.IsShown && label.Inks.Any(ink => ink.Plate is not null)
                && (!IsInList(label) || SelfAndParents(label).OfType<ScrollView>().First().ScreenRect.Contains(label.ScreenTextRect.Centre)))
            .Select(label => (Label: label, Text: label.ScreenTextRect.Grown(4))).ToList();
        if (plated.Count == 0)
            yield break;
        var painter = new Recorder();
        screen.Paint(painter);
        var draws = painter.Draws;
        for (var k = 0; k < draws.Count; k++)
        {
            if (draws[k].Sprite.Name != plate.Name || draws[k].Tint.A < Faded)
                continue;
            var box = draws[k].Box;
            if (plated.FirstOrDefault(each => each.Text.Contains(box.Centre)).Label is not { } owner)
                continue;
            var ground = (ColourAt(plate, box, box.Centre) * draws[k].Tint).WithAlpha(1);
            // The letters that the label draws after its plates, edges first.
            var letters = draws.Skip(k + 1).Take(600).Where(draw => draw.Sprite.Name != plate.Name && box.Contains(draw.Box.Centre)).ToList();
            if (letters.Count == 0)
                continue;
            var (covered, showing) = (0, 0);
            const int across = 96;
            var down = Math.Max(8, (int)(across * box.Size.Y / box.Size.X));
            for (var y = 0; y < down; y++)
            {
                for (var x = 0; x < across; x++)
                {
                    var at = box.Min + box.Size * new Vector2((x + 0.5f) / across, (y + 0.5f) / down);
                    if (AlphaAt(plate, box, at) < 0.5f)
                        continue;
                    covered++;
                    // What is drawn last over the point, where it hides what lies under it.
                    var top = letters.LastOrDefault(letter => letter.Box.Contains(at) && AlphaAt(letter.Sprite, letter.Box, at) >= 0.5f);
                    if (top.Sprite is null || Distance((ColourAt(top.Sprite, top.Box, at) * top.Tint).WithAlpha(1), ground) < PlateLike)
                        showing++;
                }
            }
            if (covered > 0 && (float)showing / covered is var share && share < PlateShowing)
                yield return $"fills its plate with its letters, {share:P0} of the plate showing: {Describe(owner)}";
        }
    }

    /// <summary>How near in colour a letter's edge may come to its plate to read as the plate.</summary>
    const float PlateLike = 0.05f;

    static float Distance(Color one, Color other) =>
        MathF.Sqrt(((one.R - other.R) * (one.R - other.R) + (one.G - other.G) * (one.G - other.G) + (one.B - other.B) * (one.B - other.B)) / 3);

    static float AlphaAt(Sprite sprite, Rect box, Vector2 at) => ColourAt(sprite, box, at).A;

    /// <summary>Keeps what the screen paints, each picture with the box it is drawn in on screen.</summary>
    sealed class Recorder : IPainter
    {
        public List<(Sprite Sprite, Rect Box, Color Tint)> Draws { get; } = [];

        public void Draw(Sprite sprite, Rect box, in Matrix3x2 transform, Color tint) => Draws.Add((sprite, box.Transformed(transform), tint));

        public void Fill(Rect box, in Matrix3x2 transform, Color color) { }

        public void PushClip(Rect area) { }

        public void PopClip() { }
    }
}
