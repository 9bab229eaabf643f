namespace Vantolo.Plumtide.RemoteSettings;

/// <summary>The service that remote settings come from.</summary>
public interface IRemoteConfigBackend
{
    /// <summary>The latest configuration: fetched in this run, kept from an earlier one, or empty.</summary>
    RuntimeConfig AppConfig { get; }

    string CustomUserId { get; set; }
    string EnvironmentId { get; set; }

    Task<RuntimeConfig> Fetch(UserAttributes user, AppAttributes app, CancellationToken cancellationToken);
}
