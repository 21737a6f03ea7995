using static Stonemile.Game.Raid.RaidContent;

namespace Stonemile.Game.Raid;

/// <summary>How often a kind's exp was bought today: x with gems, y with ads.</summary>
public readonly record struct ExpBuyDailyLimits(int x, int y);

/// <summary>Gives the hired kinds their exp: every five seconds, and once a run for the time away.</summary>
public sealed class RaidWorkerExpManager(OfflineExpView view) : Component
{
    const int TickSeconds = 5, LeastMinutesAway = 16, MostMinutesAway = 960;

    [Peer] RaidWorkerData raidWorkerData = null!;
    [Peer] RaidWorkersManager raidWorkersManager = null!;
    [Peer] RaidWorkerUpgradeUIManager raidWorkerUpgradeUIManager = null!;
    [Peer] RaidWorkerDoubleExpManager raidWorkerDoubleExpManager = null!;
    [Peer] TimeDeltaManager timeDeltaManager = null!;
    [Peer] RefsSingleton refs = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] EventSender eventSender = null!;

    IEnumerable<RaidWorkerSaveData> HiredKinds => Kinds.Select(raidWorkerData.GetSaveData).Where(record => record.hiredWorkerCount > 0);

    float ExpPercent => bonuses.Sum(Bonus.SoldierExp, 100);

    public static int GetExpNeedForLevel(int level) => expNeeds[level];

    /// <summary>None at the last level.</summary>
    public static CurrencyTypeAndCost? GetLevelUpCost(RaidWorkerType type, int currentLevel) =>
        currentLevel < expNeeds.Count ? LevelUpCost(type, currentLevel) : null;

    public static int GetCalculatedExpEarnWithRw() => expGainPerSecond * 300;

    public static int GetCalculatedExpEarnWithGem() => (int)(GetCalculatedExpEarnWithRw() * 1.5f);

    /// <summary>Bought exp may pass the need; the next tick cuts it back.</summary>
    public void AddExpToSpecificWorker(RaidWorkerType type, int exp) => raidWorkerData.AddExp(type, exp);

    public ExpBuyDailyLimits GetDailyExpBuyLimits(RaidWorkerType type) => Saves.Load(GetDailyLimitSaveKey(type), new ExpBuyDailyLimits());

    public void SaveDailyLimit(RaidWorkerType type, ExpBuyDailyLimits used) => Saves.Save(GetDailyLimitSaveKey(type), used);

    public void ResetDailyExpBuyLimits()
    {
        foreach (var type in Kinds)
            SaveDailyLimit(type, default);
    }

    public void OpenOfflineEarningPanel()
    {
        var minutes = Math.Min(timeDeltaManager.GetMinutesPassFromLastQuit(), MostMinutesAway);
        if (minutes < LeastMinutesAway || refs.isRaidOfflineExpCollected)
            return;

        refs.isRaidOfflineExpCollected = true;
        if (!HiredKinds.Any())
            return;

        var exp = expGainPerSecond * 60 * 0.1f * minutes * ExpPercent / 100;
        foreach (var record in HiredKinds)
        {
            var name = RaidWorkerUpgradeUIManager.GetWorkerName(record.workerType) + "s'";
            view.Show(record.workerType, record.level >= expNeeds.Count ? $"{name} are already max level."
                : Gain(record, (int)exp) ? $"<color=green>{name} can level up!</color>" : $"{name} earned +{exp.Text()} Exp");
        }
        view.offlineEarningPanel.Show();
        eventSender.SendRaidWorkerOfflineExpCollected(minutes);
    }

    public void OfflineEarningClaimButtonClick() => view.offlineEarningPanel.Hide();

    protected override void OnFirstFrame() => Run(Train());

    static string GetDailyLimitSaveKey(RaidWorkerType type) => $"{type}_ExpBuyDailyLimit";

    IEnumerable<Wait> Train()
    {
        var usualGain = (int)(ExpPercent / 100 * (expGainPerSecond * TickSeconds));
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            var gain = raidWorkerDoubleExpManager.isDoubleExpNPCActive ? 2 * usualGain : usualGain;
            foreach (var record in HiredKinds)
            {
                var (area, canGain) = (raidWorkersManager.GetRaidTrainArea(record.workerType), record.level < expNeeds.Count);
                var isReady = canGain && Gain(record, gain);
                area.readyToLevelUpText.SetActive(isReady);
                if (canGain && !isReady)
                    area.AnimateExpGainText(gain);
            }
            raidWorkerUpgradeUIManager.UpdateIfPanelOpen();
        }
    }

    /// <summary>Adds exp up to the level's need, and says whether that is reached.</summary>
    bool Gain(RaidWorkerSaveData record, int exp)
    {
        raidWorkerData.AddExp(record.workerType, exp, cap: expNeeds[record.level]);
        return record.exp >= expNeeds[record.level];
    }
}

public sealed class OfflineExpView
{
    public readonly Button claimButton = Button("raidAway.claim", "Claim").Sized(width: 380);
    public readonly Modal offlineEarningPanel;

    readonly Label[] offlineExpTexts = [.. Kinds.Select(type => Text(size: 40).LeftAligned().Named($"raidAway.{type}"))];
    readonly Widget[] offlineExpWorkerTabs;

    public OfflineExpView()
    {
        offlineExpWorkerTabs = [.. Kinds.Select(type =>
            Well(Row(20, Icon(SoldierArt.Portraits[(int)type], 110), offlineExpTexts[(int)type].Grow())).Hidden())];
        offlineEarningPanel = new(new Panel("raidAway", "While You Were Away", 1060,
            Column(12, [Text("Your soldiers kept on training."), .. offlineExpWorkerTabs, claimButton]), canClose: false, Palette.Purple));
    }

    /// <summary>
    /// The green of a kind that can level up, deep enough to read by itself on the row's cream, as the other rows' ink does: the
    /// bright green of the markup stood on a dark plate of its own, alone among the rows.
    /// </summary>
    const string ReadyGreen = "<color=#1F7A3A>";

    public void Show(RaidWorkerType type, string text)
    {
        offlineExpTexts[(int)type].Text = text.Replace("<color=green>", ReadyGreen, StringComparison.Ordinal);
        offlineExpWorkerTabs[(int)type].Show();
    }
}
