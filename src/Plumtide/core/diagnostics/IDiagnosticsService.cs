namespace Vantolo.Ludra.Core.Diagnostics;

/// <summary>Takes the errors that the game has handled and can live with.</summary>
public interface IDiagnosticsService
{
    void Report(Exception exception, IDictionary<string, string> properties);

    void Report(Exception exception);
}

public static class DiagnosticsGameHostExtensions
{
    public static IDiagnosticsService Diagnostics(this IGameHost gameHost) => gameHost.GetRequiredService<IDiagnosticsService>();
}
