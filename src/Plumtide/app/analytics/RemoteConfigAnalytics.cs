/*
 * Reports when the remote configuration was loaded at start and which properties were then
 * applied, as two separate events.
 */
using Vantolo.Ludra.Core.Analytics;

namespace Vantolo.Plumtide.Analytics;

public static class RemoteConfigAnalytics
{
    extension(IAnalyticsService analytics)
    {
        // Cloud state and sign-in are read from the current platform during this call, so they
        // describe the moment of reporting, not the moment loading began.
        public void RemoteConfigLoadedOnStart(bool wasLoadedBeforeMainScene, TimeSpan duration) =>
            analytics.TrackEvent("RemoteConfigLoadedOnStart", new AnalyticsEventProperties()
                .Set("wasLoadedBeforeMainScene", wasLoadedBeforeMainScene)
                .Set("durationInSeconds", duration.TotalSeconds)
                .Set("ludraServicesState", Platform.Current.Cloud.State)
                .Set("isSignedIn", Platform.Current.Cloud.IsSignedIn));

        public void RemoteConfigApplied(IDictionary<string, string?> properties) =>
            analytics.TrackEvent("RemoteConfigApplied", AnalyticsEventProperties.CreateFrom(properties));
    }
}
