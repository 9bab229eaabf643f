/*
 * Reports the interview request dialog as one event that holds both its source and its result, so
 * a caller can send it only once the result is known.
 */
using Vantolo.Ludra.Core.Analytics;

namespace Vantolo.Plumtide.Analytics;

public enum InterviewRequestSource { BetaButton = 1 }

public enum InterviewRequestResult { LinkFollowed, Skipped }

public static class InterviewRequestAnalytics
{
    public static void InterviewRequestDialogShown(
        this IAnalyticsService analytics, InterviewRequestSource source, InterviewRequestResult result) =>
        analytics.TrackEvent("InterviewRequestDialogShown",
            new AnalyticsEventProperties().Set("source", source).Set("result", result));
}
