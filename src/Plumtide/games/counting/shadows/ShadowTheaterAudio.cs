using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.ShadowTheater;

/// <summary>The game's sounds, and the intro.</summary>
public sealed class ShadowTheaterAudio : TaskAudio<ClipVOType>
{
    /// <summary>The intro has been spoken; never raised while voice prompts are off.</summary>
    public event Action? OnInroCompleted
    {
        add => OnIntroCompleted += value;
        remove => OnIntroCompleted -= value;
    }

    protected override ClipVOType Intro => ClipVOType.Intro;
    protected override ClipVOType ShortIntro => ClipVOType.ShortIntro;
    protected override ClipVOType Tip => ClipVOType.Tip;
}

/// <summary>The question button, whose clicks belong to this component's active periods.</summary>
public sealed class ShadowTheaterUI : ReactiveBaseComponent
{
    public required QuestionButton QuestionButton { get; init; }

    public event Action? OnQuestionButtonClicked;

    public void SetUpUI() => QuestionButton.SetActiveState(false);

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
