/*
 * Keeps a ticket count and a countdown for each boss, and saves both on each change. Initialize
 * must run once the time is known: it loads the maps, credits the time spent away, adds held
 * grants and returns a ticket whose fight was cut short, then starts a Tick every second. Pass
 * does the renewal arithmetic for both the absence and the ticks. UseTicket spends a ticket and
 * marks its fight as open until OnFightDecided clears the mark.
 */
namespace Stonemile.Game.Raid;

/// <summary>
/// The tickets of each boss. Free ones come back one at a time up to a cap, also while the game is closed; bought ones may pass it.
/// </summary>
public sealed class RaidBossTicketManager : Component
{
    /// <summary>
    /// Counting starts at 1 because 0 is what Initialize reads when no fight was cut short, so 0
    /// must not become a boss index.
    /// </summary>
    public const int BOSS_1_INDEX = 1, BOSS_2_INDEX = 2;
    public const string currentTicketsSaveKey = "RaidBossTickets_Current", nextTicketTimeSaveKey = "RaidBossTickets_NextTime";
    const string HeldTicketsSaveKey = "RaidBossTickets_Held", InFightTicketSaveKey = "RaidBossTickets_InFight";

    public static readonly IReadOnlyList<int> bossIndices = [BOSS_1_INDEX, BOSS_2_INDEX];

    [Peer] TimeDeltaManager timeDeltaManager = null!;
    [Peer] RemoteValues remoteValues = null!;

    readonly Dictionary<int, int> currentTickets = [], nextTicketRemainingTime = [];
    readonly HashSet<int> bundled = [];

    public event Action? OnTicketCountChanged;

    public event Action? OnTicketTimerUpdated;

    public bool isInitialized { get; private set; }

    public static string BundleSaveKey(int bossIndex) =>
        bossIndex == BOSS_1_INDEX ? "PoseidonBundleActivatedSaveKey" : "ZeusBundleActivatedSaveKey";

    public int GetTicketCount(int bossIndex) => currentTickets.GetValueOrDefault(bossIndex);

    public int GetMaxCap(int bossIndex) =>
        remoteValues.GetRaidBossTicketConfig().ticketMaxCapacity
            + (bundled.Contains(bossIndex) ? remoteValues.GetRaidBossTicketBundleConfig().ticketCapacityAdd : 0);

    /// <summary>
    /// The bundle's minutes are taken off the normal wait, not put in its place: 120 minutes with a
    /// bundle value of 30 gives 60 * 90 = 5400 seconds.
    /// </summary>
    public int GetTicketRenewSeconds(int bossIndex) =>
        60 * (remoteValues.GetRaidBossTicketConfig().ticketRenewMinutes - (bundled.Contains(bossIndex)
            ? remoteValues.GetRaidBossTicketBundleConfig().ticketRenewMinutes : 0));

    public string GetRemainingTimeFormatted(int bossIndex)
    {
        // The layout follows the full renewal time, not the time left, so it does not change
        // during a countdown. With a renewal of two hours, 5025 seconds read 01:23:45 and 59
        // seconds read 00:00:59.
        var seconds = nextTicketRemainingTime.GetValueOrDefault(bossIndex);
        return IsFull(bossIndex) || seconds <= 0 ? ""
            : GetTicketRenewSeconds(bossIndex) < 3600 ? $"Next Free Ticket in: {seconds / 60 % 60:D2}:{seconds % 60:D2}"
            : $"Next Free Ticket in: {seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}";
    }

    public void CheckTicketBundle()
    {
        bundled.UnionWith(bossIndices.Where(boss => Saves.Load(BundleSaveKey(boss), false)));
        OnTicketCountChanged?.Invoke();
    }

