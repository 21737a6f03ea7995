namespace Stonemile.Pilot;

// Berserkers standing side by side on the ball's flanks.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of two berserkers standing with their horned heads drawn into each other begins.</summary>
    public const string BerserkersInAHeapFlaw = "two berserkers standing with their heads drawn into each other";

    /// <summary>
    /// How near, as <see cref="HeadsApart"/> measures it, the heads of two berserkers standing where they wait, strike or lie may be
    /// drawn: outlines, horns and helmets included, that touch. Nearer, the horns of one are drawn over the other's helmet, and the
    /// berserkers on a flank read as one heap.
    /// </summary>
    const float BerserkersApart = 1;

    /// <summary>The pairs of berserkers who stand still in sight, each named by his place in the crew, and how near their heads are drawn.</summary>
    public static List<(int One, int Other, float Apart)> BerserkersInAHeap(GameDriver game)
    {
        var seen = InSight(game).ConvertAll(person => person.Figure).ToHashSet();
        var crew = game.Scene.FindAll<HeadWorker>().ToList();
        var standing = Enumerable.Range(0, crew.Count).Where(i => crew[i].isReachedTarget && seen.Contains(crew[i].Figure)).ToList();
        var heads = Heads(game, standing.ConvertAll(i => crew[i].Figure));
        var found = new List<(int, int, float)>();
        for (var i = 0; i < standing.Count; i++)
        {
            for (var j = i + 1; j < standing.Count; j++)
            {
                if (HeadsApart(heads[i], heads[j]) is var apart && apart < BerserkersApart)
                    found.Add((standing[i], standing[j], apart));
            }
        }
        return found;
    }

    internal static IEnumerable<string> BerserkersInAHeapFlaws(GameDriver game) => BerserkersInAHeap(game)
        .Select(pair => $"{BerserkersInAHeapFlaw}: HeadWorker {pair.One} and HeadWorker {pair.Other}");
}
