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
