/*
 * Drives a state machine from timeline clips. Each clip copies its state into its settings, where
 * the mixer reads it; the state found at the first mix is kept for a Revert at the stop.
 */
using Vantolo.Ludra.Core.StateManagment;

namespace Oskary.Timeline;

public sealed class SetStateTrack : RevertibleTrack<SetStateClip, SetStateMixer>;

public sealed class SetStateClip : TimelineClip<SetStateSettings>
{
    public required State State { get; init; }

    protected override ClipSettings CreateSettings() => Settings with { State = State };
}

public sealed record SetStateSettings : ClipSettings
{
    public State? State { get; internal init; }
}

/// <summary>Between clips the machine stays in the state of the last one.</summary>
public sealed class SetStateMixer : RevertibleMixer<StateMachine>
{
    State? initialState;
    bool firstFrameHappened;

    protected override void Mix(StateMachine target)
    {
        // Must come before ChangeState, or the clip's own state would be recorded as the one to
        // return to.
        if (!firstFrameHappened) (initialState, firstFrameHappened) = (target.CurrentState ?? target.InitialState, true);
        if (LastActive<SetStateSettings>()?.State is { } state) target.ChangeState(state);
    }

    protected override void Revert(StateMachine target)
    {
        // Stays null when the timeline stops before any mix; then there is nothing to go back to.
        if (initialState is not null) target.ChangeState(initialState);
    }
}
