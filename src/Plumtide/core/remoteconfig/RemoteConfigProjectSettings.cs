using Vorlent;

namespace Vantolo.Ludra.Core.RemoteConfiguration;

/// <summary>The environments that the game knows, in the order in which a tester sees them.</summary>
[Settings(SettingsUsage.RuntimeProject)]
public sealed class RemoteConfigProjectSettings : Settings<RemoteConfigProjectSettings>
{
    public required IReadOnlyList<RemoteConfigEnvironment> Environments { get; init; }

    public static RemoteConfigProjectSettings Shipped() => new()
    {
        Environments =
        [
            new("development", "plumtide-development", RemoteConfigEnvironmentReleaseType.Editor),
            new("staging", "plumtide-staging", RemoteConfigEnvironmentReleaseType.Staging),
            new("prerelease", "plumtide-prerelease", RemoteConfigEnvironmentReleaseType.PreRelease),
            new("production", "plumtide-production", RemoteConfigEnvironmentReleaseType.Production),
        ],
    };

    /// <summary>Throws unless exactly one environment serves the release type.</summary>
    public RemoteConfigEnvironment GetEnvironmentFor(ReleaseType releaseType) =>
        Environments.Where(environment => environment.EnvironmentReleaseType == releaseType).ToList().Single();
}
