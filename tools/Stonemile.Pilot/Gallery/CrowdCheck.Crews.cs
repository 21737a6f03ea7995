namespace Stonemile.Pilot;

// One crew at its work: the stations' workers among themselves, and a battery's guns and gunners.
public static partial class CrowdCheck
{
    /// <summary>How a flaw of two of one crew drawn in one another begins.</summary>
    public const string CrewInOneAnotherFlaw = "two of one crew drawn in one another";

    /// <summary>How a flaw of two guns of one battery drawn in one another begins.</summary>
    public const string GunsInOneAnotherFlaw = "two guns drawn in one another";

    /// <summary>
    /// Heads of one station's crew drawn nearer than this, hats and all (1 where their outlines touch), stand in each other: the
    /// spots at the work and round the pile are ours, and each has room for a hat there. Two who only pass have parted a moment later.
    /// </summary>
    const float CrewHeadsPress = 0.9f;

    /// <summary>
    /// How much of a gun as it is drawn, its carriage, barrel and gunner, another gun of the same battery may cover: the rim of a
    /// wheel or of a hat, as the row behind is seen past the row in front. Beyond it, guns touch guns and gunners all over the pen,
    /// and it reads as one heap of barrels and hats.
    /// </summary>
    const float GunCovered = 0.03f;

    /// <summary>The side of a cell of the grid in which guns are drawn, in pixels.</summary>
    const int GunCell = 4;

    /// <summary>
    /// Pairs of one station's crew whose heads are drawn pressed into each other at every look for longer than two take to pass:
    /// they stand or walk in one another. Given the heads of the crew at each look so far, and how many looks in a row each pair has
    /// pressed.
    /// </summary>
    static IEnumerable<(int One, int Other, float Apart)> CrewPressed(List<Rect> heads, Dictionary<(int, int), int> pressed, int looksInAMoment)
    {
        for (var i = 0; i < heads.Count; i++)
        {
            for (var j = i + 1; j < heads.Count; j++)
            {
                var apart = HeadsApart(heads[i], heads[j]);
                pressed[(i, j)] = apart < CrewHeadsPress ? pressed.GetValueOrDefault((i, j)) + 1 : 0;
                if (pressed[(i, j)] == looksInAMoment)
                    yield return (i, j, apart);
            }
        }
    }

    /// <summary>Where each gun in sight is drawn: the cells of a coarse grid over the screen that its triangles cover.</summary>
    // A muzzle's smoke is a moment's puff, and a ball in flight is the gun's no longer.
    static Dictionary<CannonWorker, HashSet<int>> GunsDrawn(GameDriver game) =>
        Cells.Drawn(game, GunCell, node => node is Particles or Line ? null : node.GetInParents<CannonWorker>());

    /// <summary>
    /// Guns of one battery of which another covers more than <see cref="GunCovered"/> as drawn, at both looks: their barrels, carriages
    /// and gunners are drawn in one another, and the pen reads as a heap of guns rather than six of them.
    /// </summary>
    static IEnumerable<string> GunsInOneAnother(Dictionary<CannonWorker, HashSet<int>> first, Dictionary<CannonWorker, HashSet<int>> later)
    {
        var guns = first.Keys.Where(later.ContainsKey).ToList();
        for (var i = 0; i < guns.Count; i++)
        {
            for (var j = i + 1; j < guns.Count; j++)
            {
                if (guns[i].Node.Parent != guns[j].Node.Parent)
                    continue;
                var covered = MathF.Min(Covered(first[guns[i]], first[guns[j]]), Covered(later[guns[i]], later[guns[j]]));
                if (covered > GunCovered)
                    yield return $"{GunsInOneAnotherFlaw}: CannonWorker at ({guns[i].Node.Position.X:0.0}, {guns[i].Node.Position.Z:0.0}) and "
                        + $"({guns[j].Node.Position.X:0.0}, {guns[j].Node.Position.Z:0.0}), {covered:0.0%} of one drawn over the other, at posts "
                        + $"({guns[i].Node.LocalPosition.X:0.0}, {guns[i].Node.LocalPosition.Z:0.0}) and ({guns[j].Node.LocalPosition.X:0.0}, {guns[j].Node.LocalPosition.Z:0.0})";
            }
        }
    }

    /// <summary>How much of the smaller of two things drawn, as the cells that each covers, the other covers.</summary>
    static float Covered(HashSet<int> one, HashSet<int> other) => one.Count == 0 || other.Count == 0 ? 0
        : (float)one.Count(other.Contains) / Math.Min(one.Count, other.Count);
}
