namespace Plumtide.Desktop;

/// <summary>The phone and cloud services as a desktop has them: files in the data folder, and no network.</summary>
static class LocalPlatform
{
    /// <summary>Where the maker's other apps look for the group's store.</summary>
    public static string SharedGroupFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "AppData", "LocalLow", "Vantolo");

    /// <param name="groupFolder">Where the app group's store is, if not in the data folder.</param>
    public static Platform Create(string dataFolder, BuildSettings settings, string? groupFolder = null) => new()
    {
        CrashReporting = new LocalCrashReporting(dataFolder),
        MobileAnalytics = new LocalAnalytics(dataFolder),
        Cloud = new LocalCloud(),
        RemoteConfig = new LocalRemoteConfig(settings.RemoteConfigFile),
        Links = new SystemLinkHandler(),
        StoreReview = new NoStoreReview(),
        AppGroupFile = new AtomicTextFile(Path.Combine(groupFolder ?? dataFolder, "AppGroupPreferences.json")),
    };
}
