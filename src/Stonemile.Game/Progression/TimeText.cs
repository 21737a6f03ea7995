namespace Stonemile.Game.Progression;

static class TimeText
{
    /// <summary>Hours, minutes and seconds; whole days are left out.</summary>
    public static string Of(TimeSpan span) => $"{span:hh\\:mm\\:ss}";
}
