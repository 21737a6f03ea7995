namespace Stonemile.Pilot;

// Two who cross each other's way, drawn as one body with two heads.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of a head drawn on the shoulders of one who passes begins.</summary>
    public const string OnAPassersShouldersFlaw = "drawn on the shoulders of one who passes";

    /// <summary>
    /// A head drawn less than this far across from another's, in head widths, and less than <see cref="PassingDown"/> below or above
    /// it, sits where the other's shoulders are: the one in front hides the body of the one behind, and the two read as one figure
    /// with two heads. Half a width across, the body of the one behind shows beside the head of the one in front.
    /// </summary>
    const float PassingAcross = 0.5f, PassingDown = 1;

    /// <summary>
    /// Pairs of which one walks, whose heads the picture draws one on the other's shoulders: a walker crossing right before or
    /// behind another. The picture is what the player sees, so that they have parted a moment later does not excuse it. Those who
    /// stand still together are <see cref="OnShoulders"/>' to judge.
    /// </summary>
    static IEnumerable<string> OnPassersShoulders(Picture picture, List<Person> figures)
    {
        var walking = figures.Where(person => picture.At.TryGetValue(person.Figure, out var at) && Vector2.Distance(at, person.At) > OnItsWay)
            .Select(person => person.Figure).ToHashSet();
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                var (one, other) = (figures[i].Figure, figures[j].Figure);
                if ((walking.Contains(one) || walking.Contains(other)) && picture.Heads.TryGetValue(one, out var head)
                    && picture.Heads.TryGetValue(other, out var otherHead) && Stacked(head, otherHead, PassingAcross, PassingDown))
                    yield return $"{OnAPassersShouldersFlaw}: {Describe(one)} at ({picture.At[one].X:0.0}, {picture.At[one].Y:0.0}) and "
                        + $"{Describe(other)} at ({picture.At[other].X:0.0}, {picture.At[other].Y:0.0}), their heads one over the other";
            }
        }
    }
}
