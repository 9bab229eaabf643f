/*
 * Sends the install referrer string, the click and install-begin times in seconds and the
 * instant-app flag as one event, through an extension method on the analytics service that keeps
 * no state.
 */
using Vantolo.Ludra.Core.Analytics;

namespace Vantolo.Plumtide.Analytics;

public static class AndroidAnalytics
{
    public static void InstallReffererInfo(
        this IAnalyticsService analytics, string referrer, long referrerClickSeconds, long installBeginSeconds,
        bool isInstantApp) =>
        analytics.TrackEvent("InstallReffererInfo", new AnalyticsEventProperties()
            .Set("installReferrer", referrer)
            .Set("referrerClickTimestampSeconds", (float)referrerClickSeconds)
            .Set("installBeginTimestampSeconds", (float)installBeginSeconds)
            .Set("googlePlayInstant", isInstantApp));
}
