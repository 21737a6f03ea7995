using System.Globalization;

namespace Stonemile.Platform;

public static class Numbers
{
    /// <summary>A float as players see it: seven significant digits, so 178 and not 178.00002.</summary>
    public static string Text(this float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The nearest integer; a half goes to the even one.</summary>
    public static int Rounded(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
