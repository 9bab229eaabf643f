namespace Vantolo.Ludra.Core;

/// <summary>A service with an asynchronous start and stop.</summary>
public interface IHostedService
{
    Task StartAsync(CancellationToken cancellationToken);

    Task StopAsync(CancellationToken cancellationToken);
}
