/*
 * Attaches recent log lines to the errors sent to the platform's crash reporting. Handled errors
 * come in through Report; for unhandled ones the constructor registers the same attachment method,
 * so creating this object is what links the log lines to crash reports.
 */
namespace Vantolo.Ludra.Core.Diagnostics;

/// <summary>Sends reports to the crash-reporting service. They and its crash reports carry the latest log lines.</summary>
public sealed class OxlowDiagnosticsService : IDiagnosticsService
{
    readonly LatestDebugLogMessagesService debugLogMessagesService;
    readonly ICrashReporting service;

    public OxlowDiagnosticsService(LatestDebugLogMessagesService debugLogMessagesService)
    {
        ArgumentNullException.ThrowIfNull(debugLogMessagesService);
        this.debugLogMessagesService = debugLogMessagesService;
        service = Platform.Current.CrashReporting;
        // Hands over the method itself, so the lines can be gathered at the time of a crash and
        // not now.
        service.ReportUnhandledExceptions(CreateErrorAttachmentLogs);
    }

    public void Report(Exception exception, IDictionary<string, string> properties) =>
        service.TrackError(exception, properties, CreateErrorAttachmentLogs());

    public void Report(Exception exception) => service.TrackError(exception, null, CreateErrorAttachmentLogs());

    public IReadOnlyList<ErrorAttachment> CreateErrorAttachmentLogs() =>
        [new(string.Join('\n', debugLogMessagesService.LatestLogMessages), FileName: "")];
}
