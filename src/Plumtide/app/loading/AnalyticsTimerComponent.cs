/*
 * Sends an opened event on activation and a closed event with the summed time on deactivation. The
 * base class builds the event names and keeps the time, and passes both to two virtual methods;
 * the derived class overrides only those, to send action events under a group and source.
 */
using Vantolo.Ludra.Core.Analytics;

namespace Vantolo.Plumtide;

/// <summary>Reports that a screen opened and closed, and for how much game time it has been open in all.</summary>
public class AnalyticsTimerComponent : BaseComponent
{
    /// <summary>
    /// Not reset on activation, so a screen open for 5 seconds and later for 3 reports 5 and then
    /// 8.
    /// </summary>
    float duration;

    /// <summary>
    /// Start of both event names: "Shop" would give "ShopOpened" and "ShopClosed".
    /// </summary>
    public required string NamePrefix { get; init; }

    protected virtual void ReportOpened(IAnalyticsService analytics, string name) => analytics.OnScreenOpened(name);

    protected virtual void ReportClosed(IAnalyticsService analytics, string name, float seconds) =>
        analytics.OnScreenClosed(name, seconds);

    protected override Task OnActivate()
    {
        ReportOpened(GameHost.Instance.Analytics(), NamePrefix + "Opened");
        return Task.CompletedTask;
    }

    protected override void OnUpdate() => duration += Time.Delta;

    protected override void OnDeactivate() => ReportClosed(GameHost.Instance.Analytics(), NamePrefix + "Closed", duration);
}

/// <summary>The same, as "Action" events of a group.</summary>
public sealed class ActionEventAnalyticsTimerComponent : AnalyticsTimerComponent
{
    public required string Group { get; init; }

    public required string Source { get; init; }

    protected override void ReportOpened(IAnalyticsService analytics, string name) =>
        analytics.TrackActionEvent(Group, name, Source);

    protected override void ReportClosed(IAnalyticsService analytics, string name, float seconds) =>
        analytics.TrackActionEventEnd(Group, name, Source, seconds);
}
