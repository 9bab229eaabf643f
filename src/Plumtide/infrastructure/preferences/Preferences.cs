namespace Vantolo.Ludra.Storage;

/// <summary>Plain preferences: keys as given, integers and floats as such, everything else as text.</summary>
public sealed class Preferences : TextPreferences
{
    public static IPreferences Default { get; } = new Preferences();

    public static IPreferences Encrypted { get; } = new EncryptedPreferencesDecorator(Default);

    static PreferenceStore Store => PreferenceStore.Current;

    public override void Clear() => Store.Clear();
    public override void Remove(string key) => Store.Remove(key);
    public override bool ContainsKey(string key) => Store.Has(key);
    public override void Save() => Store.Save();

    public override string Get(string key, Func<string> defaultValueProvider) => Get(key, defaultValueProvider, "text");
    public override void Set(string key, string value) => Store.SetString(key, value);

    public override int Get(string key, Func<int> defaultValueProvider) => Get(key, defaultValueProvider, "integer");
    public override void Set(string key, int value) => Store.SetInt(key, value);

    public override float Get(string key, Func<float> defaultValueProvider) => Get(key, defaultValueProvider, "float");
    public override void Set(string key, float value) => Store.SetFloat(key, value);

    // An entry of another kind fails as a text that does not parse would.
    static T Get<T>(string key, Func<T> defaultValueProvider, string kind) => !Store.TryGetValue(key, out var stored)
        ? defaultValueProvider()
        : stored is T value ? value : throw new FormatException($"The entry is not a {kind}.");
}
