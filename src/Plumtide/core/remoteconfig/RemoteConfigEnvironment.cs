namespace Vantolo.Ludra.Core.RemoteConfiguration;

/// <summary>The builds that use an environment. One marked <see cref="None"/> can only be picked by hand.</summary>
public enum RemoteConfigEnvironmentReleaseType { None, Editor, Staging, PreRelease, Production }

/// <summary>One environment of the remote-configuration service. Two are equal when their ids are.</summary>
public sealed record RemoteConfigEnvironment(
    string EnvironmentName, string EnvironmentId, RemoteConfigEnvironmentReleaseType ReleaseType)
{
    public ReleaseType? EnvironmentReleaseType => ReleaseType switch
    {
        RemoteConfigEnvironmentReleaseType.None => null,
        RemoteConfigEnvironmentReleaseType.Editor => Core.ReleaseType.Editor,
        RemoteConfigEnvironmentReleaseType.Staging => Core.ReleaseType.Staging,
        RemoteConfigEnvironmentReleaseType.PreRelease => Core.ReleaseType.PreRelease,
        RemoteConfigEnvironmentReleaseType.Production => Core.ReleaseType.Production,
        _ => throw new NotSupportedException($"'{ReleaseType}' value is not supported"),
    };

    public bool Equals(RemoteConfigEnvironment? other) => EnvironmentId == other?.EnvironmentId;

    public override int GetHashCode() => EnvironmentId.GetHashCode();
}
