/*
 * Posts a form with a stored client id and a group name to the configured counter.
 * SendIntegrationRequestFor is the only entry: it checks the build and the network, builds the
 * address and sends once, with no retry. A failed request is reported to diagnostics and does not
 * reach the caller.
 */
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Ludra.Storage;

namespace Vantolo.Ludra.Core.China;

/// <summary>Tells a partner's visit counter of each start of the Chinese App Store build.</summary>
public sealed class ChinaICPIntegrationHandler(IDiagnosticsService diagnosticsService, BuildInfo buildInfo)
{
    public const string ChinaIdPreferenceKey = "App.ChinaId";

    readonly IDiagnosticsService diagnosticsService =
        diagnosticsService ?? throw new ArgumentNullException(nameof(diagnosticsService));
    readonly BuildInfo buildInfo = buildInfo ?? throw new ArgumentNullException(nameof(buildInfo));

    /// <summary>
    /// Created on first use and then read back from the encrypted preferences, so later starts send
    /// the same id while that entry is kept.
    /// </summary>
    static string ChinaId
    {
        get
        {
            if (Prefs.GetEncryptedString(ChinaIdPreferenceKey) == "")
                Prefs.SetEncryptedString(ChinaIdPreferenceKey, Guid.NewGuid().ToString());
            return Prefs.GetEncryptedString(ChinaIdPreferenceKey);
        }
    }

    public async Task SendIntegrationRequestFor(string group)
    {
        var host = BuildSettings.Current.VisitCounterHost;
        // Checked before ChinaId is read, so other builds, or ones without a host, never create an
        // id here.
        if (buildInfo.Store != Store.AppStoreChina || host == "" || !Network.IsReachable)
            return;
        var url = EndpointAt(host);
        var request = WebRequest.PostForm(url, ("clientId", ChinaId), ("group", group));
        Log.Info("Sending request to " + url);
        try
        {
            await request.Send();
        }
        catch (WebRequestException failure)
        {
            diagnosticsService.ReportFailedRequest(failure, new() { ["Url"] = url });
        }
    }

    // Only a counter on this very machine, which has no certificate, is spoken to in the clear.
    static string EndpointAt(string host) => $"{(new Uri($"https://{host}").IsLoopback ? "http" : "https")}://{host}/counter.php";
}
