using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Memory;

/// <summary>The play button, and the two texts: one while the choir sings, the other while the child answers.</summary>
public sealed class MemoryChoirUI : ReactiveBaseComponent
{
    public required Node TaskStateText { get; init; }
    public required Node AnswerStateText { get; init; }
    public required Button PlayButton { get; init; }

    /// <summary>The play button has been pressed, with this component's token: the melody runs on it.</summary>
    public event Action<CancellationToken>? PlayStarted;

    public async Task ChangeStateText(CancellationToken token)
    {
        await HideText(TaskStateText, token);
        await ShowText(AnswerStateText, token);
    }

    protected override Task OnActivate()
    {
        PlayButton.Clicked.Subscribe(_ => OnPlayButtonClicked(DeactivateCancellationToken)).AddTo(Subscriptions);
        (TaskStateText.Active, AnswerStateText.Active) = (true, false);
        return Task.CompletedTask;
    }

    void OnPlayButtonClicked(CancellationToken token)
    {
        PlayStarted?.Invoke(token);
        PlayButton.Node.Active = false;
    }

    static async Task HideText(Node text, CancellationToken token)
    {
        await text.ScaleTo(0, 0.25f).Play(token);
        text.Active = false;
    }

    static async Task ShowText(Node text, CancellationToken token)
    {
        (text.Scale, text.Active) = (0, true);
        await text.ScaleTo(1, 0.25f).Play(token);
    }
}
