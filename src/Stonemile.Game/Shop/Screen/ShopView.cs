namespace Stonemile.Game.Shop;

public enum ShopAreaTypes { Offers, Gold, Energy, Upgrades, Gem, Gear, SkipIt }

public sealed class ShopView
{
    const float Gap = 18;

    /// <summary>
    /// The size of the gem heaps' pictures in the shop's row of six, short enough that the tab, as it opens, shows the row whole
    /// under the offers and the daily gifts: at full height the row was cut through above its prices.
    /// </summary>
    const float GemPicture = 120;

    /// <summary>The size of the offers' pictures, over the gems' rows, for the same reason.</summary>
    const float OfferPicture = 120;

    public readonly ShopCounter gold = new("shop.gold", Icons.Gold), gems = new("shop.gems", Icons.Gem),
        skipIts = new("shop.skipIts", Icons.SkipIt);
    public readonly ShopCard noAdsPanel = ForMoney(IAPButtonType.NoAds, Icons.NoAds, Palette.Red, OfferPicture).Describe("No more banners or breaks.");
    public readonly ShopCard starterPackWoNoAdsPanel = ForMoney(IAPButtonType.StarterPackWoNoADs, Icons.Gift, Palette.Green, OfferPicture);
    public readonly ShopCard starterPack2Panel = ForMoney(IAPButtonType.StarterPack2, Icons.Heap(Icons.PrestigePoint, 6), Palette.Purple, OfferPicture);
    public readonly ShopCard energyBundlePanel = ForMoney(IAPButtonType.EnergyBundle, Icons.Heap(Icons.Energy, 6), Palette.Blue, OfferPicture);
    public readonly ShopCard runePack = new(IAPProduct.Of(IAPButtonType.RunePack).Title, Icons.Runes[0], Palette.Teal,
        IAPRealButton.Create(IAPButtonType.RunePack, ItemTapSource.Shop), pictureSize: 110, sideways: true);
    public readonly Widget noAdsActivePanel = Well(Row(12, Icon(Icons.Check), Heading("No Ads is active", 34)));
    public readonly Label skipitInfoText = Caption().LeftAligned(), shopTimerText = Caption().Named("shop.timer");
    public readonly IReadOnlyList<TextButton> goldPackButtons = [.. Enumerable.Range(0, 3).Select(i => GemButton($"shop.gold{i + 1}"))];
    public readonly IReadOnlyList<ShopCard> goldPacks;
    public readonly DailyGoods energy = new("energy", Icons.Energy, Palette.Blue);
    public readonly IReadOnlyList<DailyGoods> tickets =
        [new("poseidon", Icons.Tickets[0], Palette.Teal), new("zeus", Icons.Tickets[1], Palette.Purple)];
    public readonly IReadOnlyList<ShopCard> bundles =
    [
        ForMoney(IAPButtonType.PoseidonBundle, GodArt.Portraits[0], Palette.Gold),
            ForMoney(IAPButtonType.ZeusBundle, GodArt.Portraits[1], Palette.Gold),
    ];
    // Stands in place of Zeus's cards until Poseidon falls, a row's height: over the cards' whole height it was a bare slab.
    public readonly Widget zeusBlockImage = Row(16, Icon(Icons.Lock, 90), Outlined("Defeat Poseidon first", 48))
        .Backed(Skins.Locked).Blocking().Sized(height: 150);
    public readonly Widget zeusCards;
    public readonly Widget notEnoughGemPanel = Pill(Outlined("Not enough gems!", 64)).Floating(Anchor.Center).Hidden();
    public readonly Dictionary<ShopAreaTypes, ShopArea> areas;
    public readonly ShopArea zeusArea;
    public readonly IReadOnlyList<ShopTabData> shopTabs;
    public readonly Panel panel;
    public readonly Modal canvas;

