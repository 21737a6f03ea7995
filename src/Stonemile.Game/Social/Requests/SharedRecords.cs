using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stonemile.Game.KestavinSocial;

public class SocialBaseData : BaseData
{
    /// <summary>Unix milliseconds when the request was made.</summary>
    public long request_id;
}

/// <summary>A list in an answer. Nulls are dropped as it is read.</summary>
public class RecordList<T> : List<T>, IJsonOnDeserialized
{
    void IJsonOnDeserialized.OnDeserialized() => RemoveAll(item => item is null);
}

/// <summary>The body of an error status, from any endpoint.</summary>
public sealed class TournamentErrorResponse
{
    public long error_code;
    public string msg = "";

    public static TournamentErrorResponse Of(HttpAnswer failed)
    {
        try
        {
            var error = string.IsNullOrWhiteSpace(failed.Body) ? null : Json.Read<TournamentErrorResponse>(failed.Body);
            return error ?? new() { msg = "Error code is null" };
        }
        catch (JsonException exception)
        {
            return new() { error_code = -1, msg = "Error parsing response, error: " + exception.Message };
        }
    }

    public override string ToString() => $"Error {error_code}: {msg}";
}

/// <summary>An answer of which only the status counts.</summary>
sealed class EmptyResponse;
