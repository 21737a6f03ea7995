namespace Stonemile.Game.Workers;

/// <summary>The "Zzz" over an area whose workers sleep.</summary>
static class WorkerSleepCanvas
{
    public static WorldCanvas Create()
    {
        var sleepText = Outlined(size: 48).Named("sleep").LeftAligned().Sized(width: 150);
        return Sign(Pill(Row(8, Icon(Icons.Sleep, 60), sleepText))).With(new TrailingDots(sleepText, "Zzz", 1)).Hidden();
    }
}
