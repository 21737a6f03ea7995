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

    /// <summary>
    /// For a price button that still acts when the price cannot be paid, leading to where more can be had: from now on it wears
    /// its own face only while the price can be paid, and the face of a button that is off, with its price in the colour of a
    /// price too dear, while it cannot, so that it never tells the player that he can buy. It acts exactly while it is allowed.
    /// </summary>
    public void Mark(RaisedButton button, bool isAllowed, CurrencyType currency, float cost, ButtonStyle style = ButtonStyle.Buy) =>
        Add(button, isAllowed, [new(currency, cost)], show: null, style);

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

    bool Add(Button button, bool isAllowed, Price[] prices, Action<bool>? show, ButtonStyle? actsWith = null)
    {
        var entry = new PriceButton(button, isAllowed, prices, new int[prices.Length], show, actsWith);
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
        if (entry.ActsWith is not { } style)
            return entry.Button.Interactable = entry.IsAllowed && canPay;

        var raised = (RaisedButton)entry.Button;
        raised.Style = entry.IsAllowed && canPay ? style : ButtonStyle.Off;
        if (raised is TextButton text)
            text.Label.Tint = PriceText.ColorOf(canPay || !entry.IsAllowed);
        return raised.Interactable = entry.IsAllowed;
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

    /// <param name="ActsWith">The face of a button that acts without the money, worn while the money is there.</param>
    sealed record PriceButton(Button Button, bool IsAllowed, Price[] Prices, int[] Balances, Action<bool>? Show, ButtonStyle? ActsWith);
}
