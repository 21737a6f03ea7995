namespace Stonemile.Platform;

/// <summary>Seeded random numbers: the same seed gives the same draws on every machine.</summary>
public sealed class RandomSource(long seed)
{
    ulong state = (ulong)seed;

    /// <summary>An integer from <paramref name="min"/> up to, but never, <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>A number between the two, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * ((Next() >> 40) / (float)0xFFFFFF);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }

    public Guid NextGuid() => new([.. BitConverter.GetBytes(Next()), .. BitConverter.GetBytes(Next())]);

    /// <summary>A fixed number in 0..1 for a pair of integers: randomness that needs no state.</summary>
    public static float Hash(int a, int b) => (Mix((ulong)(uint)a << 32 | (uint)b) >> 40) / (float)0x1000000;

    ulong Next() => Mix(state += 0x9E3779B97F4A7C15);

    static ulong Mix(ulong z)
    {
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9 + 1;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
