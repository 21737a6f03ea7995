namespace Stonemile.Game.Shop;

/// <summary>The names are part of the save keys and of the analytics.</summary>
public enum RwBoostType { DoubleGold, DoubleGameSpeed, DoubleBoosterPower }

/// <summary>When a boost ends. The time is absolute, so it runs on while the game is closed.</summary>
public sealed class RwBoosTimeData(RwBoostType rwBoostType)
{
    public DateTime endTime { get; private set; }

    /// <summary>The full length of the current run, against which the bar is drawn.</summary>
    public int totalSeconds { get; set; }

    public string EndTimeSaveKey => $"{rwBoostType}EndTime";

    public static string GetTimerText(int seconds) => TimeText.MinutesAndSeconds(seconds);

    public int GetSecondsLeft(DateTime currentTime) => (int)(endTime - currentTime).TotalSeconds;

    /// <param name="clockSetBack">Taken off a boost that was running, so that setting the clock back cannot lengthen it.</param>
    public void LoadTimeData(SaveStore saves, DateTime now, TimeSpan clockSetBack)
    {
        endTime = saves.Load(EndTimeSaveKey, now);
        if (clockSetBack > TimeSpan.Zero && endTime > now)
        {
            endTime -= clockSetBack;
            SaveTimeData(saves);
        }
        totalSeconds = GetSecondsLeft(now);
    }

    public void SaveTimeData(SaveStore saves) => saves.Save(EndTimeSaveKey, endTime);

    public void Extend(DateTime now, int seconds)
    {
        endTime = (endTime < now ? now : endTime).AddSeconds(seconds);
        totalSeconds += seconds;
    }
}

/// <summary>The ads watched for a boost since the last daily reset.</summary>
public sealed class BoosterRwCountData(RwBoostType rwBoostType)
{
    public int rwCount { get; private set; }

    public string GetRwcountSaveKey() => $"{rwBoostType}RwCountSaveKey";

    public void LoadRwCount(SaveStore saves) => rwCount = saves.Load(GetRwcountSaveKey(), 0);

    public void SaveRwCount(SaveStore saves, int count) => saves.Save(GetRwcountSaveKey(), rwCount = count);
}
