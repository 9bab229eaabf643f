using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.Diagnostics;

namespace Vantolo.Plumtide.Analytics;

/// <summary>Events about bringing up the cloud services.</summary>
public static partial class LudraServicesAnalytics
{
    public sealed record ActionCompletedSource(int AttemptNumber, string Duration);

    public sealed record ActionAttemptFailedSource(int AttemptNumber, string ExceptionName, int ErrorCode, string Duration);

    extension(IAnalyticsService analytics)
    {
        public void ActionCompleted(string action, int attemptNumber, TimeSpan duration) =>
            Track(analytics, action, JsonSerializer.Serialize(new(attemptNumber, Seconds(duration)), SourceJson.Default.ActionCompletedSource));

        /// <summary>Never fails: it is called from inside the retry loop, which must go on.</summary>
        public void ActionAttemptFailed(string action, TimeSpan duration, int attemptNumber, string exceptionName, int errorCode)
        {
            try
            {
                Track(analytics, action, JsonSerializer.Serialize(
                    new(attemptNumber, exceptionName, errorCode, Seconds(duration)), SourceJson.Default.ActionAttemptFailedSource));
            }
            catch (Exception error)
            {
                GameHost.Instance.Diagnostics().Report(error);
            }
        }
    }

    static void Track(IAnalyticsService analytics, string action, string source) =>
        analytics.TrackActionEvent("LudraCoreService", action, source);

    static string Seconds(TimeSpan duration) => duration.TotalSeconds.ToString(CultureInfo.InvariantCulture);

    // Written as the web's defaults write them, by code made at build time: reflecting on the records cost the start's
    // first event a few hundredths, before the loading screen's first frame.
    [JsonSourceGenerationOptions(JsonSerializerDefaults.Web)]
    [JsonSerializable(typeof(ActionCompletedSource))]
    [JsonSerializable(typeof(ActionAttemptFailedSource))]
    sealed partial class SourceJson : JsonSerializerContext;
}
