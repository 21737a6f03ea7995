/*
 * Keeps a fixed pool of nuggets going round: SpawnGold takes hidden ones, lists them in
 * spawnedGolds and throws them to the roadside, where each is activated on landing. A nugget the
 * player takes comes back through OnGoldCollected, which unlists it, hides it and pays. Being
 * hidden is what marks a nugget as free, while the list only counts towards the capacity.
 */
namespace Stonemile.Game.World;

/// <summary>Throws nuggets out of the moving rock, and pays for those that the player picks up.</summary>
public sealed class GoldSpawnManager(Node goldSpawnPoint, Node goldDestinationPoint) : Component
{
    public const int MaxGoldCapacity = 100;

    const float JumpSpeed = 10;

    [Peer] IReadOnlyList<Gold> goldPool = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] PrestigeManager prestigeManager = null!;
    [Peer] CurrencyMaxCapInfoManager currencyMaxCapInfoManager = null!;
    [Peer] RwBoost rwBoost = null!;
    [Peer] Bonuses bonuses = null!;

    /// <summary>The nuggets that are flying out or lying on the road.</summary>
    public readonly List<Gold> spawnedGolds = [];

    public bool CanSpawnMoreGold() => spawnedGolds.Count < MaxGoldCapacity;

    /// <summary>
    /// The summed bonus works as a percentage against a fresh draw, so a sum of 0 never doubles.
    /// </summary>
    public bool IsDoubleDrop() => bonuses.Sum(Bonus.GoldDoubleDrop) > Random.Range(0, 100);

    public void SpawnGold()
    {
        currencyMaxCapInfoManager.SetGoldInfoButtonActive(!CanSpawnMoreGold());
        if (!CanSpawnMoreGold())
            return;

        // The burst ends early if no nugget is hidden, which the count alone does not rule out:
        // one flying to a collector has left the list but is still shown.
        for (var left = IsDoubleDrop() ? 6 : 3; left > 0 && GetAvailableGold() is { } gold; left--)
        {
            var (from, to) = (goldSpawnPoint.Position, GetGoldDestinationPoint());
            spawnedGolds.Add(gold);
            // Showing it here also takes it out of the free ones; otherwise the next turn of the
            // loop would pick the same nugget.
            gold.Node.At(from).Show();
            // Flight time follows distance to keep the speed even: 5 units at a speed of 10 take
            // half a second.
            gold.Node.JumpTo(to, CosmeticRandom.Range(2f, 5f), from.DistanceTo(to) / JumpSpeed, Ease.InSine)
                .Then(() => gold.Activate(prestigeManager.GetPrestigeValueForUse(PrestigeType.PlayerGoldCollectRadius)));
        }
    }

    /// <summary>A nugget is free only once it is hidden: one that a collector took is still in the air for a moment.</summary>
    public Gold? GetAvailableGold()
    {
        for (var i = 0; i < goldPool.Count; i++)
        {
            if (!goldPool[i].Node.ActiveSelf)
                return goldPool[i];
        }
        return null;
    }

    public Vector3 GetGoldDestinationPoint() =>
        goldDestinationPoint.Position + goldDestinationPoint.Right * Random.Range(0.5f, 2f)
            + goldDestinationPoint.Forward * Random.Range(-3f, 3f);

    /// <summary>
    /// Income and boost are read at pickup, not when the nugget was thrown, so a boost begun in
    /// between counts.
    /// </summary>
    public void OnGoldCollected(Gold gold)
    {
        spawnedGolds.Remove(gold);
        economyManager.GoldCollectToUI(gold.Node.Position);
        gold.Node.Hide();
        economyManager.ModifyCurrencyValue(CurrencyType.Gold,
            prestigeManager.GetPrestigeValueForUse(PrestigeType.Income) * rwBoost.MoneyBonus());
        currencyMaxCapInfoManager.SetGoldInfoButtonActive(false);
    }
}

static class GoldSetup
{
    /// <summary>The capacity is tested once a burst, so up to five more can be out.</summary>
    const int PoolSize = GoldSpawnManager.MaxGoldCapacity + 5;

    /// <summary>
    /// The rock must already be in the scene, as its points are where nuggets start and land.
    /// </summary>
    public static void Add(Scene scene)
    {
        var rock = scene.Find<Rock>().View;
        var manager = scene.Add(new GoldSpawnManager(rock.goldSpawnPoint, rock.goldDestinationPoint));
        for (var i = 0; i < PoolSize; i++)
        {
            var period = float.Lerp(1.8f, 4, RandomSource.Hash(i, 0));
            var model = new Model(RockArt.Nuggets[i % RockArt.Nuggets.Count]).Turned(90 + 67 * i)
                .Moving(Motions.Pulse(0.1f, period).And(Motions.Sway(Vector3.UnitY, 40, period)));
            var sparkle = new Particles(new ParticleStyle(Effects.Spark, Palette.Yellow) { Rate = 1.2f, Speed = 2, Spread = 20,
                Gravity = 0, Size = 0.16f }).Hidden();
            var node = scene.Root.Add(new Node("nugget").Hidden().With(model, sparkle));
            // The zone starts off, and Activate turns it on shortly after the nugget has landed.
            node.Attach(new Gold(manager, node.Attach(new Zone(Shape.Circle(1)) { IsOn = false }), model, sparkle));
        }
    }
}
