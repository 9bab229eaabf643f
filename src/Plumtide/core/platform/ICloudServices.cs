namespace Vantolo.Ludra.Core;

/// <summary>The cloud services that remote configuration stands on.</summary>
public interface ICloudServices
{
    CloudServicesState State { get; }

    bool IsSignedIn { get; }

    /// <summary>Whether the services can be reached now.</summary>
    bool IsReachable { get; }

    Task Initialize(string environmentName);

    Task SignInAnonymously();
}

public enum CloudServicesState { Uninitialized, Initializing, Initialized }

public sealed class ServicesInitializationException(string message) : Exception(message);

public class RequestFailedException(int errorCode, string message) : Exception(message)
{
    public int ErrorCode => errorCode;
}

public sealed class AuthenticationException(int errorCode, string message) : RequestFailedException(errorCode, message);
