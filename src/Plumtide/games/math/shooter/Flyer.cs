namespace Vantolo.PT.Maths;

/// <summary>Carries a target in for a round, and away again.</summary>
public sealed class Flyer : Component
{
    public const string FlyIn = "FlyIn";
    public const string FlyOut = "FlyOut";

    const int Track = 10;

    bool isShown;

    public required Animator Animator { get; init; }
    public required Rig Skeleton { get; init; }
    public required IReadOnlyList<string> Skins { get; init; }
    public required string FlyAnimation { get; init; }

    public void Show(int skinId)
    {
        isShown = true;
        Skeleton.State.Clear();
        Skeleton.Wear(Skins[skinId]).Play(Track, FlyAnimation, loop: true);
        Animator.Trigger(FlyIn);
    }

    /// <summary>One that has left already stays away, rather than coming back to leave again.</summary>
    public void Hide()
    {
        if (isShown)
            Animator.Trigger(FlyOut);
        isShown = false;
    }
}
