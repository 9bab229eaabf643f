using System.Globalization;
using System.Text.Json;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.Diagnostics;

namespace Vantolo.Plumtide.Analytics;

/// <summary>Events about bringing up the cloud services.</summary>
public static class LudraServicesAnalytics
{
    public sealed record ActionCompletedSource(int AttemptNumber, string Duration);

    public sealed record ActionAttemptFailedSource(int AttemptNumber, string ExceptionName, int ErrorCode, string Duration);

    extension(IAnalyticsService analytics)
    {
        public void ActionCompleted(string action, int attemptNumber, TimeSpan duration) =>
            Track(analytics, action, new ActionCompletedSource(attemptNumber, Seconds(duration)));

        /// <summary>Never fails: it is called from inside the retry loop, which must go on.</summary>
        public void ActionAttemptFailed(string action, TimeSpan duration, int attemptNumber, string exceptionName, int errorCode)
        {
            try
            {
                Track(analytics, action,
                    new ActionAttemptFailedSource(attemptNumber, exceptionName, errorCode, Seconds(duration)));
            }
            catch (Exception error)
            {
                GameHost.Instance.Diagnostics().Report(error);
            }
        }
    }

    static void Track<T>(IAnalyticsService analytics, string action, T source) =>
        analytics.TrackActionEvent("LudraCoreService", action, JsonSerializer.Serialize(source, JsonSerializerOptions.Web));

    static string Seconds(TimeSpan duration) => duration.TotalSeconds.ToString(CultureInfo.InvariantCulture);
}
