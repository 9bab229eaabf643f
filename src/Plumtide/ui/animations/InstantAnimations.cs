/*
 * Entrance steps that act at once, so a sequence can move straight on to its next member. The base
 * class turns the asynchronous step contract into one synchronous Run, which the subclasses fill
 * in.
 */
namespace Vantolo.Plumtide.UI.Animations;

/// <summary>A step that takes no time and has nothing to set up or put back.</summary>
public abstract class InstantAnimation : IAnimation
{
    public void SetupInitialState()
    {
    }

    public Task RunAnimation(CancellationToken token)
    {
        // A cancelled token skips the action, yet the task still completes normally, so the caller
        // gets no exception from here.
        if (!token.IsCancellationRequested) Run();
        return Task.CompletedTask;
    }

    public void ResetToStartUpState()
    {
    }

    protected abstract void Run();
}

public sealed class CanvasGroupSetInteractableAnimation : InstantAnimation
{
    public required CanvasGroup Target { get; init; }

    public bool Interactable { get; init; }

    protected override void Run() => Target.Interactable = Interactable;
}

public sealed class PlaySoundAnimation : InstantAnimation
{
    public required AudioSource Source { get; init; }

    public required AudioClip Clip { get; init; }

    protected override void Run() => Source.PlayOneShot(Clip);
}
