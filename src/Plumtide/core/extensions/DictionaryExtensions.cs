/*
 * Looks up a dictionary value, making it on a miss, and writes string pairs as one line.
 */
namespace Vantolo.Ludra.Core;

public static class DictionaryExtensions
{
    /// <summary>
    /// TryGetValue decides, so a stored null counts as a hit; if the creator throws, nothing is
    /// stored.
    /// </summary>
    public static TValue GetOrCreateCached<TKey, TValue>(
        this IDictionary<TKey, TValue> source, TKey key, Func<TKey, TValue> valueCreator) =>
        source.TryGetValue(key, out var value) ? value : source[key] = valueCreator(key);

    /// <summary>The entries as "a: 1, b: 2".</summary>
    public static string DumpToString(this IEnumerable<KeyValuePair<string, string>> properties) =>
        string.Join(", ", properties.Select(entry => $"{entry.Key}: {entry.Value}"));
}
