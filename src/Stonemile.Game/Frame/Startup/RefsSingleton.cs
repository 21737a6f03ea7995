namespace Stonemile.Game.Frame;

/// <summary>Flags that hold for one run of the app, and so outlast the scene reload of a prestige.</summary>
public sealed class RefsSingleton
{
    public bool isRaidOfflineExpCollected;
    public bool isWelcomeBackBonusInited;

    /// <summary>Read it as <see cref="RealTimeManager.isTimeLoaded"/>.</summary>
    internal bool isTimeLoaded;

    /// <summary>Read it as <see cref="WorkerTimeWallManager.isTimeWallActive"/>.</summary>
    internal bool isTimeWallActive;
}
