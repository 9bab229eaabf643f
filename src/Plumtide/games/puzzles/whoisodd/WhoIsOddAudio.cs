using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.WhoIsOdd;

/// <summary>The four sounds, which always play, and the prompts, which need the voice-over.</summary>
public sealed class WhoIsOddAudio : Component
{
    /// <summary>Raised when the intro has been spoken; never while the voice-over is off.</summary>
    public event Action? OnIntroCompleted;

    public required AudioSource ShowPlatformSpin { get; init; }
    public required AudioSource Correct { get; init; }
    public required AudioSource Incorrect { get; init; }
    public required AudioSource CrowdFinish { get; init; }
    public required VoiceOver VoiceOver { get; init; }

    public void PlaySpinSound() => ShowPlatformSpin.Play();
    public void PlayCorrectSound() => Correct.Play();
    public void PlayInCorrectSound() => Incorrect.Play();
    public void PlayCrowdFinishSound() => CrowdFinish.Play();
    public void PlayTip() => VoiceOver.PlayClip(ClipVOType.Tip).Forget();

    public async Task PlayIntroClip(bool isVoiceOverEnabled, CancellationToken token)
    {
        if (!isVoiceOverEnabled)
            return;

        await WhoIsOdd.Intro(brief => VoiceOver.PlayClip(brief ? ClipVOType.ShortIntro : ClipVOType.Intro), token);
        OnIntroCompleted?.Invoke();
    }
}

/// <summary>Holds the "?" button.</summary>
public sealed class WhoIsOddUI : ReactiveBaseComponent
{
    public event Action? OnQuestionButtonClicked;

    public required QuestionButton QuestionButton { get; init; }

    public void SetUp() => QuestionButton.SetActiveState(false);

    protected override Task OnActivate()
    {
        QuestionButton.Button.Clicked.Subscribe(_ => OnQuestionButtonClicked?.Invoke()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    public void EnableQuestionButton(bool isVoiceOverEnabled, bool enabled)
    {
        if (isVoiceOverEnabled)
            QuestionButton.SetActiveState(enabled);
    }
}
