using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Ludra;

/// <summary>A text by its key in a strings file, with the values of its placeholders.</summary>
public sealed partial class LocalizedString(string key)
{
    ImmutableDictionary<string, object> arguments = ImmutableDictionary<string, object>.Empty;

    public string Key => key;

    /// <summary>The text in the selected locale.</summary>
    public string Value => In(Locales.Selected);

    [GeneratedRegex(@"\{(\w+)\}")]
    public static partial Regex Placeholder { get; }

    public static implicit operator LocalizedString(string key) => new(key);

    /// <summary>A copy in which <c>{name}</c> stands for the value, which may be a localized string itself.</summary>
    public LocalizedString With(string name, object value) => new(key) { arguments = arguments.SetItem(name, value) };

    /// <summary>A copy in which <c>{0}</c>, <c>{1}</c> and so on stand for the values.</summary>
    public LocalizedString Format(params object[] values) =>
        values.Index().Aggregate(this, (text, value) => text.With($"{value.Index}", value.Item));

    /// <summary>The text in a locale: the strings are read once, on whichever thread first asks.</summary>
    internal string In(Locale locale) => Placeholder.Replace(StringTable.Get(key, locale), match =>
        arguments.GetValueOrDefault(match.Groups[1].Value) switch
        {
            null => throw new FormatException($"The string '{key}' was given no value for {match.Value}."),
            LocalizedString text => text.In(locale),
            var value => string.Format(locale.Culture, "{0}", value),
        });

    /// <summary>The text, now and after each change of locale.</summary>
    public Observable<string> Observe() => Locales.Observe().Select(In);

    public override string ToString() => Value;
}
