namespace Vantolo.Plumtide;

/// <summary>The game's one entry point, for the window and for the headless driver alike.</summary>
public static class PlumtideApp
{
    /// <summary>The rigs that the first loading screen may show beside the unicorn's, for a warm-up to read beside the boot.</summary>
    public static IEnumerable<string> LoadingScreenRigs => LoadingPictures.FriendRigs;

    /// <summary>Starts the boot on the running engine. From here on the caller only steps frames.</summary>
    public static void Launch(BuildSettings settings, Platform platform, IReadOnlyList<ThemeAsset>? themes = null)
    {
        BuildSettings.Current = settings;
        Platform.Current = platform;
        KeyedAssets.Register(themes);
        Scenes.Activate(StartUpScene.Asset.Build());
    }
}
