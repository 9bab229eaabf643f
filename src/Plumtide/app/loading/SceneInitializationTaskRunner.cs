namespace Vantolo.Plumtide;

/// <summary>One step of a scene's set-up, which says when the scene is fit to be seen.</summary>
public sealed class SceneInitializationTaskRunner : Component
{
    readonly TaskCompletionSource completed = new();

    public Task InitializationTask => completed.Task;

    public void SetTaskAsCompleted() => completed.TrySetResult();
}
