/*
 * Checks the installed version, the first-run mark and a stored flag on start, then either clears
 * the flag or swaps the scene for the news.
 */
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide.Updates;

/// <summary>Replaces its scene with the news, once, for a child whose installation is old enough to have missed it.</summary>
public sealed class GameUpdatePopup : Component
{
    public const string ShouldBeShownPreferenceKey = "UpdatePopup.GameVersion-4_0.ShouldBeShown";

    static readonly BuildVersion LeastEligibleVersion = new(4, 0, 0, 0);

    public static bool ShouldBeShown
    {
        get => Prefs.GetFlag(ShouldBeShownPreferenceKey, true);
        set => Prefs.SetFlag(ShouldBeShownPreferenceKey, value);
    }

    public required SceneAsset SceneToLoad { get; init; }

    protected override void OnStart()
    {
        if (GameSettings.App.InstallAppVersion > LeastEligibleVersion || GameSettings.App.IsFirstAppRun || !ShouldBeShown)
            ShouldBeShown = false;
        else
            Show().Forget();
    }

    async Task Show()
    {
        var scene = await Scenes.Prepare(SceneToLoad);
        // Comes after Prepare, so that a failed load leaves the flag set for another start.
        ShouldBeShown = false;
        Scenes.Activate(scene);
    }
}
