/*
 * Turns a marked-up string into a flat list of symbols, each carrying its own colour, alpha and
 * scale. One pass over the text keeps a running style: a tag that is understood changes that style
 * or adds a symbol, and other characters are added as copies of it. Plain runs the same pass and
 * keeps just the letters, so both agree on what counts as a tag.
 */
using System.Globalization;

namespace Stonemile.Platform;

/// <summary>One letter or icon of a text. Its colour is none where no tag sets one.</summary>
public readonly record struct Symbol(char Letter, int Icon, Color? Color, float Alpha, float Scale)
{
    public bool IsIcon => Icon >= 0;
}

/// <summary>
/// Reads markup: <c>&lt;sprite=N&gt;</c>, <c>&lt;color=NAME|#RRGGBB|#RRGGBBAA&gt;</c>, <c>&lt;alpha=#AA&gt;</c>,
/// <c>&lt;size=N%&gt;</c>, <c>&lt;br&gt;</c> and <c>&lt;b&gt;</c>. A tag need not be closed; what is not a known tag is plain text.
/// </summary>
public static class RichText
{
    public static void Parse(string text, List<Symbol> symbols)
    {
        symbols.Clear();
        Stack<Color?>? outerColors = null;
        var style = new Symbol(' ', -1, null, 1, 1);
        for (var i = 0; i < text.Length; i++)
        {
            // Without a closing '>' the search gives -1, and a refused tag adds just its '<' here;
            // the characters after it are then read in turn.
            var end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (end > 0 && ApplyTag(text.AsSpan(i + 1, end - i - 1)))
                i = end;
            else
                symbols.Add(style with { Letter = text[i] });
        }

        bool ApplyTag(ReadOnlySpan<char> tag)
        {
            var split = tag.IndexOf('=');
            var value = tag[(split + 1)..].Trim('"');
            // A tag with a bad value, such as "size=big", fails its guard and falls to the
            // default, so it shows as text. Names match in lower case only.
            switch (split < 0 ? tag : tag[..split])
            {
                case "sprite" when int.TryParse(value, out var icon):
                    symbols.Add(style with { Letter = '*', Icon = icon });
                    return true;
                case "color" when ColorOf(value) is { } color:
                    (outerColors ??= []).Push(style.Color);
                    // Alpha returns to 1, so an alpha tag must follow the colour tag it is to
                    // fade.
                    style = style with { Color = color, Alpha = 1 };
                    return true;
                case "/color":
                    // Restores the enclosing colour, or none when no colour is open; alpha stays
                    // as it was.
                    style = style with { Color = outerColors?.Count > 0 ? outerColors.Pop() : null };
                    return true;
                case "alpha" when byte.TryParse(value.TrimStart('#'), NumberStyles.HexNumber, null, out var alpha):
                    // "#80" is 128, giving an alpha of about 0.5.
                    style = style with { Alpha = alpha / 255f };
                    return true;
                case "size" when value.EndsWith('%') && float.TryParse(value[..^1], CultureInfo.InvariantCulture, out var percent):
                    style = style with { Scale = percent / 100 };
                    return true;
                case "/size":
                    // Sizes do not nest: closing one returns to full scale, whatever was set
                    // before it.
                    style = style with { Scale = 1 };
                    return true;
                case "br":
                    symbols.Add(style with { Letter = '\n' });
                    return true;
                case "b" or "/b":
                    return true;
                default:
                    return false;
            }
        }
    }

    /// <summary>The text as it reads without its markup, with "*" for an icon.</summary>
    public static string Plain(string text)
    {
        var symbols = new List<Symbol>();
        Parse(text, symbols);
        return string.Concat(symbols.Select(symbol => symbol.Letter));
    }

    /// <summary>
    /// Eight digits carry alpha in the lowest byte: "#FF000080" splits into FF0000 and 128 / 255.
    /// </summary>
    static Color? ColorOf(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.Hex(0xFF5A4D),
        "green" => Color.Hex(0x69E84C),
        "blue" => Color.Hex(0x4DA6FF),
        "yellow" => Color.Hex(0xFFE14D),
        "orange" => Color.Hex(0xFF9F2E),
        "purple" => Color.Hex(0xC56BFF),
        "grey" or "gray" => Color.Hex(0xA9B0C0),
        ['#', .. var hex] when hex.Length is 6 or 8 && uint.TryParse(hex, NumberStyles.HexNumber, null, out var bits) =>
            hex.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8).WithAlpha((bits & 255) / 255f),
        _ => null,
    };
}
