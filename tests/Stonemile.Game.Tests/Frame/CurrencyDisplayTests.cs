/*
 * Checks how balances appear on screen: the figure itself, the panel that lists the less common
 * currencies, the targets of flying icons and the capacity marks. Each test seeds a save, changes
 * balances through EconomyManager and then reads the widgets or the manager's View. Where a
 * display follows a balance only at the next frame, the test takes a Step before it looks.
 */
using static Stonemile.Game.Frame.CurrencyType;

namespace Stonemile.Game.Tests;

public class CurrencyDisplayTests
{
    /// <summary>
    /// Has to stay in the order of the enum, because the panel test compares the first few entries
    /// with the visible slots sorted by type.
    /// </summary>
    static readonly CurrencyType[] PanelCurrencies = [Wood, Fish, CurrencyType.Rock, IceBlock, Map, BossPiece, BossMark, RuneCore];

    [Theory]
    [InlineData(0, 0f, "0")]
    [InlineData(10, 2.9f, "12")]
    [InlineData(10, -2.9f, "8")]
    [InlineData(1_234_560, 7f, "1234567")]
    [InlineData(int.MaxValue, 5f, "2147483647")]
    public void ABalanceShowsInPlainFiguresAndTakesOnlyWholeAmounts(int balance, float added, string shown)
    {
        // Fractions are cut towards zero in both directions: 10 + 2.9 shows 12 and 10 - 2.9 shows
        // 8. Adding to int.MaxValue stays at the maximum and does not wrap round to a negative
        // balance.
        using var game = new GameDriver(saves => saves.Balance(Gem, balance));
        game.Get<EconomyManager>().ModifyCurrencyValue(Gem, added);
        Assert.Equal(shown, game.Text("balance.Gem"));
    }

    /// <summary>Rows are 70 high; past five the window shows six whole, and its chevron says that there is more.</summary>
    [Theory]
    [InlineData(0, 24, false)]
    [InlineData(1, 94, false)]
    [InlineData(5, 374, false)]
    [InlineData(6, 420, true)]
    [InlineData(8, 420, true)]
    public void ThePanelOfTheOtherCurrenciesShowsThoseAboveZeroAndScrollsPastFive(int shown, float height, bool scrolls)
    {
        // Up to five rows the height is 24 + 70 a row, so five give 374. From six on it stays at 6
        // * 70 = 420, and both scrolling and the bottom glow come on.
        using var game = new GameDriver(saves => PanelCurrencies.Take(shown).Aggregate(saves, (store, type) => store.Balance(type, 3)));
        var view = game.Get<EconomyManager>().View;
        Assert.Equal(shown > 0, game.IsShown("currencies.open"));
        Assert.Equal((height, scrolls, scrolls),
            (view.etcCurrenciesScrollView.Height, view.etcCurrenciesScrollView.IsEnabled, view.etcCurreniesBottomGlow.ActiveSelf));
        Assert.Equal(PanelCurrencies.Take(shown), view.etcProperties.Where(slot => slot.currencyUIParent.ActiveSelf)
            .Select(slot => slot.currencyType).Order());
    }

    [Fact]
    public void OnlyAFlightToThePanelOpensItAndClosingItAlwaysLeavesTheWayBack()
    {
        using var game = new GameDriver(_ => { });
        var economy = game.Get<EconomyManager>();
        economy.ModifyCurrencyValue(Wood, 1);
        game.Step();
        Assert.True(game.IsShown("currencies.open"));

        economy.GoldCollectToUI(game.Player.Node.Position);
        Assert.False(economy.View.etcCurrenciesPanel.ActiveSelf);
        economy.IceBlockCollectToUI(game.Player.Node.Position);
        Assert.True(economy.View.etcCurrenciesPanel.ActiveSelf);

        // Wood was the only listed currency above zero, so nothing is left to list when the panel
        // closes. The open button must still come back then, and goes only when a later balance
        // change is followed by a step.
        economy.ModifyCurrencyValue(Wood, -1);
        game.Tap("currencies.close");
        Assert.True(game.IsShown("currencies.open"));
        economy.ModifyCurrencyValue(CurrencyType.Gold, 1);
        game.Step();
        Assert.False(game.IsShown("currencies.open"));
    }

    [Fact]
    public void TheFirstIconsOfACurrencyLandWhereItsRowWillBeAndLeaveItHiddenTillPaid()
    {
        using var game = new GameDriver(saves => saves.Balance(Wood, 3));
        var economy = game.Get<EconomyManager>();
        economy.IceBlockCollectToUI(game.Player.Node.Position);
        // Read while the row is still hidden, so that it can be compared with the real position
        // once the payment has made the row appear.
        var aim = economy.GetCurrencyUITargetPosition(IceBlock);
        game.Step();
        Assert.False(economy.View[IceBlock].currencyUIParent.ActiveSelf);
        // Rules out an aim that merely falls back on the row already showing.
        Assert.NotEqual(economy.GetCurrencyUITargetPosition(Wood), aim);

        economy.ModifyCurrencyValue(IceBlock, 5);
        Assert.Equal(economy.GetCurrencyUITargetPoint(IceBlock).ScreenPosition, aim);
    }

    /// <summary>A fresh game earns 5 a nugget and 5 an ice piece.</summary>
    [Theory]
    [InlineData(0, "Capacity: 500/500", "Collect your <sprite=0>!")]
    [InlineData(1, "Capacity: 750/750", "Collect your <sprite=2>!")]
    [InlineData(2, "Capacity: 100/100", "Collect your <sprite=7>!")]
    [InlineData(3, null, null)]
    public void ACapacityMarkTellsTheCapOfItsCurrency(int index, string? capacity, string? advice)
    {
        using var game = new GameDriver(_ => { });
        game.Get<CurrencyMaxCapInfoManager>().ButtonClick(index);
        game.Step();
        Assert.Equal(capacity, game.Text("capacity.text"));
        // Where no advice is expected both sides are false and Sees is not called with null; that
        // case rests on the absent capacity text.
        Assert.Equal(advice is not null, advice is not null && game.Sees(advice));
    }
}
