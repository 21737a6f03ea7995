namespace Stonemile.Platform;

/// <summary>
/// The ground that crowds keep clear of, as it lies in the world at one step, filed in squares of the ground so that a spot asks only
/// what reaches its own square. Spots are tried by the dozen for every soldier or worker who moves on, and the pads lie everywhere.
/// </summary>
sealed class KeptClearMap
{
    /// <summary>The side of a square, and the widest footprint that a square's list answers for, in metres; a wider one asks all.</summary>
    const float Square = 8, WidestFootprint = 2;

    readonly List<KeptClear.InWorld> all = [];
    int[] starts = [], filed = [];
    Vector2 origin;
    int across, along;

    public void Refill(List<KeptClear> clear)
    {
        all.Clear();
        foreach (var one in clear)
            all.Add(one.InWorldNow());
        if (all.Count == 0)
            return;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var one in all)
            (min, max) = (Vector2.Min(min, one.Middle - new Vector2(Reach(one))), Vector2.Max(max, one.Middle + new Vector2(Reach(one))));
        origin = min;
        (across, along) = ((int)((max.X - min.X) / Square) + 1, (int)((max.Y - min.Y) / Square) + 1);
        if (starts.Length < across * along + 1)
            starts = new int[across * along + 1];
        Array.Clear(starts, 0, across * along + 1);
        // Counted first, then filed where each square's run begins.
        for (var pass = 0; pass < 2; pass++)
        {
            if (pass == 1)
            {
                for (var i = 1; i <= across * along; i++)
                    starts[i] += starts[i - 1];
                if (filed.Length < starts[across * along])
                    filed = new int[starts[across * along]];
                for (var i = across * along; i > 0; i--)
                    starts[i] = starts[i - 1];
                starts[0] = 0;
            }
            for (var index = 0; index < all.Count; index++)
            {
                var (low, high) = (Cell(all[index].Middle - new Vector2(Reach(all[index]))),
                    Cell(all[index].Middle + new Vector2(Reach(all[index]))));
                for (var x = low.X; x <= high.X; x++)
                {
                    for (var y = low.Y; y <= high.Y; y++)
                    {
                        if (pass == 0)
                            starts[y * across + x + 1]++;
                        else
                            filed[starts[y * across + x + 1]++] = index;
                    }
                }
            }
        }
    }

    /// <summary>How far a footprint at a point reaches into the ground kept clear; zero when it is off it all.</summary>
    public float Depth(Vector2 point, float radius)
    {
        var deepest = 0f;
        if (radius > WidestFootprint)
        {
            foreach (var one in all)
                deepest = MathF.Max(deepest, one.Depth(point, radius));
            return deepest;
        }
        var (x, y) = ((int)MathF.Floor((point.X - origin.X) / Square), (int)MathF.Floor((point.Y - origin.Y) / Square));
        if (all.Count == 0 || x < 0 || y < 0 || x >= across || y >= along)
            return 0;
        for (int i = starts[y * across + x], end = starts[y * across + x + 1]; i < end; i++)
        {
            var one = all[filed[i]];
            // Only what reaches the footprint counts.
            if (Vector2.DistanceSquared(point, one.Middle) < MathF.Pow(one.Reach + radius, 2))
                deepest = MathF.Max(deepest, one.Depth(point, radius));
        }
        return deepest;
    }

    static float Reach(KeptClear.InWorld one) => one.Reach + WidestFootprint;

    (int X, int Y) Cell(Vector2 at) => (Math.Clamp((int)MathF.Floor((at.X - origin.X) / Square), 0, across - 1),
        Math.Clamp((int)MathF.Floor((at.Y - origin.Y) / Square), 0, along - 1));
}
