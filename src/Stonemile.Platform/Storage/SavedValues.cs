using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Stonemile.Platform;

/// <summary>
/// What every saved value must be, whatever its feature: of its type, with finite numbers and lists of a sane length. A value
/// that a damaged or hand-edited file holds may be anything, and the game loops, sums and allocates by what it loads.
/// </summary>
public static class SavedValues
{
    /// <summary>
    /// Far more numbers, texts, records and lists than any saved value holds, all depths together: the longest list is one item
    /// for each ten metres of road.
    /// </summary>
    public const int MostItems = 10_000;

    /// <summary>
    /// Reads as <see cref="Json.TryRead{T}"/>, but takes no named float (NaN, Infinity), nothing too long, and, when it is given,
    /// no number larger than <paramref name="mostNumber"/> either way.
    /// </summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value, [NotNullWhen(false)] out string? fault,
        double mostNumber = double.PositiveInfinity)
    {
        (value, fault) = (default, null);
        // A value is at least one character, so only a long text can hold too many.
        var (count, largest) = text.Length > MostItems || double.IsFinite(mostNumber) ? Scan(text) : (0, 0);
        if (count > MostItems)
            fault = $"holds more than {MostItems} items";
        else if (largest > mostNumber)
            fault = $"holds a number larger than {mostNumber:0}";
        else if (!Json.TryRead(text, out value, Json.FiniteOptions))
            fault = $"is not a {typeof(T).Name}, or holds a number that is not finite";
        return fault is null;
    }

    /// <summary>How many numbers, texts, records and lists the text holds, all depths together, and its largest number.</summary>
    static (int Count, double Largest) Scan(string text)
    {
        var (count, largest) = (0, 0.0);
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is not (JsonTokenType.PropertyName or JsonTokenType.EndArray or JsonTokenType.EndObject))
                    count++;
                if (reader.TokenType == JsonTokenType.Number)
                    largest = Math.Max(largest, reader.TryGetDouble(out var number) ? Math.Abs(number) : double.PositiveInfinity);
            }
        }
        catch (JsonException)
        {
            // Not JSON at all: the reading that follows says so.
        }
        return (count, largest);
    }
}
