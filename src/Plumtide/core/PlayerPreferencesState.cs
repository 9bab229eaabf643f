using System.Text.Json;
using System.Text.Json.Serialization;
using Vantolo.Ludra.Storage;

namespace Vantolo.Ludra.Core;

/// <summary>Loads and saves a plain record as one encrypted entry of compact JSON.</summary>
public static class PlayerPreferencesState
{
    // A member that the record lacks means another record's text: its own would come out as a fresh record.
    static readonly JsonSerializerOptions json = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>
    /// The stored record, or a new one when there is none. One that is unreadable, of another kind or not sound is set aside,
    /// and the previous save's record is used if it reads.
    /// </summary>
    public static T Load<T>(string key, Func<T, bool>? isSound = null) where T : class, new() =>
        Prefs.GetEncrypted(key, new T(), text =>
            JsonSerializer.Deserialize<T>(text, json) is { } record && isSound?.Invoke(record) != false
                ? record
                : throw new JsonException($"Not a {typeof(T).Name} record."));

    public static void Save<T>(string key, T record) => Prefs.SetEncryptedString(key, JsonSerializer.Serialize(record, json));
}
