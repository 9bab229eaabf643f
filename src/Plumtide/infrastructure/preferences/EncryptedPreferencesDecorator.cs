using static Vantolo.Ludra.Storage.PreferenceCipher;

namespace Vantolo.Ludra.Storage;

/// <summary>Encrypts keys and values on their way to other preferences.</summary>
public sealed class EncryptedPreferencesDecorator(IPreferences preferences) : TextPreferences
{
    public const string KEY_PREFIX = "ENC-";

    /// <summary>The digit that <see cref="Prefs"/> writes before an encrypted value. The decorator writes none.</summary>
    public enum ValuePrefix { Float, Int, String }

    readonly IPreferences preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));

    public override void Clear() => preferences.Clear();
    public override void Remove(string key) => preferences.Remove(EncryptKey(key));
    public override bool ContainsKey(string key) => preferences.ContainsKey(EncryptKey(key));
    public override void Save() => preferences.Save();

    public override string Get(string key, Func<string> defaultValueProvider) =>
        Decrypt(preferences.Get(EncryptKey(key), () => Encrypt(defaultValueProvider())));

    public override void Set(string key, string value) => preferences.Set(EncryptKey(key), Encrypt(value));
}
