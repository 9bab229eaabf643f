using Vantolo.Plumtide.Navigation;

namespace Vantolo.Plumtide.Tasks;

/// <summary>The clock of the level being played. It is wall time, so pauses count.</summary>
public sealed class TaskManager
{
    DateTime taskStartedTime = Time.UtcNow;

    public TimeSpan TaskDuration => Time.UtcNow - taskStartedTime;

    public void OnTaskStarted() => taskStartedTime = Time.UtcNow;

    /// <summary>Play is over: locks the pause button while the result is shown, and takes the prompt away.</summary>
    public void OnTaskCompleted()
    {
        PauseGameButton.Instance?.SetInteractable(false);
        Scenes.Active.HidePrompt();
    }
}
