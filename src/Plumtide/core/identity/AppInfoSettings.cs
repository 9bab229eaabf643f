/*
 * Carries a build's identity as simple fields that GetBuildInfo turns into typed values. Of fills
 * a new asset from the build settings, while SetupFor overwrites the fields of an existing one.
 */
using Vorlent;

namespace Vantolo.Ludra.Core;

/// <summary>The settings asset in which a build says what it is.</summary>
[Settings(SettingsUsage.RuntimeProject)]
public sealed class AppInfoSettings : Settings<AppInfoSettings>
{
    ReleaseType releaseType;
    Store store;
    string version = "";
    string applicationIdentifier = "";

    public required ApplicationName ApplicationName { get; init; }

    public static AppInfoSettings Of(BuildSettings build) => new()
    {
        ApplicationName = ApplicationName.PT,
        releaseType = build.ReleaseType,
        store = build.Store,
        version = build.Version,
        applicationIdentifier = build.ApplicationIdentifier,
    };

    /// <summary>
    /// A version with fewer than four parts, such as "4.1.0", throws here and not when Of copies
    /// it.
    /// </summary>
    public BuildInfo GetBuildInfo() => new(releaseType, store, BuildVersion.Parse(version), new(applicationIdentifier));

    /// <summary>
    /// ApplicationName stays as it was, being init-only.
    /// </summary>
    public void SetupFor(BuildInfo buildInfo)
    {
        releaseType = buildInfo.ReleaseType;
        store = buildInfo.Store;
        version = buildInfo.Version.ToString();
        applicationIdentifier = buildInfo.ApplicationIdentifier.Value;
    }
}
