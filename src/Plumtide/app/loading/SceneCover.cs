namespace Vantolo.Plumtide;

/// <summary>The two ways for a scene to come out from under the loading screen.</summary>
public static class SceneCover
{
    /// <summary>Keeps the loading screen up until the runners are done, half a second at most, and then fades it out.</summary>
    public static SceneInitializationAwaiter Add(Scene scene, params SceneInitializationTaskRunner[] runners) =>
        scene.Spawn(new SceneInitializationAwaiter
        {
            LoadingScreen = scene.Add(LoadingScreens.Cover()),
            ScreenEffectPrefab = LoadingScreens.Effect,
            Components = runners,
        });

    /// <summary>Fades the loading screen out as the scene starts.</summary>
    public static RunScreenEffectOnStart Reveal(Scene scene) =>
        scene.Spawn(new RunScreenEffectOnStart { ScreenEffectPrefab = LoadingScreens.Effect });
}
