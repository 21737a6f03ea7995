namespace Stonemile.Game.Tests;

/// <summary>Panels whose buttons and balance texts follow the balance while they are open, both ways.</summary>
public class PanelPriceTests
{
    public static TheoryData<string> Panels => ["island level", "prestige row", "prestige inspect", "hero", "gear inspect"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void ThePriceFollowsTheBalanceWhileThePanelIsOpen(string panel)
    {
        var (save, taps, button, text, currencies) = Case(panel);
        using var game = Open(save, taps);
        var before = Shown(game, text);
        Assert.False(game.CanTap(button));

        var economy = game.Get<EconomyManager>();
        foreach (var currency in currencies)
            economy.ModifyCurrencyValue(currency, 5000);
        game.Step();
        Assert.True(game.CanTap(button));
        Assert.NotEqual(before, Shown(game, text));

        foreach (var currency in currencies)
            economy.ModifyCurrencyValue(currency, -5000);
        game.Step();
        Assert.False(game.CanTap(button));
        Assert.Equal(before, Shown(game, text));
    }

    /// <summary>
    /// The panels whose price text holds the balance beside the price: the balance is green exactly when the button is on, so that
    /// the two figures are never read the wrong way round.
    /// </summary>
    [Theory]
    [InlineData("hero")]
    public void TheBalanceInThePriceIsGreenExactlyWhenItPays(string panel)
    {
        var (save, taps, button, text, currencies) = Case(panel);
        using var game = Open(save, taps);
        var balance = game.Get<EconomyManager>().GetCurrencyCount(currencies[0]);
        Assert.Contains($"<color=red>{balance}</color>", game.Text(text));

        game.Get<EconomyManager>().ModifyCurrencyValue(currencies[0], 5000);
        game.Step();
        Assert.True(game.CanTap(button));
        Assert.Contains($"<color=green>{balance + 5000}</color>", game.Text(text));
    }

    /// <summary>
    /// The gear's price text gives the cost first and the balance after it, the other way round from the hero screen. So the cost is
    /// the upgrade button's price tag, in the button's own white, and the balance stands apart from the button, after it, in the
    /// colour that says whether it covers the cost: "800 / 900" on one line was read as 800 owned of 900.
    /// </summary>
    [Fact]
    public void TheGearsCostIsTheButtonsTagAndTheBalanceStandsApartWearingItsVerdict()
    {
        var (save, taps, button, text, _) = Case("gear inspect");
        using var game = Open(save, taps);
        var (currency, cost) = game.Get<GearIdentity>().GetGearUpgradeCost(game.Get<GearData>().GetItemLevel(GearType.Gloves));
        var economy = game.Get<EconomyManager>();
        var upgrade = game.Buttons.Last(shown => shown.Name == button).ScreenRect;
        Label Shown(string name) => game.Widgets.OfType<Label>().Last(label => label.Name == name);
        var (price, owned) = (Shown("gearInspect.cost"), Shown(text));
        Assert.True(upgrade.Contains(price.ScreenRect), $"the price {price.ScreenRect} lies off the button {upgrade}");
        Assert.True(owned.ScreenRect.Min.X >= upgrade.Max.X, $"the balance {owned.ScreenRect} is not after the button {upgrade}");
        // The stroke that parts the two figures stands between them, not at the head of the balance.
        var stroke = Shown("gearInspect.ownedStroke");
        Assert.Equal("/", stroke.Text);
        Assert.True(stroke.ScreenRect.Min.X >= upgrade.Max.X && stroke.ScreenRect.Max.X <= owned.ScreenRect.Min.X,
            $"the stroke {stroke.ScreenRect} is not between the button {upgrade} and the balance {owned.ScreenRect}");

        foreach (var (top, canPay) in new[] { (0, false), (5000, true) })
        {
            economy.ModifyCurrencyValue(currency, top);
            game.Step();
            Assert.Equal(canPay, game.CanTap(button));
            Assert.Equal(EconomyManager.GetCurrencyString(cost.ToString(), currency), price.Text);
            Assert.Equal(EconomyManager.GetCurrencyString(
                $"<color={(canPay ? "green" : "red")}>{economy.GetCurrencyCount(currency)}</color>", currency), owned.Text);
        }
    }

    /// <summary>At the top level the button's tag reads "Max", the button is off, and no balance stands beside it.</summary>
    [Fact]
    public void AGearPieceAtTheTopLevelShowsMaxAndNoBalance()
    {
        var (_, taps, button, text, _) = Case("gear inspect");
        using var game = Open(saves => saves.GearBag((GearType.Gloves, GearRareness.Common))
            .With(GearData.GetGearLevelSaveKey(GearType.Gloves), GearManager.maxGearLevel).Balance(CurrencyType.Gold, 99999), taps);
        Assert.Equal(("Max", false, false), (game.Text("gearInspect.cost"), game.CanTap(button), game.IsShown(text)));
    }

    /// <summary>
    /// Gem prices whose button still acts when the gems fall short, leading to the gem packs: it must then not wear the face of a
    /// button that buys, and wear it again as soon as the gems are there.
    /// </summary>
    [Theory]
    [InlineData("shop.gold3", 1, 1800)]
    [InlineData("shop.energy3", 1, 500)]
    [InlineData("chest.bigTen", 1, 900)]
    [InlineData("shop.upgrade1", 1, 100)]
    [InlineData("shop.poseidon3", 2, 500)]
    [InlineData("prestige.skipWithGems", -1, 0)]
    [InlineData("trader.buy", -2, 0)]
    public void AGemPriceThatCannotBePaidNeverLooksBuyable(string button, int shopTab, int cost)
    {
        using var game = shopTab switch
        {
            >= 0 => Open(saves => saves.Prestiges(1).Crowns(2).RuneBag(Seeds.Rune(GearRareness.Common)).Balance(CurrencyType.Gem, cost - 1),
                ["hud.shop", $"shop.tab{shopTab}"]),
            -1 => Open(saves => saves.Meters(40).Prestiges(2, hoursAgo: 2.0).Balance(CurrencyType.Gem, 0), ["prestige"]),
            _ => Open(saves => saves.With(BlackMarketManager.PanelClosedSaveKey, true).Stall(BlackMarketType.Player, 23, 230, 230),
                ["trader"]),
        };
        Assert.True(game.Buttons.Last(shown => shown.Name == button).Interactable);
        Assert.False(LooksBuyable(game, button));

        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gem, 5000);
        game.Step();
        Assert.True(LooksBuyable(game, button));

        game.Get<EconomyManager>().ModifyCurrencyValue(CurrencyType.Gem, -5000);
        game.Step();
        Assert.False(LooksBuyable(game, button));
    }

