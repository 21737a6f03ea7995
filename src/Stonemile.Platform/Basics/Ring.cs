namespace Stonemile.Platform;

/// <summary>A pool handed out in turn, in use or not. The index moves first, so the first item handed out is the second.</summary>
public sealed class Ring<T>(IEnumerable<T> items)
{
    int index;

    public Ring(int count, Func<T> create) : this(Enumerable.Range(0, count).Select(_ => create())) { }

    public IReadOnlyList<T> Items { get; } = [.. items];

    public T Next() => Items[index = (index + 1) % Items.Count];
}
