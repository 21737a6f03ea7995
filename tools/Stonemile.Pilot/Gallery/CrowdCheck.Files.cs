namespace Stonemile.Pilot;

// Figures of a file or a ring drawn in one another, whole bodies and what they carry, as a person sees two run into one shape.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of two figures drawn over much of each other begins.</summary>
    public const string BodiesInOneAnotherFlaw = "two figures drawn over each other";

    /// <summary>The side of a cell of the grid in which figures are drawn, in pixels.</summary>
    const int BodyCell = 4;

    /// <summary>
    /// How much of the smaller of two figures as drawn, body, head, hat and what it holds, the other may cover in the picture and a
    /// moment later: a hat over the legs of the one behind in a file, or a hand over a neighbour's shoulder. Beyond it, one stands in
    /// the other or pressed against its back, and the two read as one shape with two heads.
    /// </summary>
    const float BodyCovered = 0.2f;

    /// <summary>
    /// Where the figures stood and how they were drawn as the picture was taken, before the looks that let time pass: their bodies
    /// and their heads, who pushed at the rock, and what the picture alone shows: those drawn flat in the air, whose throw lasts a
    /// moment.
    /// </summary>
    public sealed record Picture(Dictionary<Figure, Vector2> At, Dictionary<Figure, HashSet<int>> Drawn, Dictionary<Figure, Rect> Heads,
        List<string> FlatInTheAir, HashSet<Figure> Pushing)
    {
        /// <summary>Where each figure is drawn, from its feet to the top of its head, as wide as its head.</summary>
        public Dictionary<Figure, Rect> Upright { get; init; } = [];

        /// <summary>Those drawn lying or tipped over, whose fall lasts a moment.</summary>
        public List<string> Lying { get; init; } = [];
    }

    /// <summary>The crowd as the picture shows it, for the looks at it a moment later.</summary>
    public static Picture AsPictured(GameDriver game)
    {
        var people = InSight(game);
        var figures = people.ConvertAll(person => person.Figure);
        var heads = Heads(game, figures);
        return new(people.ToDictionary(person => person.Figure, person => person.At), FiguresDrawn(game, figures),
            figures.Select((figure, i) => (figure, heads[i])).ToDictionary(), [.. FlatInTheAir(game, figures)],
            [.. figures.Where(figure => figure.GetInParents<PusherWorker>() is { isPushing: true }
                || IsPlayer(figure) && figure.GetInParents<PlayerMovement>()?.IsState(PlayerState.Push) == true)])
            { Upright = figures.ToDictionary(figure => figure, figure => Drawn(game, figure)), Lying = [.. DrawnLying(game, figures)] };
    }

    /// <summary>Where each figure in sight is drawn: the cells of a coarse grid that its triangles cover.</summary>
    // A thread is drawn over whatever lies under it, and a puff or a spark is a moment's.
    static Dictionary<Figure, HashSet<int>> FiguresDrawn(GameDriver game, List<Figure> figures)
    {
        var wanted = figures.Where(figure => Body(figure) is not null).ToHashSet();
        return Cells.Drawn(game, BodyCell,
            node => node is Particles or Line ? null : OwnFigure(node) is { } figure && wanted.Contains(figure) ? figure : null);
    }

    /// <summary>How a flaw of one drawn walking through the player begins.</summary>
    public const string ThroughThePlayerFlaw = "drawn walking through the player";

    /// <summary>
    /// How much of the player, or of a walker, the other may cover in the picture as it passes him: a hand's edge. Beyond it the
    /// walker is drawn touching him, a head over his cape or his feet, and the eye, which follows the player, sees the two as one.
    /// </summary>
    const float PassingTouch = 0.05f;

    /// <summary>How a flaw of one drawn pushing in the player begins.</summary>
    public const string InThePlayerAsTheyPushFlaw = "drawn pushing in the player";

    /// <summary>
    /// Walkers drawn touching the player, over more than <see cref="PassingTouch"/> of either, in the picture while he stands still:
    /// they pass through him or brush him, not round him. A moment later they have walked on, but the picture shows one figure with
    /// two heads, and the player is the one the eye follows. So too those who push at the rock beside him as he pushes: their places
    /// leave him his own room in the picture, as it is drawn from the camera.
    /// </summary>
    static IEnumerable<string> ThroughThePlayer(Picture picture, List<Person> figures)
    {
        if (figures.Find(person => IsPlayer(person.Figure)) is not { Figure: { } player } him || !picture.Drawn.TryGetValue(player, out var his)
            || Vector2.Distance(picture.At[player], him.At) > StandsStill)
            yield break;
        foreach (var (figure, at, _) in figures)
        {
            if (figure != player && picture.Drawn.TryGetValue(figure, out var drawn) && Vector2.Distance(picture.At[figure], at) > OnItsWay
                && Covered(drawn, his) is var covered && covered > PassingTouch)
                yield return $"{ThroughThePlayerFlaw}: {Describe(figure)} at ({picture.At[figure].X:0.0}, {picture.At[figure].Y:0.0}), "
                    + $"{covered:0%} of one drawn over the other";
            else if (figure != player && picture.Pushing.Contains(player) && picture.Pushing.Contains(figure)
                && picture.Drawn.TryGetValue(figure, out var pushing) && Covered(pushing, his) is var over && over > PassingTouch)
                yield return $"{InThePlayerAsTheyPushFlaw}: {Describe(figure)} at ({picture.At[figure].X:0.0}, {picture.At[figure].Y:0.0}), "
                    + $"{over:0%} of one drawn over the other";
        }
    }

    /// <summary>How far apart, in degrees, the ways of two walkers may turn while they still walk one after the other.</summary>
    const float InStep = 30;

    /// <summary>How much shorter than the other's the way of one of two walkers in step may be.</summary>
    const float SamePace = 0.7f;

    /// <summary>
    /// Pairs of figures of which one covers more than <see cref="BodyCovered"/> of the other as drawn in the picture and a moment
    /// later, as they stand or walk in one another; and walkers in a file, going the same way at the same pace, of whom one covers
    /// as much of the other in either: they keep their places in it, and the one behind walks in the back of the one before. Two
    /// who only pass have parted a moment later. Without the picture, the first look stands for it.
    /// </summary>
    static IEnumerable<string> BodiesInOneAnother(Picture picture, List<Person> figures, Dictionary<Figure, HashSet<int>> later)
    {
        var drawn = figures.Where(person => picture.Drawn.ContainsKey(person.Figure) && later.ContainsKey(person.Figure)).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            for (var j = i + 1; j < drawn.Count; j++)
            {
                var (one, other) = (drawn[i].Figure, drawn[j].Figure);
                var (pictured, then) = (Covered(picture.Drawn[one], picture.Drawn[other]), Covered(later[one], later[other]));
                var inAFile = InAFile(drawn[i], drawn[j]);
                var covered = inAFile ? MathF.Max(pictured, then) : MathF.Min(pictured, then);
                if (covered > BodyCovered)
                    yield return $"{BodiesInOneAnotherFlaw}: {Describe(one)} at ({picture.At[one].X:0.0}, {picture.At[one].Y:0.0}) and "
                        + $"{Describe(other)} at ({picture.At[other].X:0.0}, {picture.At[other].Y:0.0}), {covered:0%} of one drawn over the other"
                        + (inAFile ? " as they walk in a file" : "");
            }
        }

        bool InAFile(Person first, Person second)
        {
            var (one, other) = (first.At - picture.At[first.Figure], second.At - picture.At[second.Figure]);
            return one.Length() > OnItsWay && other.Length() > OnItsWay
                && Vector2.Dot(Vector2.Normalize(one), Vector2.Normalize(other)) > MathF.Cos(InStep * Geometry.Radians)
                && MathF.Min(one.Length(), other.Length()) > SamePace * MathF.Max(one.Length(), other.Length());
        }
    }
}
