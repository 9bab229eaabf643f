using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Memory;

/// <summary>
/// The cover over a memory level, with a picture of what to remember and a play button; it fades away at the press, and then
/// the game starts. It also holds the task's question button. Each memory game names its own kind of it.
/// </summary>
public abstract class MemoryStartScreen : ReactiveBaseComponent
{
    bool covered;

    /// <summary>What <see cref="MemoryScreens.StartScreen"/> built.</summary>
    public required StartScreenParts Parts { get; init; }

    public Renderer Mask => Parts.Mask;
    public Node TextContainer => Parts.TextContainer;
    public Button PlayButton => Parts.PlayButton;
    public QuestionButton QuestionButton => Parts.QuestionButton;

    /// <summary>Raised once the cover is gone, with the start screen's token; what it returns is not awaited.</summary>
    public event Func<CancellationToken, Task>? GameStarted;

    public event Action? OnQuestionButtonClicked;

    // The cover is laid and the "?" hidden once: a root enabled again in mid-play finds the level as it left it. The fade and
    // the start live as long as the scene, so that a root switched off meanwhile still finds the game started.
    protected override Task OnActivate()
    {
        PlayButton.Clicked.Subscribe(_ => OnPlayButtonClicked(DestroyToken).Forget()).AddTo(Subscriptions);
        QuestionButton.Button.Clicked.Subscribe(_ => OnQuestionButtonClicked?.Invoke()).AddTo(Subscriptions);
        if (!covered)
        {
            covered = true;
            Mask.Node.Active = true;
            QuestionButton.SetActiveState(false);
        }
        return Task.CompletedTask;
    }

    async Task OnPlayButtonClicked(CancellationToken token)
    {
        PlayButton.Node.Active = false;
        TextContainer.Active = false;
        await HideUI(token);
        GameStarted?.Invoke(token).Forget();
    }

    async Task HideUI(CancellationToken token)
    {
        await Mask.FadeTo(0, 0.2f).Play(token);
        Mask.Node.Active = false;
    }
}
