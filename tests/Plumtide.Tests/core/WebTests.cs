/*
 * Checks the REST service, raw web requests with timeout and retry, and the visit counter, over
 * real sockets to a LoopbackServer. The number and order of statuses given to the server script
 * each test. HostedRun provides the app details sent as headers and collects failure reports. All
 * requests go through Finish, which joins real socket time with the stepped game clock.
 */
using Vantolo.Ludra.Core.China;
using Vantolo.Ludra.Core.Services;
using Vantolo.Ludra.Storage;

namespace Plumtide.Tests.Core;

public sealed class WebTests : IDisposable
{
    readonly HostedRun run = new();

    /// <summary>
    /// The flag is static and one test leaves it false, so each test begins by setting it.
    /// </summary>
    public WebTests() => Network.IsReachable = true;

    public void Dispose() => run.Dispose();

    [Fact]
    public void APostCarriesJsonAndTheClientHeadersInOrder()
    {
        using var server = new LoopbackServer(200);
        Assert.Equal(new RestApiServiceResult.Success("hi"), Post(server.Url));
        var (head, body) = Assert.Single(server.Requests);
        Assert.Equal("""{"level":3}""", body);
        // The slice leaves out the request line, the line after it and the last header.
        Assert.Equal(
            [
                "Cache-Control: no-cache", "clientapp-os: iOS", "clientapp-application: PT", "clientapp-versionCode: 1000000",
                "clientapp-store: GooglePlay", "clientapp-appId: com.vantolo.plumtide",
                $"clinetapp-installId: {run.Host.ApplicationInfo.InstallId}", "clinetapp-localeCode: en",
                "Content-Type: application/json",
            ],
            head[2..^1]);
    }

    [Theory]
    [InlineData(201, null)]
    [InlineData(500, "ProtocolError")]
    [InlineData(0, "ConnectionError")]
    public void AnythingBut200IsAnErrorAndOnlyFailuresAreReported(int status, string? reported)
    {
        using var server = new LoopbackServer(status);
        // Status 0 stands for no answer at all, so the request goes to a port where no server is
        // expected.
        Assert.Equal(new RestApiServiceResult.Error(status), Post(status == 0 ? "http://127.0.0.1:1/" : server.Url));
        // With no report, SingleOrDefault yields an empty tuple whose Properties are null, which
        // matches the 201 case: an error result, but nothing reported.
        Assert.Equal(reported, run.Reports.SingleOrDefault().Properties?["response.result"]);
        Assert.All(run.Reports, report => Assert.Equal(
            ["Url", "Conten", "response.result", "response.responseCode", "response.error"], report.Properties!.Keys));
    }

    [Fact]
    public void OfflineNothingIsSentOrReported()
    {
        Network.IsReachable = false;
        // The address could not be requested at all, so this result shows that the network check
        // comes first.
        Assert.IsType<RestApiServiceResult.NoInternetConnection>(Post("not even an address"));
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void ASilentServerTimesOut()
    {
        using var server = new LoopbackServer();
        var request = new WebRequest("GET", server.Url) { Timeout = TimeSpan.FromMilliseconds(50) };
        Assert.Equal(WebRequestFailure.ConnectionError, Assert.Throws<WebRequestException>(() => Finish(request.Send())).Result);
    }

    [Fact]
    public void ARetryKeepsTheHeadersAndReturnsAUsableRequest()
    {
        // Two retries on top of the first attempt use up exactly these three statuses, and each
        // attempt must carry the header.
        using var server = new LoopbackServer(500, 503, 200);
        var request = new WebRequest("POST", server.Url) { Body = [1], Headers = [("x-plum", "ripe")] };
        var answered = Finish(request.SendWebRequestWithRetry(2, TimeSpan.FromSeconds(0.1)));
        Assert.Equal((200, "hi"), (answered.ResponseCode, answered.ResponseText));
        Assert.Equal(3, server.Requests.Count(sent => sent.Head.Contains("x-plum: ripe")));
    }

    [Fact]
    public void TheLastRetryGivesUpWithTheFirstFailure()
    {
        // With a limit of 1 the 500 and the 503 are used up and the 200 is never reached. The
        // inner exception is the first failure, 500, not the last.
        using var server = new LoopbackServer(500, 503, 200);
        var sending = new WebRequest("POST", server.Url) { Body = [1] }.SendWebRequestWithRetry(1, TimeSpan.Zero);
        var failure = Assert.Throws<LudraWebRequestRetryException>(() => Finish(sending));
        Assert.EndsWith("limit of 1.", failure.Message);
        Assert.Equal(500, ((WebRequestException)failure.InnerException!).ResponseCode);
    }

    [Fact]
    public void OnlyTheChineseBuildWithAHostCountsVisits()
    {
        using var server = new LoopbackServer(200, 500);
        // This visit has the right store but no host, and the next has a host but another store.
        // Neither may send anything or create the stored id.
        Visit(Store.AppStoreChina);
        BuildSettings.Current = new() { VisitCounterHost = server.Host };
        Visit(Store.AppStore);
        Assert.False(Prefs.HasEncrypted(ChinaICPIntegrationHandler.ChinaIdPreferenceKey));

        Visit(Store.AppStoreChina);
        Visit(Store.AppStoreChina);
        // Both visits must send the same stored id, and the ampersand in the group is escaped so
        // that it does not split the form.
        var form = $"clientId={Prefs.GetEncryptedString(ChinaICPIntegrationHandler.ChinaIdPreferenceKey)}&group=a%26b";
        Assert.Equal([form, form], server.Requests.Select(sent => sent.Body));
        Assert.Equal("POST /counter.php HTTP/1.1", server.Requests.First().Head[0]);
        // The second visit gets the 500, which makes the single report.
        Assert.Equal("500", Assert.Single(run.Reports).Properties!["response.responseCode"]);

        void Visit(Store store) =>
            Finish(new ChinaICPIntegrationHandler(run, run.Host.BuildInfo with { Store = store })
                .SendIntegrationRequestFor("a&b"));
    }

    RestApiServiceResult Post(string url) =>
        Finish(new RestApiService(run, run.Host.ApplicationInfo, run.Host.BuildInfo).Post(url, new { level = 3 }));

    T Finish<T>(Task<T> task)
    {
        // Waiting here first surfaces a failure as its own exception; Result alone would wrap it
        // in an AggregateException.
        Finish((Task)task);
        return task.Result;
    }

    // Sockets take real time, which the stepped clock does not give them.
    void Finish(Task task)
    {
        // Each check waits up to 5 real milliseconds for the task, while the limit of 200 seconds
        // runs on the stepped clock. Await then returns or throws the task's outcome.
        run.Until(() => ((IAsyncResult)task).AsyncWaitHandle.WaitOne(5), seconds: 200);
        run.Await(task);
    }
}
