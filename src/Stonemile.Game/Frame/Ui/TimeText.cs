namespace Stonemile.Game.Frame;

static class TimeText
{
    /// <summary>Hours, minutes and seconds; whole days are left out.</summary>
    public static string Of(TimeSpan span) => $"{span:hh\\:mm\\:ss}";

    /// <summary>What is left of the day, for the daily limits that reset at midnight.</summary>
    public static string UntilMidnight(DateTime now) => Of(now.Date.AddDays(1) - now);

    /// <summary>Minutes and seconds of a countdown, each of at least two digits: 299 reads "04m 59s".</summary>
    public static string MinutesAndSeconds(int seconds) => $"{seconds / 60:00}m {seconds % 60:00}s";
}
