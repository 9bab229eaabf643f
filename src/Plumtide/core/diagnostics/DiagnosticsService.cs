namespace Vantolo.Ludra.Core.Diagnostics;

/// <summary>Hands each report to every reporter in turn. It catches nothing.</summary>
public sealed class DiagnosticsService(IEnumerable<IDiagnosticsService> services) : IDiagnosticsService
{
    readonly IEnumerable<IDiagnosticsService> services = services ?? throw new ArgumentNullException(nameof(services));

    public void Report(Exception exception, IDictionary<string, string> properties) =>
        services.ForEach(service => service.Report(exception, properties));

    public void Report(Exception exception) => services.ForEach(service => service.Report(exception));
}

/// <summary>Writes reports to the log, as information: the error has been handled.</summary>
public sealed class DebugLogDiagnisticService : IDiagnosticsService
{
    public void Report(Exception exception, IDictionary<string, string> properties) =>
        Log.Info($"Report exception. Properties: {properties.DumpToString()}, Exception: {exception}");

    public void Report(Exception exception) => Log.Info($"Report exception. Exception: {exception}");
}
