using System.Buffers.Binary;
using static Vantolo.Ludra.Storage.EncryptedPreferencesDecorator;
using static Vantolo.Ludra.Storage.PreferenceCipher;

namespace Vantolo.Ludra.Storage;

/// <summary>
/// The typed entries that features keep in the store. A missing or empty entry reads as the fallback; one of another kind,
/// or that does not parse as its own, is damaged: it is set aside, and the previous file's entry or the fallback is read.
/// </summary>
public static class Prefs
{
    static PreferenceStore Store => PreferenceStore.Current;

    public static bool Has(string key) => Store.Has(key);

    public static void Remove(string key) => Store.Remove(key);

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static void Save() => Store.Save();

    public static int GetInt(string key, int fallback = 0) => Read(key, key, fallback, stored => Kind<int>(stored));

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string fallback = "") => Read(key, key, fallback, Kind<string>);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool GetFlag(string key, bool fallback = false) => Read(key, key, fallback, stored => Kind<int>(stored) != 0);

    public static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public static T GetEnum<T>(string key, T fallback) where T : struct, Enum =>
        Read(key, key, fallback, stored => Text(stored, fallback, ParseMember<T>));

    public static void SetEnum<T>(string key, T value) where T : struct, Enum => Store.SetString(key, value.ToString());

    public static DateTime GetDate(string key, DateTime fallback = default) =>
        Read(key, key, fallback, stored => Text(stored, fallback, TextPreferences.ParseDate));

    public static void SetDate(string key, DateTime value) => Store.SetString(key, TextPreferences.FormatDate(value));

    public static bool HasEncrypted(string key) => Store.Has(EncryptKey(key));

    public static string GetEncryptedString(string key, string fallback = "") => GetEncrypted(key, fallback, text => text);

    public static void SetEncryptedString(string key, string value) => SetEncrypted(key, ValuePrefix.String, value);

    /// <summary>Reads an encrypted integer; one that <paramref name="isSound"/> refuses counts as damaged.</summary>
    public static int GetEncryptedInt(string key, int fallback = 0, Func<int, bool>? isSound = null) =>
        GetEncrypted(key, ValuePrefix.Int, fallback, text =>
            Convert.FromBase64String(text) is not { Length: sizeof(int) } bytes
                ? throw new FormatException("Not the four bytes of an integer.")
                : BinaryPrimitives.ReadInt32LittleEndian(bytes) is var value && isSound?.Invoke(value) != false
                    ? value
                    : throw new FormatException("An integer out of range."));

    public static void SetEncryptedInt(string key, int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        SetEncrypted(key, ValuePrefix.Int, Convert.ToBase64String(bytes));
    }

    /// <summary>Reads an encrypted text through <paramref name="parse"/>; a text that it refuses counts as damaged.</summary>
    public static T GetEncrypted<T>(string key, T fallback, Func<string, T> parse) =>
        GetEncrypted(key, ValuePrefix.String, fallback, parse);

    static T GetEncrypted<T>(string key, ValuePrefix prefix, T fallback, Func<string, T> parse) =>
        Read(key, EncryptKey(key), fallback, stored => Text(stored, fallback, text =>
            text[0] == (char)('0' + (int)prefix)
                ? parse(Decrypt(text[1..]))
                : throw new FormatException($"Not an encrypted {prefix}.")));

    static void SetEncrypted(string key, ValuePrefix prefix, string text) =>
        Store.SetString(EncryptKey(key), (int)prefix + Encrypt(text));

    static T Read<T>(string key, string storeKey, T fallback, Func<object, T> parse)
    {
        if (!Store.TryGetValue(storeKey, out var stored))
            return fallback;
        try
        {
            return parse(stored);
        }
        catch (Exception error) when (DamagedEntries.IsDamage(error))
        {
            return DamagedEntries.Recover(key, storeKey, error, () => parse(Store.TryGetValue(storeKey, out var earlier) ? earlier : ""))
                is (true, var value) ? value : fallback;
        }
    }

    static T Kind<T>(object stored) => stored is T value ? value : throw new FormatException($"Not a {typeof(T).Name}.");

    // An empty text is no entry at all.
    static T Text<T>(object stored, T fallback, Func<string, T> parse) =>
        Kind<string>(stored) is { Length: > 0 } text ? parse(text) : fallback;

    // Enum.Parse alone would take any number, and the first switch over it would fail at every start.
    static T ParseMember<T>(string text) where T : struct, Enum =>
        Enum.Parse<T>(text) is var value && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"No such {typeof(T).Name}.");
}
