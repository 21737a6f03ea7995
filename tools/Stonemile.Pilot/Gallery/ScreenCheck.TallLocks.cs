namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How many times the height of its lock and line a lock may stand before it reads as a bare slab.</summary>
    const float TallestLock = 3.5f;

    /// <summary>
    /// Locks that stand in place of what is not yet within reach far taller than the lock and the line they hold: a flat grey slab
    /// over half a panel, with one line in its middle, reads as a panel left unmade. A lock of a row keeps to a row's height, and what
    /// it holds back is shown by its line.
    /// </summary>
    static IEnumerable<string> LocksTooTall(List<Piece> pieces)
    {
        foreach (var slab in pieces.Where(piece => piece.Kind == Kind.Panel && piece.Owner.Background == Skins.Locked
            && !IsInWorld(piece.Owner)))
        {
            var held = pieces.Where(piece => piece.Kind is Kind.Text or Kind.Picture && IsWithin(slab.Owner, piece.Owner))
                .Select(piece => piece.Whole).ToList();
            if (held.Count == 0)
                continue;
            var (top, bottom) = (held.Min(rect => rect.Min.Y), held.Max(rect => rect.Max.Y));
            var (made, holds) = (slab.Owner.ScreenRect.Size.Y, bottom - top);
            if (made > TallestLock * holds)
                yield return $"a lock stands {made / holds:0.#} times as tall as the lock and line it holds: {Describe(slab)}";
        }
    }
}
