using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Memory;

/// <summary>
/// The voice of a memory game around its <c>VoiceOver</c>: the opening prompt of the time to remember, short when the child came
/// on from the last level. Whether the voice speaks and how the child came are read when the level starts.
/// </summary>
public abstract class MemoryAudio<TKind> : ReactiveBaseComponent where TKind : struct, Enum
{
    bool begun;

    protected bool HasLevelsInSuccession { get; private set; }
    protected bool IsVoiceOverEnabled { get; private set; }

    public required ITaskPrompts<TKind> VoiceOver { get; init; }
    public required AudioSource Correct { get; init; }
    public required AudioSource Incorrect { get; init; }

    /// <summary>What the end of the level cuts.</summary>
    public ITaskVoice Voice => VoiceOver;

    public void PlayCorrectSound() => Correct.Play();
    public void PlayIncorrectSound() => Incorrect.Play();

    protected Task PlayClip(TKind kind) => VoiceOver.PlayClip(kind);

    protected override Task OnActivate()
    {
        if (!begun)
        {
            begun = true;
            HasLevelsInSuccession = Game.Instance.State.HasLevelsInSuccession();
            IsVoiceOverEnabled = Game.Instance.State.IsVoiceOverEnabled;
        }
        return Task.CompletedTask;
    }

    /// <summary>Half a second for the voices to load, then the full or the short line; at once and silent while the voice is off.</summary>
    protected async Task PlayOpening(TKind full, TKind shortened)
    {
        if (!IsVoiceOverEnabled)
            return;
        await Wait.Seconds(Game.Instance.State.GetVoiceOverLoadingTime() / 1000f, DeactivateCancellationToken);
        await PlayClip(HasLevelsInSuccession ? shortened : full);
    }
}
