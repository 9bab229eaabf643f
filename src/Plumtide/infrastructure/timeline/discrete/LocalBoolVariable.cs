/*
 * Sets a local boolean variable from timeline clips: each clip's settings carry a value, and the
 * mixer writes the last active one.
 */
using Oskary.Infrastructure.Variables;

namespace Oskary.Timeline.Variables;

public sealed class LocalBoolVariableTrack : TimelineTrack<LocalBoolVariableClip, LocalBoolVariableMixer>;

public sealed class LocalBoolVariableClip : TimelineClip<LocalBoolVariableSettings>;

public sealed record LocalBoolVariableSettings : ClipSettings
{
    public bool Value { get; init; }
}

/// <summary>Between clips the variable keeps the value of the last one.</summary>
public sealed class LocalBoolVariableMixer : TimelineClipMixer<LocalBoolVariable>
{
    /// <summary>
    /// When LastActive gives null, the variable is assigned its own value and so stays as it was.
    /// </summary>
    protected override void Mix(LocalBoolVariable target) =>
        target.Value = LastActive<LocalBoolVariableSettings>()?.Value ?? target.Value;
}
