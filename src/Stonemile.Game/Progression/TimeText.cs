namespace Stonemile.Game.Progression;

static class TimeText
{
    /// <summary>Hours, minutes and seconds; whole days are left out.</summary>
    public static string Of(TimeSpan span) => $"{span:hh\\:mm\\:ss}";

    /// <summary>Minutes and seconds of a countdown, each of at least two digits: 299 reads "04m 59s".</summary>
    public static string MinutesAndSeconds(int seconds) => $"{seconds / 60:00}m {seconds % 60:00}s";
}
