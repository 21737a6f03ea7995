namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>
    /// Locks of one panel that stand in place of rows one over another, edge to edge in width, as the bosses not yet within reach,
    /// but not as tall as each other: like rows of unlike heights read as a panel put together by chance.
    /// </summary>
    static IEnumerable<string> UnevenLocks(List<Piece> pieces, float graze)
    {
        // Whole locks only: one that a list's edge cuts is shorter as seen, not as made.
        var locks = pieces.Where(piece => piece.Kind == Kind.Panel && piece.Owner.Background == Skins.Locked && !IsInWorld(piece.Owner)
            && piece.Rect.Grown(graze).Contains(piece.Owner.ScreenRect)).ToList();
        for (var i = 0; i < locks.Count; i++)
        {
            for (var j = i + 1; j < locks.Count; j++)
            {
                var (one, other) = (locks[i].Rect, locks[j].Rect);
                if (Group(locks[i].Owner) == Group(locks[j].Owner) && MathF.Abs(one.Min.X - other.Min.X) <= graze
                    && MathF.Abs(one.Max.X - other.Max.X) <= graze && MathF.Abs(one.Size.Y - other.Size.Y) > graze)
                    yield return $"stands at another height than the lock over or under it in {Describe(locks[i])}: " +
                        $"{LockText(locks[i].Owner)}, {LockText(locks[j].Owner)}";
            }
        }

        static string LockText(Widget owner) =>
            owner.Descendants().OfType<Label>().Select(label => $"\"{RichText.Plain(label.Text)}\"").FirstOrDefault() ?? $"'{Name(owner)}'";
    }
}
