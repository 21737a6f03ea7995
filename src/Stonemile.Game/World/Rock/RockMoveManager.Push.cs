namespace Stonemile.Game.World;

/// <summary>A worker kind that pushes or pulls the rock steadily. It asks for a recompute whenever its term changes.</summary>
public interface IPushesRock
{
    /// <summary>Legs of the road a second, from the workers that are at it right now.</summary>
    float GetTotalActiveWorkerPushRatio();
}

// How fast the rock goes. All bonuses are percentage points.
public sealed partial class RockMoveManager
{
    static readonly float[] StoneThrowThresholds = [0.00001f, 0.000025f, 0.0001f, 0.00025f, 0.001f];

    [Peer] IReadOnlyList<IPushesRock> pushingWorkers = null!;
    [Peer] PlayerMovement playerMovement = null!;
    [Peer] WorkerTimeWallManager workerTimeWallManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] MinionsManager minionsManager = null!;
    [Peer] Bonuses bonuses = null!;

    /// <summary>Legs a second. It is a cache: a new bonus or difficulty counts only from the next recompute.</summary>
    public float constantPushRatioPerSecond { get; private set; }

    public void UpdatePushRatioPerSecond()
    {
        var sum = playerMovement.IsState(PlayerState.Push) ? PlayerPushRatio() : 0;
        for (var i = 0; i < pushingWorkers.Count && !workerTimeWallManager.isTimeWallActive; i++)
            sum += pushingWorkers[i].GetTotalActiveWorkerPushRatio();

        var percent = bonuses.Sum(Bonus.WorkersPush, 100);
        SetPushRatioPerSecond(rockCurseManager.isAnyCurseEnabled ? 0 : sum * GetCurrentFriction() * percent / 100);
    }

    public void SetPushRatioPerSecond(float pushRatioPerSecond)
    {
        constantPushRatioPerSecond = pushRatioPerSecond;
        var reached = 0;
        foreach (var threshold in StoneThrowThresholds)
            reached += pushRatioPerSecond >= threshold ? 1 : 0;
        rock.View.rockSmallRockThrowParticle.Emission = reached;
    }

    /// <summary>One blow, raised as the steady push is, but for what the bonuses leave out of a blow.</summary>
    public void AddRatioToRock(float addRatio)
    {
        if (!IsHeld)
            Advance(GetCurrentFriction() * addRatio * bonuses.Sum(Bonus.WorkersBlow, 100) / 100);
    }

    /// <summary>The developer's nudge, the one way past a stretch that is shut.</summary>
    public void AddRatioToRockFromHackPanel(float addRatio)
    {
        if (!IsHeld)
            completeRatio = Math.Min(1, completeRatio + addRatio);
    }

    public void SetRatioFromHackPanel(double ratio) => completeRatio = ratio;

    float PlayerPushRatio()
    {
        var percent = bonuses.Sum(Bonus.PlayerPush, 100);
        return PlayerContent.PushPowerPerSecond * prestigeManager.GetPrestigeValueForUse(PrestigeType.PlayerPushPower)
            * playerMovement.blackMarketPushBonus * percent / 100 + minionsManager.GetPusherMinionPower();
    }
}
