/*
 * Reports a language change as one event that carries the language string just as given.
 */
using Vantolo.Ludra.Core.Analytics;

namespace Vantolo.Plumtide.Analytics;

public static class SettingsAnalytics
{
    public static void LanguageChanged(this IAnalyticsService analytics, string language) =>
        analytics.TrackEvent("LanguageChanged", new AnalyticsEventProperties().Set("language", language));
}
