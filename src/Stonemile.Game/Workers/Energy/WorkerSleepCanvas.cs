namespace Stonemile.Game.Workers;

/// <summary>The "Zzz" over an area whose workers sleep.</summary>
static class WorkerSleepCanvas
{
    public static WorldCanvas Create()
    {
        var sleepText = Outlined(size: 48).Named("sleep").LeftAligned().Sized(width: 150);
        return Sign(Pill(Row(8, Icon(Icons.Sleep, 60), sleepText))).With(new TrailingDots(sleepText, "Zzz", 1)).Hidden();
    }

    /// <summary>
    /// The "Zzz" as a line under the icon on a crew's pad: the crew sleeps, not the house behind it, and before the house's front, the
    /// sign read as the house's.
    /// </summary>
    public static Widget CreateCaption()
    {
        var sleepText = Outlined(size: 32).Named("sleep").LeftAligned().Sized(width: 88);
        return Row(6, Icon(Icons.Sleep, 36), sleepText).With(new TrailingDots(sleepText, "Zzz", 1)).Hidden();
    }
}
