namespace Stonemile.Game.Frame;

/// <summary>
/// A daily limit counts what is left for today, not what was used: while some is left its figure reads in the words' own colour and
/// "left" follows it, so that a full count beside a live button reads as uses to come and not as uses spent; once none is
/// left the figure turns red, beside a button that is off.
/// </summary>
static class DailyLimitText
{
    /// <param name="lead">The words before the figure, as "Daily Limit: ".</param>
    public static string Of(string lead, int left, int limit, bool inBrackets = true)
    {
        var figure = inBrackets ? $"({left}/{limit})" : $"{left}/{limit}";
        return left > 0 ? $"{lead}{figure} left" : $"{lead}<color=#{Palette.Red.ToHex()}>{figure}</color>";
    }
}
