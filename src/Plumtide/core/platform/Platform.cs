using Vantolo.Ludra.Core.ApplicationGroup;
using Vantolo.Plumtide.RemoteSettings;

namespace Vantolo.Ludra.Core;

/// <summary>The services that the game needs of the device and of the cloud. Whoever launches the game supplies them.</summary>
public sealed record Platform
{
    static readonly PerRun<Platform?> current = new();

    public static Platform Current
    {
        get => current.Value ?? throw new InvalidOperationException("There is no platform: the game has not been launched.");
        set => current.Value = value;
    }

    public required ICrashReporting CrashReporting { get; init; }

    public required IMobileAnalytics MobileAnalytics { get; init; }

    public required ICloudServices Cloud { get; init; }

    public required IRemoteConfigBackend RemoteConfig { get; init; }

    public required ILinkHandler Links { get; init; }

    public required IStoreReview StoreReview { get; init; }

    /// <summary>Where the app group's store lives when there is no <see cref="AppGroupPlugin"/>.</summary>
    public required ITextFile AppGroupFile { get; init; }

    /// <summary>Phones only.</summary>
    public IAppGroupPlugin? AppGroupPlugin { get; init; }

    /// <summary>
    /// Ends once the game is on the screen. The install is recorded only then, so that a start that fails before it,
    /// as for want of a display, does not count as the first.
    /// </summary>
    public Task Shown { get; init; } = Task.CompletedTask;

    /// <summary>Android only.</summary>
    public IAndroid? Android { get; init; }

    public bool IsAndroid => Android is not null;
}
