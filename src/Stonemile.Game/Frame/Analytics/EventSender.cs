namespace Stonemile.Game.Frame;

/// <summary>The analytics facade: one method to an event. Each area keeps its events in a file of this class.</summary>
public sealed partial class EventSender : Component
{
    [Peer] Kestavin kestavin = null!;
    [Peer] IslandLevelManager islandLevelManager = null!;
    [Peer] RockMoveManager rockMoveManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] EconomyManager economyManager = null!;

    /// <summary>As the player sees it, counted from 1.</summary>
    public int GetIslandLevel() => islandLevelManager.islandLevel + 1;

    public void SendLevelStarted(int islandLevel) => kestavin.LevelStarted(islandLevel, LevelId(islandLevel));

    public void SendLevelCompleted(int islandLevel) => kestavin.LevelCompleted(islandLevel, LevelId(islandLevel));

    public void SendBasic(string eventName) => Send(eventName,
        ("total_prestige_count", prestigeManager.totalPrestigeCount),
            ("total_completed_meters", (int)rockMoveManager.GetTotalCompletedMeters()));

    static string LevelId(int islandLevel) => $"island_level_{islandLevel + 1}";

    /// <summary>Sends every value as text, in the order given. With no values the event carries no parameter set.</summary>
    void Send(string name, params ReadOnlySpan<(string Key, object Value)> values)
    {
        Params? parameters = values.IsEmpty ? null : new();
        foreach (var (key, value) in values)
            parameters!.Set(key, value is float number ? number.Text() : value.ToString()!);
        kestavin.Event(name, GetIslandLevel(), parameters);
    }

    void SendInteger(string name, string key, int value) => kestavin.Event(name, GetIslandLevel(), new Params().Set(key, value));
}
