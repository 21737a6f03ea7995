/*
 * Sells upgrades for gems on a changing set of cards and gives their percentages to the bonus
 * system. LoadShopUpgradesData restores the state and starts the repeating CheckHour, which draws
 * new cards when the hour differs from the last one seen. UpgradeButtonClick charges the price and
 * raises a level. All three end in a rewrite of the view from levels and selectedCards when
 * something changed. Two kinds of index are in use: levels goes by enum value, while cards and
 * saved levels go by place in shopUpgradeProperties, and LevelAt leads from the second to the
 * first.
 */
namespace Stonemile.Game.Shop;

/// <summary>Permanent bonuses for gems. Three are on offer at a time, drawn anew in every hour of the game clock.</summary>
public sealed class ShopUpgradesManager(ShopUpgradesView view) : Component, IBonusSource
{
    public const string ShopUpgradeLevelsSaveKey = "ShopUpgradesSaveKey", ShopUpgradesThreeCardSaveKey = "ShopUpgradesThreeCardSaveKey";
    public const int CardCount = 3, MaxLevel = 5;
    const string ShopUpgradeLastCheckedHourSaveKey = "ShopUpgradeLastCheckedHourSaveKey";
    /// <summary>
    /// Lies outside the 0 to 23 of DateTime.Hour, so without a saved hour the first CheckHour finds
    /// a difference and draws.
    /// </summary>
    const int NoHour = 99;

    /// <summary>What is on sale. The order is that of the saved levels, so add only at the end.</summary>
    public static readonly IReadOnlyList<(ShopUpgradeType Type, Sprite Icon)> shopUpgradeProperties =
    [
        (ShopUpgradeType.PlayerPushPower, Icons.Boulder), (ShopUpgradeType.PusherPower, Icons.Worker),
        (ShopUpgradeType.AllHeroesPower, Icons.Might), (ShopUpgradeType.IslandWorkersSpeed, Icons.WingedSandal),
        (ShopUpgradeType.PrestigeIncome, Icons.PrestigePoint),
    ];

    /// <summary>
    /// Indexed by the enum value, so the texts must keep the enum's order and count. The length
    /// also sizes levels.
    /// </summary>
    static readonly string[] BaseTexts =
    [
        "Player Push Power", "Cannon Worker Power", "Berserker Power", "Crossbow Worker Power", "Wind Worker Power", "Pusher Worker Power",
        "Rope Worker Power", "Puller Worker Power", "All Heroes Power", "Island Workers' Speed", "Island Workers' Double Drop",
        "Ice Piece Double Drop", "Horn Double Drop", "Prestige Income",
    ];

    /// <summary>What each upgrade raises.</summary>
    static readonly IReadOnlyList<(Bonus Target, ShopUpgradeType Upgrade)> Raises =
    [
        (Bonus.PlayerPush, ShopUpgradeType.PlayerPushPower), (Bonus.CannonHit, ShopUpgradeType.CannonPower),
        (Bonus.BerserkerHit, ShopUpgradeType.BerserkerPower), (Bonus.CrossbowPower, ShopUpgradeType.CrossbowPower),
        (Bonus.WindPower, ShopUpgradeType.WindPower), (Bonus.PusherPush, ShopUpgradeType.PusherPower),
        (Bonus.RopePush, ShopUpgradeType.RopePower), (Bonus.PullerPush, ShopUpgradeType.PullerPower),
        (Bonus.HeroShot, ShopUpgradeType.AllHeroesPower), (Bonus.HeroPush, ShopUpgradeType.AllHeroesPower),
        .. Enum.GetValues<IslandWorkerType>().SelectMany(station => new[]
        {
            (StationBonus.Speed(station), ShopUpgradeType.IslandWorkersSpeed),
            (StationBonus.DoubleDrop(station), ShopUpgradeType.IslandWorkersDoubleDrop),
        }),
        (Bonus.IceDoubleDrop, ShopUpgradeType.IcePieceDoubleDrop), (Bonus.BossDoubleDrop, ShopUpgradeType.BossPieceDoubleDrop),
        (Bonus.PrestigeIncome, ShopUpgradeType.PrestigeIncome),
    ];

