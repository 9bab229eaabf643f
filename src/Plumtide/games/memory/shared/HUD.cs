namespace Vantolo.Plumtide.Memory;

/// <summary>The play button with which the child says that the picture is remembered and the questions may begin.</summary>
public sealed class HUD : ReactiveBaseComponent
{
    bool hidden;

    public required Button PlayButton { get; init; }

    /// <summary>The play button; a game hides it when the answers begin.</summary>
    public Button StartButton => PlayButton;

    /// <summary>Raised at every press of the play button.</summary>
    public event Action? OnReadyToAnswer;

    // Hidden once, until the picture has been shown: a root enabled again while it is remembered keeps the button it showed.
    protected override Task OnActivate()
    {
        if (!hidden)
        {
            hidden = true;
            PlayButton.Node.Scale = 0;
            PlayButton.Node.Active = false;
        }
        PlayButton.Clicked.Subscribe(_ => OnReadyToAnswer?.Invoke()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    /// <summary>Shows the play button a second later: the child first takes the picture in. Returns at once.</summary>
    public void EnableUI(CancellationToken token) => ShowPlayButton(token).Forget();

    async Task ShowPlayButton(CancellationToken token)
    {
        await Wait.Seconds(1, token);
        PlayButton.Node.Active = true;
        PlayButton.Node.ScaleTo(1, 0.5f).Ease(Ease.OutBack).Play(token).Forget();
    }
}
