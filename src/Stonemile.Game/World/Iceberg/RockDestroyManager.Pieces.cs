namespace Stonemile.Game.World;

// The ice pieces that hits knock off.
public sealed partial class RockDestroyManager
{
    /// <summary>
    /// Where the pieces land, scattered round it: in front of where the player swings from, beyond him and the heroes who follow
    /// him, so that none of them stands among the pieces; he picks them up on his way back.
    /// </summary>
    public static readonly Vector3 rockPieceTargetPoint = WorldMap.Iceberg + new Vector3(0, 0, -15);
    static readonly Vector3 rockPieceSpawnPoint = WorldMap.Iceberg + new Vector3(0, 2.5f, -1.5f);
    const float ScatterRadius = 4;

    [Peer] RemoteValues remoteValues = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] CurrencyMaxCapInfoManager currencyMaxCapInfoManager = null!;

    int iceBlockDropCurrentHealth;

    public List<RockDestroyPiece> spawnedRockPieces => pool.Spawned;

    public bool IsDoubleDrop() =>
        bonuses.Sum(Bonus.IceDoubleDrop) > Random.Range(0, 100);

    /// <summary>Each hit counts in whole points, drops once at most, and carries nothing over.</summary>
    void CountTowardPiece(float damage)
    {
        if ((iceBlockDropCurrentHealth -= (int)damage) > 0)
            return;

        for (var left = IsDoubleDrop() ? 2 : 1; left > 0; left--)
            SpawnRockPiece();
        iceBlockDropCurrentHealth = remoteValues.ice_rock_health;
    }

    void SpawnRockPiece()
    {
        currencyMaxCapInfoManager.SetIceInfoButtonActive(pool.IsFull);
        pool.Spawn(rockPieceSpawnPoint)?.FallTo(rockPieceTargetPoint + Random.InsideUnitSphere().Flat() * ScatterRadius);
    }
}
