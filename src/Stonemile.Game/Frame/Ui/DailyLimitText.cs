namespace Stonemile.Game.Frame;

/// <summary>
/// A daily limit counts what is left for today, not what was used: its figure is green while some is left, as everything that can
/// still be had, and red once none is, beside a button that is off.
/// </summary>
static class DailyLimitText
{
    static readonly Color Left = Palette.DeepLeaf, NoneLeft = Palette.Red;

    /// <param name="lead">The words before the figure, as "Daily Limit: ".</param>
    public static string Of(string lead, int left, int limit, bool inBrackets = true)
    {
        var figure = inBrackets ? $"({left}/{limit})" : $"{left}/{limit}";
        return $"{lead}<color=#{(left > 0 ? Left : NoneLeft).ToHex()}>{figure}</color>";
    }
}
