/*
 * Works out which of the other apps this build can offer, and the download page of each. The link
 * is chosen in two steps, first by app and then by the build's store, and an app with an empty
 * link is left out of Offered.
 */
namespace Vantolo.App.PT;

/// <summary>The maker's other apps.</summary>
public enum VantoloApp { Glorbank, Ravelin }

/// <summary>Tells which app the button on its node offers.</summary>
public sealed class VantoloAppComponent : Component
{
    public required VantoloApp App { get; init; }
}

public static class VantoloAppsExtensions
{
    /// <summary>The apps that have a page in the build's store.</summary>
    public static IReadOnlyList<VantoloApp> Offered => Store is Store.AppStore or Store.GooglePlay or Store.AppStoreChina
        ? [.. Enum.GetValues<VantoloApp>().Where(app => app.GetDownloadPageLink() != "")]
        : [];

    static Store Store => GameHost.Instance.BuildInfo.Store;

    /// <summary>
    /// Throws in a build for any other store, so Offered checks the store before it asks. Offered
    /// goes through all members of the enum, so a new app without a case here would make it throw.
    /// </summary>
    public static string GetDownloadPageLink(this VantoloApp app) => app switch
    {
        VantoloApp.Glorbank => GetGlorbanksAppLink(BuildSettings.Current),
        VantoloApp.Ravelin => GetRavelinAppLink(BuildSettings.Current),
        _ => throw new NotSupportedException($"App {app} is not supported!"),
    };

    static string GetGlorbanksAppLink(BuildSettings settings) => Store switch
    {
        Store.AppStore => settings.GlorbankAppStoreLink,
        Store.GooglePlay => settings.GlorbankGooglePlayLink,
        Store.AppStoreChina => settings.GlorbankAppStoreChinaLink,
        _ => throw Unsupported(nameof(GetGlorbanksAppLink)),
    };

    static string GetRavelinAppLink(BuildSettings settings) => Store switch
    {
        Store.AppStore => settings.RavelinAppStoreLink,
        Store.GooglePlay => settings.RavelinGooglePlayLink,
        Store.AppStoreChina => settings.RavelinAppStoreChinaLink,
        _ => throw Unsupported(nameof(GetRavelinAppLink)),
    };

    /// <summary>
    /// Names the method that had no case, along with the store.
    /// </summary>
    static NotSupportedException Unsupported(string method) => new($"[{method}]: unsupported '{Store}' game build type.");
}
