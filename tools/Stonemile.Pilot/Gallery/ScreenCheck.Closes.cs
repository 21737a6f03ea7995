namespace Stonemile.Pilot;

public static partial class ScreenCheck
{
    /// <summary>
    /// Close buttons that stand nearer one another than their own size: one beside the other, they read as one pair of crosses, and
    /// a player cannot tell which of the two things each one closes.
    /// </summary>
    static IEnumerable<string> ClosesSideBySide(GameDriver game)
    {
        var closes = game.Buttons.Where(button => button.IsBack && !IsInWorld(button)
            && SelfAndParents(button).Aggregate(1f, (alpha, each) => alpha * each.Alpha) >= Faded).ToList();
        for (var i = 0; i < closes.Count; i++)
        {
            for (var j = i + 1; j < closes.Count; j++)
            {
                var (one, other) = (closes[i].ScreenRect, closes[j].ScreenRect);
                var gap = Vector2.Max(Vector2.Max(one.Min - other.Max, other.Min - one.Max), Vector2.Zero).Length();
                if (gap < MathF.Min(one.Size.Y, other.Size.Y))
                    yield return $"two close buttons side by side, {gap * game.Engine.Screen.PixelsPerUnit:0} pixels apart: "
                        + $"'{closes[i].Name}' and '{closes[j].Name}'";
            }
        }
    }
}
