namespace Stonemile.Game.Frame;

static class PriceText
{
    static readonly Color TooDear = Color.Hex(0xFF7878);

    public static string Of(int amount, CurrencyType currency) => EconomyManager.GetCurrencyString(amount.ToString(), currency);

    public static Color ColorOf(bool canPay) => canPay ? Color.White : TooDear;
}
