namespace Stonemile.Game.Workers;

/// <summary>What a kind of collector gathers, and what the player gets for it.</summary>
public abstract class CollectorManager(CurrencyType currency) : Component
{
    const float IconPause = 0.05f;
    const int IconsPerBurst = 3;

    [Peer] protected EconomyManager economyManager = null!;
    [Peer] protected PrestigeManager prestigeManager = null!;
    [Peer] protected CurrencyMaxCapInfoManager currencyMaxCapInfoManager = null!;
    [Peer] Player player = null!;

    /// <summary>The pieces that lie about or are still in the air.</summary>
    public abstract int SpawnedCount { get; }

    /// <summary>What the collectors' pace is multiplied by, but for the run to the pieces.</summary>
    public virtual float SpeedFactor => 1;

    /// <summary>The amount that one piece pays.</summary>
    protected abstract float PieceValue { get; }

    public abstract bool ShouldCollectorGoToCollectArea();

    /// <summary>Takes every piece that has landed, and says how many.</summary>
    public abstract int Gather(Node collector);

    /// <summary>Whether an empty-handed collector still throws its icons at the counter, having come all the way.</summary>
    protected virtual bool ShowsEmptyHands => true;

    public void GiveToPlayer(Collector collector)
    {
        var count = collector.carryingCount;
        collector.carryingCount = 0;
        economyManager.ModifyCurrencyValue(currency, PieceValue * count);
        if (IconsFor(count) is > 0 and var icons)
            Run(IconBurst(player.Node.Position, icons));
    }

    /// <summary>How many icons fly to the counter for a load.</summary>
    public int IconsFor(int carried) => carried == 0 && !ShowsEmptyHands ? 0 : carried >= 100 ? 30 : carried >= 50 ? 20 : 10;

    protected abstract void FlyIconFrom(Vector3 point);

    IEnumerable<Wait> IconBurst(Vector3 centre, int icons)
    {
        for (var i = 1; i <= icons; i++)
        {
            FlyIconFrom(CosmeticRandom.Near(centre, 1));
            if (i % IconsPerBurst == 0)
                yield return Wait.Seconds(IconPause);
        }
    }
}
