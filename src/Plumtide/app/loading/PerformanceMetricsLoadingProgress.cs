using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide;

/// <summary>
/// Reports how long the listed scenes took to load.
/// It listens for the rest of the run, so a run needs just one.
/// </summary>
public sealed class PerformanceMetricsLoadingProgress : Component
{
    DateTime? loadingProgressSceneLoadedTime;

    public required IReadOnlyList<string> SceneNames { get; init; }

    protected override void OnCreate() => Scenes.Loaded.Subscribe(scene => Measure(scene.Name));

    void Measure(string scene)
    {
        if (scene == LoadingScreens.ProgressKey)
            loadingProgressSceneLoadedTime = Time.UtcNow;
        var elapsed = Time.UtcNow - loadingProgressSceneLoadedTime;
        if (SceneNames.Contains(scene) && elapsed?.TotalMilliseconds is double time and < int.MaxValue)
            GameHost.Instance.Analytics().PerfomanceMetrics(scene + "Loaded", (int)Math.Round(time));
    }
}