    public ShopView(RemoteValues remoteValues, Widget freeGems, Widget chests, Widget upgrades)
    {
        goldPacks = [.. new[] { 3, 6, 10 }.Zip(goldPackButtons, (coins, buy) =>
            new ShopCard("", Icons.Heap(Icons.Gold, coins), Palette.Gold, buy))];
        areas = new()
        {
            [ShopAreaTypes.Offers] = new("Offers", Row(Gap, noAdsPanel, starterPackWoNoAdsPanel, starterPack2Panel, energyBundlePanel)),
            [ShopAreaTypes.Gem] =
                new("Gems", freeGems, Row(Gap, GemPacks.Cards(remoteValues.GetGemPackGemAmounts().gemAmounts, ItemTapSource.Shop, pictureSize: GemPicture))),
            [ShopAreaTypes.SkipIt] = new("Skip-it Tokens", skipitInfoText, Row(Gap, SkipItPacks.Cards(ItemTapSource.Shop, pictureSize: 220, artHeight: 144))),
            [ShopAreaTypes.Gear] = new("Gear", chests),
            [ShopAreaTypes.Gold] = new("Gold", Row(Gap, goldPacks)),
            [ShopAreaTypes.Energy] = new("Energy", Row(Gap, energy.Cards)),
            [ShopAreaTypes.Upgrades] = new("Upgrades", upgrades),
        };
        var poseidonArea = new ShopArea("Poseidon's Tickets", Row(Gap, [.. tickets[0].Cards, bundles[0]])).Named("shop.poseidonArea");
        zeusCards = Row(Gap, [.. tickets[1].Cards, bundles[1]]);
        zeusArea = new ShopArea("Zeus's Tickets", zeusCards, zeusBlockImage).Named("shop.zeusArea");
        shopTabs =
        [
            new(0, "Offers", Icons.Gift, areas[ShopAreaTypes.Offers], noAdsActivePanel, areas[ShopAreaTypes.Gem],
                areas[ShopAreaTypes.SkipIt]),
            new(1, "Goods", Icons.BigChest,
                areas[ShopAreaTypes.Gear], areas[ShopAreaTypes.Gold], areas[ShopAreaTypes.Energy], areas[ShopAreaTypes.Upgrades]),
            new(2, "Raid", Icons.Tickets[0], poseidonArea, zeusArea, new ShopArea("Runes", runePack)),
        ];

        var side = Column(16,
            [gold.Widget, gems.Widget, skipIts.Widget, .. shopTabs.Select(tab => tab.tabButton), Spacer(), shopTimerText]);
        panel = new("shop", "Shop", 2400,
            Row(28, side.Sized(width: 340).Aligned(y: Align.Fill), Stack(shopTabs.Select(tab => tab.tabScrollView)).Grow()),
                color: Palette.Pink);
        canvas = new(panel.With(notEnoughGemPanel));
    }

    public static TextButton GemButton(string name) => Button(name, "", icon: Icons.Gem);

    static ShopCard ForMoney(IAPButtonType type, Sprite picture, Color color, float pictureSize = 170) =>
        new(IAPProduct.Of(type).Title, picture, color, IAPRealButton.Create(type, ItemTapSource.Shop), pictureSize);
}

public sealed class ShopTabData
{
    public readonly RaisedButton tabButton;
    public readonly Widget tabButtonAlertIcon = AlertBadge();
    public readonly ScrollView tabScrollView;

    public ShopTabData(int index, string title, Sprite icon, params Widget[] areas)
    {
        tabButton = new RaisedButton($"shop.tab{index}", ButtonStyle.Open).Sized(height: 150)
            .With(Row(10, Icon(icon, 96), Outlined(title, 42)), tabButtonAlertIcon);
        // Scrolled to an area, the list is cut by its edges mid-row: it shades out there, where it holds more.
        tabScrollView = new ScrollView(Column(26, areas).Padded(0, 0, 22, 0)) { EdgeFades = Skins.ListFades, MoreBelow = Icons.MoreBelow }
            .Sized(height: 1120);
    }
}

/// <summary>Energy or tickets: one a day for videos, and one or three for gems.</summary>
public sealed class DailyGoods
{
    public const int GemCost = 200, MultipleGemCost = 500, Multiple = 3;

    public readonly AdButton adButton;
    public readonly TextButton oneButton, multipleButton;
    public readonly IReadOnlyList<ShopCard> Cards;

    public DailyGoods(string name, Sprite icon, Color color)
    {
        (adButton, oneButton, multipleButton) = (new($"shop.{name}Ad"), ShopView.GemButton($"shop.{name}1"),
            ShopView.GemButton($"shop.{name}3"));
        (oneButton.Label.Text, multipleButton.Label.Text) = (GemCost.ToString(), MultipleGemCost.ToString());
        // One is drawn as a heap of one, as the gems' smallest pack is, so that the heap of three beside it reads as more: the thing
        // drawn alone at full size stood larger than each of the three, and the pack of three read as the smaller.
        var one = Icons.Heap(icon, 1);
        Cards = [new("+1", one, color, adButton, isDailyLimit: true), new("+1", one, color, oneButton),
            new($"+{Multiple}", Icons.Heap(icon, Multiple), color, multipleButton)];
    }

    /// <param name="buttonText">How many videos are left or needed.</param>
    public void ShowDailyLimit(bool isClaimed, string buttonText)
    {
        Cards[0].Describe(DailyLimitText.Of("Daily Limit: ", isClaimed ? 0 : 1, 1)).Details.Tint = Palette.Ink;
        // A count of videos alone on the button, under the daily limit's same count, read as a second limit and not as something
        // to press: the word says what the button does, the count how many it still gives.
        adButton.Text = buttonText.StartsWith('(') ? "Watch " + buttonText : buttonText;
    }
}
