/*
 * Describes the machine from the runtime, the LANG setting and the local time zone.
 */
using System.Runtime.InteropServices;

namespace Stonemile.Platform;

/// <summary>What the outside services are told about the machine.</summary>
public sealed record Device(string Architecture, string OperatingSystem, string Model, string Locale, string UtcOffset)
{
    public string Language => Locale.Split('_')[0];

    public static Device Of(Engine engine)
    {
        // "de_DE.UTF-8" gives "de_DE"; an unset value, or one without an underscore such as "C",
        // gives "en_US".
        var locale = engine.Setting("LANG")?.Split('.')[0] is { } named && named.Contains('_') ? named : "en_US";
        var offset = TimeZoneInfo.Local.GetUtcOffset(engine.UtcNow);
        // The custom format below leaves out the sign, so it is added by hand, as in "-03:30".
        var sign = offset < TimeSpan.Zero ? '-' : '+';
        return new($"{RuntimeInformation.OSArchitecture}", RuntimeInformation.OSDescription, "Desktop", locale, $"{sign}{offset:hh\\:mm}");
    }
}
