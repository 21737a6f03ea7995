namespace Stonemile.Pilot;

// Workers at their spots round what they work, of whom one is drawn with his head in another's body.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a worker drawn with his head in another's body begins.</summary>
    public const string HeadInAnothersBodyFlaw = "a head drawn in another's body";

    /// <summary>
    /// Workers who stand still at their work, where one's head, hat and all, is drawn within another's body at both looks, as much
    /// as <see cref="SoldierHeadInBody"/> lets a sword soldier's be: a puller leaning over the head of the one at the next handle, or
    /// one lying where the next stands, reads as one figure with two heads. Where a crew stands is ours to choose; one who only
    /// walks past another has parted a moment later. What one holds out in his right hand may reach past a neighbour's head.
    /// </summary>
    static IEnumerable<string> WorkersInOneAnother(List<Person> before, List<Person> figures, Look first, Look later)
    {
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = 0; j < figures.Count; j++)
            {
                if (i != j && IsStandingWorker(i) && IsStandingWorker(j)
                    && MathF.Min(HeadInBody(first.Heads[i], first.Frames[j]), HeadInBody(later.Heads[i], later.Frames[j])) is var covered
                    && covered > SoldierHeadInBody)
                    yield return $"{HeadInAnothersBodyFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}) "
                        + $"with {covered:0%} of its head in the body of {Describe(figures[j].Figure)} at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0})";
            }
        }

        bool IsStandingWorker(int i) => figures[i].Figure.GetInParents<WorkerBase>() is not null
            && Vector2.Distance(before[i].At, figures[i].At) < StandsStill;
    }

    /// <summary>How much of a head's box a body's box covers.</summary>
    static float HeadInBody(Rect head, Rect body) => head.Size.X * head.Size.Y <= 0 ? 0
        : head.Intersect(body).Size is var covered ? covered.X * covered.Y / (head.Size.X * head.Size.Y) : 0;
}

// Workers on their feet at their work drawn leaning so far over that they read as lying on the air over another.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a worker drawn leaning almost flat over another begins.</summary>
    public const string LeaningFlatFlaw = "a worker drawn leaning almost flat over another";

    /// <summary>
    /// How far from the picture's upright the line from a working body's feet to his head may be drawn: one who hauls leans back
    /// into it, and one who charges bends forward. Further, and he is drawn lying stretched out over the ground beside him while
    /// his feet are still planted. A lean across the picture is drawn steeper than it is, as the camera looks down and shortens
    /// what stands upright.
    /// </summary>
    const float LeaningDegrees = 45;

    /// <summary>
    /// How much of the head of one drawn leaning further than <see cref="LeaningDegrees"/> may lie over another's body: an ear at
    /// a shoulder. One who lies back on the air over the next man's back reads as one heap of two; one who leans out over bare
    /// ground only as hauling hard.
    /// </summary>
    const float LeaningHeadOver = 0.15f;

    /// <summary>
    /// Every worker on his feet, not knocked down, whom the picture draws leaning further than <see cref="LeaningDegrees"/> with his
    /// head over another's body, with how far he leans, over whom, and how much of his head lies there.
    /// </summary>
    static Dictionary<Figure, (float Slant, Figure Under, float Over)> LeaningFlat(GameDriver game, List<Figure> figures, Look look)
    {
        var screen = game.Engine.Screen;
        var found = new Dictionary<Figure, (float, Figure, float)>();
        var index = figures.Select((figure, i) => (figure, i)).ToDictionary(pair => pair.figure, pair => pair.i);
        // The head as the pose draws it, not where it stands at rest.
        foreach (var copy in DrawnCopies(game))
        {
            if (OwnFigure(copy.Node) is not { } figure || copy.Node != figure.Head || !index.TryGetValue(figure, out var i)
                || figure.GetInParents<WalkingWorker>() is not { } worker || worker.State?.GetType().Name == KnockedDown)
                continue;
            var (feet, head) = (screen.FromWorld(figure.Position), screen.FromWorld(copy.World.Translation));
            var slant = MathF.Atan2(MathF.Abs(head.X - feet.X), feet.Y - head.Y) / Geometry.Radians;
            if (slant <= LeaningDegrees)
                continue;
            var (under, over) = Enumerable.Range(0, figures.Count).Where(j => j != i)
                .Select(j => (figures[j], HeadInBody(look.Heads[i], look.Frames[j]))).MaxBy(pair => pair.Item2);
            if (over > LeaningHeadOver)
                found[figure] = (slant, under, over);
        }
        return found;
    }

    /// <summary>
    /// Workers who stand at their work drawn leaning over another at either look: a lean lasts as long as the work, and swings back
    /// and forth within it, so that one look may catch it nearer upright.
    /// </summary>
    static IEnumerable<string> StillLeaningFlat(Dictionary<Figure, (float Slant, Figure Under, float Over)> first,
        Dictionary<Figure, (float Slant, Figure Under, float Over)> later)
    {
        foreach (var figure in first.Keys.Union(later.Keys))
        {
            var (slant, under, over) = first.TryGetValue(figure, out var atFirst)
                && (!later.TryGetValue(figure, out var atLater) || atFirst.Slant >= atLater.Slant) ? atFirst : later[figure];
            yield return $"{LeaningFlatFlaw}: {Describe(figure)} at ({figure.Position.X:0.0}, {figure.Position.Z:0.0}), drawn {slant:0}° "
                + $"from upright with {over:0%} of his head over {Describe(under)} at ({under.Position.X:0.0}, {under.Position.Z:0.0})";
        }
    }
}
