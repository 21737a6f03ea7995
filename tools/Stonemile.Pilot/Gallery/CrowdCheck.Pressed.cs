namespace Stonemile.Pilot;

// Heroes standing pressed against the player or a worker beside them.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a hero drawn pressed against another begins.</summary>
    public const string HeroPressedFlaw = "a hero drawn pressed against another";

    /// <summary>The clear ground a person needs to see between two figures, in cells of the grid they are drawn in.</summary>
    const int ClearCells = 2;

    /// <summary>
    /// How much of the smaller of a hero and a figure beside him may lie within <see cref="ClearCells"/> of the other as drawn:
    /// a hand or a hat brim near a shoulder. More, and they stand shoulder in shoulder with no ground between, and the two read
    /// as one figure.
    /// </summary>
    const float MostOfAHeroPressed = 0.02f;

    /// <summary>
    /// Heroes who have come to a stand, where they are ours to set, drawn pressed against the player, a worker or another hero in
    /// the picture and a moment later.
    /// </summary>
    static IEnumerable<string> HeroesPressed(GameDriver game, Picture picture, List<Person> figures, Dictionary<Figure, HashSet<int>> later)
    {
        var columns = (int)(game.Engine.Screen.Size.X / BodyCell) + 1;
        var drawn = figures.Where(person => picture.Drawn.ContainsKey(person.Figure) && later.ContainsKey(person.Figure)
            && Vector2.Distance(picture.At[person.Figure], person.At) < StandsStill).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            for (var j = 0; j < drawn.Count; j++)
            {
                // Two heroes are looked at once.
                var (hero, other) = (drawn[i], drawn[j]);
                if (i == j || Body(hero.Figure) is not MinionBase || (Body(other.Figure) is MinionBase && j < i))
                    continue;
                var pressed = MathF.Min(Near(picture.Drawn[hero.Figure], picture.Drawn[other.Figure]),
                    Near(later[hero.Figure], later[other.Figure]));
                if (pressed > MostOfAHeroPressed)
                    yield return $"{HeroPressedFlaw}: {Describe(hero.Figure)} at ({hero.At.X:0.0}, {hero.At.Y:0.0}) and {Describe(other.Figure)} "
                        + $"at ({other.At.X:0.0}, {other.At.Y:0.0}), {pressed:0.0%} of one within {ClearCells * BodyCell} pixels of the other";
            }
        }

        float Near(HashSet<int> one, HashSet<int> other)
        {
            var (smaller, larger) = one.Count < other.Count ? (one, other) : (other, one);
            if (smaller.Count == 0)
                return 0;
            var near = smaller.Count(cell =>
            {
                for (var dy = -ClearCells; dy <= ClearCells; dy++)
                    for (var dx = -ClearCells; dx <= ClearCells; dx++)
                        if (larger.Contains(cell + dy * columns + dx))
                            return true;
                return false;
            });
            return (float)near / smaller.Count;
        }
    }
}

public static partial class CrowdCheck
{
    /// <summary>How a flaw of a hero drawn straight over or under the player begins.</summary>
    public const string HeroStackedFlaw = "a hero drawn straight under or over the player";

    /// <summary>How far apart up the picture, in heads' widths, a hero and the player may be drawn and still read as one stack.</summary>
    const float StackedWithin = 0.5f;

    /// <summary>
    /// Heroes who have come to a stand, where they are ours to set, drawn straight under or over the player who stands still, in
    /// the picture: the column of the one's head meets the other's, one drawn just above the other, and the hero's hat stands at
    /// the player's heels, or the player's feet on the hero's head, so that the two read as one stack. Both still stand there a
    /// moment later; the picture alone is looked at, as a show may have moved the camera away by then.
    /// </summary>
    static IEnumerable<string> HeroesStacked(Picture picture)
    {
        var still = picture.At.Keys.Where(figure => figure.IsShown && Vector2.Distance(picture.At[figure], figure.Position.XZ()) < StandsStill)
            .ToList();
        if (still.Find(IsPlayer) is not { } player)
            yield break;
        foreach (var hero in still)
        {
            if (Body(hero) is MinionBase && IsStacked(picture.Upright[hero], picture.Upright[player]))
                yield return $"{HeroStackedFlaw}: {Describe(hero)} at ({hero.Position.X:0.0}, {hero.Position.Z:0.0}), the player at "
                    + $"({player.Position.X:0.0}, {player.Position.Z:0.0})";
        }

        static bool IsStacked(Rect one, Rect other)
        {
            var narrower = MathF.Min(one.Size.X, other.Size.X);
            var across = MathF.Min(one.Max.X, other.Max.X) - MathF.Max(one.Min.X, other.Min.X);
            var apart = MathF.Max(one.Min.Y, other.Min.Y) - MathF.Min(one.Max.Y, other.Max.Y);
            return narrower > 0 && across > 0 && apart < StackedWithin * narrower;
        }
    }
}

public static partial class CrowdCheck
{
    /// <summary>How a flaw of a hero drawn at the player's side with too little ground between them begins.</summary>
    public const string HeroAtHisSideFlaw = "a hero drawn at the player's side";

    /// <summary>
    /// The ground across the picture, in the player's heads' widths, that a hero beside him leaves between their bodies as drawn:
    /// a bow held out at the side, an arm raised with a tool, and the hero's head drawn at the height of the player's legs reach
    /// into less, and the eye that follows the player sees the two as one shape.
    /// </summary>
    const float GroundBesideThePlayer = 1.2f;

    /// <summary>
    /// Heroes drawn beside the player in the picture, side by side rather than one above the other, with less than
    /// <see cref="GroundBesideThePlayer"/> of ground between them, whether the hero has come to his stand or is still on his way
    /// to it.
    /// </summary>
    static IEnumerable<string> HeroesAtHisSide(Picture picture)
    {
        if (picture.Upright.Keys.FirstOrDefault(figure => IsPlayer(figure) && figure.IsShown) is not { } player)
            yield break;
        var his = picture.Upright[player];
        foreach (var (hero, box) in picture.Upright)
        {
            if (!hero.IsShown || Body(hero) is not MinionBase || box.Size.X <= 0 || his.Size.X <= 0)
                continue;
            var beside = MathF.Min(box.Max.Y, his.Max.Y) - MathF.Max(box.Min.Y, his.Min.Y);
            var apart = MathF.Max(box.Min.X, his.Min.X) - MathF.Min(box.Max.X, his.Max.X);
            if (beside > 0 && apart < GroundBesideThePlayer * his.Size.X)
                yield return $"{HeroAtHisSideFlaw}: {Describe(hero)} at ({hero.Position.X:0.0}, {hero.Position.Z:0.0}), the player at "
                    + $"({player.Position.X:0.0}, {player.Position.Z:0.0}), {apart / his.Size.X:0.00} of his head's width between them";
        }
    }
}
