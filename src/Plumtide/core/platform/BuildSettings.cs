namespace Vantolo.Ludra.Core;

/// <summary>What differs from build to build. As shipped every host and address is empty, so nothing leaves the device.</summary>
public sealed partial record BuildSettings
{
    static readonly PerRun<BuildSettings> current = new(() => new());

    /// <summary>The shipped defaults, until a launch brings its own.</summary>
    public static BuildSettings Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    public ReleaseType ReleaseType { get; init; } = ReleaseType.Production;

    public Store Store { get; init; } = Store.GooglePlay;

    /// <summary>Four numbers joined by dots.</summary>
    public string Version { get; init; } = "1.0.0.0";

    public string ApplicationIdentifier { get; init; } = "com.vantolo.plumtide";

    /// <summary>32 ASCII characters. It keeps saves from casual editing, and changing it makes old ones unreadable.</summary>
    public string CipherKey { get; init; } = "plum-tide-under-a-pale-pink-moon";

    /// <summary>12 ASCII characters, the same in every app of the group.</summary>
    public string GroupSalt { get; init; } = "saltyplums12";

    /// <summary>The same in every app of the group.</summary>
    public string GroupIdentifier { get; init; } = "com.vantolo.apps";

    /// <summary>The host, with its port if need be, that counts starts of the Chinese App Store build.</summary>
    public string VisitCounterHost { get; init; } = "";

    /// <summary>A JSON file that stands in for the remote-configuration server.</summary>
    public string RemoteConfigFile { get; init; } = "";
}
