using System.Globalization;

namespace Ludra;

/// <summary>The code of a locale, such as "fr" or "en-GB".</summary>
public readonly record struct LocaleIdentifier(string Code)
{
    public LocaleIdentifier(SystemLanguage language) : this(SystemLanguages.CodeOf(language)) { }

    public override string ToString() => Code;
}

/// <summary>A language, or a regional form of one, that the game can be shown in.</summary>
public sealed record Locale(LocaleIdentifier Identifier)
{
    /// <summary>The last resort of every fallback.</summary>
    public static Locale English { get; } = new("en");

    public Locale(string code) : this(new LocaleIdentifier(code)) { }

    public string Code => Identifier.Code;

    public CultureInfo Culture => CultureInfo.GetCultureInfo(Code);

    /// <summary>Where to look for this locale's content: here, in its parents, then in English.</summary>
    public IEnumerable<Locale> Fallbacks() => Culture.Lineage().Select(culture => new Locale(culture.Name)).Append(English);

    public override string ToString() => Code;
}
