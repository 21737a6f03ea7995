namespace Stonemile.Game.Frame;

static class PriceText
{
    /// <summary>
    /// Over a balance and a price in one tag, what each figure is: "24/7" alone read as progress past full, not as 24 owned against a
    /// price of 7.
    /// </summary>
    public const string BalanceAndPrice = "You have / Cost";

    /// <summary>
    /// A light red, outlined in ink as every price: it stands on the slate face of a button that is off, and a deeper red there was
    /// hardly lighter than the slate and read poorly. It stands out from the slate by some 3.8 to 1 in luminance, where a plain pink
    /// of 3 to 1 still read as faint beside the white prices of the green buttons next to it.
    /// </summary>
    static readonly Color TooDear = Color.Hex(0xFFBABA);

    public static string Of(int amount, CurrencyType currency) => EconomyManager.GetCurrencyString(amount.ToString(), currency);

    public static Color ColorOf(bool canPay) => canPay ? Color.White : TooDear;
}