    static bool LooksBuyable(GameDriver game, string name) =>
        game.Buttons.Last(button => button.Name == name) is RaisedButton { Style: ButtonStyle.Buy, Interactable: true } button
        && (button is not TextButton text || text.Label.Tint == Color.White);

    static GameDriver Open(Action<SaveStore> save, string[] taps)
    {
        var game = new GameDriver(save);
        try
        {
            foreach (var tap in taps)
            {
                if (game.HasPlace(tap))
                    game.GoTo(tap);
                else
                    game.Tap(tap);
            }
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>What a text says, and in which colour: a price turns red when it cannot be paid.</summary>
    static (string, Color) Shown(GameDriver game, string name) =>
        game.Widgets.OfType<Label>().Last(label => label.Name == name) is var label ? (label.Text, label.Tint) : default;

    static (Action<SaveStore>, string[] Taps, string Button, string Text, CurrencyType[]) Case(string panel) => panel switch
    {
        "island level" => (saves => saves.IslandLevel(39), ["islandLevel"], "islandLevel.upgrade", "islandLevel.price0",
            [CurrencyType.Wood, CurrencyType.Fish]),
        "prestige row" => (saves => saves.Meters(29), ["prestige"], "prestige.PlayerPushPower", "prestige.points",
            [CurrencyType.PrestigePoint]),
        "prestige inspect" => (saves => saves.Meters(29), ["prestige", "prestige.PlayerPushPower.icon"], "prestigeInspect.upgrade",
            "prestigeInspect.cost", [CurrencyType.PrestigePoint]),
        "hero" => (saves => saves.Meters(320).MapsDropped().Hero(MinionType.Water), ["hud.heroes", "heroes.tab.Water"],
            "heroes.levelUp", "heroes.cost", [CurrencyType.IceBlock]),
        "gear inspect" => (saves => saves.GearBag((GearType.Gloves, GearRareness.Common)),
            ["hud.gear", "gear.bag.0", "gearInspect.equip", "gear.slot.Gloves"], "gearInspect.upgrade", "gearInspect.owned",
            [CurrencyType.Gold]),
        _ => throw new ArgumentOutOfRangeException(nameof(panel)),
    };
}
