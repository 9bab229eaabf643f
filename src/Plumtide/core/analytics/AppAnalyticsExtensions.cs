/*
 * Turns moments in the application's life into named analytics events, through extension methods
 * callable on any IAnalyticsService. Each method passes a name, and properties where it has some,
 * on to TrackEvent, and nothing is kept between calls. Pause and focus changes go out as the
 * generic "Action" event, whose group, action and source come from one shared helper.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.ApplicationGroup;

namespace Vantolo.Ludra.Core;

/// <summary>The events of the application's own life, and the generic "Action" event.</summary>
public static class AppAnalyticsExtensions
{
    extension(IAnalyticsService analyticsService)
    {
        public void AppOpened(ApplicationInfo applicationInfo, BuildInfo buildInfo, AppGroup appGroup) =>
            analyticsService.TrackEvent("AppOpened", new AnalyticsEventProperties()
                .Set("installId", applicationInfo.InstallId.ToString())
                .Set("build_store", buildInfo.Store)
                .Set("build_version", buildInfo.Version.ToString())
                .Set("build_version_code", buildInfo.Version.VersionCode)
                .Set("appGroupId", appGroup.Id.ToString()));

        public void AppClosed() => analyticsService.TrackEvent("AppClosed");

        public void TrackActionEvent(string group, string action, string source) =>
            analyticsService.TrackEvent("Action", ActionProperties(group, action, source));

        // The event name is the same as for TrackActionEvent, so the duration property is what
        // tells the two apart: "Shop", "Open", "Menu" and 1.5 give group, action, source and then
        // duration as "1.5" in any culture.
        public void TrackActionEventEnd(string group, string action, string source, float duration) =>
            analyticsService.TrackEvent("Action", ActionProperties(group, action, source).Set("duration", duration));

        // The new state travels in the source property, as "True" or "False".
        public void ApplicationPaused(bool paused) => analyticsService.TrackActionEvent("App", "Paused", paused.ToString());

        public void ApplicationFocused(bool focused) => analyticsService.TrackActionEvent("App", "Focused", focused.ToString());

        public void ApplicationInstalled(bool isTestLab, AppGroup appGroup) =>
            analyticsService.TrackEvent("ApplicationInstalled", new AnalyticsEventProperties()
                .Set("isTestLab", isTestLab)
                .Set("systemLanguage", Locales.DeviceLanguage)
                .Set("appGroupId", appGroup.Id.ToString()));

        public void OnScreenOpened(string eventName) => analyticsService.TrackEvent(eventName);

        public void OnScreenClosed(string eventName, float duration) =>
            analyticsService.TrackEvent(eventName, new AnalyticsEventProperties().Set("duration", duration));
    }

    /// <summary>
    /// Makes a new set on each call, so a caller may append to it without touching another event.
    /// </summary>
    static AnalyticsEventProperties ActionProperties(string group, string action, string source) =>
        new AnalyticsEventProperties().Set("group", group).Set("action", action).Set("source", source);
}
