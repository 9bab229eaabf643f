using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Memory;

/// <summary>The play button, and the two texts: one while the choir sings, the other while the child answers.</summary>
public sealed class MemoryChoirUI : ReactiveBaseComponent
{
    bool shown;

    public required Node TaskStateText { get; init; }
    public required Node AnswerStateText { get; init; }
    public required Button PlayButton { get; init; }

    /// <summary>The play button has been pressed, with the scene's token: the melody runs on it.</summary>
    public event Action<CancellationToken>? PlayStarted;

    public async Task ChangeStateText(CancellationToken token)
    {
        await HideText(TaskStateText, token);
        await ShowText(AnswerStateText, token);
    }

    // The melody outlives a root switched off while it is sung, and the texts are set once: enabled again, the choir goes on.
    protected override Task OnActivate()
    {
        PlayButton.Clicked.Subscribe(_ => OnPlayButtonClicked(DestroyToken)).AddTo(Subscriptions);
        if (!shown)
        {
            shown = true;
            (TaskStateText.Active, AnswerStateText.Active) = (true, false);
        }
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
