/*
 * Picks the locale in which the game starts. A saved code that is not blank wins; otherwise
 * GetSystemLanguage derives one from the build's store, the device's matched locale and its
 * language. Either code is then looked up among the runtime-enabled locales alone, and English
 * replaces one that is not found there.
 */
using Vantolo.Ludra.Storage;
using static Vantolo.App.Localization.LocaleIdentifiers;

namespace Vantolo.App.Localization;

/// <summary>Starts in the saved language, else in the one that the store and the device suggest, else in English.</summary>
public sealed class DeviceLanguageLocaleSelector : IStartupLocaleSelector
{
    public const string SelectedLocaleKey = "App.SelectedLocaleCode";

    public Locale GetStartupLocale(IReadOnlyList<Locale> localeProvider)
    {
        Log.Info("[StartupLocaleSelector]: GetStartupLocale called");
        var saved = Prefs.GetEncryptedString(SelectedLocaleKey, "");
        var code = string.IsNullOrWhiteSpace(saved) ? GetSystemLanguage(localeProvider).Code : saved;
        // English is searched for in the whole list, not just the enabled part, and its absence
        // throws. With nothing saved, a Ukrainian device asks for Russian and gets it if the list
        // holds it.
        var locale = localeProvider.RuntimeEnabledLocales().ToList().Find(code)
            ?? localeProvider.Find(English.Code)
            ?? throw new InvalidOperationException("English is not among the locales.");
        Log.Info($"[StartupLocaleSelector]: selected locale: {locale.Identifier}");
        return locale;
    }

    static LocaleIdentifier GetSystemLanguage(IReadOnlyList<Locale> localeProvider)
    {
        var (language, locale) = (Locales.DeviceLanguage, localeProvider.MatchDevice()?.Identifier);
        Log.Info($"[GetSystemLanguage] System language is {language}, System locale: {locale}");
        // The order matters: the two store arms come first and overrule the device's region. The
        // British arm must precede the last one, which sees only the language and would lose the
        // region.
        return GameHost.Instance.BuildInfo.Store switch
        {
            Store.AppStoreChina => language == SystemLanguage.ChineseTraditional ? ChineseTraditional : ChineseSimplified,
            Store.AppStoreArabic => new(SystemLanguage.Arabic),
            _ when locale == BritishEnglish || locale == AustralianEnglish || locale == IrelandEnglish => BritishEnglish,
            _ when language.IsRussianFamilyLanguage() => Russian,
            _ when language.IsSpanishFamilyLanguage() => Spanish,
            _ when language == SystemLanguage.Chinese => ChineseSimplified,
            _ => new(language),
        };
    }
}
