namespace Oskary.App.UI;

/// <summary>The game's page in the store that the build is made for.</summary>
public static class AppRating
{
    /// <summary>Without a page there is nowhere to leave a rating, so nobody is asked for one.</summary>
    public static bool HasReviewPage => PagePrefix is not (null or "");

    /// <summary>Null for a store that is not supported.</summary>
    static string? PagePrefix => BuildSettings.Current.Store switch
    {
        Store.GooglePlay => BuildSettings.Current.GooglePlayPagePrefix,
        Store.Amazon => BuildSettings.Current.AmazonPagePrefix,
        Store.Huawei => BuildSettings.Current.HuaweiPagePrefix,
        Store.Samsung => BuildSettings.Current.SamsungPagePrefix,
        var store => store.IsAppstoreGroup() ? "" : null,
    };

    public static void OpenAppReviewPageInStoreApp()
    {
        if (PagePrefix is null)
            Log.Error("[ParentsSectionLinkOpener]: unsupported game build type.");
        else if (HasReviewPage)
            LinkOpener.Open(PagePrefix + BuildSettings.Current.ApplicationIdentifier);
    }
}
