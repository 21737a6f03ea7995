/*
 * Sells and opens the two gear chests. A gem button goes through Buy, which opens nothing unless
 * the gems are spent; a finished video comes in through ShopGearSmallChestRwButton. Both end in
 * OpenGear, which draws the pieces into GearData, saves the chest counts and hands the pieces to
 * ChestOpening. Rarity follows from the running counts rather than from odds, so the counts and
 * the drawn Uncommon slots are saved and are loaded in OnCreate.
 */
namespace Stonemile.Game.Items;

/// <summary>
/// The shop's two gear chests. Every tenth small one is Uncommon; in every ten big ones, two are Uncommon and the last is Rare.
/// </summary>
public sealed class ShopGearManager(ChestOffersView view, ChestOpening opening) : Component
{
    const string SmallCountKey = "SmallChestOpenCountSaveKey", BigCountKey = "BigChestOpenCountSaveKey";
    const string UncommonSlotsKey = "BigChestUncommonSlotsSaveKey", WatchCountKey = "SmallChestRwWatchCountSaveKey";
    /// <summary>
    /// Both the length of a rarity cycle and the size of the ten-open. ChestOpening has a cell for
    /// each of ten pieces, so a larger block needs more cells there.
    /// </summary>
    const int Block = 10;

    [Peer] GearData gearData = null!;
    [Peer] GearPanelUpdator gearPanelUpdator = null!;
    [Peer] ShopGearSmallChestRwButton shopGearSmallChestRwButton = null!;
    [Peer] ShopManager shopManager = null!;
    [Peer] MapUseManager mapUseManager = null!;
    [Peer] RemoteValues remoteValues = null!;
    [Peer] EventSender eventSender = null!;
    [Peer] SoundManager soundManager = null!;
    [Peer] PriceButtons priceButtons = null!;

    /// <summary>
    /// Running totals that are not reset at the end of a block; only their remainder by Block
    /// matters.
    /// </summary>
    int smallChestOpenCount, bigChestOpenCount;
    /// <summary>
    /// The two positions, from 1 to 9, that give Uncommon in the current block of big chests.
    /// </summary>
    List<int> bigChestUncommonSlots = [];

    /// <summary>The two chests' cards, for the shop to put on its screen.</summary>
    public ChestOffersView View => view;

    /// <summary>Small chests opened by video today.</summary>
    public int smallChestRwWatchCount { get; private set; }

    /// <summary>
    /// Asked for anew at each use, so a price shown and a price charged both come from the values
    /// held at that moment.
    /// </summary>
    ShopGearConfig Config => remoteValues.GetShopGearConfig();

    public void UpdateShopGearUI()
    {
        // Zero or less turns the video button off and puts the reset time in place of its caption.
        var videosLeft = Config.smallChestDailyAdLimit - smallChestRwWatchCount;
        shopGearSmallChestRwButton.SetForcedDisabled(videosLeft <= 0);
        view.ShowVideosLeft(videosLeft > 0);
        view.smallChestAdAlertText.Text = videosLeft.ToString();
        // Counts the next chest in: after 9 opens it says 1, and after 10 it starts again at 10.
        view.smallChestOpenInText.Text =
            $"Get <color=#75FF7B>Uncommon</color> gear in <color=#FFA300>{Block - smallChestOpenCount % Block}</color> open(s)";
        view.bigChestOpenInText.Text =
            $"Get <color=#62CFFF>Rare</color> gear in <color=#FFA300>{Block - bigChestOpenCount % Block}</color> open(s)";
        view.smallChestOneOpenButton.Label.Text = Config.smallChestOneOpenGemCost.ToString();
        view.bigChestOneOpenButton.Label.Text = Config.bigChestOpenOneGemCost.ToString();
        view.bigChestTenOpenButton.Label.Text = Config.bigChestOpenTenGemCost.ToString();
        priceButtons.Mark(view.smallChestOneOpenButton, isAllowed: true, CurrencyType.Gem, Config.smallChestOneOpenGemCost);
        priceButtons.Mark(view.bigChestOneOpenButton, isAllowed: true, CurrencyType.Gem, Config.bigChestOpenOneGemCost);
        priceButtons.Mark(view.bigChestTenOpenButton, isAllowed: true, CurrencyType.Gem, Config.bigChestOpenTenGemCost);
    }

    public void UpdateTimerText(string time) => view.freeInTimerText.Text = "Resets in " + time;

    public void ResetDailyFreeSmallChestRwWatchCount()
    {
        Saves.Save(WatchCountKey, smallChestRwWatchCount = 0);
        UpdateShopGearUI();
    }

