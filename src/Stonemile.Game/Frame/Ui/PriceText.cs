namespace Stonemile.Game.Frame;

static class PriceText
{
    /// <summary>
    /// A light red, outlined in ink as every price: it stands on the grey face of a button that is off, whose middle is a mid grey,
    /// and a deeper red there was hardly lighter than the grey and read poorly.
    /// </summary>
    static readonly Color TooDear = Color.Hex(0xFF9696);

    public static string Of(int amount, CurrencyType currency) => EconomyManager.GetCurrencyString(amount.ToString(), currency);

    public static Color ColorOf(bool canPay) => canPay ? Color.White : TooDear;
}
