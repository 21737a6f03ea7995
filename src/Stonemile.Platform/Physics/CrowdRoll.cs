namespace Stonemile.Platform;

/// <summary>
/// Where each shown presence stood when a crowd was first asked about in a step, filed by square of ground. Every walker of a crowd
/// asks about those around it every step, and most of a large crowd is far away. Most of it also stands still: only those that
/// moved since the last question are filed again.
/// </summary>
sealed class CrowdRoll
{
    const float CellSize = 2;
    const int Buckets = 256;

    /// <summary>Dense, so that all may be asked in turn; a presence's place in it is its <see cref="Presence.RollIndex"/>.</summary>
    readonly List<Entry> entries = [];

    readonly List<int>[] buckets = Enumerable.Range(0, Buckets).Select(_ => new List<int>()).ToArray();
    readonly List<Presence> moved = [];
    bool isTaken;

    public int Count => Take().Count;

    /// <summary>The widest footprint of the roll, or wider: it only grows while anyone stands in it.</summary>
    public float MostReach { get; private set; }

    public (Presence Who, Vector2 At, float Reach) this[int i] => (entries[i].Who, entries[i].At, entries[i].Reach);

    /// <summary>The next question takes a new roll.</summary>
    public void Expire() => isTaken = false;

    public void Add(Presence presence)
    {
        if (presence.RollIndex >= 0)
            return;

        presence.RollIndex = entries.Count;
        entries.Add(new() { Who = presence, Bucket = -1 });
        Moved(presence);
    }

    public void Remove(Presence presence)
    {
        var index = presence.RollIndex;
        if (index < 0)
            return;

        Unfile(index);
        var last = entries.Count - 1;
        if (index != last)
        {
            // The last one takes the place of the one who left.
            var entry = entries[last];
            entries[index] = entry;
            entry.Who.RollIndex = index;
            if (entry.Bucket >= 0)
                buckets[entry.Bucket][entry.InBucket] = index;
        }
        entries.RemoveAt(last);
        presence.RollIndex = -1;
        if (entries.Count == 0)
            MostReach = 0;
    }

    /// <summary>The presence's node or one of its parents has moved, turned or grown: it is filed again at the next question.</summary>
    public void Moved(Presence presence)
    {
        if (presence.IsMoved || presence.RollIndex < 0)
            return;

        presence.IsMoved = true;
        moved.Add(presence);
    }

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
                var bucket = buckets[Bucket(x, z)];
                for (var i = 0; i < bucket.Count; i++)
                {
                    // Squares that share a bucket share a list: only this square's own entries count here.
                    var entry = entries[bucket[i]];
                    if (entry.CellX == x && entry.CellZ == z)
                        visit(entry.Who, entry.At, entry.Reach, ref state);
                }
            }
        }
    }

    public delegate void Visit<TState>(Presence who, Vector2 at, float reach, ref TState state);

    List<Entry> Take()
    {
        if (isTaken)
            return entries;

        isTaken = true;
        foreach (var presence in moved)
        {
            presence.IsMoved = false;
            if (presence.RollIndex < 0)
                continue;

            // Reading the pose makes it fresh again, so that the next move is told.
            var (index, node) = (presence.RollIndex, presence.Node);
            var at = node.Position.XZ();
            var entry = entries[index];
            (entry.At, entry.Reach) = (at, presence.Reach);
            MostReach = MathF.Max(MostReach, entry.Reach);
            var (x, z) = (Cell(at.X), Cell(at.Y));
            if (entry.Bucket < 0 || x != entry.CellX || z != entry.CellZ)
            {
                entries[index] = entry;
                Unfile(index);
                (entry.CellX, entry.CellZ, entry.Bucket) = (x, z, Bucket(x, z));
                entry.InBucket = buckets[entry.Bucket].Count;
                buckets[entry.Bucket].Add(index);
            }
            entries[index] = entry;
        }
        moved.Clear();
        return entries;
    }

    void Unfile(int index)
    {
        var entry = entries[index];
        if (entry.Bucket < 0)
            return;

        var bucket = buckets[entry.Bucket];
        var last = bucket[^1];
        bucket[entry.InBucket] = last;
        var shifted = entries[last];
        shifted.InBucket = entry.InBucket;
        entries[last] = shifted;
        bucket.RemoveAt(bucket.Count - 1);
        entry = entries[index];
        entry.Bucket = -1;
        entries[index] = entry;
    }

    static int Cell(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (Buckets - 1);

    struct Entry
    {
        public Presence Who;
        public Vector2 At;
        public float Reach;
        public int CellX, CellZ, Bucket, InBucket;
    }
}
