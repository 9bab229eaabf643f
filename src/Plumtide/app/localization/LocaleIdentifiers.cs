/*
 * Forwards each identifier to the core library's class of the same name, which is why that class
 * needs an alias here. Nothing is stored: each read asks the core class again. These are
 * properties and not constants, so they cannot serve as switch patterns, and callers compare them
 * with ==.
 */
using Known = Vantolo.Ludra.Core.Localization.LocaleIdentifiers;

namespace Vantolo.App.Localization;

/// <summary>The locales that the application tells apart.</summary>
public static class LocaleIdentifiers
{
    /// <summary>
    /// Used to recognise a device, not to offer a language: the startup selector answers it, like
    /// Irish English, with British English.
    /// </summary>
    public static LocaleIdentifier AustralianEnglish => Known.AustralianEnglish;
    public static LocaleIdentifier BritishEnglish => Known.BritishEnglish;
    public static LocaleIdentifier English => Known.English;
    public static LocaleIdentifier Korean => Known.Korean;
    public static LocaleIdentifier German => Known.German;
    public static LocaleIdentifier Japanese => Known.Japanese;
    public static LocaleIdentifier Dutch => Known.Dutch;
    public static LocaleIdentifier Russian => Known.Russian;
    public static LocaleIdentifier French => Known.French;
    public static LocaleIdentifier IrelandEnglish => Known.IrelandEnglish;
    public static LocaleIdentifier Italian => Known.Italian;
    public static LocaleIdentifier Spanish => Known.Spanish;
    public static LocaleIdentifier Czech => Known.Czech;
    public static LocaleIdentifier Polish => Known.Polish;
    public static LocaleIdentifier Portuguese => Known.Portuguese;
    public static LocaleIdentifier Swedish => Known.Swedish;
    public static LocaleIdentifier ChineseSimplified => Known.ChineseSimplified;
    public static LocaleIdentifier ChineseTraditional => Known.ChineseTraditional;
}
