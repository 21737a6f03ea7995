namespace Stonemile.Game.World;

/// <summary>One pooled map: hidden in the pool, jumping out of the rock, lying on the road, or flying to the player.</summary>
public sealed class MapCollectObject(MapSpawnManager mapSpawnManager, Zone triggerZone) : Component, IPickup
{
    [Peer] EconomyManager economyManager = null!;
    [Peer] MapUseManager mapUseManager = null!;
    [Peer] SoundManager soundManager = null!;

    public bool isActivated => triggerZone.IsOn;

    /// <summary>Where the map lies or is about to land; none while it is in the pool or on its way to the player.</summary>
    public Vector3? Landing { get; internal set; }

    public void Activate()
    {
        triggerZone.IsOn = true;
        if (!mapSpawnManager.activeMapCollectObjects.Contains(this))
            mapSpawnManager.activeMapCollectObjects.Add(this);
    }

    public void OnTouchedBy(Player player)
    {
        triggerZone.IsOn = false;
        Landing = null;
        mapSpawnManager.activeMapCollectObjects.Remove(this);
        mapUseManager.CheckMapUseFinger();
        soundManager.PlaySound(SoundType.GoldCollect);
        Node.MoveTo(player.Node.ToWorld(new(0, 1.5f, 0.7f)), 0.25f).Then(() =>
        {
            economyManager.WorldPointToUIIcon(Node.Position, CurrencyType.Map, 1);
            economyManager.ModifyCurrencyValue(CurrencyType.Map, 1);
            Node.Hide();
        });
    }
}
