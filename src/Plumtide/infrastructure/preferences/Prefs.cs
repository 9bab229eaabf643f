using System.Buffers.Binary;
using static Vantolo.Ludra.Storage.EncryptedPreferencesDecorator;
using static Vantolo.Ludra.Storage.PreferenceCipher;

namespace Vantolo.Ludra.Storage;

/// <summary>The typed entries that features keep in the store. A missing, empty or damaged entry reads as the fallback.</summary>
public static class Prefs
{
    static PreferenceStore Store => PreferenceStore.Current;

    public static bool Has(string key) => Store.Has(key);

    public static void Remove(string key) => Store.Remove(key);

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static void Save() => Store.Save();

    public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string fallback = "") => Store.GetString(key, fallback);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool GetFlag(string key, bool fallback = false) => Store.GetInt(key, fallback ? 1 : 0) != 0;

    public static void SetFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public static T GetEnum<T>(string key, T fallback) where T : struct, Enum => Read(key, key, fallback, ParseMember<T>);

    public static void SetEnum<T>(string key, T value) where T : struct, Enum => Store.SetString(key, value.ToString());

    public static DateTime GetDate(string key, DateTime fallback = default) =>
        Read(key, key, fallback, TextPreferences.ParseDate);

    public static void SetDate(string key, DateTime value) => Store.SetString(key, TextPreferences.FormatDate(value));

    public static bool HasEncrypted(string key) => Store.Has(EncryptKey(key));

    public static string GetEncryptedString(string key, string fallback = "") => GetEncrypted(key, fallback, text => text);

    public static void SetEncryptedString(string key, string value) => SetEncrypted(key, ValuePrefix.String, value);

    public static int GetEncryptedInt(string key, int fallback = 0) =>
        GetEncrypted(key, fallback, text => BinaryPrimitives.ReadInt32LittleEndian(Convert.FromBase64String(text)));

    public static void SetEncryptedInt(string key, int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        SetEncrypted(key, ValuePrefix.Int, Convert.ToBase64String(bytes));
    }

    /// <summary>Reads an encrypted text through <paramref name="parse"/>; a text that it refuses counts as damaged.</summary>
    public static T GetEncrypted<T>(string key, T fallback, Func<string, T> parse) =>
        Read(key, EncryptKey(key), fallback, stored => parse(Decrypt(stored[1..])));

    static void SetEncrypted(string key, ValuePrefix prefix, string text) =>
        Store.SetString(EncryptKey(key), (int)prefix + Encrypt(text));

    static T Read<T>(string key, string storeKey, T fallback, Func<string, T> parse)
    {
        try
        {
            return Store.GetString(storeKey) is { Length: > 0 } text ? parse(text) : fallback;
        }
        catch (Exception error) when (DamagedEntries.IsDamage(error))
        {
            DamagedEntries.SetAside(key, storeKey, error);
            return fallback;
        }
    }

    // Enum.Parse alone would take any number, and the first switch over it would fail at every start.
    static T ParseMember<T>(string text) where T : struct, Enum =>
        Enum.Parse<T>(text) is var value && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"No such {typeof(T).Name}.");
}
