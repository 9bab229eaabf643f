/*
 * Holds the set of locales that may be selected, and the tests by which other code groups them.
 * The startup choice, the language picker and the list given to the engine all draw on this one
 * set.
 */
using static Vantolo.App.Localization.LocaleIdentifiers;

namespace Vantolo.App.Localization;

public static partial class LocaleExtensions
{
    /// <summary>The only locales that the game runs in.</summary>
    public static IReadOnlyCollection<LocaleIdentifier> RuntimeEnabledLocalesSet { get; } =
    [
        BritishEnglish, English, French, German, Italian, Japanese, Korean, Portuguese, Russian, Spanish, ChineseSimplified,
        Dutch, ChineseTraditional, Czech, Polish, Swedish,
    ];

    /// <summary>
    /// Filters lazily and keeps the provider's order. Australian and Irish English are not in the
    /// set, so they drop out here.
    /// </summary>
    public static IEnumerable<Locale> RuntimeEnabledLocales(this IEnumerable<Locale> provider) =>
        provider.Where(locale => RuntimeEnabledLocalesSet.Contains(locale.Identifier));

    public static bool IsChinaFamilyLanguage(this Locale locale) =>
        locale.Identifier == ChineseSimplified || locale.Identifier == ChineseTraditional;

    public static bool IsEnglishLocale(this Locale locale) => locale.Identifier == English || locale.Identifier == BritishEnglish;

    public static bool IsKoreanLocale(this Locale locale) => locale.Identifier == Korean;
}
