using System.Text.Json;

namespace Ludra;

/// <summary>Every text of the game, gathered from the strings.json of each content folder.</summary>
public static class StringTable
{
    const string Extension = ".json";

    // The texts stay as parsed UTF-8 until they are asked for: a run shows few of them, and in one language.
    static readonly Lazy<Dictionary<string, JsonElement>> entries = new(Read);

    public static IReadOnlyCollection<string> Keys => entries.Value.Keys;

    /// <summary>The text as it is written, placeholders and all, from the first of the locale's fallbacks that has one.</summary>
    public static string Get(string key, Locale locale) =>
        locale.Fallbacks().Select(fallback => Find(key, fallback)).FirstOrDefault(text => text is not null)
        ?? throw new ContentException($"There is no string '{key}'.");

    /// <summary>The locale's own text, or null.</summary>
    public static string? Find(string key, Locale locale) =>
        entries.Value.TryGetValue(key, out var texts) && texts.TryGetProperty(locale.Code, out var text)
            ? text.GetString()
            : null;

    static Dictionary<string, JsonElement> Read()
    {
        Dictionary<string, JsonElement> table = [];
        foreach (var file in Content.Keys(Extension).Where(key => Path.GetFileName(key) == "strings"))
        {
            foreach (var entry in Parse(file).EnumerateObject())
            {
                if (!table.TryAdd(entry.Name, entry.Value))
                    throw new ContentException($"The string '{entry.Name}' in '{file}{Extension}' is defined twice.");
            }
        }

        return table;
    }

    static JsonElement Parse(string file)
    {
        try
        {
            using var stream = Content.Open(file, Extension);
            using var document = JsonDocument.Parse(stream);
            return document.RootElement.Clone();
        }
        catch (JsonException error)
        {
            throw new ContentException($"'{file}{Extension}' is malformed: {error.Message}", error);
        }
    }
}
