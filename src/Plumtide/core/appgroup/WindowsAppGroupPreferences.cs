using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantolo.Ludra.Core.ApplicationGroup;

/// <summary>The group's store on every desktop: one JSON file, read anew by each call because other apps write it too.</summary>
public sealed partial class WindowsAppGroupPreferences(ITextFile file) : IAppGroupPreferences
{

    public string[] GetKeys() => [.. Load().Select(item => item.Key)];

    public string? GetValue(string key) => Load().Find(item => item.Key == key)?.Value;

    public void Remove(string key)
    {
        var items = Load();
        if (items.RemoveAll(item => item.Key == key) > 0)
            Save(items);
    }

    public void RemoveAll() => Save([]);

    /// <summary>One write, so that no other app ever finds the key missing. The entry moves to the end.</summary>
    public bool SetValue(string key, string value) => Save([.. Load().Where(item => item.Key != key), new(key, value)]);

    List<KeyValue> Load()
    {
        try
        {
            var state = file.Read() is { } json ? JsonSerializer.Deserialize(json, StrictJson.Default.State) : null;
            return [.. state?.Items.OfType<KeyValue>().DistinctBy(item => item.Key) ?? []];
        }
        catch (JsonException error)
        {
            Log.Warning($"The app group's file is damaged and counts as empty: {error.Message}");
            return [];
        }
    }

    // A full disk costs the group what this app would have shared, and not the game.
    bool Save(List<KeyValue> items)
    {
        try
        {
            file.Write(JsonSerializer.Serialize(new State(items), StrictJson.Default.State));
            return true;
        }
        catch (IOException error)
        {
            Log.Warning(error.Message);
            return false;
        }
    }

    sealed record State(List<KeyValue> Items);

    // Generated at build time: reflecting over these types on first use cost a tenth of a second of the launch.
    [JsonSourceGenerationOptions(RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
    [JsonSerializable(typeof(State))]
    sealed partial class StrictJson : JsonSerializerContext;

    sealed record KeyValue(string Key, string Value);
}
