namespace Stonemile.Game.Frame;

/// <summary>
/// Keeps every price button in step with the balances for as long as it is shown: a row filled while the player could not pay
/// turns on as soon as the money is there, and off again when it is spent elsewhere. What else a purchase needs (room, a level
/// below the top) is decided when the row is filled.
/// </summary>
public sealed class PriceButtons : Component
{
    [Peer] EconomyManager economyManager = null!;

    readonly List<PriceButton> buttons = [];

    /// <summary>Turns the button on exactly while it is allowed and the price can be paid, from now on. Gives whether it is on.</summary>
    public bool Follow(Button button, bool isAllowed, CurrencyType currency, float cost)
    {
        var entry = new PriceButton(button, isAllowed, currency, cost);
        var index = IndexOf(button);
        if (index < 0)
            buttons.Add(entry);
        else
            buttons[index] = entry;
        return Apply(entry);
    }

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

    bool Apply(in PriceButton entry) =>
        entry.Button.Interactable = entry.IsAllowed && economyManager.CanPay(entry.Currency, entry.Cost);

    int IndexOf(Button button)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].Button == button)
                return i;
        }
        return -1;
    }

    readonly record struct PriceButton(Button Button, bool IsAllowed, CurrencyType Currency, float Cost);
}
