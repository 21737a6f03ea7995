namespace Stonemile.Game.World;

/// <summary>One pooled nugget: hidden in the pool, flying out, lying on the road, or flying to whoever took it.</summary>
public sealed class Gold(GoldSpawnManager goldSpawnManager, Zone triggerZone, Node model, Node doubleGoldIncomeParticle) : Component,
    IPickup
{
    const float FlightSeconds = 0.25f, SecondsBeforePickUp = 0.1f;

    [Peer] RwBoost rwBoost = null!;
    [Peer] SoundManager soundManager = null!;

    /// <summary>Lying on the road, free to be taken.</summary>
    public bool isActivated { get; private set; }

    public void Activate(float radius)
    {
        isActivated = true;
        triggerZone.Shape = Shape.Circle(radius);
        Tweens.AfterRealSeconds(SecondsBeforePickUp, () => triggerZone.IsOn = isActivated);

        var bonus = rwBoost.MoneyBonus();
        doubleGoldIncomeParticle.SetActive(bonus > 1);
        model.Scaled(bonus >= 2 ? 1.5f : 1);
    }

    public void OnTouchedBy(Player player)
    {
        if (!isActivated)
            return;

        OnCollect(player.Node);
        soundManager.PlaySound(SoundType.GoldCollect);
    }

    public void OnCollect(Node playerT) =>
        FlyTo(playerT.Position + Vector3.UnitY * 1.5f + playerT.Forward * 0.7f).Then(() => goldSpawnManager.OnGoldCollected(this));

    /// <summary>The collector pays for the nugget itself.</summary>
    public void OnCollectorCollect(Node goldCollector)
    {
        goldSpawnManager.spawnedGolds.Remove(this);
        FlyTo(goldCollector.Position).Then(Node.Hide);
    }

    Tween FlyTo(Vector3 target)
    {
        triggerZone.IsOn = isActivated = false;
        return Node.MoveTo(target, FlightSeconds);
    }
}
