namespace Vantolo.Plumtide.Memory;

/// <summary>
/// The start screen: the plan of the maze to remember and the play button. At the press the plan goes and the fog comes down
/// over the maze, all but the unicorn's cell.
/// </summary>
public sealed class LabyrinthTaskUI : ReactiveBaseComponent
{
    public required DisplayCountdown Countdown { get; init; }
    public required Button PlayButton { get; init; }
    public required LabyrinthPlayerController PlayerController { get; init; }

    /// <summary>The start screen's cover, the plan and the task's text.</summary>
    public required Node TextHolder { get; init; }

    protected override Task OnActivate()
    {
        PlayButton.Clicked.Subscribe(_ => StartGame(DeactivateCancellationToken)).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    void StartGame(CancellationToken token)
    {
        PlayButton.Node.Active = false;
        PlayerController.HideFogOfWar(token);
        if (token.IsCancellationRequested)
            return;
        Countdown.Node.Active = false;
        TextHolder.Active = false;
        PlayerController.StartGame(token);
    }
}
