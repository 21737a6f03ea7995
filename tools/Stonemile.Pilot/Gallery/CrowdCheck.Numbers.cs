namespace Stonemile.Pilot;

// The numbers that rise from a raid's boss as he is hit.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a damage number drawn over a figure in the fight begins.</summary>
    public const string NumberOnFigureFlaw = "a damage number drawn over a figure";

    /// <summary>How a flaw of a damage number drawn off the boss it counts begins.</summary>
    public const string NumberOffTheBossFlaw = "a damage number drawn off the boss";

    /// <summary>How a flaw of a damage number drawn over the god's face begins.</summary>
    public const string NumberOnTheFaceFlaw = "a damage number drawn over the god's face";

    /// <summary>
    /// The share of a number's letters that may lie in the box round the god's head, beard and crown: a corner that grazes his
    /// hair. Over more, the number is read against his eyes and beard, light on light, and his face is lost behind it; a fifth of a
    /// number's letters in the box already lay across his cheek or the edge of his beard.
    /// </summary>
    const float MostOnTheFace = 0.1f;

    /// <summary>How a flaw of a damage number drawn out over the stands begins.</summary>
    public const string NumberOverTheStandsFlaw = "a damage number drawn over the stands";

    /// <summary>
    /// How far from the arena's middle the ground seen behind a number's letters may lie, in metres: the floor short of the stands'
    /// first step, which stands as high as a soldier round its rim and is drawn over the floor's edge. Further, and the number is
    /// drawn over the stands, their banners or the sea, away from the fight.
    /// </summary>
    const float FloorSeenBehind = RaidArt.ArenaRadius - 2;

    /// <summary>
    /// Damage numbers that, as the picture shows them, do not rise from the boss they count: a hit's number rises from what was
    /// hit, and one whose letters' middle lies outside the box round his drawn body reads as nobody's, or, over the stands behind
    /// him, as the crowd's. Nor may any part of its letters lie over the stands, where the boss does not stand behind it, nor over a soldier,
    /// the player or a hero, whose it would read as. Looked for along lines from the eye past points across each number's letters,
    /// on to the ground behind.
    /// </summary>
    static IEnumerable<string> NumbersOnTheBoss(GameDriver game)
    {
        var screen = game.Engine.Screen;
        var bosses = game.Scene.Root.Descendants().Where(node => node.IsShown && node.Get<RaidBoss>() is not null).ToHashSet();
        if (bosses.Count == 0)
            yield break;

        var drawn = DrawnCopies(game);
        var owners = drawn.ConvertAll(copy => AncestorIn(copy.Node, bosses));
        var people = game.Scene.Root.Descendants().OfType<Figure>().Where(figure => figure.IsShown && AncestorIn(figure, bosses) is null)
            .Cast<Node>().ToHashSet();
        var bodies = drawn.ConvertAll(copy => AncestorIn(copy.Node, people));
        var body = drawn.Where((copy, i) => owners[i] is not null).Select(copy => ScreenCheck.ScreenBox(screen, copy.Mesh, copy.World))
            .Where(box => box.Size.X > 0).Aggregate((Rect?)null, (all, box) => all?.Union(box) ?? box);
        var heads = bosses.SelectMany(boss => boss.Descendants().OfType<Figure>().Take(1)).Select(figure => (Node)figure.Head).ToHashSet();
        var face = drawn.Where(copy => AncestorIn(copy.Node, heads) is not null)
            .Select(copy => ScreenCheck.ScreenBox(screen, copy.Mesh, copy.World)).Where(box => box.Size.X > 0)
            .Aggregate((Rect?)null, (all, box) => all?.Union(box) ?? box);
        var view = game.Scene.Cameras.View;
        Matrix4x4.Invert(view.ViewProjection(screen.Pixels.X / screen.Pixels.Y), out var fromClip);
        foreach (var sign in screen.Canvases.OfType<WorldCanvas>())
        {
            if (sign.Parent is not RaidBossDamageText number || !number.IsShown || !sign.IsShown)
                continue;
            foreach (var label in sign.Descendants().OfType<Label>().Where(label => label.IsShown && RichText.Plain(label.Text).Trim() != ""))
            {
                if (AlphaOf(label) < 0.25f)
                    continue;
                var letters = label.ScreenTextRect;
                if (body is not { } drawnBody || !drawnBody.Contains(letters.Centre))
                    yield return $"{NumberOffTheBossFlaw}: '{label.Text}' at ({letters.Min.X:0}, {letters.Min.Y:0}), its middle outside "
                        + "the box round him";
                if (face is { } head && head.Intersect(letters) is var onIt
                    && onIt.Size.X * onIt.Size.Y > MostOnTheFace * letters.Size.X * letters.Size.Y)
                    yield return $"{NumberOnTheFaceFlaw}: '{label.Text}' at ({letters.Min.X:0}, {letters.Min.Y:0}), "
                        + $"{onIt.Size.X * onIt.Size.Y / (letters.Size.X * letters.Size.Y):P0} of its letters in the box round his head";
                if (Across(letters).Where(point => !OnTheBoss(point)).Select(point => Vector2.Distance(OnTheGround(point).XZ(),
                    ArenaMap.Centre.XZ())).DefaultIfEmpty(0).Max() is var seen && seen > FloorSeenBehind)
                    yield return $"{NumberOverTheStandsFlaw}: '{label.Text}' at ({letters.Min.X:0}, {letters.Min.Y:0}), the ground behind "
                        + $"it {seen:0.0} m from the arena's middle";
                // Over a soldier fighting under it, the number reads as his, or hides his face.
                foreach (var figure in Across(letters).SelectMany(point => MetOnTheWay(view.Eye, OnTheGround(point), Floor, drawn, bodies)).Distinct())
                {
                    yield return $"{NumberOnFigureFlaw}: '{label.Text}' over {Describe((Figure)figure)} at ({figure.Position.X:0.0}, "
                        + $"{figure.Position.Z:0.0})";
                }
            }
        }

        bool OnTheBoss(Vector2 point) => MetOnTheWay(view.Eye, OnTheGround(point), Floor, drawn, owners).Count > 0;

        // Where the line from the eye through a point of the screen meets the arena's ground.
        Vector3 OnTheGround(Vector2 point)
        {
            var clip = new Vector2(point.X / screen.Size.X * 2 - 1, 1 - point.Y / screen.Size.Y * 2);
            var far = Vector4.Transform(new Vector4(clip, 1, 1), fromClip);
            var way = new Vector3(far.X, far.Y, far.Z) / far.W - view.Eye;
            return way.Y < -1e-3f ? view.Eye + way * (view.Eye.Y / -way.Y) : view.Eye + way;
        }
    }

    /// <summary>How much of a widget shows through its own fade and its parents'.</summary>
    internal static float AlphaOf(Widget widget)
    {
        var alpha = 1f;
        for (Widget? each = widget; each is not null; each = each.ParentWidget)
            alpha *= each.Alpha;
        return alpha;
    }

    /// <summary>How a flaw of damage numbers drawn on or against each other begins.</summary>
    public const string NumbersCrowdedFlaw = "damage numbers drawn one against another";

    /// <summary>The room that two damage numbers keep between their letters, as a share of the letters' height.</summary>
    const float NumbersApart = 0.15f;

    /// <summary>How long, and how often, the damage numbers are looked at as they rise: as long as a number is in sight.</summary>
    const double NumbersWatched = 1, BetweenNumberLooks = 0.05;

    /// <summary>
    /// Damage numbers drawn against each other at any look while the fight runs on for as long as a number is in sight: one rising
    /// into the next reads as a heap of numbers, as the picture at a single moment may not show. Lets that time of the game pass.
    /// </summary>
    static IEnumerable<string> NumbersCrowdedAsTheyRise(GameDriver game)
    {
        if (!game.Scene.Root.Descendants().Any(node => node is RaidBossDamageText { IsShown: true }))
            yield break;
        for (var looked = 0.0; looked < NumbersWatched; looked += BetweenNumberLooks)
        {
            game.Wait(BetweenNumberLooks);
            if (NumbersCrowded(game).FirstOrDefault() is { } flaw)
            {
                yield return $"{flaw}, {looked + BetweenNumberLooks:0.00} s later";
                yield break;
            }
        }
    }

    /// <summary>
    /// Damage numbers that, as the picture shows them, lie on each other or with hardly any room between their letters: '-450 -450
    /// -450' run together into one line that cannot be read as hits.
    /// </summary>
    static IEnumerable<string> NumbersCrowded(GameDriver game)
    {
        var numbers = game.Engine.Screen.Canvases.OfType<WorldCanvas>()
            .Where(sign => sign.Parent is RaidBossDamageText { IsShown: true } && sign.IsShown && sign.IsInView)
            .SelectMany(sign => sign.Descendants().OfType<Label>())
            .Where(label => label.IsShown && RichText.Plain(label.Text).Trim() != "" && AlphaOf(label) >= 0.25f)
            .Select(label => (label.Text, Letters: label.ScreenTextRect)).ToList();
        for (var i = 0; i < numbers.Count; i++)
        {
            for (var j = i + 1; j < numbers.Count; j++)
            {
                var (one, other) = (numbers[i].Letters, numbers[j].Letters);
                if (one.Grown(NumbersApart * MathF.Min(one.Size.Y, other.Size.Y)).Overlaps(other))
                    yield return $"{NumbersCrowdedFlaw}: '{numbers[i].Text}' at ({one.Min.X:0}, {one.Min.Y:0}) and '{numbers[j].Text}' at "
                        + $"({other.Min.X:0}, {other.Min.Y:0})";
            }
        }
    }

    /// <summary>Points across a box and round its edge: five across and three down.</summary>
    static IEnumerable<Vector2> Across(Rect box)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 5; column++)
                yield return box.Min + box.Size * new Vector2(column / 4f, row / 2f);
        }
    }
}
