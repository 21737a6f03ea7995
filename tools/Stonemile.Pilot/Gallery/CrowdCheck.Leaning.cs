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
