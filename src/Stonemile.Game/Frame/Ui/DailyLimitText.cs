namespace Stonemile.Game.Frame;

/// <summary>
/// A daily limit counts what is left for today, not what was used: its figure reads in the words' own colour while some is left, and
/// turns red once none is, beside a button that is off. A green full count beside a live button read as used up.
/// </summary>
static class DailyLimitText
{
    /// <param name="lead">The words before the figure, as "Daily Limit: ".</param>
    public static string Of(string lead, int left, int limit, bool inBrackets = true)
    {
        var figure = inBrackets ? $"({left}/{limit})" : $"{left}/{limit}";
        return left > 0 ? lead + figure : $"{lead}<color=#{Palette.Red.ToHex()}>{figure}</color>";
    }

    /// <summary>
    /// The limit's line with the word "left" after its figure, in the line's own style: "Daily Limit: 3/3" alone, over a button that
    /// still buys, read as three of three used.
    /// </summary>
    public static Row WithLeft(Label limit)
    {
        var word = new Label("left", limit.TextSize) { Tint = limit.Tint, IsOutlined = limit.IsOutlined, Wraps = false, Alpha = 0.8f }
            .Named(limit.Name + ".left");
        limit.Wraps = false;
        return Row(8, limit, word);
    }
}