    public void SmallChestOneOpenWithGem() => Buy(isBigChest: false, 1, Config.smallChestOneOpenGemCost, "small_chest_one_open");

    public void BigChestOneOpen() => Buy(isBigChest: true, 1, Config.bigChestOpenOneGemCost, "big_chest_one_open");

    public void BigChestTenOpen() => Buy(isBigChest: true, Block, Config.bigChestOpenTenGemCost, "big_chest_ten_open");

    /// <summary>
    /// The daily limit is not checked here; it is kept by UpdateShopGearUI, which disables the
    /// button.
    /// </summary>
    public void SmallChestOneOpenWithAd()
    {
        Saves.Save(WatchCountKey, ++smallChestRwWatchCount);
        eventSender.SendBasic("shop_gear_small_chest_open_with_ad");
        OpenGear(isBigChest: false, 1);
    }

    /// <summary>
    /// The pieces are in the bag since OpenGear, so claiming grants nothing: it closes the show and
    /// refreshes what depends on the gear.
    /// </summary>
    public void ClaimButtonClick()
    {
        opening.Close();
        shopManager.UpdateShopUI(false);
        mapUseManager.CheckGearButton();
        gearPanelUpdator.CheckAnyUpgradeableOrMergable();
        gearPanelUpdator.gearButtonNewText.Show();
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    protected override void OnCreate()
    {
        (smallChestOpenCount, bigChestOpenCount) = (Saves.Load(SmallCountKey, 0), Saves.Load(BigCountKey, 0));
        (smallChestRwWatchCount, bigChestUncommonSlots) = (Saves.Load(WatchCountKey, 0),
            Saves.Load(UncommonSlotsKey, bigChestUncommonSlots));
    }

    /// <summary>
    /// The detail only tells the spending apart, by chest and number.
    /// </summary>
    void Buy(bool isBigChest, int itemCount, int price, string detail)
    {
        if (shopManager.TrySpendGems(price, "shop_gear_chest_open", detail))
            OpenGear(isBigChest, itemCount);
    }

    // Everything is drawn and saved with the payment; the show only reveals it.
    void OpenGear(bool isBigChest, int itemCount)
    {
        // Each draw moves the chest count on, so the pieces must be drawn once and in order. Any
        // ten counts in a row include one multiple of ten, so a ten-open holds exactly one Rare,
        // even when it starts in mid-block.
        List<GearItem> items = [.. Enumerable.Range(0, itemCount).Select(_ => gearData.AddRandomItem(GetRarenessForNewItem(isBigChest)))];
        Saves.Save(SmallCountKey, smallChestOpenCount);
        Saves.Save(BigCountKey, bigChestOpenCount);
        opening.Reveal(isBigChest ? Icons.BigChest : Icons.SmallChest, isBigChest ? "Big Chest" : "Small Chest", items);
        soundManager.PlaySound(SoundType.QuestClaim);
    }

    GearRareness GetRarenessForNewItem(bool isBigChest)
    {
        if (!isBigChest)
            return ++smallChestOpenCount % Block == 0 ? GearRareness.Uncommon : GearRareness.Common;

        // Positions run 1 to 9 and then 0 for the tenth. With slots 3 and 7, the third and seventh
        // chests give Uncommon, the tenth Rare and the rest Common.
        var position = ++bigChestOpenCount % Block;
        // New slots are drawn at the first chest of a block, and also in mid-block when none were
        // saved.
        if (position == 1 || bigChestUncommonSlots.Count == 0)
            Saves.Save(UncommonSlotsKey, bigChestUncommonSlots = GenerateRandomUncommonSlots());
        return position == 0 ? GearRareness.Rare : bigChestUncommonSlots.Contains(position) ? GearRareness.Uncommon : GearRareness.Common;
    }

    List<int> GenerateRandomUncommonSlots()
    {
        // With the upper bounds exclusive, first is 1 to 9 and second 1 to 8. Moving second up by
        // one from first onwards keeps the two apart without drawing again: if first is 4, a
        // second of 3 stays 3, 4 becomes 5 and 8 becomes 9.
        var (first, second) = (Random.Range(1, Block), Random.Range(1, Block - 1));
        return [first, second < first ? second : second + 1];
    }
}

public sealed class ShopGearSmallChestRwButton(AdButton button) : RwButtonBase(button, "shop_gear_small_chest")
{
    [Peer] ShopGearManager shopGearManager = null!;

    /// <summary>
    /// The open is counted and given only from here, once the video's reward is due.
    /// </summary>
    protected override void OnRewardedFinished() => shopGearManager.SmallChestOneOpenWithAd();
}
