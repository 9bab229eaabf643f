/*
 * Forwards the engine's suspend and focus changes to analytics between StartAsync and StopAsync.
 * Starting reports the opening before it subscribes, and stopping reports the closing before it
 * unsubscribes. The disposed subscriptions can't be reused, so an instance serves one start and
 * one stop.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.ApplicationGroup;

namespace Vantolo.Ludra.Core;

/// <summary>Tells analytics when the app opens, pauses, gains or loses focus and closes.</summary>
public sealed class LifeTimeService(
    IAnalyticsService analytics, ApplicationInfo applicationInfo, BuildInfo buildInfo, AppGroup appGroup) : IHostedService
{
    readonly IAnalyticsService analytics = analytics ?? throw new ArgumentNullException(nameof(analytics));
    readonly ApplicationInfo applicationInfo = applicationInfo ?? throw new ArgumentNullException(nameof(applicationInfo));
    readonly BuildInfo buildInfo = buildInfo ?? throw new ArgumentNullException(nameof(buildInfo));
    readonly AppGroup appGroup = appGroup ?? throw new ArgumentNullException(nameof(appGroup));
    readonly CompositeDisposable subscriptions = [];

    public Task StartAsync(CancellationToken cancellationToken)
    {
        analytics.AppOpened(applicationInfo, buildInfo, appGroup);
        // A reactive property hands its current value to a new subscriber; Skip(1) drops that one,
        // so only later changes are reported.
        Engine.Current.IsSuspended.Skip(1).Subscribe(analytics.ApplicationPaused).AddTo(subscriptions);
        Engine.Current.HasFocus.Skip(1).Subscribe(analytics.ApplicationFocused).AddTo(subscriptions);
        return Task.CompletedTask;
    }

    public Task StopAsync(CancellationToken cancellationToken)
    {
        analytics.AppClosed();
        subscriptions.Dispose();
        return Task.CompletedTask;
    }
}
