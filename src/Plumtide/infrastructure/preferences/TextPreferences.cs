using System.Globalization;

namespace Vantolo.Ludra.Storage;

/// <summary>Preferences that keep every kind of value as invariant text.</summary>
public abstract class TextPreferences : IPreferences
{
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public abstract void Clear();
    public abstract void Remove(string key);
    public abstract bool ContainsKey(string key);
    public abstract void Save();

    public string Get(string key, string defaultValue) => Get(key, () => defaultValue);
    public abstract string Get(string key, Func<string> defaultValueProvider);
    public abstract void Set(string key, string value);

    public bool Get(string key, bool defaultValue) => Get(key, () => defaultValue);
    public bool Get(string key, Func<bool> defaultValueProvider) => Parse(key, defaultValueProvider);
    public void Set(string key, bool value) => Set(key, value.ToString());

    public double Get(string key, double defaultValue) => Get(key, () => defaultValue);
    public double Get(string key, Func<double> defaultValueProvider) => Parse(key, defaultValueProvider);
    public void Set(string key, double value) => Set(key, value.ToString(Invariant));

    public int Get(string key, int defaultValue) => Get(key, () => defaultValue);
    public virtual int Get(string key, Func<int> defaultValueProvider) => Parse(key, defaultValueProvider);
    public virtual void Set(string key, int value) => Set(key, value.ToString(Invariant));

    public float Get(string key, float defaultValue) => Get(key, () => defaultValue);
    public virtual float Get(string key, Func<float> defaultValueProvider) => Parse(key, defaultValueProvider);
    public virtual void Set(string key, float value) => Set(key, value.ToString(Invariant));

    public long Get(string key, long defaultValue) => Get(key, () => defaultValue);
    public long Get(string key, Func<long> defaultValueProvider) => Parse(key, defaultValueProvider);
    public void Set(string key, long value) => Set(key, value.ToString(Invariant));

    public DateTime Get(string key, DateTime defaultValue) => Get(key, () => defaultValue);
    public DateTime Get(string key, Func<DateTime> defaultValueProvider) => Parse(key, defaultValueProvider, ParseDate);
    public void Set(string key, DateTime value) => Set(key, FormatDate(value));

    public TimeSpan Get(string key, TimeSpan defaultValue) => Get(key, () => defaultValue);
    public TimeSpan Get(string key, Func<TimeSpan> defaultValueProvider) => Parse(key, defaultValueProvider);
    public void Set(string key, TimeSpan value) => Set(key, value.ToString("c"));

    public T Get<T>(string key, T defaultValue) where T : struct, Enum => Get(key, () => defaultValue);
    public T Get<T>(string key, Func<T> defaultValueProvider) where T : struct, Enum =>
        Parse(key, defaultValueProvider, Enum.Parse<T>);
    public void Set<T>(string key, T value) where T : struct, Enum => Set(key, value.ToString());

    internal static string FormatDate(DateTime value) => value.ToString("o", Invariant);

    internal static DateTime ParseDate(string text) => DateTime.Parse(text, Invariant, DateTimeStyles.RoundtripKind);

    T Parse<T>(string key, Func<T> fallback) where T : IParsable<T> => Parse(key, fallback, text => T.Parse(text, Invariant));

    T Parse<T>(string key, Func<T> fallback, Func<string, T> parse) => ContainsKey(key) ? parse(Get(key, "")) : fallback();
}
