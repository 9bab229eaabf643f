/*
 * Passes events to the platform's mobile analytics and prepares that service when the host starts.
 * On Android, StartAsync first creates the service's app from a configuration text; on every
 * platform it then enables collection and sets the install id as the user id. TrackEvent goes
 * straight to the service and does not wait for StartAsync.
 */
using Vantolo.Ludra.Core;
using Vantolo.Ludra.Core.Analytics;

namespace Vantolo.Ludra.Quillcast;

/// <summary>Sends events to the mobile analytics service.</summary>
public sealed class QuillcastAnalyticsService(BuildInfo buildInfo, ApplicationInfo applicationInfo)
    : IAnalyticsService, IHostedService
{
    /// <summary>The keys of the JSON texts that an Android build registers to configure the service.</summary>
    public const string ProductionConfigurationKey = "Quillcast.Production";
    public const string DevelopmentConfigurationKey = "Quillcast.Development";

    readonly BuildInfo buildInfo = buildInfo ?? throw new ArgumentNullException(nameof(buildInfo));
    readonly ApplicationInfo applicationInfo = applicationInfo ?? throw new ArgumentNullException(nameof(applicationInfo));

    static IMobileAnalytics Service => Platform.Current.MobileAnalytics;

    public void TrackEvent(string eventName, AnalyticsEventProperties properties) =>
        Service.LogEvent(eventName, properties.ToDictionary());

    /// <summary>Never fails: the game is worth playing without analytics.</summary>
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        try
        {
            var loadConfiguration = Platform.Current.IsAndroid;
            Log.Info($"[QuillcastAppAnalytics.Initialize] loadConfiugrationFromJson: {loadConfiguration}");
            if (loadConfiguration)
            {
                // Any release type other than Production gets the development configuration.
                var key =
                    buildInfo.ReleaseType == ReleaseType.Production ? ProductionConfigurationKey : DevelopmentConfigurationKey;
                // The load does not take the host's token, so cancelling the start does not
                // interrupt it. A failure here jumps to the catch, and then collection is not
                // enabled and no user id is set.
                Service.CreateApp(await Assets.Load<string>(key, CancellationToken.None));
                Log.Info("[QuillcastAppAnalytics.Initialize] quillcast app created");
            }
            Log.Info("[QuillcastAppAnalyticsInitializer]->Start");
            Service.EnableCollection();
            Service.SetUserId(applicationInfo.InstallId.ToString());
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
