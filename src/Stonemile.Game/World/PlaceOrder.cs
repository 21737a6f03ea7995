namespace Stonemile.Game.World;

/// <summary>
/// The places a worker tries for one round, best first and over again, in a buffer that each round fills anew: a crowd's picks
/// then build nothing once every worker has had its largest set. Places that rank the same keep the order they were offered in.
/// </summary>
public sealed class PlaceOrder
{
    Vector3[] places = [];
    (float Rank, float Then)[] ranks = [];
    int count, tried;
    readonly Func<Vector3> draw;

    public PlaceOrder() => draw = Next;

    /// <summary>The places in turn from the best, and over again.</summary>
    public Func<Vector3> Draw => draw;

    /// <summary>Empties the order for a new round.</summary>
    public PlaceOrder Clear()
    {
        count = tried = 0;
        return this;
    }

    /// <summary>Ranks a place by how near its way from <paramref name="from"/> is to a way of a length, the nearest first.</summary>
    public void AsFar(Vector3 place, Vector3 from, float way) => Add(place, MathF.Abs(from.Flat().DistanceTo(place.Flat()) - way));

    /// <summary>Puts a place after every one that ranks no lower, by <paramref name="rank"/> and then by <paramref name="then"/>.</summary>
    public void Add(Vector3 place, float rank, float then = 0)
    {
        if (count == places.Length)
        {
            Array.Resize(ref places, Math.Max(8, 2 * count));
            Array.Resize(ref ranks, places.Length);
        }
        var at = count++;
        for (; at > 0 && Compare(ranks[at - 1], (rank, then)) > 0; at--)
            (places[at], ranks[at]) = (places[at - 1], ranks[at - 1]);
        (places[at], ranks[at]) = (place, (rank, then));
    }

    static int Compare((float Rank, float Then) a, (float Rank, float Then) b) =>
        a.Rank.CompareTo(b.Rank) is var first and not 0 ? first : a.Then.CompareTo(b.Then);

    Vector3 Next() => places[tried++ % count];
}
