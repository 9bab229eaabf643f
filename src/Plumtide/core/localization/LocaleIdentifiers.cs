/*
 * Gives code shared identifiers for locales, created once when the type is first used, so that
 * callers need not repeat the tags as text. A tag is a language code, followed by a region or a
 * script where the language alone would not tell two entries apart.
 */
namespace Vantolo.Ludra.Core.Localization;

/// <summary>The locales that code refers to by name.</summary>
public static class LocaleIdentifiers
{
    public static LocaleIdentifier AustralianEnglish { get; } = new("en-AU");
    public static LocaleIdentifier BritishEnglish { get; } = new("en-GB");
    /// <summary>
    /// Has no region, so its code differs from en-AU, en-GB and en-IE.
    /// </summary>
    public static LocaleIdentifier English { get; } = new("en");
    public static LocaleIdentifier Korean { get; } = new("ko");
    public static LocaleIdentifier German { get; } = new("de");
    /// <summary>
    /// The language code is ja; jp is the country. Likewise cs, da and sv below are not cz, dk and
    /// se.
    /// </summary>
    public static LocaleIdentifier Japanese { get; } = new("ja");
    public static LocaleIdentifier Dutch { get; } = new("nl");
    public static LocaleIdentifier Russian { get; } = new("ru");
    public static LocaleIdentifier French { get; } = new("fr");
    public static LocaleIdentifier Hungarian { get; } = new("hu");
    public static LocaleIdentifier Turkish { get; } = new("tr");
    /// <summary>
    /// The code no covers both written forms, Bokmål (nb) and Nynorsk (nn).
    /// </summary>
    public static LocaleIdentifier Norwegian { get; } = new("no");
    public static LocaleIdentifier Indonesian { get; } = new("id");
    public static LocaleIdentifier Vietnamese { get; } = new("vi");
    public static LocaleIdentifier Romanian { get; } = new("ro");
    public static LocaleIdentifier Danish { get; } = new("da");
    public static LocaleIdentifier Thai { get; } = new("th");
    public static LocaleIdentifier IrelandEnglish { get; } = new("en-IE");
    public static LocaleIdentifier Italian { get; } = new("it");
    public static LocaleIdentifier Spanish { get; } = new("es");
    public static LocaleIdentifier Czech { get; } = new("cs");
    public static LocaleIdentifier Polish { get; } = new("pl");
    public static LocaleIdentifier Portuguese { get; } = new("pt");
    public static LocaleIdentifier Swedish { get; } = new("sv");
    /// <summary>
    /// Told apart from Traditional by script, Hans against Hant, and not by a region as in zh-CN.
    /// </summary>
    public static LocaleIdentifier ChineseSimplified { get; } = new("zh-Hans");
    public static LocaleIdentifier ChineseTraditional { get; } = new("zh-Hant");
    public static LocaleIdentifier Finnish { get; } = new("fi");
    public static LocaleIdentifier Arabic { get; } = new("ar");
    public static LocaleIdentifier Hebrew { get; } = new("he");
    /// <summary>
    /// The language code for Ukrainian, not the United Kingdom.
    /// </summary>
    public static LocaleIdentifier Ukrainian { get; } = new("uk");
}
