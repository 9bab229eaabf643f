using Vantolo.Ludra.Core.ApplicationGroup;

namespace Vantolo.Ludra.Core;

/// <summary>Says what this build and this installation are, and holds one service of each type.</summary>
public interface IGameHost
{
    BuildInfo BuildInfo { get; }

    ApplicationInfo ApplicationInfo { get; }

    AppGroup AppGroup { get; }

    /// <summary>The service registered under exactly this type, or null.</summary>
    object? GetService(Type serviceType);

    IGameHost RegisterService<TService>(TService implementationInstance);

    /// <summary>Stops the hosted services, the last one registered first.</summary>
    Task StopAsync(CancellationToken cancellationToken);
}
