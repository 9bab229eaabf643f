/*
 * Holds the identity of the running app and a registry of services keyed by type.
 * CreateDefaultHost loads the settings, builds the identity from them and publishes the host;
 * services are then registered one by one, looked up by type and stopped through StopAsync. The
 * order of registration matters, because it decides the order of stopping.
 */
using Vantolo.Ludra.Core.ApplicationGroup;

namespace Vantolo.Ludra.Core;

/// <inheritdoc cref="IGameHost"/>
public sealed class GameHost(BuildInfo buildInfo, ApplicationInfo appInfo, AppGroup appGroup) : IGameHost
{
    static readonly PerRun<IGameHost?> instance = new();

    /// <summary>
    /// Ordered because StopAsync walks it backwards; a plain Dictionary promises no order.
    /// </summary>
    readonly OrderedDictionary<Type, object?> services = [];

    /// <summary>The host of this run. The boot creates it before any other scene opens; until then it is null.</summary>
    public static IGameHost Instance => instance.Value!;

    public BuildInfo BuildInfo { get; } = buildInfo ?? throw new ArgumentNullException(nameof(buildInfo));

    public ApplicationInfo ApplicationInfo { get; } = appInfo ?? throw new ArgumentNullException(nameof(appInfo));

    public AppGroup AppGroup { get; } = appGroup ?? throw new ArgumentNullException(nameof(appGroup));

    /// <summary>Builds a host that has no services yet and makes it the <see cref="Instance"/>.</summary>
    public static async Task<IGameHost> CreateDefaultHost(CancellationToken cancellationToken)
    {
        var settings = await AppInfoSettings.Load(cancellationToken);
        var buildInfo = settings.GetBuildInfo();
        var appInfo = new ApplicationInfo(settings.ApplicationName, await OxlowExtensions.GetInstallId());
        var appGroup = await AppGroup.CreateAndSetup(cancellationToken);
        // Published last, so a load that throws or is cancelled leaves the previous value in
        // place.
        return instance.Value = new GameHost(buildInfo, appInfo, appGroup);
    }

    public object? GetService(Type serviceType) => services.GetValueOrDefault(serviceType);

    /// <summary>
    /// The key is the static type TService, not the object's own class. A second registration
    /// throws and keeps the first, and registering a hosted service does not start it.
    /// </summary>
    public IGameHost RegisterService<TService>(TService implementationInstance) =>
        services.TryAdd(typeof(TService), implementationInstance)
            ? this
            : throw new InvalidOperationException($"Service with '{typeof(TService).FullName}' has been already registered.");

    /// <summary>
    /// OfType passes over nulls and services that are not hosted.
    /// </summary>
    public Task StopAsync(CancellationToken cancellationToken) =>
        Wait.All(services.Values.OfType<IHostedService>().Reverse().Select(service => service.StopAsync(cancellationToken)));
}
