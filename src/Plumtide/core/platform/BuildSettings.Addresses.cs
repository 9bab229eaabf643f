namespace Vantolo.Ludra.Core;

// Where the parents' area leads. An entry whose address is empty is not shown.
public sealed partial record BuildSettings
{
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
