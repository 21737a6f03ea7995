using System.Text.Json;

namespace Stonemile.Game.KestavinSocial;

/// <summary>The client's records, as JSON texts in the preferences. One that cannot be read counts as missing.</summary>
sealed class SocialDataStore(SaveStore preferences, KestavinLog log)
{
    public void Save<T>(string key, T data) => preferences.Save(key, Json.Write(data));

    public T? Load<T>(string key) where T : class
    {
        try
        {
            return preferences.Load(key, "") is { Length: > 0 } text ? Json.Read<T>(text) : null;
        }
        catch (JsonException exception)
        {
            log.LogError("TournamentDataStoreInternalJson", exception.Message);
            return null;
        }
    }

    public void Delete(string key) => preferences.Delete(key);

    public void Flush() => preferences.CommitSoon();
}
