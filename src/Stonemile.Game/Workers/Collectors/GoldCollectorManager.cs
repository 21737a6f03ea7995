/*
 * Puts two gold collectors at their posts and decides how many are shown, when one sets out and
 * what a nugget pays. Add makes both at once, whatever the upgrade stands at, and
 * SetGoldCollectors then shows or hides them. They share one collect point and the one list of
 * nuggets, so a collector may go only while none of them is collecting.
 */
namespace Stonemile.Game.Workers;

/// <summary>The two collectors that a prestige upgrade buys. One at a time goes for the gold.</summary>
public sealed class GoldCollectorManager() : CollectorManager(CurrencyType.Gold)
{
    const int NuggetsLeftLying = 8;

    static readonly Vector3[] Posts = [new(2.2f, 0, 6.2f), new(4, 0, 6.2f)];

    [Peer] GoldSpawnManager goldSpawnManager = null!;
    [Peer] RwBoost rwBoost = null!;
    [Peer] Bonuses bonuses = null!;

    public readonly List<Collector> goldCollectors = [];

    public override int SpawnedCount => goldSpawnManager.spawnedGolds.Count;
    public override float SpeedFactor => bonuses.Factor(Bonus.GoldCollectorSpeed);

    /// <summary>
    /// Read as the load is handed over, not as it is picked up, so a boost that starts or ends on
    /// the way counts for the whole load.
    /// </summary>
    protected override float PieceValue => prestigeManager.GetPrestigeValueForUse(PrestigeType.Income) * rwBoost.MoneyBonus();

    public static void Add(Scene scene)
    {
        var manager = scene.Add(new GoldCollectorManager());
        var collectPoint = scene.Find<Rock>().View.goldDestinationPoint.AddPoint(1.3f, 0, 0);
        foreach (var (index, post) in Posts.Index())
        {
            scene.Find<Landscape>().Clear(post, 1);
            var beat = new CollectorBeat(WorkerIslandType.Normal, scene.Root.AddPoint(post).Turned(180), collectPoint);
            manager.goldCollectors.Add(new(manager, beat, CollectorArt.Create(Palette.Yellow, Headgear.WingedCap[3], index), Palette.Gold));
        }
    }

    /// <summary>Shows as many collectors as the upgrade gives; a count that there are no collectors for changes nothing.</summary>
    public void SetGoldCollectors()
    {
        var count = prestigeManager.GetPrestigeValueForUse(PrestigeType.GoldCollector);
        if (count is not (0 or 1 or 2))
            return;

        // With a count of 1, index 0 is shown and index 1 hidden; with 0, both are hidden.
        for (var i = 0; i < goldCollectors.Count; i++)
            goldCollectors[i].Node.SetActive(i < count);
    }

    /// <summary>
    /// Eight nuggets are left lying and the ninth sends someone. Those still in the air count too,
    /// so he may set out before they land.
    /// </summary>
    public override bool ShouldCollectorGoToCollectArea() =>
        SpawnedCount > NuggetsLeftLying && !goldCollectors.Exists(static other => other.isCollecting);

    public override int Gather(Node collector)
    {
        currencyMaxCapInfoManager.SetGoldInfoButtonActive(false);
        // FindAll makes a list of its own, so the loop below holds even if collecting a nugget
        // takes it out of spawnedGolds.
        var landed = goldSpawnManager.spawnedGolds.FindAll(gold => gold.isActivated);
        landed.ForEach(gold => gold.OnCollectorCollect(collector));
        return landed.Count;
    }

    protected override void FlyIconFrom(Vector3 point) => economyManager.GoldCollectToUI(point);
}
