namespace Vantolo.Ludra.Storage;

/// <summary>Typed access to the preference store. A provider is only called when the key is missing.</summary>
public interface IPreferences
{
    void Clear();
    void Remove(string key);
    bool ContainsKey(string key);
    void Save();

    bool Get(string key, bool defaultValue);
    bool Get(string key, Func<bool> defaultValueProvider);
    void Set(string key, bool value);

    double Get(string key, double defaultValue);
    double Get(string key, Func<double> defaultValueProvider);
    void Set(string key, double value);

    int Get(string key, int defaultValue);
    int Get(string key, Func<int> defaultValueProvider);
    void Set(string key, int value);

    float Get(string key, float defaultValue);
    float Get(string key, Func<float> defaultValueProvider);
    void Set(string key, float value);

    long Get(string key, long defaultValue);
    long Get(string key, Func<long> defaultValueProvider);
    void Set(string key, long value);

    string Get(string key, string defaultValue);
    string Get(string key, Func<string> defaultValueProvider);
    void Set(string key, string value);

    DateTime Get(string key, DateTime defaultValue);
    DateTime Get(string key, Func<DateTime> defaultValueProvider);
    void Set(string key, DateTime value);

    TimeSpan Get(string key, TimeSpan defaultValue);
    TimeSpan Get(string key, Func<TimeSpan> defaultValueProvider);
    void Set(string key, TimeSpan value);

    T Get<T>(string key, T defaultValue) where T : struct, Enum;
    T Get<T>(string key, Func<T> defaultValueProvider) where T : struct, Enum;
    void Set<T>(string key, T value) where T : struct, Enum;
}
