using System.Globalization;
using System.Text;

namespace Ludra;

/// <summary>
/// The store's file: a line for each entry (checksum, kind, key, value), then a line with their number.
/// Every line is checked by itself, so damage costs only the entries it touches.
/// </summary>
static class StoreFormat
{
    public static byte[] Write(KeyValuePair<string, object>[] entries)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            var kind = value switch { int => "int", float => "float", _ => "text" };
            AppendLine($"{kind} {Escape(key)} {Escape(Convert.ToString(value, CultureInfo.InvariantCulture)!)}");
        }
        AppendLine($"end {entries.Length}");
        return Encoding.ASCII.GetBytes(text.ToString());

        void AppendLine(string line) => text.Append(Checksum(line)).Append(' ').Append(line).Append('\n');
    }

    /// <summary>Adds every intact entry to <paramref name="entries"/> and tells whether that was all of the file.</summary>
    public static bool Read(byte[] bytes, Dictionary<string, object> entries)
    {
        var (intact, expected) = (0, -1);
        foreach (var line in Encoding.ASCII.GetString(bytes).Split('\n', '\r'))
        {
            switch (Fields(line))
            {
                case ["end", var count] when int.TryParse(count, out var number):
                    expected = number;
                    break;
                case [var kind, var key, var text] when Parse(kind, Uri.UnescapeDataString(text)) is { } value:
                    entries[Uri.UnescapeDataString(key)] = value;
                    intact++;
                    break;
            }
        }
        return intact == expected;
    }

    static string[] Fields(string line) =>
        line.Split(' ', 2) is [var checksum, var body] && checksum == Checksum(body) ? body.Split(' ') : [];

    static object? Parse(string kind, string text) => kind switch
    {
        "int" when int.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        "float" when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        "text" => text,
        _ => null,
    };

    static string Escape(string text) => Uri.EscapeDataString(text);

    // FNV-1a: it changes with any one character, and needs no cryptography library on the road to the first screen.
    static string Checksum(string line)
    {
        var hash = 2166136261;
        foreach (var character in line)
            hash = (hash ^ character) * 16777619;
        return hash.ToString("x8", CultureInfo.InvariantCulture);
    }
}
