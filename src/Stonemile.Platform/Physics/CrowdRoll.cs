namespace Stonemile.Platform;

/// <summary>
/// Where each shown presence stood when a crowd was first asked about in a step, filed by square of ground. Every walker of a crowd
/// asks about those around it every step, and most of a large crowd is far away.
/// </summary>
sealed class CrowdRoll(List<Presence> presences)
{
    const float CellSize = 2;
    const int Buckets = 256;

    readonly List<(Presence Who, Vector2 At, float Reach, int CellX, int CellZ)> entries = [];
    readonly List<int> next = [];
    readonly int[] heads = new int[Buckets];
    bool isTaken;

    public int Count => Take().Count;

    /// <summary>The widest footprint of the roll.</summary>
    public float MostReach { get; private set; }

    public (Presence Who, Vector2 At, float Reach) this[int i] => (entries[i].Who, entries[i].At, entries[i].Reach);

    /// <summary>The next question takes a new roll.</summary>
    public void Expire() => isTaken = false;

    /// <summary>
    /// The entries that may stand within <paramref name="reach"/> of a point, and some others: each is passed to
    /// <paramref name="visit"/> once.
    /// </summary>
    public void Near<TState>(Vector2 point, float reach, ref TState state, Visit<TState> visit)
    {
        Take();
        var (lowX, highX) = (Cell(point.X - reach), Cell(point.X + reach));
        var (lowZ, highZ) = (Cell(point.Y - reach), Cell(point.Y + reach));
        for (var x = lowX; x <= highX; x++)
        {
            for (var z = lowZ; z <= highZ; z++)
            {
                for (var i = heads[Bucket(x, z)]; i >= 0; i = next[i])
                {
                    // Squares that share a bucket share a chain: only this square's own entries count here.
                    if (entries[i].CellX == x && entries[i].CellZ == z)
                        visit(entries[i].Who, entries[i].At, entries[i].Reach, ref state);
                }
            }
        }
    }

    public delegate void Visit<TState>(Presence who, Vector2 at, float reach, ref TState state);

    List<(Presence Who, Vector2 At, float Reach, int CellX, int CellZ)> Take()
    {
        if (isTaken)
            return entries;

        entries.Clear();
        next.Clear();
        Array.Fill(heads, -1);
        MostReach = 0;
        foreach (var presence in presences)
        {
            if (!presence.Node.IsShown)
                continue;

            var at = presence.Node.Position.XZ();
            var (x, z) = (Cell(at.X), Cell(at.Y));
            var bucket = Bucket(x, z);
            next.Add(heads[bucket]);
            heads[bucket] = entries.Count;
            entries.Add((presence, at, presence.Reach, x, z));
            MostReach = MathF.Max(MostReach, presence.Reach);
        }
        isTaken = true;
        return entries;
    }

    static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (Buckets - 1);
}
