namespace Stonemile.Game.Workers;

public enum WorkerType
{
    Cannon, Rope, Wind, Pusher, Head, Crossbow, StickPush,
    IceCannon, IceWizard, IceHead, IceHammer, IceGroupWizard, IceBomber,
    Archer, Sword, GroundHit, PortalHit,
}

/// <summary>An island; Normal is the main one.</summary>
public enum WorkerIslandType { Normal, Ice, Fire, Raid }

/// <summary>The workers of the three stations, who have no slots or levels.</summary>
public enum IslandWorkerType { Wood, Fish, Stone }

public static class WorkerTypes
{
    public static readonly IReadOnlyList<WorkerType> All = Enum.GetValues<WorkerType>();

    /// <summary>The fire island for a number that names no kind.</summary>
    public static WorkerIslandType Island(this WorkerType type) => WorkerContent.Find(type)?.island ?? WorkerIslandType.Fire;
}
