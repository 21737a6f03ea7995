namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>How a flaw of a sign of the world that stands against a docked panel's edge begins.</summary>
    public const string SignAgainstADockFlaw = "stands against the edge of the docked panel";

    /// <summary>The least room, in the screen's units, between a docked panel's edge and a sign of the world beside it.</summary>
    const float ClearOfADock = 22;

    /// <summary>
    /// Signs of the world, a bar, a pill or a plate, that end against a docked panel's edge without going under it: the boss's
    /// health bar, its end a few pixels from the panel's side, read as butting into the panel. A sign keeps clear of the panel, or
    /// goes under it.
    /// </summary>
    static IEnumerable<string> SignsAgainstDocks(List<Piece> pieces)
    {
        // Each docked panel's card: the largest of what its canvas draws.
        var docks = pieces.Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= Opaque && CanvasOf(piece.Owner) is Dock)
            .GroupBy(piece => CanvasOf(piece.Owner)).Select(dock => dock.MaxBy(piece => piece.Rect.Size.X * piece.Rect.Size.Y).Rect)
            .ToList();
        foreach (var sign in pieces.Where(piece => piece.Kind == Kind.Panel && piece.Opacity >= 0.5f && IsInWorld(piece.Owner)))
        {
            foreach (var dock in docks)
            {
                var (one, other) = (sign.Rect, dock);
                var apart = Vector2.Max(one.Min - other.Max, other.Min - one.Max);
                var gap = MathF.Max(apart.X, apart.Y);
                // Beside the panel's edge: level with some of it, not over its top.
                if (gap >= 0 && gap < ClearOfADock && apart.X >= 0 && apart.Y < 0)
                    yield return $"{Describe(sign)} {SignAgainstADockFlaw}, {gap:0} units from it";
            }
        }
    }
}
