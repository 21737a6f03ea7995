/*
 * Keeps two running totals in memory, loads them from the preferences in OnCreate and stores them
 * again on each update. UpdateRevenue also has TarvexEventUtils look for milestones, and Kestavin
 * puts LifeTimeRevenue on its events.
 */
namespace Stonemile.Game.Frame;

/// <summary>What this player has brought in, in US dollars. A reset of the game leaves it alone.</summary>
public sealed class LtvManager : Component
{
    const string RevenueKey = "LtvManagerltv_storage_key", IapRevenueKey = "LtvManageriap_ltv_storage_key";

    [Peer] TarvexEventUtils eventUtils = null!;

    public float LifeTimeRevenue { get; private set; }
    public float IapLifetimeRevenue { get; private set; }
    public bool IsBuyer { get; private set; }

    public void UpdateRevenue(float revenue)
    {
        // The total must rise before the dynamic check, whose "ltv" rules read it: 4.5 plus 0.5
        // meets a rule of 5 at once.
        Store(RevenueKey, LifeTimeRevenue += revenue);
        eventUtils.SendRevenueMilestone(revenue);
        eventUtils.CheckDynamicEvents();
    }

    public void UpdateIAPRevenue(float revenue)
    {
        IsBuyer = true;
        Store(IapRevenueKey, IapLifetimeRevenue += revenue);
    }

    protected override void OnCreate()
    {
        (LifeTimeRevenue, IapLifetimeRevenue) = (Engine.Preferences.Load(RevenueKey, 0f), Engine.Preferences.Load(IapRevenueKey, 0f));
        // Worked out from the stored total, so the flag needs no key of its own.
        IsBuyer = IapLifetimeRevenue > 0;
    }

    void Store(string key, float total)
    {
        Engine.Preferences.Save(key, total);
        Engine.Preferences.CommitSoon();
    }
}
