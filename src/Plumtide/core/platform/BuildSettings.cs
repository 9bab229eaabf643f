namespace Vantolo.Ludra.Core;

/// <summary>What differs from build to build. As shipped every host and address is empty, so nothing leaves the device.</summary>
public sealed record BuildSettings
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

    /// <summary>From here on, where the parents' area leads. An entry whose address is empty is not shown.</summary>
    public string SupportEmail { get; init; } = "";

    public string FeedbackEmail { get; init; } = "";

    public string WebsiteLink { get; init; } = "";

    public string PrivacyPolicyLink { get; init; } = "";

    /// <summary>The store's page for an app, up to where the application identifier goes. So are the next three.</summary>
    public string GooglePlayPagePrefix { get; init; } = "";

    public string AmazonPagePrefix { get; init; } = "";

    public string HuaweiPagePrefix { get; init; } = "";

    public string SamsungPagePrefix { get; init; } = "";

    public string GlorbankAppStoreLink { get; init; } = "";

    public string GlorbankGooglePlayLink { get; init; } = "";

    public string GlorbankAppStoreChinaLink { get; init; } = "";

    public string RavelinAppStoreLink { get; init; } = "";

    public string RavelinGooglePlayLink { get; init; } = "";

    public string RavelinAppStoreChinaLink { get; init; } = "";
}
