namespace Stonemile.Game.Frame;

/// <summary>
/// Keeps every price button in step with the balances for as long as it is shown: a row filled while the player could not pay
/// turns on as soon as the money is there, and off again when it is spent elsewhere. What else a purchase needs (room, a level
/// below the top) is decided when the row is filled. A text that shows the balance beside the price is told of every change.
/// </summary>
public sealed class PriceButtons : Component
{
    [Peer] EconomyManager economyManager = null!;

    readonly List<PriceButton> buttons = [];

    /// <summary>Turns the button on exactly while it is allowed and the price can be paid, from now on. Gives whether it is on.</summary>
    /// <param name="show">Told whether the price can be paid now and whenever the balance it is paid in changes.</param>
    public bool Follow(Button button, bool isAllowed, CurrencyType currency, float cost, Action<bool>? show = null) =>
        Add(button, isAllowed, [new(currency, cost)], show);

    /// <summary>As <see cref="Follow(Button, bool, CurrencyType, float, Action{bool}?)"/>, for a price paid in several currencies at once.</summary>
    public bool Follow(Button button, bool isAllowed, IEnumerable<CurrencyTypeAndCost> prices, Action<bool>? show = null) =>
        Add(button, isAllowed, [.. prices.Select(price => new Price(price.currencyType, price.cost))], show);

    /// <summary>The button has no price any more; it stays as it is set.</summary>
    public void Forget(Button button)
    {
        if (IndexOf(button) is >= 0 and var index)
            buttons.RemoveAt(index);
    }

    protected override void OnStep()
    {
        foreach (var entry in buttons)
        {
            if (entry.Button.IsShown)
                Apply(entry);
        }
    }

    bool Add(Button button, bool isAllowed, Price[] prices, Action<bool>? show)
    {
        var entry = new PriceButton(button, isAllowed, prices, new int[prices.Length], show);
        Array.Fill(entry.Balances, -1);
        var index = IndexOf(button);
        if (index < 0)
            buttons.Add(entry);
        else
            buttons[index] = entry;
        return Apply(entry);
    }

    bool Apply(PriceButton entry)
    {
        var (canPay, changed) = (true, false);
        for (var i = 0; i < entry.Prices.Length; i++)
        {
            var (currency, cost) = entry.Prices[i];
            canPay &= economyManager.CanPay(currency, cost);
            if (economyManager.GetCurrencyCount(currency) is var balance && balance != entry.Balances[i])
                (entry.Balances[i], changed) = (balance, true);
        }
        if (changed)
            entry.Show?.Invoke(canPay);
        return entry.Button.Interactable = entry.IsAllowed && canPay;
    }

    int IndexOf(Button button)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Button == button)
                return i;
        }
        return -1;
    }

    readonly record struct Price(CurrencyType Currency, float Cost);

    sealed record PriceButton(Button Button, bool IsAllowed, Price[] Prices, int[] Balances, Action<bool>? Show);
}
