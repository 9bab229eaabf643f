namespace Vantolo.Ludra.Core.Analytics;

/// <summary>Hands each event to every back end in turn. It catches nothing.</summary>
public sealed class AnalyticsServices(IEnumerable<IAnalyticsService> services) : IAnalyticsService
{
    readonly IEnumerable<IAnalyticsService> services = services ?? throw new ArgumentNullException(nameof(services));

    public void TrackEvent(string eventName, AnalyticsEventProperties properties) =>
        services.ForEach(service => service.TrackEvent(eventName, properties));
}

/// <summary>Writes events to the log.</summary>
public sealed class DebugLogAnalyticsService : IAnalyticsService
{
    public void TrackEvent(string eventName, AnalyticsEventProperties properties) =>
        Log.Info($"[{Time.UtcNow.ToISOString()}] [{eventName}]: {properties.ToDictionary().DumpToString()}");
}

/// <summary>Sends events to the crash-reporting service.</summary>
public sealed class OxlowAnalyticsService : IAnalyticsService
{
    public void TrackEvent(string eventName, AnalyticsEventProperties properties) =>
        Platform.Current.CrashReporting.TrackEvent(eventName, properties.ToDictionary());
}
