using System.Globalization;

namespace Vantolo.Ludra.Core.Analytics;

/// <summary>The properties of one event, as culture-free text and in the order in which they were first set.</summary>
public sealed class AnalyticsEventProperties
{
    readonly OrderedDictionary<string, string> properties = new() { ["CustomEventId"] = Guid.NewGuid().ToString() };

    public static AnalyticsEventProperties CreateFrom(IEnumerable<KeyValuePair<string, string?>> properties) =>
        properties.Aggregate(new AnalyticsEventProperties(), (all, entry) => all.Set(entry.Key, entry.Value ?? ""));

    public AnalyticsEventProperties Set(string propertyName, string value)
    {
        properties[propertyName] = value;
        return this;
    }

    public AnalyticsEventProperties Set(string propertyName, bool value) => Set(propertyName, value.ToString());

    public AnalyticsEventProperties Set(string propertyName, int value) => SetNumber(propertyName, value);

    public AnalyticsEventProperties Set(string propertyName, float value) => SetNumber(propertyName, value);

    public AnalyticsEventProperties Set(string propertyName, double value) => SetNumber(propertyName, value);

    public AnalyticsEventProperties Set(string propertyName, DateTime value) => Set(propertyName, value.ToISOString());

    public AnalyticsEventProperties Set(string propertyName, Enum value) => Set(propertyName, value.ToString());

    /// <summary>
    /// Like <see cref="Set(string, string)"/> for each entry, but a name that is already here is logged as an error.
    /// </summary>
    public AnalyticsEventProperties AddFromDictionary(IEnumerable<KeyValuePair<string, string>> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        foreach (var (name, value) in properties)
        {
            if (this.properties.ContainsKey(name))
                Log.Error("You are trying to an additional property with a key that is already a part of the dictionary.");
            Set(name, value);
        }
        return this;
    }

    /// <summary>The map itself, not a copy.</summary>
    public IDictionary<string, string> ToDictionary() => properties;

    AnalyticsEventProperties SetNumber(string propertyName, IFormattable value) =>
        Set(propertyName, value.ToString(null, CultureInfo.InvariantCulture));
}