    /// <summary>Once the time is known.</summary>
    public void Initialize()
    {
        if (isInitialized)
            return;

        // Comes first because the cap and renewal time used below depend on which bosses have the
        // bundle.
        CheckTicketBundle();
        var (counts, timers, held) = (LoadMap(currentTicketsSaveKey), LoadMap(nextTicketTimeSaveKey), LoadMap(HeldTicketsSaveKey));
        // Capped before use as an int, since a very long absence would not fit. A negative or
        // sub-second absence is skipped below.
        var secondsAway = (int)Math.Min(timeDeltaManager.GetTimeDeltaWithLastQuitTime().TotalSeconds, int.MaxValue);
        foreach (var boss in bossIndices)
        {
            currentTickets[boss] = counts.GetValueOrDefault(boss, GetMaxCap(boss));
            nextTicketRemainingTime[boss] = timers.GetValueOrDefault(boss, GetTicketRenewSeconds(boss));
            if (secondsAway >= 1)
                Pass(boss, secondsAway);
            // Added after Pass, which stops at the cap: held tickets added earlier could fill the
            // count and cost the player the free ones earned while away.
            currentTickets[boss] += held.GetValueOrDefault(boss);
        }
        Saves.Delete(HeldTicketsSaveKey);
        // The game ended during a fight, which therefore gave nothing for its ticket.
        if (Saves.Load(InFightTicketSaveKey, 0) is var cutShort && bossIndices.Contains(cutShort))
            currentTickets[cutShort]++;
        Saves.Delete(InFightTicketSaveKey);
        isInitialized = true;
        OnChanged();
        Tweens.After(1, () => Every(1, Tick));
    }

    public bool UseTicket(int bossIndex)
    {
        if (GetTicketCount(bossIndex) <= 0)
            return false;

        // Compares the count before the spend. With a cap of 3, going from 3 to 2 starts a fresh
        // countdown, 4 to 3 needs none, and 2 to 1 leaves the running one alone.
        if (currentTickets[bossIndex]-- == GetMaxCap(bossIndex))
            nextTicketRemainingTime[bossIndex] = GetTicketRenewSeconds(bossIndex);
        Saves.Save(InFightTicketSaveKey, bossIndex);
        OnChanged();
        return true;
    }

    /// <summary>The fight that took the last ticket has paid out, so a crash can no longer cost the player that ticket.</summary>
    public void OnFightDecided() => Saves.Delete(InFightTicketSaveKey);

    /// <summary>A grant that comes before the time is known is held, and saved, until then.</summary>
    public void AddManuelTicket(int bossIndex, int count)
    {
        if (count <= 0 || !bossIndices.Contains(bossIndex))
            return;

        if (isInitialized)
        {
            currentTickets[bossIndex] += count;
            OnChanged();
            return;
        }

        var held = LoadMap(HeldTicketsSaveKey);
        held[bossIndex] = held.GetValueOrDefault(bossIndex) + count;
        Saves.Save(HeldTicketsSaveKey, held);
    }

    bool IsFull(int boss) => GetTicketCount(boss) >= GetMaxCap(boss);

    Dictionary<int, int> LoadMap(string key) => Saves.Load(key, new Dictionary<int, int>());

    void Tick()
    {
        if (IsFull(BOSS_1_INDEX) && IsFull(BOSS_2_INDEX))
            return;

        foreach (var boss in bossIndices.Where(boss => !IsFull(boss)))
            Pass(boss, 1);
        OnChanged();
    }

    void Pass(int boss, int seconds)
    {
        // Over is the time left once the current countdown has run out; below zero means it has
        // not run out yet.
        var (renew, over) = (GetTicketRenewSeconds(boss), seconds - Math.Max(nextTicketRemainingTime[boss], 0));
        // With a renewal of 3600, 100 seconds left and 4000 passed, over is 3900: one ticket for
        // the countdown and 3900 / 3600 = 1 more. A renewal of zero or less gives one ticket per
        // call and avoids the division.
        if (!IsFull(boss) && over >= 0)
            currentTickets[boss] = Math.Min(currentTickets[boss] + 1 + (renew > 0 ? over / renew : 0), GetMaxCap(boss));
        // IsFull is asked again because the count may just have reached the cap, which resets the
        // countdown. In the example above 3600 - 300 = 3300 seconds remain.
        nextTicketRemainingTime[boss] = IsFull(boss) || renew <= 0 ? renew : over < 0 ? -over : renew - over % renew;
    }

    // The countdown is saved with every second of it, so neither a prestige nor a crash can set it back.
    void OnChanged()
    {
        Saves.Save(currentTicketsSaveKey, currentTickets);
        Saves.Save(nextTicketTimeSaveKey, nextTicketRemainingTime);
        OnTicketCountChanged?.Invoke();
        OnTicketTimerUpdated?.Invoke();
    }
}
