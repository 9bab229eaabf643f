using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.ShadowTheater;

/// <summary>The game's sounds, and the intro.</summary>
public sealed class ShadowTheaterAudio : Component
{
    public required AudioSource Correct { get; init; }
    public required AudioSource Incorrect { get; init; }
    public required VoiceOver VoiceOver { get; init; }

    /// <summary>The intro has been spoken; never raised while voice prompts are off.</summary>
    public event Action? OnInroCompleted;

    public async Task PlayIntroClip(bool isVoiceOverEnabled, CancellationToken token)
    {
        if (isVoiceOverEnabled && await MiniGame.PlayIntro(Speak, token))
            OnInroCompleted?.Invoke();
    }

    Task Speak(bool inSuccession) => VoiceOver.PlayClip(inSuccession ? ClipVOType.ShortIntro : ClipVOType.Intro);

    public void PlayTip() => VoiceOver.PlayClip(ClipVOType.Tip).Forget();
    public void PlayCorrectSound() => Correct.Play();
    public void PlayIncorrectSound() => Incorrect.Play();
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
