/*
 * Turns the rock's distance along the road into marks that each count once, saved so that a reload
 * does not repeat them. StartSpawningMaps loads a flag for each remote distance, then has them
 * checked every second. CheckTenMeter has no timer here: the CheckRoadObjects loop calls it, and
 * LoadTenMeterIndex must run before it, or the count starts again from 0.
 */
namespace Stonemile.Game.World;

// The marks along the road: a treasure map at each remote distance, and an analytics event every ten metres.
public sealed partial class RockMoveManager
{
    public const string mapSpawnBoolsSaveKey = "mapSpawnBoolsSaveKey";

    const string TenMeterIndexSaveKey = "tenMeterIndexSaveKey";

    [Peer] MapSpawnManager mapSpawnManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;

    List<bool> spawnedMapObjectsBools = [];
    int tenMeterIndex;

    List<int> mapSpawnDistances => remoteValues.GetMapSpawnDistances().mapSpawnDistances;

    public void LoadTenMeterIndex() => tenMeterIndex = Saves.Load(TenMeterIndexSaveKey, 0);

    public void ResetTenMeterIndex() => Saves.Save(TenMeterIndexSaveKey, tenMeterIndex = 0);

    /// <summary>One mark a call, so the index trails the rock.</summary>
    public void CheckTenMeter()
    {
        // At 25 m with the index at 1, two calls send two events and leave it at 3, where 2.5 < 3
        // stops the next.
        if (GetTotalCompletedMeters() / 10 < tenMeterIndex)
            return;

        Saves.Save(TenMeterIndexSaveKey, ++tenMeterIndex);
        eventSender.SendTenMeterPassed();
    }

    public void ResetMapSpawnBools()
    {
        spawnedMapObjectsBools = [.. spawnedMapObjectsBools.Select(_ => false)];
        SaveMapSpawnBools();
    }

    void SaveMapSpawnBools() => Saves.Save(mapSpawnBoolsSaveKey, spawnedMapObjectsBools);

    void StartSpawningMaps()
    {
        spawnedMapObjectsBools = Saves.Load(mapSpawnBoolsSaveKey, new List<bool>());
        // A saved list may be shorter than the remote one; padding gives each distance a flag at
        // its own index.
        while (spawnedMapObjectsBools.Count < mapSpawnDistances.Count)
            spawnedMapObjectsBools.Add(false);
        Every(1, SpawnPassedMaps);
    }

    void SpawnPassedMaps()
    {
        var meters = GetTotalCompletedMeters();
        int? next = null;
        for (var i = 0; i < mapSpawnDistances.Count; i++)
        {
            if (mapSpawnDistances[i] > meters)
            {
                // Takes the first distance ahead in list order, which is the nearest only if the
                // list ascends.
                next ??= mapSpawnDistances[i];
            }
            else if (!spawnedMapObjectsBools[i])
            {
                spawnedMapObjectsBools[i] = true;
                mapSpawnManager.SpawnMapObject();
                SaveMapSpawnBools();
            }
        }
        if (next is not null)
            roadIndicator.View.ShowNextMap($"<sprite=6>: {meters:0.##}m/{next}m");
    }
}
