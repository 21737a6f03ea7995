/*
 * Runs one farm: its fill, collection, upgrades, evolution and save. InitIdleFarm must run after
 * isRealTimeLoaded is set; it loads the progress, credits the time away and starts Fill, which
 * adds a second's income per tick. The panel's buttons lead to Collect, Upgrade and
 * EvolveButtonClick, which change the currencies and the shared data, then save and redraw through
 * SaveAndShow. Levels and the last collection are stored, while currentCapacity lives only in
 * memory and is worked out again on loading.
 */
namespace Stonemile.Game.Progression;

/// <summary>
/// What is stored for one farm. Evolving raises evolveIndex alone: both levels carry on from where
/// they were.
/// </summary>
public sealed class IdleFarmUpgradeData
{
    public int evolveIndex, capacityLevel, speedLevel;
    public DateTime lastCollectTime;
}

/// <summary>A building that fills with one currency in real time. The fill is never saved: it follows from the last collection.</summary>
public sealed class IdleFarmBase(FarmKind kind, FarmView view) : Pad(view.pad)
{
    /// <summary>
    /// Both upgrades together, ten levels each, make up one evolution.
    /// </summary>
    const int LevelsToEvolve = 2 * FarmContent.LevelsPerEvolution;

    [Peer] TimeDeltaManager timeDeltaManager = null!;
    [Peer] RealTimeManager rtm = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] PriceButtons priceButtons = null!;
    [Peer] Bonuses bonuses = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;

    public bool isRealTimeLoaded;

    IdleFarmUpgradeData data = new();
    bool isInited;

    public IdleFarmType idleFarmType => kind.Type;

    public double currentCapacity { get; private set; }

    /// <summary>Only the prestige farm has one.</summary>
    public RwButtonBase? collectDoublePrestigeRwButton { get; set; }

    protected override bool IsReady => isInited;

    /// <summary>
    /// The cap of each upgrade by itself: 10 before the first evolution, 20 after it.
    /// </summary>
    int MaxLevel => FarmContent.LevelsPerEvolution * (data.evolveIndex + 1);

    /// <summary>
    /// Levels bought since the last evolution, as earlier ones used up 20 each. With evolveIndex 1
    /// and levels 20 and 17 it is 37 - 20 = 17. As neither level can pass MaxLevel, it reaches 20
    /// only when both stand at their cap.
    /// </summary>
    int EvolveProgress => data.capacityLevel + data.speedLevel - LevelsToEvolve * data.evolveIndex;

    bool CanEvolve => EvolveProgress >= LevelsToEvolve && economyManager.CanPay(CurrencyType.PrestigePoint, GetEvolveCost());

    /// <summary>
    /// Looked up on every read, so a price always follows the remote config of the moment. A config
    /// without this farm's entry falls back to the built-in one, which must therefore hold an entry
    /// for every CostKey.
    /// </summary>
    IdleFarmCostData Costs => CostsIn(remoteValues.GetIdleFarmCostConfig()) ?? BuiltInCosts;

    IdleFarmCostData BuiltInCosts => CostsIn(IdleFarmCostConfig.BuiltIn())!;

    /// <summary>
    /// Made from the enum's name, as in Wood_IdleFarmUpgradesSaveKey: renaming a member would cut
    /// players off from their saved farm.
    /// </summary>
    public static string SaveKeyOf(IdleFarmType type) => $"{type}_IdleFarmUpgradesSaveKey";

    public void InitIdleFarm()
    {
        // Without the real time the absence can't be measured, and a second start would load again
        // and run a second Fill beside the first.
        if (!isRealTimeLoaded || isInited)
            return;

        isInited = true;
        data = Saves.Load(SaveKeyOf(kind.Type), new IdleFarmUpgradeData { lastCollectTime = rtm.GetCalculatedDateTime() });
        var away = timeDeltaManager.GetTimeDeltaForIdleFarm(data.lastCollectTime);
        // With no absence to credit, the count starts from now. Saving at once gives a new farm a
        // date from which the next session can count.
        if (away == TimeSpan.Zero)
            data.lastCollectTime = rtm.GetCalculatedDateTime();
        Save();

        // The whole absence counts at the present income and stops at the capacity. At 10 per hour
        // and room for 40, 2.55 hours give 25.5, floored to 25, and 5 hours give 40.
        currentCapacity = Math.Floor(Math.Min(away.TotalHours * GetIdleFarmEarnPerHour(), GetIdleFarmCapacity()));
        Every(1, Fill);
    }

    public int GetIdleFarmCapacity() => CapacityAt(data.capacityLevel);

    public float GetIdleFarmEarnPerHour() => IncomeAt(data.speedLevel);

    public int GetIncomeUpgradeCost() => Costs.incomeUpgradeBaseCost + data.speedLevel * Costs.incomeUpgradePerLevelCost;

    public int GetCapacityUpgradeCost() => Costs.capacityUpgradeBaseCost + data.capacityLevel * Costs.capacityUpgradePerLevelCost;

    public int GetEvolveCost()
    {
        // A missing or empty remote list gives way to the built-in one, so there is a last entry
        // to fall back on. Evolutions beyond the list keep its last price: with three costs,
        // evolveIndex 5 reads the third.
        var costs = Costs.evolveCosts is [_, ..] given ? given : BuiltInCosts.evolveCosts;
        return costs[Math.Min(data.evolveIndex, costs.Count - 1)];
    }

    public void CollectButtonClick() => Collect(times: 1, "normal");

    public void OnCollectDoubleRwWatched() => Collect(times: 2, "double_with_rw");

    public void UpgradeSpeedButtonClick() => Upgrade(ref data.speedLevel, GetIncomeUpgradeCost(), "speed");

    public void UpgradeCapacityButtonClick() => Upgrade(ref data.capacityLevel, GetCapacityUpgradeCost(), "capacity");

    public void EvolveButtonClick()
    {
        if (!CanEvolve)
            return;

        economyManager.ModifyCurrencyValue(CurrencyType.PrestigePoint, -GetEvolveCost());
        data.evolveIndex++;
        SaveAndShow(SoundType.EvolveButtonClick);
        eventSender.SendIdleFarmEvolve(kind.Type, data.evolveIndex);
    }

    /// <summary>
    /// The panel is filled in before it fades in, because Fill leaves a hidden one alone and its
    /// figures may be old.
    /// </summary>
    protected override void OnPlayerRests()
    {
        UpdateIdleFarmPanel();
        ClosesOnBack(view.canvasObject);
        view.canvasObject.FadeIn(0.2f);
    }

    protected override void OnPlayerLeaves() => view.canvasObject.Hide();

    int CapacityAt(int level) => kind.CapacityPerLevel * level + FarmContent.BaseCapacity;

    /// <summary>
    /// The bonus is a percentage, where 100 changes nothing: the prestige farm at level 4 then
    /// earns (4 + 10) * 0.5 = 7 per hour.
    /// </summary>
    float IncomeAt(int level) =>
        (level + FarmContent.BaseIncomePerHour) * kind.IncomeFactor * bonuses.Sum(Bonus.IdleIncome, 100) / 100;

    IdleFarmCostData? CostsIn(IdleFarmCostConfig config) => config.idleFarmCostDatas.Find(entry => entry?.idleFarmCurrency == kind.CostKey);

    bool CanUpgrade(int level, int cost) => level < MaxLevel && economyManager.CanPay(CurrencyType.Gold, cost);

    void Fill()
    {
        // One call stands for one second, so the interval given to Every and this divisor must
        // change together.
        currentCapacity = Math.Min(currentCapacity + GetIdleFarmEarnPerHour() / TimeSpan.SecondsPerHour, GetIdleFarmCapacity());
        view.ShowStock((int)currentCapacity);
        if (view.canvasObject.ActiveSelf)
            UpdateIdleFarmPanel();
    }

    void Collect(int times, string source)
    {
        // Only whole units are paid out: of 12.7 the player gets 12, or 24 when doubled, and 0.7
        // stays in the fill. The event carries the amount before doubling, and its source tells
        // the two apart.
        var amount = (int)currentCapacity;
        economyManager.ModifyCurrencyValue(kind.Currency, times * amount);
        economyManager.CurrencyIconsToUI(kind.Currency, Math.Min(amount, 7), view.collectButton.ScreenPosition, 150);
        currentCapacity -= amount;
        data.lastCollectTime = rtm.GetCalculatedDateTime();
        SaveAndShow(SoundType.QuestClaim);
        eventSender.SendIdleFarmCollect(kind.Type, amount, source);
    }

    /// <summary>
    /// Takes the level by reference, so raising it changes data itself before SaveAndShow stores
    /// it. The cost comes from the caller, worked out for the level before the raise.
    /// </summary>
    void Upgrade(ref int level, int cost, string name)
    {
        if (!CanUpgrade(level, cost))
            return;

        economyManager.ModifyCurrencyValue(CurrencyType.Gold, -cost);
        level++;
        SaveAndShow(SoundType.UpgradeButtonClick);
        eventSender.SendIdleFarmUpgrade(kind.Type, name, level);
    }

    void Save() => Saves.Save(SaveKeyOf(kind.Type), data);

    void SaveAndShow(SoundType sound)
    {
        Save();
        UpdateIdleFarmPanel();
        soundManager.PlaySound(sound);
    }

    void UpdateIdleFarmPanel()
    {
        var (speed, capacity) = (data.speedLevel, data.capacityLevel);
        // Show switches the button off, so Follow has to come after it: it is handed the level
        // condition and the price that decide whether the button can be pressed.
        view.income.Show($"Income from {IncomeAt(speed):0.##} per hour to <color=#FFFF51>{IncomeAt(speed + 1):0.##}</color> per hour",
            speed, MaxLevel, GetIncomeUpgradeCost(), canBuy: false);
        priceButtons.Follow(view.income.button, speed < MaxLevel, CurrencyType.Gold, GetIncomeUpgradeCost());
        view.capacity.Show($"Capacity from {CapacityAt(capacity)} to <color=#FFFF51>{CapacityAt(capacity + 1)}</color>",
            capacity, MaxLevel, GetCapacityUpgradeCost(), canBuy: false);
        priceButtons.Follow(view.capacity.button, capacity < MaxLevel, CurrencyType.Gold, GetCapacityUpgradeCost());

        // Below one whole unit a collection would pay 0, so both collect buttons wait for it.
        view.collectButton.Interactable = currentCapacity >= 1;
        collectDoublePrestigeRwButton?.SetForcedDisabled(currentCapacity < 1);
        view.capacityProgressFill.SetSliderValue((float)currentCapacity / GetIdleFarmCapacity(), true);
        view.capacityProgressFill.Label.Text = $"{currentCapacity:0.##}/{GetIdleFarmCapacity()}";

        view.evolveProgressBar.SetSliderValue((float)EvolveProgress / LevelsToEvolve, true);
        view.evolveProgressBar.Label.Text = $"{EvolveProgress}/{LevelsToEvolve}";
        view.evolveButton.Label.Text = "Evolve " + PriceText.Of(GetEvolveCost(), CurrencyType.PrestigePoint);
        priceButtons.Follow(view.evolveButton, EvolveProgress >= LevelsToEvolve, CurrencyType.PrestigePoint, GetEvolveCost());
    }
}

sealed class CollectDoublePrestigeRwButton(AdButton button, IdleFarmBase prestigeIdleFarm) : RwButtonBase(button, "prestige_farm_double")
{
    protected override void OnRewardedFinished() => prestigeIdleFarm.OnCollectDoubleRwWatched();
}
