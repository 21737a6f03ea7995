namespace Stonemile.Game.World;

/// <summary>A pad that takes its price in small, quickening steps while the player stands on it, and then opens something.</summary>
public abstract class PayPad(PadView view, CurrencyType currency, string unlockSaveKey, string priceSaveKey) : Pad(view)
{
    static readonly (int Amount, int FromCounter)[] UsualSteps = [(50, 16), (15, 10), (5, 7)];

    [Peer] protected EconomyManager economyManager = null!;
    [Peer] protected SoundManager soundManager = null!;

    Routine? payRoutine;

    public CurrencyType currencyNeed => currency;
    public bool isUnlocked { get; protected set; }
    public int unlockPrice { get; private set; }
    public int currentPrice { get; private set; }

    protected string UnlockSaveKey => unlockSaveKey;

    /// <summary>The amounts above 1 that a step may take, largest first.</summary>
    protected virtual IReadOnlyList<(int Amount, int FromCounter)> Steps => UsualSteps;

    /// <summary>The price is paid, and the flag and the balance are saved.</summary>
    protected abstract void OnPaidOff();

    protected virtual void OnPlayerRestsUnlocked() { }

    protected virtual void OnPlayerLeavesUnlocked() { }

    /// <summary>
    /// What the pass with a counter takes of a price: the first of the steps that its counter has reached and that neither the
    /// price nor the balance falls short of, else 1; 0 when not even 1 can be paid. No step exceeds the price, so it ends at 0.
    /// </summary>
    public static int StepAmount(IEnumerable<(int Amount, int FromCounter)> steps, int price, int counter, Func<int, bool> canPay)
    {
        foreach (var (amount, fromCounter) in steps)
        {
            if (price >= amount && counter >= fromCounter && canPay(amount))
                return amount;
        }
        return canPay(1) ? 1 : 0;
    }

    protected bool LoadUnlockedFlag() => Saves.Load(unlockSaveKey, false);

    /// <summary>Locks the pad at a full price, less what has been paid of it so far.</summary>
    protected void LoadPrice(int fullPrice)
    {
        (isUnlocked, unlockPrice, currentPrice) = (false, fullPrice, Saves.Load(priceSaveKey, fullPrice));
        UpdateUnlockPriceText();
    }

    /// <summary>Locks the pad again with nothing paid, and saves that.</summary>
    protected void ResetPrice(int fullPrice)
    {
        payRoutine?.Stop();
        Saves.Save(unlockSaveKey, false);
        Saves.Save(priceSaveKey, fullPrice);
        LoadPrice(fullPrice);
    }

    protected sealed override void OnPlayerRests()
    {
        if (isUnlocked)
            OnPlayerRestsUnlocked();
        else
            payRoutine = Run(Pay());
    }

    protected sealed override void OnPlayerLeaves()
    {
        payRoutine?.Stop();
        if (isUnlocked)
            OnPlayerLeavesUnlocked();
    }

    IEnumerable<Wait> Pay()
    {
        for (var counter = 2; StepAmount(Steps, currentPrice, counter, CanPay) is > 0 and var amount; counter++)
        {
            economyManager.ModifyCurrencyValue(currency, -amount);
            currentPrice -= amount;
            // Together, so that no way of leaving the game keeps the one without the other.
            Saves.Save(priceSaveKey, currentPrice);
            economyManager.SaveCurrency(currency);
            soundManager.PlaySound(SoundType.CurrencySpendOnPanelOpener);
            UpdateUnlockPriceText();
            if (currentPrice <= 0)
            {
                Saves.Save(unlockSaveKey, isUnlocked = true);
                OnPaidOff();
                yield break;
            }
            yield return Wait.Seconds(0.4f / counter);
        }
    }

    bool CanPay(int amount) => economyManager.CanPay(currency, amount);

    void UpdateUnlockPriceText() => View.ShowPrice(currency, currentPrice, unlockPrice);
}
