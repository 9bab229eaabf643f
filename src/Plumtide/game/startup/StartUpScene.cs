using Oskary.Infrastructure;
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

        var registry = scene.Spawn(new SceneRegistry
        {
            ThemesList = home,
            FirstRunQuestionnaire = Questionnaire.QuestionnaireScene.Asset,
            // Until these screens are built, whatever leads to them leads home.
            PersonalInfo = home,
            Shop = home,
        });
        scene.Spawn(new StartUp { SceneRegistry = registry, ReporterPrefab = () => LogViewer.Create(home.Name) });
    }
}
