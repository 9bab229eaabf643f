/*
 * Declares the call through which events are sent, with shorthands for an event without properties
 * and for fetching the service from the game host.
 */
namespace Vantolo.Ludra.Core.Analytics;

public interface IAnalyticsService
{
    void TrackEvent(string eventName, AnalyticsEventProperties properties);
}

public static class AnalyticsServiceExtensions
{
    /// <summary>
    /// Fresh properties on each call give the event its own CustomEventId.
    /// </summary>
    public static void TrackEvent(this IAnalyticsService analyticsService, string eventName) =>
        analyticsService.TrackEvent(eventName, new());
}

public static class AnalyticsGameHostExtensions
{
    public static IAnalyticsService Analytics(this IGameHost gameHost) => gameHost.GetRequiredService<IAnalyticsService>();
}
