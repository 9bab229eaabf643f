using System.Globalization;

namespace Vantolo.Ludra.Core.Diagnostics;

static class WebRequestDiagnostics
{
    /// <summary>Reports a failed request: first what the caller says of it, then what came back.</summary>
    public static void ReportFailedRequest(
        this IDiagnosticsService diagnostics, WebRequestException failure, OrderedDictionary<string, string> properties)
    {
        properties["response.result"] = failure.Result.ToString();
        properties["response.responseCode"] = failure.ResponseCode.ToString(CultureInfo.InvariantCulture);
        properties["response.error"] = failure.Message;
        diagnostics.Report(failure, properties);
    }
}
