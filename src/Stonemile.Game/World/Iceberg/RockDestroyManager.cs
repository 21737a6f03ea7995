/*
 * Turns hits on the ice into damage, and damage into cracks, a shrinking rock, layer rewards and
 * at last the next iceberg. OnHit drives this: it adds to a running total, and Damage, that total
 * less its value when the current iceberg began, decides what is shown and paid.
 * LoadIcebergProgress has to run first, for until then SaveIcebergProgress does nothing.
 */
namespace Stonemile.Game.World;

/// <summary>The chain of icebergs: every hit on the ice island ends here.</summary>
public sealed partial class RockDestroyManager(DestroyRock destroyRock, IcebergBar bar, Node hitFromHereInformation,
    PiecePool<RockDestroyPiece> pool)
    : Component
{
    public const string IcebergIndexSaveKey = "IcebergIndexSaveKey", TotalDamageSaveKey = "IcebergTotalDamageSaveKey";
    const string DamageAtStartSaveKey = "IcebergDamageAtStartSaveKey", CollectedRewardsSaveKey = "IcebergCollectedRewardsSaveKey";
    public const string HitFromHereSaveKey = "IceHitFromHereShowed";
    const float MIN_ROCK_SCALE_FACTOR = 0.5f;
    const int Segments = 100;

    [Peer] IcebergRewardShow rewardShow = null!;
    [Peer] EventSender eventSender = null!;

    // Doubles, because the sum grows until a float could no longer add a small hit to it.
    double totalDamageApplied, totalDamageAtStartOfCurrentRock;
    bool[] collectedRewards = new bool[IcebergContent.Layers];
    int segmentsBrokenCount;
    bool isLoaded;

    public int icebergIndex { get; private set; }

    public Widget destroyRockHealthFillParent => bar;

    /// <summary>What the current iceberg has taken.</summary>
    public double Damage => totalDamageApplied - totalDamageAtStartOfCurrentRock;

    double healthOfOnePercent => (double)GetRockDestroyHealth() / Segments;

    float DamageFraction => Geometry.Clamp01((float)(Damage / GetRockDestroyHealth()));

    /// <summary>How far the current segment is gone; one that has just broken counts as all gone.</summary>
    float SegmentRate => Damage >= GetRockDestroyHealth() || (Damage > 0 && Damage % healthOfOnePercent == 0)
        ? 1
        : (float)(Damage % healthOfOnePercent / healthOfOnePercent);

    public int GetRockDestroyHealth() => IcebergContent.HealthOf(icebergIndex);

    public CurrencyTypeAndCosts GetIcebergRewards() => IcebergContent.icebergRewardProperties[icebergIndex];

    public void LoadIcebergProgress()
    {
        totalDamageApplied = Saves.Load(TotalDamageSaveKey, 0f);
        totalDamageAtStartOfCurrentRock = Saves.Load(DamageAtStartSaveKey, 0f);
        collectedRewards = Saves.Load(CollectedRewardsSaveKey, collectedRewards);
        // A stored array may differ in length from the present number of layers; resizing keeps
        // the leading entries and fills up with false.
        Array.Resize(ref collectedRewards, IcebergContent.Layers);
        // Comes after the totals, because ShowIceberg works out the broken segments and the crack
        // from Damage.
        ShowIceberg(Saves.Load(IcebergIndexSaveKey, 0));
        bar.SetDestroyRockHealthFill(1 - DamageFraction, withAnim: false, 0);
        isLoaded = true;
    }

    public void SaveIcebergProgress()
    {
        // Saving before loading would overwrite the stored progress with the zeros the fields
        // start with.
        if (!isLoaded)
            return;

        Saves.Save(IcebergIndexSaveKey, icebergIndex);
        Saves.Save(TotalDamageSaveKey, (float)totalDamageApplied);
        Saves.Save(DamageAtStartSaveKey, (float)totalDamageAtStartOfCurrentRock);
        Saves.Save(CollectedRewardsSaveKey, collectedRewards);
    }

    public void OnHit(float dmg, bool isFromPlayer)
    {
        var percent = bonuses.Sum(isFromPlayer ? Bonus.IceHitByPlayer : Bonus.IceHitByWorkers, 100);
        // healthBefore is read before the damage is added, so that the bar gets both the old and
        // the new fill. At 150 percent, a hit of 10 does 15.
        var (damage, healthBefore) = (dmg * percent / 100, 1 - DamageFraction);
        totalDamageApplied += damage;
        destroyRock.PlayRockHitAnim();
        CountTowardPiece(damage);
        Crack();
        bar.SetDestroyRockHealthFill(1 - DamageFraction, withAnim: true, healthBefore);
        // Layers open before the rock changes, since AdvanceToNextRock clears collectedRewards and
        // sets Damage back to zero.
        OpenReachedLayers();
        if (Damage >= GetRockDestroyHealth())
            AdvanceToNextRock();
    }

    /// <summary>Retires the hint for good: the player has found the spot.</summary>
    public void ShowHitFromHereInformation()
    {
        if (!hitFromHereInformation.ActiveSelf)
            return;

        hitFromHereInformation.Hide();
        Saves.Save(HitFromHereSaveKey, true);
    }

    protected override void OnFirstFrame()
    {
        hitFromHereInformation.SetActive(!Saves.Load(HitFromHereSaveKey, false));
        iceBlockDropCurrentHealth = remoteValues.ice_rock_health;
    }

    protected override void OnSave() => SaveIcebergProgress();

    // A prestige reloads the scene, and keeps the iceberg.
    protected override void OnDestroy() => SaveIcebergProgress();

    /// <summary>
    /// With a health of 1000 a segment is 10, so a Damage of 25 means two broken segments and a
    /// rate of 0.5 in the third. A hit that breaks several at once still gives one burst.
    /// </summary>
    void Crack()
    {
        destroyRock.rockMesh.ApplyVisual(SegmentRate);
        var broken = (int)(Damage / healthOfOnePercent);
        if (broken <= segmentsBrokenCount)
            return;

        destroyRock.rockMesh.SetDestroyParticle();
        destroyRock.rockMesh.ResetPositions();
        UpdateRockMeshScale();
    }

    /// <summary>
    /// Recounts from Damage instead of adding up, so it also serves after loading and on a fresh
    /// iceberg. With 40 segments broken the scale is 1 - 0.5 * 0.4 = 0.8.
    /// </summary>
    void UpdateRockMeshScale()
    {
        segmentsBrokenCount = (int)(Damage / healthOfOnePercent);
        destroyRock.Node.Scaled(1 - (1 - MIN_ROCK_SCALE_FACTOR) * Geometry.Clamp01((float)segmentsBrokenCount / Segments));
    }

    void OpenReachedLayers()
    {
        var rewards = GetIcebergRewards().currencyTypeAndCosts;
        // A layer pays only when the iceberg lists a reward for it.
        for (var layer = 0; layer < Math.Min(rewards.Count, collectedRewards.Length); layer++)
        {
            // With 4 layers and a health of 1000, layer 0 opens at 250 and layer 3 at 1000. One
            // large hit can open several in a single pass.
            if (collectedRewards[layer] || Damage * IcebergContent.Layers < (layer + 1) * GetRockDestroyHealth())
                continue;

            rewardShow.StartRewardGiveAnim(rewards[layer], layer, SetIcebergUI);
            eventSender.SendIcebergLayerRewardCollected(icebergIndex, layer);
            collectedRewards[layer] = true;
            SaveIcebergProgress();
        }
    }

    void AdvanceToNextRock()
    {
        eventSender.SendIcebergCompleted(icebergIndex);
        // Drops whatever the last hit did beyond the health: 130 against 100 carries nothing over.
        // It must precede ShowIceberg, which reads Damage.
        totalDamageAtStartOfCurrentRock = totalDamageApplied;
        Array.Clear(collectedRewards);
        ShowIceberg(icebergIndex + 1);
        bar.SetDestroyRockHealthFill(1, withAnim: true, 0);
        SaveIcebergProgress();
    }

    void ShowIceberg(int index)
    {
        // Past the last iceberg the index stays put, so that one is repeated with its layers
        // closed again. An empty list would make Clamp throw.
        icebergIndex = Math.Clamp(index, 0, IcebergContent.icebergRewardProperties.Count - 1);
        UpdateRockMeshScale();
        SetIcebergUI();
        destroyRock.rockMesh.ApplyVisual(SegmentRate);
        destroyRock.rockMesh.SetIceRockMaterialColor(icebergIndex);
    }

    void SetIcebergUI() => bar.SetIcebergUI(icebergIndex, collectedRewards);
}
