/*
 * Maps device languages to locale codes through one table, and cultures back to languages by
 * reading that table in reverse. Lineage supplies the chain of parent cultures, which Of uses to
 * tell the Chinese scripts apart and Locales uses to find the nearest locale.
 */
using System.Globalization;
using static Ludra.SystemLanguage;

namespace Ludra;

/// <summary>Converts between system languages, locale codes and cultures.</summary>
public static class SystemLanguages
{
    static readonly Dictionary<SystemLanguage, string> codes = new (SystemLanguage, string)[]
    {
        (Unknown, ""), (Afrikaans, "af"), (Arabic, "ar"), (Basque, "eu"), (Belarusian, "be"), (Bulgarian, "bg"), (Catalan, "ca"),
        (Chinese, "zh-CN"), (ChineseSimplified, "zh-hans"), (ChineseTraditional, "zh-hant"), (Czech, "cs"), (Danish, "da"),
        (Dutch, "nl"), (English, "en"), (Estonian, "et"), (Faroese, "fo"), (Finnish, "fi"), (French, "fr"), (German, "de"),
        (Greek, "el"), (Hebrew, "he"), (Hindi, "hi"), (Hungarian, "hu"), (Icelandic, "is"), (Indonesian, "id"), (Italian, "it"),
        (Japanese, "ja"), (Korean, "ko"), (Latvian, "lv"), (Lithuanian, "lt"), (Norwegian, "no"), (Polish, "pl"),
        (Portuguese, "pt"), (Romanian, "ro"), (Russian, "ru"), (SerboCroatian, "hr"), (Slovak, "sk"), (Slovenian, "sl"),
        (Spanish, "es"), (Swedish, "sv"), (Thai, "th"), (Turkish, "tr"), (Ukrainian, "uk"), (Vietnamese, "vi"),
    }.ToDictionary();

    public static string CodeOf(SystemLanguage language) => codes[language];

    /// <summary>
    /// Chinese is settled by script, so "zh-TW" gives ChineseTraditional through its parent
    /// "zh-Hant". The codes listed by hand have no entry of their own in the table. The rest are
    /// searched for there: "pt-BR" is reduced to "pt" and gives Portuguese, and a miss gives the
    /// default pair, whose key is Unknown.
    /// </summary>
    public static SystemLanguage Of(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "zh" when culture.Lineage().Any(each => each.Name == "zh-Hant") => ChineseTraditional,
        "zh" when culture.Lineage().Any(each => each.Name == "zh-Hans") => ChineseSimplified,
        "zh" => Chinese,
        "nb" or "nn" => Norwegian,
        "sr" or "bs" => SerboCroatian,
        var code => codes.FirstOrDefault(entry => entry.Value == code).Key,
    };

    /// <summary>The culture, then its ever more general parents: "zh-TW", "zh-Hant", "zh".</summary>
    internal static IEnumerable<CultureInfo> Lineage(this CultureInfo culture)
    {
        // The invariant culture is its own parent, so without this test the walk would not end.
        for (; culture.Name != ""; culture = culture.Parent)
            yield return culture;
    }
}
