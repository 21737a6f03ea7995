namespace Stonemile.Pilot;

public static partial class CrowdCheck
{
    /// <summary>How a flaw of a booster playing inside another's ring begins.</summary>
    public const string InRingFlaw = "plays inside another booster's ring";

    /// <summary>
    /// Boosters who play with one standing inside the other's ring, in the picture as a moment later: the rings are drawn
    /// through each other and round both figures, so that the players read as one knot.
    /// </summary>
    static IEnumerable<string> InOthersRings(List<Person> first, List<Person> later)
    {
        var inFirst = InRings(first).Select(pair => (pair.Booster.Figure, pair.Other.Figure)).ToHashSet();
        foreach (var (booster, other) in InRings(later).Where(pair => inFirst.Contains((pair.Booster.Figure, pair.Other.Figure))))
            yield return $"{InRingFlaw}: {Describe(booster.Figure)} at ({booster.At.X:0.0}, {booster.At.Y:0.0}) in the ring of "
                + $"{Describe(other.Figure)} at ({other.At.X:0.0}, {other.At.Y:0.0})";

        static IEnumerable<(Person Booster, Person Other)> InRings(List<Person> people)
        {
            var playing = people.Where(person => person.Figure.Get<BardWorker>() is { IsPlaying: true }).ToList();
            foreach (var booster in playing)
                foreach (var other in playing)
                    if (other.Figure != booster.Figure
                        && Vector2.Distance(booster.At, other.At) < other.Figure.Get<BardWorker>()!.BoostRange)
                        yield return (booster, other);
        }
    }
}

// Figures drawn in a booster who plays.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a figure drawn in a booster who plays begins.</summary>
    public const string InABoosterFlaw = "a figure drawn in a booster who plays";

    /// <summary>
    /// Figures drawn over more than <see cref="PassingTouch"/> of a booster who plays, or he over them, in the picture or a moment
    /// later: a hand's edge. He stands where he plays a good while, in a ring drawn round him, and one who comes to work, wait or
    /// lie there, or walks through him, reads as one shape with him, more than two who stand by each other outside a ring.
    /// </summary>
    static IEnumerable<string> InBoosters(Picture picture, List<Person> figures, Dictionary<Figure, HashSet<int>> later)
    {
        var drawn = figures.Where(person => picture.Drawn.ContainsKey(person.Figure) && later.ContainsKey(person.Figure)).ToList();
        foreach (var booster in drawn.Where(person => person.Figure.Get<BardWorker>() is { IsPlaying: true }))
        {
            foreach (var other in drawn)
            {
                if (other.Figure == booster.Figure)
                    continue;
                var covered = MathF.Max(Covered(picture.Drawn[booster.Figure], picture.Drawn[other.Figure]),
                    Covered(later[booster.Figure], later[other.Figure]));
                if (covered > PassingTouch)
                    yield return $"{InABoosterFlaw}: {Describe(other.Figure)} at ({other.At.X:0.0}, {other.At.Y:0.0}) in "
                        + $"{Describe(booster.Figure)} at ({booster.At.X:0.0}, {booster.At.Y:0.0}), {covered:0%} of one drawn over the other";
            }
        }
    }
}

// Boosters' rings drawn over the pads beside them.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a booster's ring drawn over a pad's plate begins.</summary>
    public const string RingOverAPadFlaw = "a booster's ring drawn over a pad";

    /// <summary>
    /// Boosters who play with their ring on the ground running into a pad's plate shown beside them: the ring's rim and the plate's
    /// rim are drawn through each other, and the booster reads as standing on the pad's edge.
    /// </summary>
    static IEnumerable<string> RingsOverPads(GameDriver game, List<Person> people)
    {
        var pads = game.Scene.Root.Descendants().OfType<PadView>().Where(pad => pad.IsShown).ToList();
        foreach (var (figure, at, _) in people)
        {
            if (figure.Get<BardWorker>() is not { IsPlaying: true } booster)
                continue;
            foreach (var pad in pads)
            {
                var apart = Vector2.Distance(at, pad.Position.XZ());
                if (apart < booster.BoostRange + PadArt.OuterRadius)
                    yield return $"{RingOverAPadFlaw}: {Describe(figure)} at ({at.X:0.0}, {at.Y:0.0}), its ring "
                        + $"{booster.BoostRange + PadArt.OuterRadius - apart:0.00} m into the plate at ({pad.Position.X:0.0}, {pad.Position.Z:0.0})";
            }
        }
    }
}
