namespace Stonemile.Pilot;

// Three drawn so close together that they read as one clump.
public static partial class CrowdCheck
{
    /// <summary>
    /// Heads drawn nearer than this, in head widths, stand elbow to elbow. Two may, as a pair at work side by side; where a third
    /// stands that near to both, the three bodies run into one another and the picture shows a clump, however few are round it.
    /// </summary>
    const float InAClump = 1.35f;

    /// <summary>
    /// Three whose heads are drawn within <see cref="InAClump"/> of one another at both looks. The rock's pushers stand in the
    /// ball's own rows, one behind another, and are held to those.
    /// </summary>
    static IEnumerable<string> Clumps(List<Person> figures, Look first, Look later)
    {
        var near = new bool[figures.Count, figures.Count];
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
                near[i, j] = figures[i].Figure.IsShown && figures[j].Figure.IsShown && !(PushesTheBall(i) && PushesTheBall(j))
                    && MathF.Max(Apart(first.Drawn[i], first.Drawn[j]), Apart(later.Drawn[i], later.Drawn[j])) < InAClump;
        }
        // One flaw for each clump: a three of whom one is new to those named.
        var named = new HashSet<int>();
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                for (var k = j + 1; k < figures.Count; k++)
                {
                    if (near[i, j] && near[i, k] && near[j, k] && named.Add(i) | named.Add(j) | named.Add(k))
                        yield return $"{HeapFlaw}: {Describe(figures[i].Figure)} at ({figures[i].At.X:0.0}, {figures[i].At.Y:0.0}), "
                            + $"{Describe(figures[j].Figure)} at ({figures[j].At.X:0.0}, {figures[j].At.Y:0.0}) and "
                            + $"{Describe(figures[k].Figure)} at ({figures[k].At.X:0.0}, {figures[k].At.Y:0.0}) drawn in one clump";
                }
            }
        }

        bool PushesTheBall(int i) => IsPlayer(figures[i].Figure) || figures[i].Figure.GetInParents<PusherWorker>() is not null;
    }
}
