namespace Vantolo.Plumtide.Tasks;

/// <summary>
/// The sounds of a right and a wrong answer, which always play, and the voice of a task that opens with an intro, which needs the
/// voice-over. A game adds its own sounds.
/// </summary>
public abstract class TaskAudio<TKind> : Component where TKind : struct, Enum
{
    public required AudioSource Correct { get; init; }
    public required AudioSource Incorrect { get; init; }
    public required ITaskPrompts<TKind> VoiceOver { get; init; }

    /// <summary>Raised when the intro has been spoken; never while the voice-over is off.</summary>
    public event Action? OnIntroCompleted;

    protected abstract TKind Intro { get; }
    protected abstract TKind ShortIntro { get; }
    protected abstract TKind Tip { get; }

    public void PlayCorrectSound() => Correct.Play();
    public void PlayIncorrectSound() => Incorrect.Play();
    public void PlayTip() => VoiceOver.PlayClip(Tip).Forget();

    public async Task PlayIntroClip(bool isVoiceOverEnabled, CancellationToken token)
    {
        if (isVoiceOverEnabled && await MiniGame.PlayIntro(brief => VoiceOver.PlayClip(brief ? ShortIntro : Intro), token))
            OnIntroCompleted?.Invoke();
    }
}
