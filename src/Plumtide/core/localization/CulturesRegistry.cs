using System.Globalization;

namespace Vantolo.Ludra.Core.Localization;

/// <summary>Finds a culture for an ISO 4217 currency code. Of several, the platform's first wins.</summary>
public static class CulturesRegistry
{
    static readonly Dictionary<string, CultureInfo> ISOCurrenciesToACultureMap = CultureInfo
        .GetCultures(CultureTypes.SpecificCultures)
        .GroupBy(culture => new RegionInfo(culture.Name).ISOCurrencySymbol, StringComparer.OrdinalIgnoreCase)
        .ToDictionary(group => group.Key, group => group.First(), StringComparer.OrdinalIgnoreCase);

    public static CultureInfo GetCultureFor(string currencyCode) => ISOCurrenciesToACultureMap[currencyCode];
}

public static class DecimalExtensions
{
    public static string ToCurrency(this decimal amount, string currencyCode) =>
        amount.ToString("C", CulturesRegistry.GetCultureFor(currencyCode));

    /// <summary>The amount as the currency's culture writes numbers, without the sign of the currency.</summary>
    public static string ToCurrencyNumber(this decimal amount, string currencyCode) =>
        amount.ToString("N", CulturesRegistry.GetCultureFor(currencyCode));
}
