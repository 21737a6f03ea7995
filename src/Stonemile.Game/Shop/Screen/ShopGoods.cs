/*
 * Sells gold, energy and raid tickets for gems, gives energy and tickets for watched videos, and
 * keeps the daily limits on those videos. A gem purchase goes through ShopManager.TrySpendGems
 * first and gives its goods only when that returns true. The video buttons at the end call back
 * into ShopGoods, which saves the claim, gives the reward and refreshes the shop. The claims live
 * in Saves and are read afresh by UpdateGoods, so they must be saved before a refresh.
 * StartCheckingEnergyDailyTimer starts the loop that clears them when the date changes.
 */
namespace Stonemile.Game.Shop;

/// <summary>What the shop sells for gems or gives for videos, and the day after which the limits start again.</summary>
public sealed class ShopGoods(ShopView view, PurchaseScreen screen) : Component
{
    public const string DailyEnergyClaimSaveKey = "DailyEnergyRwClaimSaveKey", EnergyRwWatchCountSaveKey = "EnergyRwWatchCountSaveKey";
    const string LastCheckedDaySaveKey = "ShopEnergyLastCheckedDaySaveKey";

    [Peer] ShopEnergyRwButton shopEnergyRwButton = null!;
    [Peer] IReadOnlyList<DailyTicketRwButton> dailyTicketRwButtons = null!;
    [Peer] EnergySystem energySystem = null!;
    [Peer] RaidBossTicketManager raidBossTicketManager = null!;
    [Peer] RaidWorkerExpManager raidWorkerExpManager = null!;
    [Peer] RaidWorkerUpgradeUIManager raidWorkerUpgradeUIManager = null!;
    [Peer] BlackMarketOfferManager blackMarketOfferManager = null!;
    [Peer] RealTimeManager realTimeManager = null!;
    [Peer] PriceButtons priceButtons = null!;
    [Peer] ShopManager shop = null!;
    [Peer] ShopGrants grants = null!;
    [Peer] EconomyManager economyManager = null!;
    [Peer] TotalPowerCalculator totalPowerCalculator = null!;
    [Peer] DailyFreeGemManager dailyFreeGemManager = null!;
    [Peer] ShopGearManager shopGearManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;

    /// <summary>
    /// The day that the saved claims and counts belong to, without a time of day.
    /// </summary>
    DateTime lastCheckedDate;
    Routine? dailyLoop;

    public bool isDailyEnergyClaimed => Saves.Load(DailyEnergyClaimSaveKey, false);
    public int energyRwWatchCount => Saves.Load(EnergyRwWatchCountSaveKey, 0);

    List<int> GoldPackCosts => remoteValues.GetGoldPackConfig().gemCosts;
    int GoldBalance => economyManager.GetCurrencyCount(CurrencyType.Gold);

    public void GoldPackButtonClick(int packIndex)
    {
        // A refusal needs no message here, since TrySpendGems has by then led the player to the
        // gem packs.
        if (!shop.TrySpendGems(GoldPackCosts[packIndex], "gold_pack", $"gold_pack_{packIndex + 1}"))
            return;

        // The amount comes from the same calculation that UpdateGoods puts in the card's title,
        // under the same index.
        grants.Grant([new(CurrencyType.Gold, totalPowerCalculator.GetGoldCountsWithGem()[packIndex])]);
        view.gold.Celebrate(GoldBalance, raysColor: Palette.Gold);
    }

    public void OnEnergyBoughtWithGem(int index)
    {
        var (count, cost) = OneOrSeveral(index);
        if (shop.TrySpendGems(cost, "shop_energy_add", $"{count}_energy"))
            GiveEnergy(count);
    }

    public void OnTicketBoughtWithGem(RaidBossType boss, int index)
    {
        var (count, cost) = OneOrSeveral(index);
        if (shop.TrySpendGems(cost, "shop_raid_boss_ticket_add", $"{count}_{Lowercase(boss)}"))
            GiveTickets(boss, count);
    }

    public void AddEnergyRwWatchCount()
    {
        // The count and the gift are apart so that a caller of CountEnergyVideo can give the
        // energy in its own way.
        if (CountEnergyVideo())
            GiveEnergy(1);
        shop.UpdateShopUI(false);
    }

    /// <summary>True when this video earns the day's energy, which the caller then gives.</summary>
    public bool CountEnergyVideo()
    {
        Saves.Save(EnergyRwWatchCountSaveKey, energyRwWatchCount + 1);
        // The property reads Saves again, so it already includes this video. With a need of 3, the
        // first two videos stop here at 1 and 2, and the third goes on to mark the day as claimed.
        if (energyRwWatchCount < remoteValues.rw_need_to_earn_energy)
            return false;

        Saves.Save(DailyEnergyClaimSaveKey, true);
        eventSender.SendShopEnergyAdd("rewarded_video");
        return true;
    }

    public void OnTicketRwWatched(RaidBossType boss)
    {
        // Saved before the refresh below, which reads this key to disable the button and show
        // "(0/1)".
        Saves.Save(DailyTicketSaveKey(boss), true);
        GiveTickets(boss, 1);
        eventSender.SendShopRaidTicketAdd(Lowercase(boss) + "_rewarded_video");
        shop.UpdateShopUI(false);
    }

    public void StartCheckingEnergyDailyTimer()
    {
        // A second call must not start a second loop beside the first.
        if (dailyLoop is not null)
            return;

        // With nothing saved yet, today becomes the starting day. Otherwise the saved day is kept,
        // not replaced by today, so that a date change while the game was closed is still noticed
        // by CheckDay.
        Saves.Save(LastCheckedDaySaveKey, lastCheckedDate = Saves.Load(LastCheckedDaySaveKey, realTimeManager.currentTime).Date);
        dailyLoop = Every(1, CheckDay);
    }

