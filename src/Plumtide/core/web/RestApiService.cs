/*
 * Sends an object as a JSON POST and turns the outcome into a RestApiServiceResult. Post checks
 * the network, serializes the data, adds the headers that describe the app and the build, and
 * sends once. A web request failure is reported to diagnostics and returned as an Error with its
 * response code.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vantolo.Ludra.Core.Diagnostics;

namespace Vantolo.Ludra.Core.Services;

/// <summary>Posts records to the maker's backend as JSON. Failures are results, not exceptions.</summary>
public sealed class RestApiService(IDiagnosticsService diagnostics, ApplicationInfo appInfo, BuildInfo buildInfo)
{
    /// <summary>
    /// System.Text.Json leaves public fields out by default, so without this option data held in
    /// fields would be missing from the body.
    /// </summary>
    static readonly JsonSerializerOptions withFields = new() { IncludeFields = true };

    readonly IDiagnosticsService diagnostics = diagnostics ?? throw new ArgumentNullException(nameof(diagnostics));
    readonly ApplicationInfo appInfo = appInfo ?? throw new ArgumentNullException(nameof(appInfo));
    readonly BuildInfo buildInfo = buildInfo ?? throw new ArgumentNullException(nameof(buildInfo));

    public async Task<RestApiServiceResult> Post(string url, object data)
    {
        if (!Network.IsReachable)
            return new RestApiServiceResult.NoInternetConnection();
        // This stands outside the try, so an object that cannot be serialized throws to the
        // caller.
        var json = JsonSerializer.Serialize(data, withFields);
        try
        {
            var request = await new WebRequest("POST", url) { Body = Encoding.UTF8.GetBytes(json), Headers = Headers() }.Send();
            // Only 200 counts as success: an answer of 204 that Send returns becomes Error(204),
            // and its text is dropped.
            return request.ResponseCode == 200
                ? new RestApiServiceResult.Success(request.ResponseText)
                : new RestApiServiceResult.Error(request.ResponseCode);
        }
        catch (WebRequestException failure)
        {
            diagnostics.ReportFailedRequest(failure, new() { ["Url"] = url, ["Conten"] = json });
            return new RestApiServiceResult.Error(failure.ResponseCode);
        }
    }

    // The backend expects these very names, "clinetapp" included.
    (string, string)[] Headers() =>
    [
        ("Content-Type", "application/json"),
        ("cache-control", "no-cache"),
        ("clientapp-os", Platform.Current.IsAndroid ? "Android" : "iOS"),
        ("clientapp-application", appInfo.ApplicationName.ToString()),
        ("clientapp-versionCode", buildInfo.Version.VersionCode.ToString(CultureInfo.InvariantCulture)),
        ("clientapp-store", buildInfo.Store.ToString()),
        ("clientapp-appId", buildInfo.ApplicationIdentifier.Value),
        ("clinetapp-installId", appInfo.InstallId.ToString()),
        ("clinetapp-localeCode", Locales.Selected.Code),
    ];
}
