/*
 * Defines the scene that starts the game. Build attaches the long-lived components to one node
 * that outlasts scene changes, then spawns the SceneRegistry and hands it to StartUp, which runs
 * the boot and picks the first screen from it.
 */
using Oskary.App.UI;
using Oskary.Infrastructure;
using Vantolo.Plumtide.Development;
using Vantolo.Plumtide.Profile;
using Vantolo.Plumtide.Questionnaire;
using Vantolo.Plumtide.Rating;
using Vantolo.Plumtide.World;

namespace Vantolo.Plumtide;

/// <summary>The first scene: the boot, and the few components that then run for good.</summary>
static class StartUpScene
{
    public static SceneAsset Asset { get; } = new("StartUp", Build);

    static void Build(Scene scene)
    {
        var home = ThemesListScene.Asset;

        var lasting = scene.Add("Lasting");
        lasting.Attach(new DontDestroyOnLoadComponent());
        lasting.Attach(new ScreenTimeoutHandler());
        lasting.Attach(new PerformanceMetricsLoadingProgress
        {
            SceneNames = [home.Name, TownScene.Asset.Name, LevelsMapScene.Asset.Name],
        });
        lasting.Attach(new MultiTouchSupportSetter { IsEnabled = false });
        // Without a review page neither component is made, so the manager is never left without a
        // RateUs to work with.
        if (AppRating.HasReviewPage)
        {
            var rateUs = lasting.Attach(new RateUs { CustomRateUsDialogTemplate = CustomRateUsDialog.Create });
            lasting.Attach(new RateUsRequestsManager { RateUs = rateUs });
        }

        var registry = scene.Spawn(new SceneRegistry
        {
            ThemesList = home,
            FirstRunQuestionnaire = QuestionnaireScene.Asset,
            PersonalInfo = ProfileScene.Asset,
            Shop = WardrobeScenes.Shop,
        });
        // The viewer is passed as a function, so it is built only when the boot calls it.
        scene.Spawn(new StartUp { SceneRegistry = registry, ReporterPrefab = () => LogViewer.Create(home.Name) });
    }
}
