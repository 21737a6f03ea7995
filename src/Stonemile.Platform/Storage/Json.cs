using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Stonemile.Platform;

/// <summary>
/// JSON for plain records: public fields and properties, by their exact names. Unknown members are ignored. A member that is
/// missing, or null though its type is not nullable, keeps what the fresh record gave it. Date-times are ISO 8601 in UTC.
/// </summary>
public static class Json
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new UtcConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFreshValuesOverNull } },
    };

    /// <summary>For reading only: a number must be finite and fit its type, as every number that the game keeps is.</summary>
    public static readonly JsonSerializerOptions FiniteOptions = new(Options)
    {
        NumberHandling = JsonNumberHandling.Strict, Converters = { new Finite<float>(), new Finite<double>() },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON, or not of this type.</exception>
    public static T? Read<T>(string text, JsonSerializerOptions? options = null) =>
        JsonSerializer.Deserialize<T>(text, options ?? Options);

    /// <summary>False for text that is not JSON, is of another type, or is "null".</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? value, JsonSerializerOptions? options = null)
    {
        try
        {
            value = Read<T>(text, options);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
        return value is not null;
    }

    static void KeepFreshValuesOverNull(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member is { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
                member.Set = (record, value) => { if (value is not null) set(record, value); };
        }
    }

    // Too large a number reads as an infinity.
    sealed class Finite<T> : JsonConverter<T> where T : struct, IFloatingPointIeee754<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Number && reader.TryGetDouble(out var number) && T.CreateSaturating(number) is var value
            && T.IsFinite(value)
                ? value
                : throw new JsonException("Not a finite number.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, Options);
    }

    sealed class UtcConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            DateTime.TryParse(reader.GetString(), CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
                ? time
                : throw new JsonException("Not a date-time.");

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(DateTime.SpecifyKind(value, DateTimeKind.Utc));
    }
}
