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
