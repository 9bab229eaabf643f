namespace Vantolo.Plumtide.UI.Animations;

/// <summary>A step of a screen's entrance.</summary>
public interface IAnimation
{
    /// <summary>Puts the target into the step's start state and remembers how it was.</summary>
    void SetupInitialState();

    Task RunAnimation(CancellationToken token);

    /// <summary>Puts the target back as it was before the set-up.</summary>
    void ResetToStartUpState();
}
