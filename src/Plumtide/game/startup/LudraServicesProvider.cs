/*
 * Runs the cloud's initialization and its anonymous sign-in, each as a background loop that tries,
 * waits and tries again. Both go through Once, which starts Retry at the first call and hands
 * later callers the same task. Succeeds turns a failed attempt into false after sending the error
 * to analytics or diagnostics, and Retry completes the shared task only on success.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide;

/// <summary>Initializes the cloud services and signs in: each once, however many ask, and retried until it succeeds.</summary>
/// <param name="cancellationToken">Ends the retries. Whoever is waiting then waits for good.</param>
public sealed class LudraServicesProvider(
    IDiagnosticsService diagnosticsService, string environmentName, CancellationToken cancellationToken)
{
    static readonly TimeSpan[] DelayPerAttempt =
    [
        TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(15), TimeSpan.FromSeconds(30),
        TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(10), TimeSpan.FromMinutes(30),
    ];

    readonly string environmentName = environmentName ?? throw new ArgumentNullException(nameof(environmentName));
    readonly IDiagnosticsService diagnosticsService =
        diagnosticsService ?? throw new ArgumentNullException(nameof(diagnosticsService));
    TaskCompletionSource? initializationCompleted, authenticationCompleted;

    static ICloudServices Cloud => Platform.Current.Cloud;

    /// <summary>
    /// Looked up at each use, inside Send, so a failure to get the service is reported and does not
    /// stop the loop.
    /// </summary>
    static IAnalyticsService Analytics => GameHost.Instance.Analytics();

    /// <summary>
    /// Failures count from 1: the first waits 2 seconds, the third 30, and from the sixth on 30
    /// minutes each.
    /// </summary>
    public static TimeSpan GetDelayFor(int numberOfFailedAttempts) =>
        DelayPerAttempt[Math.Clamp(numberOfFailedAttempts - 1, 0, DelayPerAttempt.Length - 1)];

    /// <summary>Never fails.</summary>
    public async Task InitializeAndSignInAnonymously()
    {
        // Completes only once initialization has succeeded, so the sign-in below is not tried
        // before that.
        await Initialize();
        await SignInAnonymously();
    }

    public Task Initialize() =>
        Once(ref initializationCompleted, nameof(Initialize), checkForInternetConnection: false,
            () => Cloud.Initialize(environmentName));

    public Task SignInAnonymously() =>
        Once(ref authenticationCompleted, nameof(SignInAnonymously), checkForInternetConnection: true, Cloud.SignInAnonymously);

    Task Once(ref TaskCompletionSource? completed, string action, bool checkForInternetConnection, Func<Task> operation)
    {
        // The field is assigned before Retry begins to run, so a call made from within the
        // operation gets this task and starts no second loop.
        if (completed is null)
            Retry(action, checkForInternetConnection, operation, completed = new()).Forget();
        return completed.Task;
    }

    async Task Retry(string action, bool checkForInternetConnection, Func<Task> operation, TaskCompletionSource completed)
    {
        var started = Time.UtcNow;
        for (var attempt = 1; ; attempt++)
        {
            // While the cloud is unreachable the sign-in is not called and no failure is sent, yet
            // the round counts: after two such rounds the first real try is attempt 3, and the
            // waits have grown to match.
            if ((!checkForInternetConnection || Cloud.IsReachable) && await Succeeds(operation, action, attempt, started))
            {
                Send(() => Analytics.ActionCompleted(action, attempt, Time.UtcNow - started));
                completed.SetResult();
                return;
            }
            await Wait.For(GetDelayFor(attempt), cancellationToken);
        }
    }

    async Task<bool> Succeeds(Func<Task> operation, string action, int attempt, DateTime started)
    {
        try
        {
            await operation();
            return true;
        }
        catch (Exception error) when (Classify(error) is var (name, code))
        {
            Send(() => Analytics.ActionAttemptFailed(action, Time.UtcNow - started, attempt, name, code));
        }
        catch (Exception error)
        {
            diagnosticsService.Report(error);
        }
        return false;
    }

    /// <summary>
    /// Null marks an unexpected error: the pattern in the first catch of Succeeds does not match
    /// null, so the second catch reports it to diagnostics.
    /// </summary>
    static (string Name, int Code)? Classify(Exception error) => error switch
    {
        ServicesInitializationException => (nameof(ServicesInitializationException), 0),
        AuthenticationException => (nameof(AuthenticationException), 0),
        RequestFailedException failure => (nameof(RequestFailedException), failure.ErrorCode),
        _ => null,
    };

    // Trouble with analytics must not stop the retries.
    void Send(Action trackEvent)
    {
        try
        {
            trackEvent();
        }
        catch (Exception error)
        {
            diagnosticsService.Report(error);
        }
    }
}
