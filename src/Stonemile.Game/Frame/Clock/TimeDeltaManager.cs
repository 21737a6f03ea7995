namespace Stonemile.Game.Frame;

/// <summary>Remembers when the player last left, and measures the time away against the game's clock.</summary>
public sealed class TimeDeltaManager : Component
{
    public const string lastQuitTimeSaveKey = "LastQuitTimeSaveKey";

    [Peer] RealTimeManager rtm = null!;

    DateTime lastQuitTime;
    bool isLastQuitTimeLoaded;

    /// <summary>How far this run's clock stands before the time at which the player last left: zero unless a clock was set back.</summary>
    public TimeSpan ClockSetBack { get; private set; }

    public void LoadLastQuitTime()
    {
        if (!isLastQuitTimeLoaded)
        {
            var now = rtm.GetCalculatedDateTime();
            lastQuitTime = Saves.Load(lastQuitTimeSaveKey, now);
            ClockSetBack = lastQuitTime.Year >= 2000 && lastQuitTime > now ? lastQuitTime - now : TimeSpan.Zero;
        }
        isLastQuitTimeLoaded = true;
    }

    /// <summary>Leaves the stored time alone until it has been read, so that closing the game early loses no time away.</summary>
    public void SaveLastQuitTime()
    {
        if (isLastQuitTimeLoaded)
            Saves.Save(lastQuitTimeSaveKey, rtm.GetCalculatedDateTime());
    }

    /// <summary>Never negative. It is measured against the running clock, so it goes on growing while the game runs.</summary>
    public TimeSpan GetTimeDeltaWithLastQuitTime()
    {
        var now = rtm.GetCalculatedDateTime();
        Log.Info($"Current Time: {now}");
        Log.Info($"Last Quit Time: {lastQuitTime}");
        if (lastQuitTime.Year < 2000 || lastQuitTime > now)
            lastQuitTime = now;
        return now - lastQuitTime;
    }

    public int GetMinutesPassFromLastQuit() => (int)GetTimeDeltaWithLastQuitTime().TotalMinutes;

    public TimeSpan GetTimeDeltaForIdleFarm(DateTime t) => rtm.GetCalculatedDateTime() is var now && t < now ? now - t : TimeSpan.Zero;

    protected override void OnSave() => SaveLastQuitTime();
}