    [Peer] ShopManager shopManager = null!;
    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    /// <summary>By <see cref="ShopUpgradeType"/>.</summary>
    readonly int[] levels = new int[BaseTexts.Length];
    /// <summary>
    /// Holds places in shopUpgradeProperties, not enum values: 1 means PusherPower, whose enum
    /// value is 5.
    /// </summary>
    List<int> selectedCards = [];
    int lastCheckedHour;

    /// <summary>In gems, by the level that is bought from. The last level has a price too, though it is never charged.</summary>
    public static int GetUpgradeCost(int upgradeLevel) => upgradeLevel < MaxLevel ? 100 + 200 * upgradeLevel : 1000;

    /// <summary>
    /// Percent gained per level. The ranges rely on the enum's order, so a value inserted in the
    /// middle takes the rate of its neighbours. PrestigeIncome at level 3 gives 3 * 2 = 6 percent.
    /// </summary>
    public static float GetIncreasePercentageValueByType(ShopUpgradeType type) => type switch
    {
        >= ShopUpgradeType.PlayerPushPower and <= ShopUpgradeType.AllHeroesPower => 5,
        > ShopUpgradeType.AllHeroesPower and <= ShopUpgradeType.PrestigeIncome => 2,
        _ => 0,
    };

    /// <summary>In percent.</summary>
    public float GetCurrentUpgradeValueByType(ShopUpgradeType type) =>
        GetIncreasePercentageValueByType(type) is > 0 and var percent ? percent * levels[(int)type] : 0;

    public void LoadShopUpgradesData()
    {
        // Zip stops at the shorter list, so an upgrade without a saved level stays at 0. Levels
        // must be in place before any draw, because UpdateThreeCards sorts by them.
        foreach (var ((type, _), level) in shopUpgradeProperties.Zip(Saves.Load(ShopUpgradeLevelsSaveKey, new List<int>())))
            levels[(int)type] = Math.Clamp(level, 0, MaxLevel);
        lastCheckedHour = Saves.Load(ShopUpgradeLastCheckedHourSaveKey, NoHour);
        selectedCards = Saves.Load(ShopUpgradesThreeCardSaveKey, new List<int>());
        // A saved hand is kept only with the right count and with places that still exist;
        // otherwise LevelAt would index past the list.
        if (selectedCards.Count != CardCount || selectedCards.Exists(index => index < 0 || index >= shopUpgradeProperties.Count))
            UpdateThreeCards();
        UpdateUpgradeCardsUI();
        Every(1, CheckHour);
    }

    /// <summary>
    /// Takes the position of the card, not of the upgrade. Beyond the hand or at the last level it
    /// returns before any gems are spent. The hand is not redrawn after a purchase, so the same
    /// card can be bought again at its next price: 100, 300, 500, 700, then 900.
    /// </summary>
    public void UpgradeButtonClick(int index)
    {
        if (index >= selectedCards.Count || LevelAt(selectedCards[index]) is not (< MaxLevel and var level))
            return;

        var type = shopUpgradeProperties[selectedCards[index]].Type;
        if (shopManager.TrySpendGems(GetUpgradeCost(level), "shop_upgrade", type.ToString()))
        {
            levels[(int)type]++;
            // Written in the order of shopUpgradeProperties, which is what the Zip on loading
            // expects.
            Saves.Save(ShopUpgradeLevelsSaveKey, shopUpgradeProperties.Select(upgrade => levels[(int)upgrade.Type]).ToList());
            UpdateUpgradeCardsUI();
        }
        // Plays whether or not the gems sufficed.
        soundManager.PlaySound(SoundType.UpgradeButtonClick);
    }

    int LevelAt(int index) => levels[(int)shopUpgradeProperties[index].Type];

