/*
 * Listens to the rig's events while active and plays the clip for those with the matching name.
 * The time of the last play outlives a deactivation, so the throttle still counts after a quick
 * return.
 */
namespace Oskary.Ravelin.Characters.Controllers;

/// <summary>Plays a clip on a named event of a rig, no more often than its throttle allows.</summary>
public sealed class PlayAudioClipForOsselEvent : BaseComponent
{
    float lastEventRaisedTimeInSeconds;

    public required Rig? Character { get; init; }
    public required string EventName { get; init; }
    public required AudioSource AudioSource { get; init; }
    public required AudioClip AudioClip { get; init; }
    public float EventThrottleRaiseTimeInSeconds { get; init; }

    protected override Task OnActivate()
    {
        Character?.State.Event += OnEvent;
        return Task.CompletedTask;
    }

    protected override void OnDeactivate() => Character?.State.Event -= OnEvent;

    void OnEvent(TrackEntry entry, RigEvent raised)
    {
        // The gap must exceed the throttle: at 0.5, an event 0.4 seconds after the last play is
        // dropped and does not restart the wait.
        if (raised.Name != EventName || Time.SinceStart - lastEventRaisedTimeInSeconds <= EventThrottleRaiseTimeInSeconds)
            return;
        AudioSource.PlayOneShot(AudioClip);
        lastEventRaisedTimeInSeconds = Time.SinceStart;
    }
}
