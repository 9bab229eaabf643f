/*
 * Keeps the service state and the sign-in flag in memory, and needs Initialize to succeed before
 * SignInAnonymously. Both return finished tasks, so a refusal surfaces when the task is awaited,
 * not at the call.
 */
namespace Plumtide.Desktop;

/// <summary>Cloud services that live on this machine, and so answer at once.</summary>
sealed class LocalCloud : ICloudServices
{
    public CloudServicesState State { get; private set; }

    public bool IsSignedIn { get; private set; }

    public bool IsReachable => true;

    public Task Initialize(string environmentName)
    {
        if (environmentName == "")
            return Task.FromException(new ServicesInitializationException("The environment has no name."));
        State = CloudServicesState.Initialized;
        return Task.CompletedTask;
    }

    public Task SignInAnonymously()
    {
        // A refusal leaves IsSignedIn untouched, so the caller can initialize and try again.
        if (State != CloudServicesState.Initialized)
            return Task.FromException(new ServicesInitializationException("Sign-in came before initialization."));
        IsSignedIn = true;
        return Task.CompletedTask;
    }
}
