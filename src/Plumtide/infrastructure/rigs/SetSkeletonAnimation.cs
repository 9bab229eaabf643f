/*
 * Starts a list of animations on a rig on activation and stops their tracks on deactivation. Each
 * descriptor supplies its own track index, name and loop flag, so both passes walk the same list.
 * A rig that is not alive is skipped in either pass.
 */
namespace Oskary.Infrastructure.Runtime.OsselExtensions;

/// <summary>Plays animations for as long as it is active, and fades them out afterwards.</summary>
public sealed class SetSkeletonAnimation : BaseComponent
{
    public required Rig? SkeletonAnimation { get; init; }
    public required IReadOnlyList<OsselAnimationDescriptor> Animations { get; init; }

    protected override Task OnActivate()
    {
        if (SkeletonAnimation.IsAlive())
            foreach (var animation in Animations)
                animation.ApplyTo(SkeletonAnimation);
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        if (SkeletonAnimation.IsAlive())
            foreach (var animation in Animations)
                animation.Stop(SkeletonAnimation);
    }
}

public sealed record OsselAnimationDescriptor(string Animation, int TrackIndex = 10, bool Loop = false)
{
    public TrackEntry ApplyTo(Rig renderer) => renderer.Play(TrackIndex, Animation, Loop);

    /// <summary>
    /// Addresses the track, not the animation, so whatever plays on that track by then is stopped.
    /// </summary>
    public void Stop(Rig renderer) => renderer.State.Stop(TrackIndex, renderer.Data.DefaultMix);
}
