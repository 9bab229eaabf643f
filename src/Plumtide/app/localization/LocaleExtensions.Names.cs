using static Vantolo.App.Localization.LocaleIdentifiers;

namespace Vantolo.App.Localization;

public static partial class LocaleExtensions
{
    /// <summary>The language's name for itself, with a short label unless the name holds it: "Deutsch (de)", "中文（繁體）".</summary>
    public static string GetDisplayName(this Locale locale)
    {
        if (locale.IsEnglishLocale())
            return locale.Identifier == BritishEnglish ? "English (en-GB)" : "English (en-US)";

        // Arabic stays as it is: a label joins and orders its letters by itself. Chinese names carry their script already.
        var (name, label) = (locale.Culture.TextInfo.ToTitleCase(locale.NativeName()), locale.LocalizedIsoLanaguageCode());
        return name.Contains(label, StringComparison.Ordinal) ? name : $"{(label == "he" ? ReverseString(name) : name)} ({label})";
    }

    public static string ToDropDownOption(this Locale locale) => locale.GetDisplayName();

    public static string NativeName(this Locale locale) => locale.Culture.NativeName;

    public static string LocalizedIsoLanaguageCode(this Locale locale) => locale.Code.ToLowerInvariant() switch
    {
        "zh-hans" => "简体",
        "zh-hant" => "繁體",
        _ => locale.Culture.TwoLetterISOLanguageName,
    };

    public static string ReverseString(string text) => string.Concat(text.Reverse());
}
