namespace Stonemile.Game.Progression;

public enum IslandLevelRewardType
{
    Hero, BlackMarket, BoosterWorker, Bridge, AllWorkerPower, MoveSpeed, IslandWorkerManager, MainQuestGiver, IdleFarm, Teleporter,
    IceWorkerPower,
}

/// <summary>One reward of the island level. Its need counts from 0 and is shown plus one.</summary>
public sealed record IslandLevelUIProperty(int levelNeed, IslandLevelRewardType islandLevelRewardType, string explanationString,
    Sprite Icon)
{
    /// <summary>What the camera shows as the reward is introduced; none for a reward with nothing to see.</summary>
    public Vector3? cameraShowPoint { get; init; }

    public string rewardExplanation { get; init; } = "";

    public string GetShowSaveKey() => $"{islandLevelRewardType}{levelNeed}ShowSaveKey";
}
