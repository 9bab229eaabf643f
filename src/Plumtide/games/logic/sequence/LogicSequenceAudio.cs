using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Sequence;

/// <summary>The four sounds, which always play, and the prompts, which need the voice-over.</summary>
public sealed class LogicSequenceAudio : Component
{
    public event Action? OnIntroCompleted;

    public required AudioSource Click { get; init; }
    public required AudioSource Correct { get; init; }
    public required AudioSource Incorrect { get; init; }
    public required AudioSource Whoosh { get; init; }
    public required VoiceOver VoiceOver { get; init; }

    public void PlayClickSound() => Click.Play();
    public void PlayCorrectSound() => Correct.Play();
    public void PlayIncorrectSound() => Incorrect.Play();
    public void PlayWhooshSound() => Whoosh.Play();
    public void PlayTip() => VoiceOver.PlayClip(ClipVOType.Tip).Forget();

    public async Task PlayIntroClip(bool isVoiceOverEnabled, CancellationToken token)
    {
        if (!isVoiceOverEnabled)
            return;

        var intro = Game.Instance.State.HasLevelsInSuccession() ? ClipVOType.ShortIntro : ClipVOType.Intro;
        await Wait.For(TimeSpan.FromMilliseconds(Game.Instance.State.GetVoiceOverLoadingTime()), token);
        await VoiceOver.PlayClip(intro);
        OnIntroCompleted?.Invoke();
    }
}

/// <summary>Holds the "?" button.</summary>
public sealed class LogicSequenceUI : ReactiveBaseComponent
{
    public event Action? OnQuestionButtonClicked;

    public required QuestionButton QuestionButton { get; init; }

    public void SetUp() => QuestionButton.SetActiveState(false);

    protected override Task OnActivate()
    {
        QuestionButton.Button.Clicked.Subscribe(_ => OnQuestionButtonClicked?.Invoke()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
