/*
 * Subscribes once, at start, to four events of a rig's animation state and passes each to a shared
 * method that writes the log line. Every event has its own switch.
 */
namespace Oskary.Timeline.Ossel;

/// <summary>Logs what becomes of each of a rig's animations.</summary>
public sealed class SkeletonAnimationListener : Component
{
    public required Rig SkeletonAnimation { get; init; }

    public bool AnimationStart { get; set; } = true;

    public bool AnimationEnd { get; set; } = true;

    public bool AnimationInterrupt { get; set; } = true;

    public bool AnimationDispose { get; set; } = true;

    protected override void OnStart()
    {
        var state = SkeletonAnimation.State;
        // The lambdas read their switch when the event fires, not when they are subscribed, so a
        // switch changed during play takes effect at the next event.
        state.Started += entry => Report(AnimationStart, entry, "started");
        state.Ended += entry => Report(AnimationEnd, entry, "ended");
        state.Interrupted += entry => Report(AnimationInterrupt, entry, "interrupted");
        state.Disposed += entry => Report(AnimationDispose, entry, "disposed");
    }

    static void Report(bool wanted, TrackEntry entry, string stage)
    {
        if (wanted) Log.Info($"[{entry.Track}]: {entry.Name} {stage}. TrackTime: {entry.TrackTime}, Duration: {entry.Duration}");
    }
}
