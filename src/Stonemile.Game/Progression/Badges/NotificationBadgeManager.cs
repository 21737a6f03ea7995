/*
 * Polls every two seconds whether the shop, bounty, boost or crown button has something to offer,
 * and shows that button's badge once its countdown has run out. OnFirstFrame hangs the badges on
 * the HUD buttons, StartBadgeLoop starts the polling, and OnClickNotifButton hides a badge and
 * restarts its countdown. The countdown in each entry is the state that the loop and the clicks
 * share.
 */
namespace Stonemile.Game.Progression;

public enum NotifButtonType { Shop, Bounty, Boost, Crown }

/// <summary>Marks the HUD buttons behind which there is something to do. Only pressing a button takes its mark away.</summary>
public sealed class NotificationBadgeManager : Component
{
    const int PollSeconds = 2;

    /// <summary>The first waits differ, so that the marks do not all appear at once.</summary>
    static readonly (string Button, int Seconds)[] Entries = [("hud.shop", 10), ("hud.bounty", 20), ("hud.boost", 30), ("hud.crowns", 4)];

    [Peer] Hud hud = null!;
    [Peer] BountyManager bountyManager = null!;
    [Peer] ShopManager shopManager = null!;
    [Peer] RwBoost boostManager = null!;
    [Peer] CrownManager crownManager = null!;
    [Peer] RemoteValues remoteValues = null!;

    /// <summary>
    /// An entry's position becomes its NotifButtonType, and OnClickNotifButton indexes by that
    /// type, so Entries must keep the order of the enum.
    /// </summary>
    readonly NotifProeprty[] notifProperties =
        [.. Entries.Select((entry, i) => new NotifProeprty((NotifButtonType)i, entry.Button, entry.Seconds))];

    bool isNotifTimerStarted;

    NotificationBadgeConfig Config => remoteValues.GetNotificationBadgeConfig();

    public void StartBadgeLoop()
    {
        // A second loop would count the timers down twice as fast.
        if (!isNotifTimerStarted)
            Run(Poll());
        isNotifTimerStarted = true;
    }

    public void OnClickNotifButton(NotifButtonType type)
    {
        notifProperties[(int)type].notifBadgeObj.Hide();
        notifProperties[(int)type].notifTimer = Config.notifRespawnTimer;
    }

    protected override void OnFirstFrame()
    {
        foreach (var (entry, badge) in Entries.Zip(notifProperties))
            hud.Descendants().FirstOrDefault(node => node.Name == entry.Button)?.Add(badge.notifBadgeObj);
    }

    IEnumerable<Wait> Poll()
    {
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);
            foreach (var entry in notifProperties)
            {
                // The condition is first asked on the tick after the timer has run out: the
                // crowns' wait of 4 drops to 2 and then 0 on the first two ticks, so their badge
                // shows after 6 seconds at the earliest.
                if (entry.notifTimer >= 1)
                    entry.notifTimer -= PollSeconds;
                else if (!entry.notifBadgeObj.ActiveSelf && HasSomethingToDo(entry.notifButtonType))
                    entry.notifBadgeObj.Show();
            }
        }
    }

    bool HasSomethingToDo(NotifButtonType type) => type switch
    {
        NotifButtonType.Shop => Config.isShopNotifActive && shopManager.IsReadyForNotifBadge(),
        NotifButtonType.Bounty => Config.isBountyNotifActive && bountyManager.CanBuyAny(),
        NotifButtonType.Boost => Config.isRwBoostNotifActive && boostManager.CanBoostAny() && !boostManager.isBoostersPanelOpen,
        _ => crownManager.CanBuyRuneOrUpgradeAnvil(),
    };

    sealed class NotifProeprty(NotifButtonType type, string button, int seconds)
    {
        public readonly NotifButtonType notifButtonType = type;
        public readonly Widget notifBadgeObj = AlertBadge().Named(button + ".badge");

        /// <summary>Seconds before the badge may show again.</summary>
        public int notifTimer = seconds;
    }
}
