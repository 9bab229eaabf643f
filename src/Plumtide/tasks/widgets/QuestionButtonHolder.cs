namespace Vantolo.Plumtide.Tasks;

/// <summary>Holds a task's "?" button: hidden at first, shown while voice prompts are on, each click passed on while active.</summary>
public abstract class QuestionButtonHolder : ReactiveBaseComponent
{
    public event Action? OnQuestionButtonClicked;

    public required QuestionButton QuestionButton { get; init; }

    public void SetUp() => QuestionButton.SetActiveState(false);

    public void EnableQuestionButton(bool isVoiceOverEnabled, bool enabled)
    {
        if (isVoiceOverEnabled)
            QuestionButton.SetActiveState(enabled);
    }

    protected override Task OnActivate()
    {
        QuestionButton.Button.Clicked.Subscribe(_ => OnQuestionButtonClicked?.Invoke()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
