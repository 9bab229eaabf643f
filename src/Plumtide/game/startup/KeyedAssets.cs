using Vantolo.Ludra.Core.RemoteConfiguration;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Outfits;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide;

/// <summary>Everything that is loaded by key or label: one line for each asset, or for each folder that has several.</summary>
static class KeyedAssets
{
    /// <param name="themes">Those that the game loads, or else the catalogue's.</param>
    public static void Register(IReadOnlyList<ThemeAsset>? themes)
    {
        Assets.Register(AppInfoSettings.Key, () => AppInfoSettings.Of(BuildSettings.Current));
        Assets.Register(RemoteConfigProjectSettings.Key, RemoteConfigProjectSettings.Shipped);
        Assets.RegisterTemplate(StartupDevelopmentDialog.Key, StartupDevelopmentDialog.Create);
        LoadingScreens.Register();
        if (themes is null)
            Catalogue.Register();
        else
            Catalogue.Register(themes);
        Assets.Register(InventoryAsset.Key, OutfitCatalogue.Create);
        Assets.RegisterTemplate(WardrobeKit.CellKey, WardrobeKit.Cell);
        Assets.RegisterTemplate(Navigation.NavigationService.ParentGateKey, UI.ParentGate.Create);
        ApplicationAudio.RegisterAssets();
        Interviews.InterviewRequestSettings.Register();
        ResultDialogs.Register();
        AlbumPages.Register();
    }
}
