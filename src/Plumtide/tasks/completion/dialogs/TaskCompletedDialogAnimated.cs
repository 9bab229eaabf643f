namespace Vantolo.Plumtide.Tasks.Completion;

/// <summary>Marks the root of a result dialog.</summary>
public sealed class TaskCompletedDialog : Component;

/// <summary>Has a result dialog's character loop one of several animations, chosen at random.</summary>
public sealed class TaskCompletedDialogAnimated : Component
{
    const int Track = 10;

    public required IReadOnlyList<string> Animations { get; init; }
    public required Rig SkeletonGraphic { get; init; }

    public void SetRandomAnimation() => SkeletonGraphic.Play(Track, Animations.TakeRandomItem(), loop: true);

    protected override void OnCreate() => SetRandomAnimation();
}
