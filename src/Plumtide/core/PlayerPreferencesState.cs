using System.Text.Json;
using Vantolo.Ludra.Storage;

namespace Vantolo.Ludra.Core;

/// <summary>Loads and saves a plain record as one encrypted entry of compact JSON.</summary>
public static class PlayerPreferencesState
{
    static readonly JsonSerializerOptions json = new() { IncludeFields = true, RespectNullableAnnotations = true };

    /// <summary>The stored record, or a new one when there is none. One that is unreadable or not sound is set aside.</summary>
    public static T Load<T>(string key, Func<T, bool>? isSound = null) where T : class, new() =>
        Prefs.GetEncrypted(key, new T(), text =>
            JsonSerializer.Deserialize<T>(text, json) is { } record && isSound?.Invoke(record) != false
                ? record
                : throw new JsonException($"Not a {typeof(T).Name} record."));

    public static void Save<T>(string key, T record) => Prefs.SetEncryptedString(key, JsonSerializer.Serialize(record, json));
}
