/*
 * Appends analytics calls to a size-bounded log, the configuration in every case but events only
 * once EnableCollection has been called; earlier events are dropped, not queued.
 */
namespace Plumtide.Desktop;

/// <summary>Keeps the mobile analytics service's events in logs/analytics.log.</summary>
sealed class LocalAnalytics(string dataFolder) : IMobileAnalytics
{
    readonly BoundedLog log = new(Path.Combine(dataFolder, "logs", "analytics.log"));
    bool collecting;
    string userId = "";

    public void CreateApp(string jsonConfiguration) => log.Append($"configured: {jsonConfiguration}");

    public void EnableCollection() => collecting = true;

    /// <summary>
    /// Marks only events logged from now on; lines already written keep the earlier id.
    /// </summary>
    public void SetUserId(string id) => userId = id;

    public void LogEvent(string name, IDictionary<string, string> parameters)
    {
        if (collecting)
            log.Append($"[{userId}] {name}: {parameters.DumpToString()}");
    }
}
