namespace Stonemile.Game.Frame;

/// <summary>
/// Pays an amount once its icons have landed. It is saved as owed meanwhile, so it arrives exactly once however the game ends.
/// </summary>
public sealed class DelayedPayments : Component
{
    const string OwedSaveKey = "OwedPaymentsSaveKey";

    [Peer] EconomyManager economyManager = null!;

    List<CurrencyTypeAndCost> owed = [];

    public void Pay(CurrencyType type, int amount, float afterSeconds)
    {
        var payment = new CurrencyTypeAndCost(type, amount);
        owed.Add(payment);
        Saves.Save(OwedSaveKey, owed);
        Tweens.After(afterSeconds, () => Settle(payment));
    }

    protected override void OnFirstFrame()
    {
        owed = Saves.Load(OwedSaveKey, owed);
        owed.ToList().ForEach(Settle);
    }

    void Settle(CurrencyTypeAndCost payment)
    {
        owed.Remove(payment);
        Saves.Save(OwedSaveKey, owed);
        economyManager.ModifyCurrencyValue(payment.currencyType, payment.cost);
        economyManager.SaveCurrency(payment.currencyType);
    }
}
