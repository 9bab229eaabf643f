using Vantolo.Plumtide.Navigation;

namespace Vantolo.Plumtide;

public sealed class PauseGameButton : NavigationButton
{
    static readonly PerRun<PauseGameButton?> Current = new();

    /// <summary>The pause button of the current scene, if it has one.</summary>
    public static PauseGameButton? Instance => Current.Value;

    /// <summary>Switches the control itself: the next move of any navigation button overrides this.</summary>
    public void SetInteractable(bool isInteractable) => Button.Interactable = isInteractable;

    public override Task NavigateTo()
    {
        Game.Instance.RunningState.PauseGame();
        return Task.CompletedTask;
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnDestroy()
    {
        if (Current.Value == this) Current.Value = null;
    }
}

public sealed class ResumeGameButton : NavigationButton
{
    public override Task NavigateTo()
    {
        Game.Instance.RunningState.ResumeGame();
        return Task.CompletedTask;
    }
}
