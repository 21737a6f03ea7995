namespace Stonemile.Pilot;

public static partial class Seeds
{
    /// <summary>A pop-up offer that has been shown and is still running.</summary>
    public static SaveStore Offer(this SaveStore saves, OfferPopupType type, int secondsLeft = 200) =>
        saves.With($"{type}ActiveSaveKey", true).With($"{type}EndTimeSaveKey", RunOptions.DefaultTime.AddSeconds(secondsLeft));
}
