using Vantolo.App.Localization;

namespace Vantolo.Plumtide;

/// <summary>The languages in which a section is not offered.</summary>
public sealed record LocalizationSectionItemConfiguration(params IReadOnlyList<SystemLanguage> UnsupportedLanguages)
{
    /// <summary>Compares whole codes: leaving out English does not leave out "en-GB".</summary>
    public bool IsSupportedBy(Locale locale) =>
        !UnsupportedLanguages.Any(language => locale.Code.Equals(language.LocaleCode(), StringComparison.OrdinalIgnoreCase));
}
