namespace Vantolo.Plumtide.UI.Animations;

/// <summary>Holds a tree of entrance steps, and can run it each time it is activated.</summary>
public sealed class AnimationComponent : ReactiveBaseComponent, IAnimation
{
    public required IAnimation AnimationSequence { get; init; }

    /// <summary>When false, the steps run only as part of a <see cref="RunChildAnimationsSequentially"/>.</summary>
    public bool RunOnStart { get; init; }

    /// <summary>The screen's opening effect, whose end the steps wait for.</summary>
    public RunScreenEffectOnStart? ScreenLoadingEffect { get; init; }

    internal bool IsSettingUp { get; private set; }

    public void SetupInitialState()
    {
        IsSettingUp = true;
        AnimationSequence.SetupInitialState();
        IsSettingUp = false;
    }

    public Task RunAnimation(CancellationToken token) => AnimationSequence.RunAnimation(token);

    public void ResetToStartUpState() => AnimationSequence.ResetToStartUpState();

    protected override async Task OnActivate()
    {
        if (!RunOnStart) return;

        var token = DeactivateCancellationToken;
        SetupInitialState();
        await (ScreenLoadingEffect.IsAlive() ? ScreenLoadingEffect.EnsureScreenEffectCompleted() : Wait.NextFrame(token));
        await RunAnimation(token);
    }
}