    /// <summary>
    /// Index 0 is the button for one; any other index means the button for several.
    /// </summary>
    static (int Count, int Cost) OneOrSeveral(int index) =>
        index == 0 ? (1, DailyGoods.GemCost) : (DailyGoods.Multiple, DailyGoods.MultipleGemCost);

    static string Lowercase(RaidBossType boss) => boss.ToString().ToLowerInvariant();

    /// <summary>
    /// The enum member's name is part of the key, so renaming a boss would lose its saved claim.
    /// Poseidon gives "DailyPoseidonTicketRwClaimSaveKey".
    /// </summary>
    static string DailyTicketSaveKey(RaidBossType boss) => $"Daily{boss}TicketRwClaimSaveKey";

    void GiveEnergy(int count)
    {
        energySystem.AddManualEnergy(count);
        screen.ShowSuccess(Icons.Energy, $"+{count}");
    }

    public void GiveTickets(RaidBossType boss, int count)
    {
        // The ticket manager numbers bosses from 1, while the icons are indexed from 0 by the enum
        // value.
        raidBossTicketManager.AddManuelTicket((int)boss + 1, count);
        screen.ShowSuccess(Icons.Tickets[(int)boss], $"+{count}");
    }

    public void UpdateGoods()
    {
        // Indexed directly below, so it needs an entry for every card in the view, even one about
        // to be hidden.
        var amounts = totalPowerCalculator.GetGoldCountsWithGem();
        foreach (var (i, card) in view.goldPacks.Index())
        {
            // A card beyond the configured packs is hidden. Its cost falls back to 0 through
            // ElementAtOrDefault, so a short cost list does not throw.
            card.SetActive(i < remoteValues.GetGoldPackConfig().goldAmounts.Count);
            (card.Title.Text, view.goldPackButtons[i].Label.Text) = (amounts[i].ToString(), GoldPackCosts.ElementAtOrDefault(i).ToString());
            priceButtons.Mark(view.goldPackButtons[i], isAllowed: true, CurrencyType.Gem, GoldPackCosts.ElementAtOrDefault(i));
        }
        foreach (var goods in view.tickets.Prepend(view.energy))
        {
            priceButtons.Mark(goods.oneButton, isAllowed: true, CurrencyType.Gem, DailyGoods.GemCost);
            priceButtons.Mark(goods.multipleButton, isAllowed: true, CurrencyType.Gem, DailyGoods.MultipleGemCost);
        }

        var need = remoteValues.rw_need_to_earn_energy;
        shopEnergyRwButton.SetForcedDisabled(isDailyEnergyClaimed);
        // A need of one video counts down what is left, from "(1/1)" to "(0/1)", and Max stops it
        // at 0. A larger need counts up what was watched, as "1/3" and "2/3", and then reads
        // "Claimed".
        view.energy.ShowDailyLimit(isDailyEnergyClaimed,
            need == 1 ? $"({Math.Max(1 - energyRwWatchCount, 0)}/1)" : isDailyEnergyClaimed ? "Claimed" : $"{energyRwWatchCount}/{need}");
        foreach (var button in dailyTicketRwButtons)
        {
            var isClaimed = Saves.Load(DailyTicketSaveKey(button.Boss), false);
            button.SetForcedDisabled(isClaimed);
            view.tickets[(int)button.Boss].ShowDailyLimit(isClaimed, isClaimed ? "(0/1)" : "(1/1)");
        }
    }

    // Any change of date starts a new day, even one backwards.
    void CheckDay()
    {
        // Read once, so that the date check and the time left agree even around midnight.
        var now = realTimeManager.currentTime;
        if (now.Date != lastCheckedDate)
            StartDay(now.Date);

        var timeLeft = TimeText.UntilMidnight(now);
        view.shopTimerText.Text = "Daily limits reset in " + timeLeft;
        dailyFreeGemManager.UpdateMaxButtonText(timeLeft);
        shopGearManager.UpdateTimerText(timeLeft);
        blackMarketOfferManager.UpdateResetsInTimerText(timeLeft);
        raidWorkerUpgradeUIManager.UpdateExpBuyDailyLimitTexts(timeLeft);
    }

    void StartDay(DateTime today)
    {
        // The new date is stored along with the cleared claims; without it, the next check would
        // clear them again. The refresh comes last because it draws from the values reset here.
        Saves.Save(LastCheckedDaySaveKey, lastCheckedDate = today);
        Saves.Save(DailyEnergyClaimSaveKey, false);
        Saves.Save(EnergyRwWatchCountSaveKey, 0);
        foreach (var button in dailyTicketRwButtons)
            Saves.Save(DailyTicketSaveKey(button.Boss), false);
        dailyFreeGemManager.ResetDailyCollectCount();
        raidWorkerExpManager.ResetDailyExpBuyLimits();
        shopGearManager.ResetDailyFreeSmallChestRwWatchCount();
        shop.UpdateShopUI(false);
    }
}

public sealed class ShopEnergyRwButton(AdButton button) : RwButtonBase(button, "shop_energy")
{
    [Peer] ShopGoods goods = null!;

    protected override void OnRewardedFinished() => goods.AddEnergyRwWatchCount();
}

public sealed class DailyTicketRwButton(AdButton button, RaidBossType boss) : RwButtonBase(button,
    $"daily_{boss}_ticket".ToLowerInvariant())
{
    [Peer] ShopGoods goods = null!;

    public RaidBossType Boss => boss;

    protected override void OnRewardedFinished() => goods.OnTicketRwWatched(boss);
}
