/*
 * Maps device languages that have no enabled locale of their own to a related one, for the startup
 * choice.
 */
namespace Vantolo.App.Localization;

public static class SystemLanguageExtensions
{
    /// <summary>
    /// Russian itself is left out, as the selector's last arm handles it.
    /// </summary>
    public static bool IsRussianFamilyLanguage(this SystemLanguage language) =>
        language is SystemLanguage.Belarusian or SystemLanguage.Latvian or SystemLanguage.Ukrainian;

    public static bool IsSpanishFamilyLanguage(this SystemLanguage language) => language is SystemLanguage.Catalan;

    public static string LocaleCode(this SystemLanguage language) => SystemLanguages.CodeOf(language);
}