    void CheckHour()
    {
        var now = realTimeManager.currentTime;
        if (now.Hour != lastCheckedHour)
        {
            // The hour is stored together with the draw it caused, so a restart within that hour
            // shows the same cards.
            Saves.Save(ShopUpgradeLastCheckedHourSaveKey, lastCheckedHour = now.Hour);
            UpdateThreeCards();
            UpdateUpgradeCardsUI();
        }
        view.timerText.Text = TimeToNextHour(now);
    }

    /// <summary>Minutes and seconds from the clock's whole second to the next full hour: 307 s reads "5m 7s".</summary>
    public static string TimeToNextHour(DateTime now)
    {
        // Ranges from 3600 down to 1, never 0: at 54:53 it is 3600 - 3293 = 307, and on the full
        // hour the text reads "60m 0s".
        var left = 3600 - (now.Minute * 60 + now.Second);
        return $"{left / 60}m {left % 60}s";
    }

    // Those at their last level only fill the places that are left.
    void UpdateThreeCards() => Saves.Save(ShopUpgradesThreeCardSaveKey, selectedCards =
        [.. Enumerable.Range(0, shopUpgradeProperties.Count).OrderBy(i => LevelAt(i) >= MaxLevel).ThenBy(_ => Random.Range(0f, 1f))
            .Take(CardCount)]);

    void UpdateUpgradeCardsUI()
    {
        foreach (var (card, index) in view.shopUpgradeItemCards.Zip(selectedCards))
        {
            var ((type, icon), level) = (shopUpgradeProperties[index], LevelAt(index));
            // Shows the gain of one more level, not the total after it: PusherPower at level 2
            // reads +10% and then +(5%).
            var next = level < MaxLevel ? $"+({GetIncreasePercentageValueByType(type)}%)" : "Max";
            (card.upgradeIcon.Sprite, card.upgradeLevelText.Text) = (icon, $"Level {level}/{MaxLevel}");
            card.upgradeDescriptionText.Text =
                $"Increase {BaseTexts[(int)type]} +{GetCurrentUpgradeValueByType(type)}% <color=green>{next}";
            var isOnSale = level < MaxLevel;
            card.button.Label.Text = isOnSale ? GetUpgradeCost(level).ToString() : "Max";
            // The price is worked out even when nothing is on sale, which is why GetUpgradeCost
            // must also answer for MaxLevel.
            priceButtons.Mark(card.button, isOnSale, CurrencyType.Gem, GetUpgradeCost(level));
            card.button.Icon.SetActive(isOnSale);
        }

        foreach (var (index, row) in view.shopStatUpgradeUIHolders.Index())
        {
            var (type, level) = (shopUpgradeProperties[index].Type, LevelAt(index));
            row.upgradeLevelText.Text = $"{level}/{MaxLevel}";
            row.upgradeDescriptionText.Text =
                $"{BaseTexts[(int)type]} {(level > 0 ? "<color=green>" : "<alpha=#88>")}+{GetCurrentUpgradeValueByType(type)}%";
        }

        // Only upgrades in shopUpgradeProperties can gain levels, so the sum over the whole array
        // cannot pass most, which is 5 * 5 = 25.
        var (total, most) = (levels.Sum(), shopUpgradeProperties.Count * MaxLevel);
        foreach (var slider in view.progressSliders)
        {
            slider.SetSliderValue((float)total / most, true);
            slider.Label.Text = $"Progress: {total}/{most}";
        }
        // With every upgrade at its last level a new draw changes nothing on sale, and a clock counting to it beside the full bar
        // reads as something still to come.
        view.timer.SetActive(total < most);
    }

    /// <summary>
    /// Hands over a function instead of a number, so each call of it works from the level held at
    /// that moment. An upgrade listed twice in Raises, such as AllHeroesPower, feeds both targets
    /// in full.
    /// </summary>
    void IBonusSource.Give(Bonuses bonuses)
    {
        foreach (var (target, upgrade) in Raises)
            bonuses.Give(BonusSource.Shop, target, () => GetCurrentUpgradeValueByType(upgrade));
    }
}
